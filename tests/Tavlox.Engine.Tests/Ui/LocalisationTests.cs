/*
 * Checks which language the game speaks, what a term turns into and which typefaces draw it.
 * Languages are switched through the static Localisation, whose choice is kept in Prefs, so a test
 * that needs a given start sets or deletes that choice first. Messages written to Log are gathered
 * in a list for the tests that expect a notice or a warning.
 */
using System.Globalization;
using System.Text;

namespace Tavlox.Engine.Tests;

public class LocalisationTests : EngineTest
{
    readonly List<LogEntry> log = [];

    /// <summary>
    /// xUnit makes a new instance for each test, so the list starts empty every time.
    /// </summary>
    public LocalisationTests() => Log.Written += log.Add;

    [Fact]
    public void A_term_falls_back_on_English_and_an_unknown_one_is_empty()
    {
        Assert.True(Content.Mount("text", ArtTest.Zip("ru.tsv", "Settings\tНастройки\n")));
        Localisation.Language = "ru";

        // The mounted table has no Keyboard/Space, so that text comes from English. A term that
        // English lacks too is empty from Translate, but comes back as itself from
        // TranslateOrTerm.
        Assert.Equal(("Настройки", "Space"), (Localisation.Translate("Settings"), Localisation.Translate("Keyboard/Space")));
        Assert.Equal(("", "nothing"), (Localisation.Translate("nothing"), Localisation.TranslateOrTerm("nothing")));
    }

    [Theory]
    [InlineData("fr_CA.UTF-8", "fr-FR")]
    [InlineData("pt_PT", "pt-BR")]
    [InlineData("ru_RU.UTF-8", "ru")]
    [InlineData("zh-CN", "zh-CN")]
    [InlineData("de_DE.UTF-8", "en")]
    [InlineData("C.UTF-8", "en")]
    [InlineData(null, "en")]
    public void Until_a_language_is_chosen_the_game_speaks_the_computers(string? system, string spoken)
    {
        // A stored choice would win over the system's language, as the next test shows.
        Prefs.Delete("Language");

        Localisation.FollowSystem(system);

        Assert.Equal(spoken, Localisation.Language);
    }

    [Fact]
    public void A_chosen_language_outlasts_the_computers()
    {
        // Going through es makes en a real change, even when the game already speaks English.
        Localisation.Language = "es";
        Localisation.Language = "en";

        Localisation.FollowSystem("ru_RU.UTF-8");

        Assert.Equal("en", Localisation.Language);
    }

    [Fact]
    public void Chinese_is_drawn_with_the_typeface_that_the_game_carries_and_the_log_names_it()
    {
        Localisation.Language = "zh-CN";

        Assert.Equal("zh-CN", Localisation.Language);
        Assert.Equal(["Inter", "Noto Sans CJK SC"], Font.Bold.TypefacesOf("Tavlox 关卡"));
        Assert.True(Font.Bold.Carries(new Rune('关')) && Font.SemiBold.Carries(new Rune('卡')));
        Assert.Contains(new LogEntry(LogSeverity.Notice, "The zh-CN texts are drawn with Inter and Noto Sans CJK SC."), log);
        // U+0378 is an unassigned code point, and one character that can't be drawn makes the
        // whole answer null.
        Assert.Null(Font.SemiBold.TypefacesOf("\u0378"));
    }

    // A character that only the computer's fonts have is drawn on some computers and not on others.
    [Fact]
    public void Every_character_of_every_table_is_in_a_typeface_that_the_game_carries()
    {
        // Spaces, control and format characters are left out because they have no shape to draw.
        // Both weights must carry a rune, and the text before the first tab names the row in a
        // failure.
        var lacking = (
            from path in Content.List("text")
            from line in Content.ReadText(path)!.Split('\n')
            from rune in line.EnumerateRunes()
            where !Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune) && Rune.GetUnicodeCategory(rune) != UnicodeCategory.Format
            where !Font.SemiBold.Carries(rune) || !Font.Bold.Carries(rune)
            select $"{path}: {rune} in {line.Split('\t')[0]}").Distinct();

        Assert.Empty(lacking);
    }

    [Fact]
    public void A_language_that_no_font_draws_shows_in_English_and_says_so_once()
    {
        // Stands in for the font lookup: a text with any letter above 0x2E80 can't be drawn, so
        // Chinese fails while Russian passes.
        Localisation.Typefaces = text => text.Any(letter => letter > 0x2E80) ? null : ["Inter"];
        Localisation.Language = "ru";
        int changes = 0;
        Localisation.LanguageChanged += () => changes++;

        Localisation.Language = "zh-CN";
        Localisation.Language = "zh-CN";

        // The game falls back on en but still stores zh-CN as the choice. Asking for it a second
        // time neither raises LanguageChanged nor warns again.
        Assert.Equal(("en", 1, "zh-CN"), (Localisation.Language, changes, Prefs.GetString("Language")));
        var warning = Assert.Single(log, entry => entry.Severity == LogSeverity.Warning);
        Assert.StartsWith("No font on this computer has all the characters of the zh-CN texts", warning.Message);

        Localisation.Language = "ru";
        Assert.Equal(("ru", 2), (Localisation.Language, changes));
    }
}

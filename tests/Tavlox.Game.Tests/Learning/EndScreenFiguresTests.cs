/*
 * Checks that the end screen of a lesson writes its percentage and title in the manner of the
 * current language, and that an open screen takes up a new language at its next step.
 */
using Tavlox.App;
using Tavlox.Learning;

namespace Tavlox.Game.Tests;

public sealed class EndScreenFiguresTests : IDisposable
{
    readonly GameLoop loop = new(typeof(Main).Assembly);

    // The language is a setting of the test process's shared data folder: later tests must find English there.
    public void Dispose()
    {
        Localisation.Language = Localisation.English;
        loop.Dispose();
    }

    /// <summary>
    /// The value is already a percentage and is only rounded: 66.666 becomes 66.67, and 0 keeps
    /// both decimals.
    /// </summary>
    [Theory]
    [InlineData("en", 40, "40.00%")]
    [InlineData("en", 66.666f, "66.67%")]
    [InlineData("fr-FR", 40, "40,00%")]
    [InlineData("ru", 66.666f, "66,67%")]
    [InlineData("zh-CN", 0, "0.00%")]
    public void The_tutorials_progress_has_two_decimals_in_the_languages_manner(string language, float percent, string shown)
    {
        Localisation.Language = language;

        Assert.Equal(shown, FinishLessonManager.Percent(percent));
    }

    [Fact]
    public void The_title_follows_a_change_of_language_while_the_screen_shows_and_keeps_its_number()
    {
        var screen = Scene.Add(FinishLessonManager.Build()).Require<FinishLessonManager>();
        screen.Open(3);
        loop.Step();
        Assert.Equal("Mission 3 complete!", screen.title.Text);

        Localisation.Language = "fr-FR";
        loop.Step();

        // The sign before the exclamation mark is a narrow no-break space; an ordinary space would
        // fail the comparison.
        Assert.Equal("Mission 3 réussie\u202f!", screen.title.Text);
    }
}

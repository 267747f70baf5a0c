/*
 * Checks the tab-separated text tables in three ways: structure against English, phrases left
 * untranslated, and names of shipped missions. Rows reads the lines of a table and Split cuts each
 * into term and text. Gaps works on raw rows so that it still sees repeated terms, while Table
 * folds them into a dictionary for lookups. Since Gaps takes plain arrays, one test feeds it
 * made-up rows to prove that it reports what it should.
 */
using System.Text.RegularExpressions;

namespace Tavlox.Game.Tests;

/// <summary>
/// Each language's table against the English one: every term and no other, each with the values and tags that the
/// code fills in or the label reads.
/// </summary>
public sealed partial class TextTableTests
{
    /// <summary>
    /// English must stay out: held against itself, its own phrases would all count as untranslated.
    /// </summary>
    static readonly string[] Translated = [.. Localisation.Languages.Where(code => code != Localisation.English)];

    public static TheoryData<string> Translations => [.. Translated];

    [Theory]
    [MemberData(nameof(Translations))]
    public void A_table_has_each_English_term_once_with_its_values_and_tags(string language)
    {
        var gaps = Gaps(Rows(Localisation.English), Rows(language));

        Assert.True(gaps.Count == 0, $"{language}.tsv:\n" + string.Join('\n', gaps));
    }

    [Fact]
    public void The_comparison_names_each_kind_of_gap()
    {
        // The repeated Short row has the same text both times, so it counts once and is reported
        // only for losing %d.
        string[] english = ["Votes\tVotes: {0}", "Short\tAt least %d letters", "Bold\tA <b>big</b> win", "Plain\tHello"];
        string[] translated =
        [
            "Votes\tVotos: {1}", "Short\tAl menos letras", "Bold\tUna victoria <b>grande", "Plain\tHola", "Plain\tBuenas",
            "Extra\tDe más", "Short\tAl menos letras",
        ];

        Assert.Equal(
            ["changes Bold: </b> <b> became <b>", "changes Short: %d became nothing", "changes Votes: {0} became {1}",
                "has Extra, which English lacks", "has two texts for Plain"],
            Gaps(english, translated).Order());
    }

    [Fact]
    public void A_translation_reads_as_its_own_language()
    {
        // A term that English lacks gives null in the lookup below and so matches no text;
        // reporting it is left to Gaps.
        var english = Table(Localisation.English);

        // A name or a single word may read the same; a phrase that does was left in English.
        Assert.All(Translated, language => Assert.DoesNotContain(Table(language),
            text => english.GetValueOrDefault(text.Key) == text.Value && Words(text.Value) > 1));
    }

    [Fact]
    public void Each_shipped_mission_is_named_in_every_language()
    {
        var names = Content.List("levels/missions").Select(path => MissionName().Match(Content.ReadText(path)!).Groups[1].Value)
            .ToList();

        // Assert.All passes on an empty list, so without this line a folder with no missions would
        // go unnoticed.
        Assert.NotEmpty(names);
        Assert.All(Localisation.Languages, language => Assert.All(names, name => Assert.True(Localisation.Has(language, name),
            $"{language}.tsv lacks the mission name \"{name}\"")));
    }

    static List<string> Gaps(string[] english, string[] translated)
    {
        // Throws if English itself repeats a term, so each English term must stand in its table
        // once.
        var expected = english.Select(Split).ToDictionary(row => row.Term, row => row.Text);
        var rows = translated.Select(Split).ToList();
        var gaps = expected.Keys.Except(rows.Select(row => row.Term)).Select(term => $"lacks {term}").ToList();
        foreach (var group in rows.GroupBy(row => row.Term))
        {
            if (!expected.TryGetValue(group.Key, out var source))
                gaps.Add($"has {group.Key}, which English lacks");
            // Merged tables may repeat a line; two texts for a term leave it to chance which one shows.
            else if (group.Select(row => row.Text).Distinct().Count() > 1)
                gaps.Add($"has two texts for {group.Key}");
            else if (Markers(source) is var before && Markers(group.First().Text) is var after && before != after)
                gaps.Add($"changes {group.Key}: {Shown(before)} became {Shown(after)}");
        }
        return gaps;
    }

    // A language may put the values in another order, so only how many of each counts.
    static string Markers(string text) =>
        string.Join(' ', Marker().Matches(text).Select(found => found.Value).Order(StringComparer.Ordinal));

    static string Shown(string markers) => markers.Length == 0 ? "nothing" : markers;

    static int Words(string text) => text.Split(' ').Count(word => word.Any(char.IsLetter));

    /// <summary>
    /// Cuts at the first tab only: "A\tb\tc" gives the term "A" and the text "b\tc". A row without
    /// a tab becomes a term with an empty text.
    /// </summary>
    static (string Term, string Text) Split(string row) => row.Split('\t', 2) is [var term, var text] ? (term, text) : (row, "");

    static string[] Rows(string language) =>
        Content.ReadText($"text/{language}.tsv")!.ReplaceLineEndings("\n").Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The last row of a repeated term wins; without the grouping, ToDictionary would throw on it.
    /// </summary>
    static Dictionary<string, string> Table(string language) =>
        Rows(language).Select(Split).GroupBy(row => row.Term).ToDictionary(rows => rows.Key, rows => rows.Last().Text);

    /// <summary>
    /// The value of a tag is part of the match, so &lt;size=20&gt; turned into &lt;size=30&gt;
    /// counts as a change.
    /// </summary>
    [GeneratedRegex(@"%[ds]|\{\d+\}|</?[a-z]+(=[^>]*)?>")]
    private static partial Regex Marker();

    [GeneratedRegex(@"^name ""([^""]+)""", RegexOptions.Multiline)]
    private static partial Regex MissionName();
}

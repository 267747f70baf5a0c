using System.Text.RegularExpressions;

namespace Tavlox.Journeys;

/// <summary>Finds the texts on the screen that are untranslated, cannot be drawn, or do not fit.</summary>
static partial class Proofreader
{
    const float SlackPixels = 1.5f, SmallestReadableShare = 0.8f;

    [GeneratedRegex(@"^[A-Z]\w+/\w+$|^[A-Za-z]+_\w+$|\{0\}|%d")]
    private static partial Regex BareTerm { get; }

    public static IEnumerable<string> Faults() =>
        from label in UiQuery.Labels()
        where label is { Text.Length: > 0 } and not InputLabel
        let fault = FaultOf(label)
        where fault is not null
        select $"\"{label.Text}\" {fault}";

    static string? FaultOf(Label label) =>
        label.Term is { } term && !Localisation.Has(Localisation.Language, term) ? "has no translation"
        : BareTerm.IsMatch(label.Text) ? "is a bare term"
        : LeftInEnglish(label.Text) ? "is left in English"
        : Font.SemiBold.TypefacesOf(label.Text) is null ? "has a character that no font draws"
        : !Fits(label) ? "does not fit its box"
        : SticksOut(label) ? "sticks out of its surface"
        : null;

    // Where a phrase of the English table shows under another language that words it otherwise, the code wrote it out.
    static bool LeftInEnglish(string text) =>
        Localisation.Language != Localisation.English && EnglishTerms.Value.TryGetValue(text, out var term)
        && Localisation.Translate(term) != text;

    static readonly Lazy<Dictionary<string, string>> EnglishTerms = new(() =>
        Content.ReadText($"text/{Localisation.English}.tsv")!.ReplaceLineEndings("\n").Split('\n')
            .Select(row => row.Split('\t', 2)).Where(row => row.Length == 2)
            .Select(row => (Term: row[0], Text: row[1].Replace("\\n", "\n")))
            .Where(row => row.Text.Split(' ').Count(word => word.Any(char.IsLetter)) > 1)
            .DistinctBy(row => row.Text).ToDictionary(row => row.Text, row => row.Term));

    static bool Fits(Label label) =>
        label.BestFit ? label.FittedSize >= label.FontSize * SmallestReadableShare
        : label.Wrap ? label.PreferredHeight <= label.UiRect.Height + SlackPixels
        : label.PreferredWidth <= label.UiRect.Width + SlackPixels;

    static bool SticksOut(Label label)
    {
        var text = label.UiRect.ScreenRect;
        // What a list has scrolled partly out of its window is cut off there, not left sticking out.
        if (label.GetInParents<ScrollView>() is { } list && !Contains(list.UiRect.ScreenRect, text))
            return false;

        var surface = label.GetInParents<RoundedBox>()?.UiRect.ScreenRect ?? new Rect(0, 0, Screen.Width, Screen.Height);
        return text.Left < surface.Left - SlackPixels || text.Right > surface.Right + SlackPixels;
    }

    static bool Contains(Rect outer, Rect inner) =>
        inner.Left >= outer.Left && inner.Right <= outer.Right && inner.Bottom >= outer.Bottom && inner.Top <= outer.Top;
}

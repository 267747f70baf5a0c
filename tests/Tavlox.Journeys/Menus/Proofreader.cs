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
        : Font.SemiBold.TypefacesOf(label.Text) is null ? "has a character that no font draws"
        : !Fits(label) ? "does not fit its box"
        : SticksOut(label) ? "sticks out of its surface"
        : null;

    static bool Fits(Label label) =>
        label.BestFit ? label.FittedSize >= label.FontSize * SmallestReadableShare
        : label.Wrap ? label.PreferredHeight <= label.UiRect.Height + SlackPixels
        : label.PreferredWidth <= label.UiRect.Width + SlackPixels;

    static bool SticksOut(Label label)
    {
        var text = label.UiRect.ScreenRect;
        var surface = label.GetInParents<RoundedBox>()?.UiRect.ScreenRect ?? new Rect(0, 0, Screen.Width, Screen.Height);
        return text.Left < surface.Left - SlackPixels || text.Right > surface.Right + SlackPixels;
    }
}

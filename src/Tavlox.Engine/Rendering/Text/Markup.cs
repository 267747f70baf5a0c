using System.Globalization;

namespace Tavlox.Engine;

/// <summary>
/// The tags that are open while a rich text is read. One left open lasts to the end; an unknown one is plain text.
/// </summary>
sealed class Markup
{
    static readonly Dictionary<string, string> ColorNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = "#FFFFFF",
        ["black"] = "#000000",
        ["grey"] = "#808080",
        ["red"] = "#E23F62",
        ["green"] = "#4FA83A",
        ["blue"] = "#2478D4",
        ["yellow"] = "#FFC93C",
        ["orange"] = "#F07F38",
        ["purple"] = "#7F58E0",
    };

    readonly Stack<Color> colors = new();
    readonly Stack<float> sizes = new();
    int boldDepth;

    public bool Bold => boldDepth > 0;
    public Color? Color => colors.TryPeek(out var color) ? color : null;
    public float? Size => sizes.TryPeek(out float size) ? size : null;

    public void Reset()
    {
        colors.Clear();
        sizes.Clear();
        boldDepth = 0;
    }

    /// <summary>Obeys the tag that the text starts with and returns its length; 0 when it starts with none.</summary>
    public int Read(ReadOnlySpan<char> text)
    {
        int end = text[0] == '<' ? text.IndexOf('>') : -1;
        return end > 0 && Obey(text[1..end]) ? end + 1 : 0;
    }

    bool Obey(ReadOnlySpan<char> tag)
    {
        // The typeface has no italics here, so both kinds of emphasis are bold.
        if (tag is "b" or "i")
            boldDepth++;
        else if (tag is "/b" or "/i")
            boldDepth = Math.Max(0, boldDepth - 1);
        else if (tag is "/color")
            colors.TryPop(out _);
        else if (tag is "/size")
            sizes.TryPop(out _);
        else if (tag.StartsWith("color=") && ParseColor(tag["color=".Length..].Trim('"')) is { } color)
            colors.Push(color);
        else if (tag.StartsWith("size=") && float.TryParse(tag["size=".Length..], CultureInfo.InvariantCulture, out float size))
            sizes.Push(size > 1 ? MathF.Min(size, 300) : 1);
        else
            return false;
        return true;
    }

    static Color? ParseColor(ReadOnlySpan<char> text)
    {
        if (ColorNames.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text, out string? hex))
            text = hex;
        if (text is not ['#', .. var digits] || digits.Length is not (6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint rgba))
            return null;

        if (digits.Length == 6)
            rgba = rgba << 8 | 255;
        return new Color((rgba >> 24) / 255f, (rgba >> 16 & 255) / 255f, (rgba >> 8 & 255) / 255f, (rgba & 255) / 255f);
    }
}

using System.Globalization;

namespace Tavlox.Menus;

/// <summary>How currencies and counts are written.</summary>
public static class IntDisplay
{
    static readonly NumberFormatInfo Spaced = new() { NumberGroupSeparator = " " };

    public static string separateNumbers(int toFormat) => toFormat.ToString("#,0", Spaced);
}

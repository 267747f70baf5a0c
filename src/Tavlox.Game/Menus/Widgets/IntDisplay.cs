using System.Globalization;

namespace Tavlox.Menus;

/// <summary>How currencies, counts and shares are written.</summary>
public static class IntDisplay
{
    // Each table says how its language writes the decimal point: a comma in most of Europe.
    const string DecimalSeparatorTerm = "Number/DecimalSeparator";

    static readonly NumberFormatInfo Spaced = new() { NumberGroupSeparator = " " };

    public static string separateNumbers(int toFormat) => toFormat.ToString("#,0", Spaced);

    /// <summary>The number rounded to that many decimals, as the current language writes it.</summary>
    public static string WithDecimals(double value, int decimals)
    {
        var separator = Localisation.Translate(DecimalSeparatorTerm) is { Length: > 0 } own ? own : ".";
        return value.ToString("F" + decimals, new NumberFormatInfo { NumberDecimalSeparator = separator });
    }
}

using System.Text;

namespace Tavlox.Core;

/// <summary>Small text, time and date helpers.</summary>
public static class Utils
{
    /// <summary>"FooBarBaz" becomes "Foo bar baz".</summary>
    public static string SetSpaceBeforeUpperCase(string text)
    {
        var spaced = new StringBuilder();
        foreach (char letter in text)
        {
            if (spaced.Length > 0 && char.IsUpper(letter))
                spaced.Append(' ').Append(char.ToLowerInvariant(letter));
            else
                spaced.Append(letter);
        }
        return spaced.ToString();
    }

    /// <summary>Minutes, seconds and milliseconds: 83.25 gives "01:23:250".</summary>
    public static string FormatTime(float seconds)
    {
        int whole = (int)seconds;
        float milliseconds = MathF.Min(seconds * 1000 % 1000, 999);
        return $"{whole / 60:00}:{whole % 60:00}:{milliseconds:000}";
    }

    /// <summary>Compares the days of two dates, whatever their times.</summary>
    public static int CompareDate(string date1, string date2) => DateTime.Parse(date1).Date.CompareTo(DateTime.Parse(date2).Date);
}

using System.Globalization;

namespace Tavlox.App;

/// <summary>Decides when the player has been around long enough to be asked to rate the game.</summary>
static class RatePrompt
{
    const string NeverKey = "NeverShowRatePopup";
    const string DateKey = "LastPLayedDate";
    const string CountKey = "NumberOfTimesPlayedSincePopup";
    const string DateFormat = "yy/MM/dd";
    const int LaunchesBetweenPrompts = 9;
    const int DaysBetweenPrompts = 5;

    /// <summary>The player rated the game or asked never to be asked again.</summary>
    public static void Never()
    {
        Prefs.SetInt(NeverKey, 1);
        Prefs.Save();
    }

    /// <summary>The prompt was shown: the launches are counted again from none.</summary>
    public static void Shown()
    {
        Prefs.SetInt(CountKey, 0);
        Prefs.Save();
    }

    /// <summary>The player said not now: both the days and the launches start again from today.</summary>
    public static void Postpone()
    {
        Prefs.SetString(DateKey, Clock.Now.ToString(DateFormat, CultureInfo.InvariantCulture));
        Shown();
    }

    /// <summary>Notes one more launch, and returns whether a prompt is due.</summary>
    public static bool CountLaunch()
    {
        if (Prefs.GetInt(NeverKey) != 0)
            return false;

        var launches = Prefs.GetInt(CountKey);
        var isCounting =
            DateTime.TryParseExact(Prefs.GetString(DateKey), DateFormat, CultureInfo.InvariantCulture, default, out var since);
        var isDue = isCounting && launches >= LaunchesBetweenPrompts && (Clock.Now - since).TotalDays > DaysBetweenPrompts;
        if (isDue || !isCounting)
            Prefs.SetString(DateKey, Clock.Now.ToString(DateFormat, CultureInfo.InvariantCulture));
        else
            launches++;

        Prefs.SetInt(CountKey, launches);
        Prefs.Save();
        return isDue;
    }
}

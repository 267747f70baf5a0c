namespace Tavlox.Social;

/// <summary>How the time of a run is counted and written.</summary>
public static class RunTime
{
    // A stored best of a hundredth or less is the server's way of saying that nobody has finished yet.
    const float NoRecordSeconds = 0.01f;

    // The small allowance keeps a time such as 61.05, which a float holds as a hair less, from losing a hundredth.
    public static int Hundredths(float seconds) => (int)(seconds * 100.0 + 0.01);

    /// <summary>Minutes, seconds and hundredths.</summary>
    public static string Format(int hundredths)
    {
        var minutes = hundredths / 6000;
        return $"{minutes:00}:{hundredths / 100 - minutes * 60:00}:{hundredths % 100:00}";
    }

    /// <summary>
    /// A stored best time, which the server may keep finer than a hundredth: it is rounded to the nearest one, so that
    /// 15.996 s reads 00:16:00 and never 00:15:100.
    /// </summary>
    public static string FormatStored(float seconds) => Format(StoredHundredths(seconds));

    /// <summary>
    /// The run beats or equals the stored best, or there is none yet. Both are compared in the hundredths that the
    /// screen shows, so that a run that reads the same as the best counts, which a float's product by 100 can miss.
    /// </summary>
    public static bool IsNewRecord(float storedBestSeconds, int runHundredths) =>
        storedBestSeconds <= NoRecordSeconds || StoredHundredths(storedBestSeconds) >= runHundredths;

    static int StoredHundredths(float seconds) => (int)Math.Round(seconds * 100.0, MidpointRounding.AwayFromZero);
}

namespace Tavlox.Social;

/// <summary>How the time of a run is counted and written.</summary>
public static class RunTime
{
    // The small allowance keeps a time such as 61.05, which a float holds as a hair less, from losing a hundredth.
    public static int Hundredths(float seconds) => (int)(seconds * 100.0 + 0.01);

    /// <summary>Minutes, seconds and hundredths.</summary>
    public static string Format(int hundredths) => $"{hundredths / 6000:00}:{hundredths / 100 % 60:00}:{hundredths % 100:00}";
}

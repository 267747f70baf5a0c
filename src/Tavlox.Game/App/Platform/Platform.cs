namespace Tavlox.App;

/// <summary>
/// The outside services that the game can use. The desktop has none of them, and keeps its analytics in a file.
/// </summary>
public static class Platform
{
    static readonly NoService None = new();

    public static IDesktopStore Store { get; set; } = None;
    public static IMobileGameService GameService { get; set; } = None;
    public static ISocialSdk Social { get; set; } = None;
    public static IPushService Push { get; set; } = None;
    public static IAdService Ads { get; set; } = None;
    public static IAnalyticsService EngineAnalytics { get; set; } = None;
    public static IAnalyticsService ProductAnalytics { get; set; } = None;

    [OnBoot]
    internal static void Reset() => (Store, GameService, Social, Push, Ads, EngineAnalytics, ProductAnalytics) =
            (None, None, None, None, None, None, new AnalyticsFile());
}

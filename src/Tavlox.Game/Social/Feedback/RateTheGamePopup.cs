namespace Tavlox.Social;

/// <summary>The request to rate the game, at rest: it can fall due, but has no panel to show.</summary>
public static class RateTheGamePopup
{
    public static bool ShowMe;

    [OnBoot]
    public static void Reset() => ShowMe = false;
}

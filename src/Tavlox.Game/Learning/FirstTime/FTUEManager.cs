namespace Tavlox.Learning;

/// <summary>Where the first-time flow starts. No flow is scripted, so the player is left to explore.</summary>
public static class FTUEManager
{
    public static void StartFTUE(object? ftue = null)
    {
        Main.inFTUEFastPublish = false;
        IdleTutorial.Skip();
    }
}

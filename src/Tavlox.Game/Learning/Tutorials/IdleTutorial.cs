namespace Tavlox.Learning;

/// <summary>What the tutorials share while none of them has steps to show.</summary>
static class IdleTutorial
{
    /// <summary>With no progress to lose, quitting needs no question.</summary>
    public static void Quit() => Main.LoadMainScene();
}

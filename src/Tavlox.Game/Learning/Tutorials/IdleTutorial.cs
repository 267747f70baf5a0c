using Tavlox.App;

namespace Tavlox.Learning;

/// <summary>What the tutorials share while none of them has steps to show.</summary>
static class IdleTutorial
{
    /// <summary>A new player who is sent to a tutorial goes on to the main menu.</summary>
    public static void Skip() => Main.OpenMainMenu();

    /// <summary>With no progress to lose, quitting needs no question.</summary>
    public static void Quit() => Main.LoadMainScene();
}

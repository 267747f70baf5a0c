using Tavlox.App;
using Tavlox.Engine;
using Tavlox.Menus;
using Tavlox.Server;
using Tavlox.Server.Storage;

namespace Tavlox.Desktop;

/// <summary>Tells the player on the start screen, once the menus are at rest, that the saved games were not opened as they were.</summary>
static class RescueNotice
{
    /// <summary>Asked each frame on the game's thread, from its boot on, until the server has opened its database.</summary>
    public static void TellOnTheMenus(GameServer server)
    {
        if (!server.Opened.IsCompleted)
        {
            Http.NextFrame(() => TellOnTheMenus(server));
            return;
        }

        var rescue = server.Opened.IsCompletedSuccessfully ? server.Rescue : Rescue.None;
        if (rescue != Rescue.None)
            TellWhenShown(rescue);
    }

    // Once the menus are at rest: the sign-in that a fresh database refuses would otherwise reset them over the notice.
    static void TellWhenShown(Rescue rescue)
    {
        if (!MenuScene.IsActive || !Main.IsIdle || Http.PendingCount > 0 || Transitions.Current is { IsOnScreen: true })
        {
            Http.NextFrame(() => TellWhenShown(rescue));
            return;
        }

        Log.Warning($"The saved games could not be opened as they were, and the player was told: {rescue}.");
        Notices.Failure(TermOf(rescue));
    }

    static string TermOf(Rescue rescue) => rescue switch
    {
        Rescue.Restored => "SavedGameRestored",
        Rescue.Fresh => "SavedGameLost",
        _ => "SavedGamesNotKept",
    };
}

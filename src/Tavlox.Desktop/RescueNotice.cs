using Tavlox.App;
using Tavlox.Engine;
using Tavlox.Menus;
using Tavlox.Server;
using Tavlox.Server.Storage;

namespace Tavlox.Desktop;

/// <summary>Tells the player on the start screen, once the menus are at rest, that the saved games were not opened as they were.</summary>
static class RescueNotice
{
    // Two lines that a young reader takes in slowly, and that matter more than the passing word of a request.
    const float ReadingSeconds = 8;
    const float RestSeconds = 0.25f;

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

    // Once the menus are at rest: the sign-in that a fresh database refuses would otherwise reset them over the notice,
    // and the screen that the menus open at last, in the frame in which they fall idle, would be laid over it.
    static void TellWhenShown(Rescue rescue, float? restingSince = null)
    {
        restingSince = AtRest ? restingSince ?? Time.UnscaledNow : null;
        if (restingSince is not { } since || Time.UnscaledNow - since < RestSeconds)
        {
            Http.NextFrame(() => TellWhenShown(rescue, restingSince));
            return;
        }

        Log.Warning($"The saved games could not be opened as they were, and the player was told: {rescue}.");
        ToastManager.Instance.ShowToast(Localisation.Translate(TermOf(rescue)), ReadingSeconds, error: true);
    }

    static bool AtRest =>
        MenuScene.IsActive && Main.IsIdle && Http.PendingCount == 0 && Transitions.Current is not { IsOnScreen: true };

    static string TermOf(Rescue rescue) => rescue switch
    {
        Rescue.Restored => "SavedGameRestored",
        Rescue.Fresh => "SavedGameLost",
        _ => "SavedGamesNotKept",
    };
}

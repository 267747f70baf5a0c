using Tavlox.Core;

namespace Tavlox.Level;

/// <summary>What happens when the server does not keep a change: the player is told, and shown what it did keep.</summary>
public static class SaveFailure
{
    const float ToastSeconds = 2;

    public static void Tell() => Shell.Current.ShowToast(Localisation.Translate("RollbackError"), ToastSeconds);

    public static void TellIfFailed(object? result, int errorCode)
    {
        if (result == null)
            Tell();
    }

    /// <summary>A completion that, on failure, tells the player and reopens the level if it is still being edited.</summary>
    public static ElementSaved ReopenLevel(LevelData level) => (result, _) =>
    {
        if (result != null)
            return;

        Tell();
        if (level != Settings.levelData || Settings.state != Settings.State.Edit)
            return;

        LevelHooks.Host.ReopenForEditing(level);
    };
}

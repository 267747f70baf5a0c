namespace Tavlox.Level;

/// <summary>What happens when the server does not keep a change: the player is told, and shown what it did keep.</summary>
public static class SaveFailure
{
    const float ToastSeconds = 2;

    public static void Tell() => ToastManager.Instance.ShowToast(Localisation.Translate("RollbackError"), ToastSeconds, false);

    public static void TellIfFailed(object? result, int errorCode)
    {
        if (result == null)
            Tell();
    }

    /// <summary>A completion that, on failure, tells the player and reopens the level if it is still being edited.</summary>
    public static ApiConnection.Callback ReopenLevel(LevelData level) => (result, _) =>
    {
        if (result != null)
            return;

        Tell();
        if (level != Settings.levelData || Settings.state != Settings.State.Edit)
            return;

        // A stroke under way must end on this record of the level, not on the one that is about to replace it.
        if (EditPlayStateMachine.LevelIsEdited)
            LevelEditor.StopState();
        Main.Edit(level.iD);
    };
}

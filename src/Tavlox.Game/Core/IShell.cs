namespace Tavlox.Core;

/// <summary>
/// What the shared helpers here need of the game above them: who is signed in, toasts, analytics and the gamepad's
/// navigation of the screens. The shell puts its own in <see cref="Shell.Current"/> at start.
/// </summary>
public interface IShell
{
    /// <summary>The signed-in player's id; empty or none for a guest.</summary>
    string? PlayerId { get; }

    /// <summary>The gamepad's navigation follows the editor, where the cursor works in the level.</summary>
    bool NavigatingEditor { get; }

    /// <summary>A failure's toast looks like one.</summary>
    void ShowToast(string text, float seconds, bool failure = false);

    /// <summary>Sends an analytics event with no label and no value.</summary>
    void SendEvent(string category, string action, Dictionary<string, object?> properties);

    /// <summary>The mouse has taken over: the navigation lets go of the control that the gamepad had selected.</summary>
    void DropPadSelection();
}

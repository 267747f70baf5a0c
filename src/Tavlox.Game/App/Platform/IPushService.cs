namespace Tavlox.App;

/// <summary>A phone's push notifications and the native dialogs that show them.</summary>
public interface IPushService
{
    /// <summary>Completes with the device's push id, or with none.</summary>
    void RequestPushId(Action<string?> loaded);

    /// <summary>From now on hands each push, as its title and its data, to this listener alone.</summary>
    void Listen(Action<string, IReadOnlyDictionary<string, object>> received);

    void LoadLastMessage(Action<string> loaded);

    void ShowMessage(string title, string text);
}

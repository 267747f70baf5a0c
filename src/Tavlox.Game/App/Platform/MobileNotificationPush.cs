/*
 * Registers a phone's push id with the server and shows arriving pushes in native dialogs, both
 * set going by initNotif.
 */
using Tavlox.Api;
using Tavlox.Core;

namespace Tavlox.App;

/// <summary>Tells the server where to send a phone's push notifications, and shows those that arrive.</summary>
public static class MobileNotificationPush
{
    public const string ANDROID = "ANDROID";
    public const string IOS = "IOS";

    public static void initNotif()
    {
        if (MobileHelper.Instance.IsPlatformMobile())
            Platform.Push.RequestPushId(OnPushIdLoaded);
        Platform.Push.Listen(ShowPush);
    }

    /// <summary>
    /// The user id is read when the push id arrives, not when initNotif runs.
    /// </summary>
    static void OnPushIdLoaded(string? pushId)
    {
        if (pushId == null)
            Log.Info("Failed: No device id");
        else
            ApiConnection.RegisterDevice(Main.UserData.iD, pushId, MobileHelper.Instance.IsPlatformAndroid() ? ANDROID : IOS);
    }

    static void ShowPush(string message, IReadOnlyDictionary<string, object> data)
    {
        Log.Info($"Push received. Message: {message}; {string.Join("; ", data.Select(entry => $"{entry.Key} {entry.Value}"))}");
        // Without a string_value entry the text is empty, since null interpolates to nothing.
        Platform.Push.ShowMessage(message, $"{data.GetValueOrDefault("string_value")}");
        // Opens a second dialog once the last message has loaded.
        Platform.Push.LoadLastMessage(last => Platform.Push.ShowMessage("Message Loaded", $"Last GCM Message: {last}"));
    }
}

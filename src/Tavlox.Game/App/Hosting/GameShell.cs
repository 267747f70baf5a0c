using Tavlox.Core;
using Tavlox.Menus;

namespace Tavlox.App;

/// <summary>Answers the shared helpers below with the signed-in player, the toasts, analytics and the gamepad's navigation.</summary>
sealed class GameShell : IShell
{
    public string? PlayerId => Main.UserData.iD;

    public bool NavigatingEditor => ControllerSystem.GetState() == ControllerSystem.State.Edit;

    [OnBoot]
    internal static void Attach() => Shell.Current = new GameShell();

    public void ShowToast(string text, float seconds, bool failure) => ToastManager.Instance.ShowToast(text, seconds, failure);

    public void SendEvent(string category, string action, Dictionary<string, object?> properties) =>
        AnalyticsCustom.sendEvent(category, action, "", -1, properties);

    public void DropPadSelection() => ControllerSystem.GiveUp();
}

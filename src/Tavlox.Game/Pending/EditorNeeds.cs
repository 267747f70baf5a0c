// Borrowed declarations: each owner deletes theirs.
namespace Tavlox.Social
{
    public partial class ProfilManagement { public static void UpdateCurrenciesFromUserData() { } }
}

namespace Tavlox.Menus
{
    public partial class PopupManager { public void ShowHideFeedback(bool show) { } }

    public partial class ControllerSystem
    {
        public void SetValidatePublish(SceneObject panel) { }
        public void SetScreenshot(SceneObject button) { }
        public void QuitScreenshot() { }
        public void QuitPanel() { }
    }

    public static partial class DialogManager
    {
        public static PromptDialog ShowPrompt(string field, Action<string> confirmed, string confirm, string title, Sprite? icon,
            Action? dismissed, string dismiss, bool hasBG) => null!;
        public static PromptDialog ShowPromptLevel(string field, Action<string> confirmed, string confirm, string title, Sprite? icon,
            Action? dismissed) => null!;
        public static Dialog ShowAlert(string body, Action confirmed, string confirm, string title, Sprite? icon, Action? dismissed, string dismiss) => null!;
    }
}

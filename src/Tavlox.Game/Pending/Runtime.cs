// Borrowed declarations: each owner deletes theirs.
namespace Tavlox.Menus
{
    public partial class MenuManager : Singleton<MenuManager>
    {
        public IEnumerable<Wait> LoaderEnable() => [Wait.Frame];
        public IEnumerable<Wait> LoaderDisable() => [Wait.Frame];
        public void quitBuilding() => Main.LoadMainScene();
    }

    public static partial class Loader { public static bool IsVisible() => false; }

    public partial class MenuSettings
    {
        public static bool launchByPpPause;
        public static void SetFrameRate(bool resetTimeScale) => Time.Scale = 1;
    }

    public partial class PopupManager
    {
        public SceneObject Settings = new("Settings");
        public bool IsSettingsActive() => false;
    }

    public partial class ControllerSystem
    {
        public void SetPublish(SceneObject panel) { }
        public void SetPopupPause(SceneObject button) { }
        public void SetSettings(PopupPause popup) { }
    }

    public partial class AskLoginPanel : Component
    {
        public static SceneObject Build() => new SceneObject("AskLogin").With<AskLoginPanel>();
        public void SetModeVisible() { }
    }
}

namespace Tavlox.Social
{
    public partial class GradeManagement
    {
        public static SceneObject Build() => MovePanel.Build("GradePanel", Theme.Popup("Victory", null)).With<GradeManagement>();
        public void UpdatePopup(float timeToComplete, int score, bool isNew) { }
    }

    public partial class ProfilManagement
    {
        public void SetDedodLevel(int level) { }
        public void ResetDedodLevel() { }
    }

    public partial class FeedbackManager
    {
        public static void sendMail() { }
        public static void goToDiscord() { }
    }
}

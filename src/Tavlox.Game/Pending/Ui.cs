// Borrowed declarations: each owner deletes theirs.
namespace Tavlox.Menus
{
    public partial class PlayMenu
    {
        public static SceneObject Build() => new SceneObject("MenuJeu").With<PlayMenu>();
        public void DefineFilterText() { }
        protected override void OnEnable() => Transitions.Instance.LaunchOpeningTransition(false);
    }
    public partial class CreateMenuManager
    {
        public SceneObject? bulleLevel;
        public static SceneObject Build() => new("IlesCreate");
        public void closeBulleLevel() { }
        public void ClearAnimCurrency() { }
    }
    public partial class LevelPanel : Component { public void OpenPopup() { } }
}

namespace Tavlox.Social
{
    public partial class ProfilManagement { public static SceneObject Build() => new("Hud"); }
    public partial class PopinLevelInfo : Component
    {
        public Button closeBtn = null!;
        public static SceneObject Build() => new SceneObject("PopinLevelInfo").With<PopinLevelInfo>();
    }
    public partial class PopupReport : Component
    {
        public Toggle toggleName = null!;
        public static SceneObject Build() => new SceneObject("PopupReport").With<PopupReport>();
        public void SetModeHide() { }
    }
    public partial class GradeManagement
    {
        public Button btnContinue = null!;
        public int currentRank;
        public bool starsCanInteract;
        public void OnClickStar(int rank) { }
    }
    public partial class ShareLevelPopup : Component
    {
        public static string shareLink = "", source = "";
        public void init() { }
    }
    public partial class AchievementsPanel : Component { public void OpenPopup() { } }
    public partial class NewSeason : Component { public void OpenPopup(bool a, bool b) { } }
    public partial class RankingPanel : Component { public void DisplayRank() { } }
    public partial class MenuProfil : Component { public void OpenScreen() { } }
}

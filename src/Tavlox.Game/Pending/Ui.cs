// Borrowed declarations: each owner deletes theirs.
namespace Tavlox.Menus
{
    public partial class PlayMenu
    {
        /// <summary>
        /// Makes a new menu object on each call, so the caller must keep the one it wants to show.
        /// </summary>
        public static SceneObject Build() => new SceneObject("MenuJeu").With<PlayMenu>();
        public void DefineFilterText() { }
        /// <summary>
        /// Runs each time the menu is enabled and not only when it is built, so coming back to it
        /// plays the opening again.
        /// </summary>
        protected override void OnEnable() => Transitions.Instance.LaunchOpeningTransition(false);
    }
}

namespace Tavlox.Social
{
    public partial class PopinLevelInfo : Component
    {
        /// <summary>
        /// Build does not fill this in, so it must be assigned before it is used.
        /// </summary>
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
        /// <summary>
        /// Starts at 0, as starsCanInteract starts false.
        /// </summary>
        public int currentRank;
        public bool starsCanInteract;
        public void OnClickStar(int rank) { }
    }
}

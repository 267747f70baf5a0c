// Borrowed declarations: each owner deletes theirs.
namespace Tavlox.Menus
{

}

namespace Tavlox.Social
{
    public partial class GradeManagement
    {
        /// <summary>
        /// Wraps the victory popup in a movable panel and adds this component, so the caller
        /// receives the whole panel's object.
        /// </summary>
        public static SceneObject Build() => MovePanel.Build("GradePanel", Theme.Popup("Victory", null)).With<GradeManagement>();
        public void UpdatePopup(float timeToComplete, int score, bool isNew) { }
    }


}

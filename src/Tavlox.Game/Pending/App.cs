// Borrowed declarations: each owner deletes theirs.
namespace Tavlox.Menus
{








    public partial class PlayMenu : Singleton<PlayMenu>
    {
        /// <summary>
        /// Each value is its period's length in days, so a new member needs its number written out:
        /// without one it would take the previous value plus one.
        /// </summary>
        public enum eFilter { WEEK = 7, MONTH = 31, YEAR = 365 }
        /// <summary>
        /// The filters are static and outlast any one menu; page and search text belong to the
        /// instance.
        /// </summary>
        public static eFilter currentFilter = eFilter.YEAR;
        public static LevelTag currentTagFilter = LevelTag.ALL_TAG;
        public int CurrentPage = 1;
        public string searchedObject = "";
        public void ClassLevels(List<LevelData>? levels) { }
        public void DeleteThumbnails() { }
        public void SelectFirstCard() { }
    }
}

namespace Tavlox.Social
{
    public partial class GradeManagement : Component
    {
        public bool canReward;
        public int maxCurrencies;
        public void CallbackHonor(int rank, int honor) { }
    }




}

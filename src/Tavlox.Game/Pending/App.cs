// Borrowed declarations: each owner deletes theirs.
namespace Tavlox.Menus
{







    public partial class CreateMenuManager { public static CreateMenuManager? instance; public void AllocateGames() { } }

    public partial class PlayMenu : Singleton<PlayMenu>
    {
        public enum eFilter { WEEK = 7, MONTH = 31, YEAR = 365 }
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

    public partial class ProfilManagement
    {
        public static ProfilManagement? instance;
        public void SetHudFromFamily(bool refreshHUD, bool fromXP) { }
        public void AddScore(int scoreToAdd) { }
    }

    public partial class RateTheGamePopup { public static bool ShowMe; }

    public partial class SharingBoxManagement
    {
        public static SharingBoxManagement? instance;
        public void activateSharingBoxIfNeeded() { }
    }

    public partial class AchievementManager : Singleton<AchievementManager>
    {
        public Achievement[] achievement = [];
        public void IncrementCounter(CONDITIONS condition, int increment) { }
        public void Initialize() { }
    }
}

// Borrowed declarations: each owner deletes theirs.
namespace Tavlox.Menus
{
    public enum ScreenMainScene { CreateScreen, GameScreen, LessonScreen, StartScreen, NONE }

    public partial class MenuManager { public static ScreenMainScene lastScreenBeforeGame; }

    public partial class MenuManagerGlobal : Singleton<MenuManagerGlobal> { public void LaunchTuto() { } }

    public static partial class Loader { public static void Enable() { } public static void Disable() { } }

    public partial class Transitions : Singleton<Transitions>
    {
        public const float ClosingSeconds = 0.4f;
        public bool IsOnScreen => false;
        public void LaunchClosingTransition() { }
        public void LaunchOpeningTransition(bool force) { }
    }

    public partial class StaticAcrossScenes : Component { protected override void OnCreate() => Scene.Keep(SceneObject); }

    public static partial class DialogManager { public static void DestroyPrompt() { } }

    public partial class MenuSettings
    {
        public static MenuSettings? instance;
        public bool isLogout;
        public void OnLogOutSuite() { }
        public static void resetAllStatics() { }
    }

    public partial class PopupManager
    {
        public static PopupManager instance = new();
        public void OpenServerUnrechablePopup(bool tryReconnect) { }
        public void ResetMainScene(bool connectionMenuShown, bool showOpeningTransition) { }
        public void OpenCreateAccountAfterRegister(Action closed) { }
        public void OpenUpdatePopup() { }
        public void OpenRateGamePopup() { }
    }

    public partial class MainSceneGuiManager
    {
        public static MainSceneGuiManager instance = new();
        public ConnectionPanel MenuConnection = new();
        public bool isNewSeasonToBeShowed;
        public void goToStartMenu() { }
        public void goToConnectionMenu() { }
        public void closeConnectionMenu() { }
        public void GoToMainMenu(bool displayClosingTransition, bool displayOpeningTransition) { }
        public void CreateAndHideAdventureMenu() { }
    }

    public partial class ConnectionPanel : Component { public bool MenuShown() => false; public void ShowLoginError() { } }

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

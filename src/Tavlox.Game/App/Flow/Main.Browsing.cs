/*
 * Fills the browser's pages, the island of the player's own levels and its loot from what
 * ApiConnection answers. The public methods only switch sm to a state, and the Browse and
 * Initialize methods send the request and end with Leave, naming the state that asked. The island
 * load, like the mission and profile loads elsewhere in the class, can carry a completion, which
 * waits in one static field until Complete takes it out and calls it. Failed island and loot
 * requests leave the data already held in place and show a notice.
 */
using Tavlox.Api;
using Tavlox.Core;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.App;

// Filling the menus: the browser's pages, the player's own levels, and the map of missions.
public sealed partial class Main
{
    /// <summary>The first page also fills the podium.</summary>
    public const int NB_LEVEL_FIRST_PAGE = 27;

    public const int NB_LEVEL_OTHER_PAGE = 24;

    /// <summary>
    /// Stands where the other listings pass Period, so the player's period filter plays no part in
    /// the featured list.
    /// </summary>
    const int FeaturedDays = 365;

    /// <summary>
    /// A single slot for the island, mission and profile loads: a new Load replaces whatever it
    /// still holds, even with null.
    /// </summary>
    static Callback? callback;

    static int Period => (int)PlayMenu.currentFilter;
    static int Page => PlayMenu.Instance.CurrentPage;
    static int PageSize => Page == 1 ? NB_LEVEL_FIRST_PAGE : NB_LEVEL_OTHER_PAGE;

    public static void LoadCommunityPreviewDate() => sm.Switch(sm.communityPreviewDate);
    public static void LoadCommunityPreviewPopularity() => sm.Switch(sm.communityPreviewPopularity);
    public static void LoadCommunityPreviewDifficulty() => sm.Switch(sm.communityPreviewDifficulty);
    public static void LoadCommunityPreviewFeatured() => sm.Switch(sm.communityPreviewFeatured);
    public static void LoadCommunityPreviewBookmark() => sm.Switch(sm.communityPreviewBookmark);
    public static void LoadCommunityPreviewSearch() => sm.Switch(sm.communityPreviewSearch);
    public static void LoadIsland(Callback? callback) => Load(sm.island, callback);
    public static void LoadMission(Callback? callback) => Load(sm.missionMode, callback);
    public static void CollectLoot(int levelId) => Open(sm.collectLoot, levelId);

    /// <summary>Subscribe it to <see cref="Scene.Loaded"/> to load the island once, when the next scene is there.</summary>
    public static void LoadIslandAfterSceneChanged(string scene)
    {
        Scene.Loaded -= LoadIslandAfterSceneChanged;
        sm.Switch(sm.island);
    }

    static void Load(State state, Callback? completion)
    {
        // Stored before the switch, because the state's own code reads it: LoadProfileInitialize
        // tests it for null, and Complete calls it.
        callback = completion;
        sm.Switch(state);
    }

    /// <summary>
    /// The field is emptied before the call, so a completion may itself start a Load without its
    /// new callback being wiped, and a second Complete does nothing. Success arrives as true and
    /// failure as null.
    /// </summary>
    static void Complete(bool succeeded) => Interlocked.Exchange(ref callback, null)?.Invoke(succeeded ? true : null);

    /// <summary>
    /// Asks for 24 levels on page 1 as well, where the listings that use PageSize ask for 27.
    /// </summary>
    static void BrowseByDate() =>
        ApiConnection.LevelLoadCommunityByDate(Period, Page, NB_LEVEL_OTHER_PAGE, PlayMenu.currentTagFilter, AwaitPage());

    static void BrowseByPopularity() =>
        ApiConnection.LevelLoadCommunityByPopularity(Period, Page, PageSize, PlayMenu.currentTagFilter, AwaitPage());

    static void BrowseByDifficulty() =>
        ApiConnection.LevelLoadCommunityByDifficulty(Period, Page, PageSize, PlayMenu.currentTagFilter, AwaitPage());

    static void BrowseFeatured() => ApiConnection.LevelLoadCommunityByFeatured(FeaturedDays, Page, PageSize, AwaitPage());

    static void BrowseBookmarks() => ApiConnection.LevelLoadCommunityByBookmark(Period, Page, PageSize, AwaitPage());

    static void BrowseBySearch() => ApiConnection.LevelLoadCommunityBySearch(
        Page, PageSize, PlayMenu.Instance.searchedObject, PlayMenu.currentTagFilter, AwaitPage());

    /// <summary>Shows the loader, which the browser hides once it has its cards.</summary>
    static ApiConnection.Callback AwaitPage()
    {
        // Taken when the request is sent, so the answer leaves the tab that asked even if another
        // state is current by then.
        var tab = sm.StateCur;
        Loader.Enable();
        return (answer, _) =>
        {
            if (MenuScene.IsActive)
                PlayMenu.Instance.ClassLevels(answer as List<LevelData>);
            Leave(tab);
        };
    }

    static void SelectFirstCard()
    {
        if (MenuScene.IsActive && ControllerSystem.Instance.hasController)
            PlayMenu.Instance.SelectFirstCard();
    }

    static void IslandInitialize()
    {
        // A transition on screen already covers the wait, so the loader is shown only without one.
        if (!Transitions.Instance.IsOnScreen)
            Loader.Enable();
        RefreshHeader();
        ApiConnection.LevelLoadAllPreview((answer, _) =>
        {
            UserData.levelData = answer as List<LevelData> ?? UserData.levelData;
            if (answer == null)
                Notices.Failure("Browser/LoadFailed");
            Complete(succeeded: answer != null);
            Leave(sm.island);
        });
    }

    static void IslandExit()
    {
        if (MenuScene.IsActive)
            Settings.levelData = null!;
        CreateMenuManager.instance?.AllocateGames();
        Loader.Disable();
        OpenCurtain();

        // Steps 0 to 9 count as unfinished; -1 (over) and 10 (the last step) do not.
        var isUnfinished = UserData.profile.editTutorialStep is not TutorialOver and < LastEditTutorialStep;
        if (isUnfinished && TestGroup == 1 && TutoCreateManager.HasSteps)
        {
            Loader.Enable();
            MenuManagerGlobal.instance?.LaunchTuto();
        }
    }

    /// <summary>
    /// A failed collection keeps the profile as it was, so the currencies are redrawn with their
    /// old amounts before the notice appears.
    /// </summary>
    static void CollectLootInitialize() => ApiConnection.LevelCollectLoot(levelDataID, (answer, _) =>
    {
        UserData.profile = answer as UserData.Profile ?? UserData.profile;
        ProfilManagement.instance?.UpdateCurrenciesFromUserData();
        Leave(sm.collectLoot);
        if (answer == null)
            Notices.Failure("Island/CollectFailed");
    });
}

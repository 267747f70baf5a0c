using Tavlox.Api;
using Tavlox.App;
using Tavlox.Economy;
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Social;

/// <summary>
/// The player's own page: who they are, what they have, how far they went, and the ways to see more. Each opening asks
/// the server again, so that the numbers are fresh.
/// </summary>
public sealed partial class MenuProfil : Component
{
    static readonly BrickType[] Collectable =
        [BrickType.BONUS, BrickType.OBJECT, BrickType.IA, BrickType.DECO_BACK, BrickType.DECO_FRONT];

    public Label NbObjectCollectionText = null!, NbLevelPlayByOthers = null!, NbLevelSucceed = null!, NbTutoSucceed = null!;
    public Label Username = null!, HardCurrency = null!, SoftCurrency = null!, CustomizeButtonText = null!;
    [Copied] SelectDivisionRank rank = null!;
    [Copied] SceneObject Character = null!, AchievementNotif = null!;
    [Copied] CharacterCustomizationManager ccm = null!;
    [Copied] OpenAndClosePopupManager manager = null!;

    List<LevelObject>? listLevelObject;

    static MenuProfil? instance { get => field.OrNull(); set; }

    /// <summary>While it is, the islands ignore the pointer.</summary>
    public static bool IsVisible() => instance is { SceneObject.Active: true, manager.IsOpen: true };

    public static void Reset() => instance?.SceneObject.Destroy();

    public void OpenScreen()
    {
        Loader.Enable();
        manager.SetModeVisible();
        ccm.Initialize(null, 0);
        ApiConnection.TavloxLoadData(CallbackLoadStats);
    }

    public void HideProfile()
    {
        manager.SetModeHide();
        ControllerSystem.Instance.Leave(ControllerSystem.State.Profil);
    }

    public void OpenLevelsPanel()
    {
        Cover(PopupManager.instance.LevelsPanel);
        PopupManager.instance.openLevelsPanel();
    }

    public void OpenAchievementsPanel()
    {
        Cover(PopupManager.instance.achievementPanel?.SceneObject);
        PopupManager.instance.openAchievementPanel();
    }

    public void OpenRankingsPanel()
    {
        Cover(PopupManager.instance.RankingPanel);
        PopupManager.instance.openRankingPanel();
    }

    public void OpenCharacterScreen()
    {
        if (PopupManager.instance.MenuCharacter is not { } wardrobe)
            return;

        wardrobe.Require<MenuCharacter>().OpenScreen();
        wardrobe.Get<NavigationModulePopup>()?.LaunchDataToConSys(true);
    }

    /// <summary>Called when a load of the profile ends, even if it failed: the loader must not stay up.</summary>
    public void CallbackLoadStats(object? answer, int errorCode)
    {
        if (answer is not GameData { Player: { } fresh } data)
        {
            ServerDebug.Print("Wrong data for Statistics", ServerDebug.LogType.ERROR);
            Loader.Disable();
            Notices.Failure("ServerError");
            return;
        }

        var player = Main.UserData;
        (player.profile, player.statistics, player.playerAchievements) = (fresh.profile, fresh.statistics, fresh.playerAchievements);
        Main.ranks = data.Ranks;
        AchievementManager.Instance.Initialize();
        ApiConnection.LevelMissionLoadAllPreview(CallbackLoadAllMissionPreview);
        if (rank.OrNull() is { } widget)
            widget.Initialization(player.profile.rank, player.profile.honor, Main.ranks);
        else
            Log.Warning("rank is null in MenuProfil.CallbackLoadStats");
    }

    /// <summary>Without the missions the rest is shown all the same, with none of them counted as won.</summary>
    public void CallbackLoadAllMissionPreview(object? answer, int errorCode)
    {
        Loader.Disable();
        if (answer is not List<LevelData>)
            Notices.Failure("ServerError");
        BuildScreen((answer as List<LevelData>)?.Count ?? 0);
    }

    public void BuildScreen(int nbTotalMission)
    {
        var player = Main.UserData;
        listLevelObject ??= InitializeListObject();
        NbObjectCollectionText.Text = $"{OwnedKinds(listLevelObject, player.inventory)}/{listLevelObject.Count}";
        NbLevelSucceed.Text = IntDisplay.separateNumbers(player.statistics.nbLevelSucceed);
        NbLevelPlayByOthers.Text = IntDisplay.separateNumbers(player.statistics.nbTimeLevelPlayedByOtherPlayer);
        NbTutoSucceed.Text = MissionShare(player.statistics.nbMissionLevelSucceed, nbTotalMission);
        Username.Text = player.username ?? "";
        HardCurrency.Text = IntDisplay.separateNumbers(player.profile.hardCurrency);
        SoftCurrency.Text = IntDisplay.separateNumbers(player.profile.softCurrency);
        Loader.Disable();
    }

    /// <summary>
    /// "37.50%" for 3 of 8, with the language's decimal separator; without any mission to count, "0.00%" rather than a
    /// division by zero.
    /// </summary>
    public static string MissionShare(int won, int missions) =>
        IntDisplay.WithDecimals(missions > 0 ? 100.0 / missions * won : 0, 2) + "%";

    /// <summary>
    /// What a player can own and place, each kind once: an object listed in several universes is still one object, and the
    /// collection shows it once.
    /// </summary>
    public static List<LevelObject> InitializeListObject() =>
        [.. Main.LevelObject.SelectMany(universe => universe).Where(entry => Collectable.Contains(entry.type))
            .DistinctBy(entry => entry.idBrickParent)];

    /// <summary>The kinds of the list that the player holds; the start, the finish and the like are stocked but not collected.</summary>
    public static int OwnedKinds(List<LevelObject> collectable, Dictionary<int, int> inventory) =>
        collectable.Count(entry => inventory.ContainsKey(entry.idBrickParent));

    /// <summary>The hero is drawn among the popups, above their panels, so it steps aside while one covers the screen.</summary>
    void Cover(SceneObject? panel)
    {
        if (panel?.Get<OpenAndClosePopupManager>() is not { } opener)
            return;

        Character.Active = false;
        opener.Hiding -= Uncover;
        opener.Hiding += Uncover;
    }

    void Uncover() => Character.Active = true;

    /// <summary>The achievement manager lights this dot, too.</summary>
    protected override void OnCreate()
    {
        instance = this;
        AchievementManager.Instance.notifAchievementBtn = AchievementNotif;
        AchievementManager.Instance.CheckNotif();
    }
}

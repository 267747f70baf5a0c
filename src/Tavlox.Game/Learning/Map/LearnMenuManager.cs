using Tavlox.App;
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Learning;

/// <summary>
/// The map of missions: four islands as tabs, each a scrollable track of numbered points. It decides what is open, shows
/// the bubble of the point chosen and launches its mission. <see cref="Instance"/> is set while the map exists.
/// </summary>
public sealed partial class LearnMenuManager : Component
{
    public enum IslandState { tuto, build, code, brisko }

    public const int LastIsland = 3;
    const string MissionsIslandOpen = "Adventure";

    const float BridgeScale = 1.5f;

    // The shoulder hints straddle the chosen tab's sides, a little above its foot.
    const float SignInsetPixels = 10, SignRisePixels = 20;

    public static LearnMenuManager? Instance;

    /// <summary>The tab that the map opens on; it moves on when an island is finished.</summary>
    public static int islandNumber;

    /// <summary>Every mission with the player's score, as last loaded; the end screen of a mission reads it too.</summary>
    public static List<LevelData> Known { get; set; } = [];

    public List<LevelData> missions { get => Known; set => Known = value; }
    public IslandState currentIslandState;
    public SceneObject stateBtnContent = null!;
    public SceneObject? islandTuto, islandBuild, islandCode, islandBrisko;
    public AdventureIsland[] maps = [];
    public SceneObject? bulleMission, bulleMissionPanel;
    public MissionBubble bubble = null!;

    /// <summary>The shoulder buttons' hints beside the chosen tab, and the gamepad's mark under the hovered point.</summary>
    public SceneObject signLB = null!, signRB = null!, SelectedItemEffect = null!;

    /// <summary>How far each island's map scrolls, in tiles, when it has no points to go by.</summary>
    public int tutoScrollWidth, creaScrollWidth, codeScrollWidth, briskoScrollWidth;
    public bool canLaunchMission, islandsCreated;

    /// <summary>The running number of the older map's points; the islands number their own.</summary>
    public int levelPointId = 1;
    public MissionElement? selectedElem;
    bool missionsLoaded, signsRegistered;

    IslandTrackElement[] Tabs => stateBtnContent.Children.Select(tab => tab.Require<IslandTrackElement>()).ToArray();

    public static bool CheckAllRequiredMissionForMission(LevelData data) =>
        RequiredMissionsWon(data);

    static bool RequiredMissionsWon(LevelData data)
    {
        foreach (var id in data.adventure.previousMissionIds ?? [])
            if (Known.Find(mission => mission.adventure.Lesson_idLesson == id) is { } required && required.score is not { stars: > 0 })
                return false;
        return true;
    }

    /// <summary>Rebuilds the map from <see cref="missions"/>; in a level there is no map to rebuild.</summary>
    public void Refresh()
    {
        Log.Info("Refresh missions");
        if (Scene.ActiveName == GameScene.Name)
            return;

        (islandsCreated, missionsLoaded) = (true, true);
        CountMissions();
        ControllerSystem.Instance.LearnClear();
        foreach (var each in Tabs)
            createIslandOfCategory(each);
        var tab = IslandTrackElement.currentIslandTrackElement ?? Tabs[0];
        Refresh(tab.state);
        selectIslandState(tab);
    }

    void CountMissions()
    {
        foreach (var tab in Tabs)
        {
            var onIsland = missions.FindAll(mission => mission.isMission && mission.adventure.islandIndex == (int)tab.state);
            tab.updateStatus(onIsland.Count(mission => mission.score is { stars: > 0 }), onIsland.Count);
        }
        foreach (var tab in Tabs)
            tab.checkToLock();
    }

    public void createIslandOfCategory(IslandTrackElement tab) => levelPointId = 1;

    /// <summary>Places a bridge of the older map.</summary>
    public SceneObject createBridge(Vector3 position, SceneObject template, SceneObject parent)
    {
        var bridge = template.Clone(parent);
        (bridge.Transform.Position, bridge.Transform.LocalScale) = (position, new Vector3(BridgeScale, BridgeScale, 1));
        return bridge;
    }

    /// <summary>Places an island of the older map, whose points are numbered on from those placed before.</summary>
    public MapIsland createMapIsland(Vector3 position, SceneObject template, int nbPoints, SceneObject parent, IslandState state)
    {
        var island = template.Clone(parent).Require<MapIsland>();
        (island.Transform.Position, island.Transform.LocalScale) = (position, Vector3.One);
        island.startId = levelPointId;
        levelPointId += nbPoints;
        island.refreshLevelPoints(state, this);
        return island;
    }

    public void selectIslandState(IslandTrackElement? tab)
    {
        foreach (var each in Tabs)
            each.desactivateTrack();
        if (tab is null)
            return;

        if (missionsLoaded)
            Refresh(tab.state);
        tab.activateTrack();
        // A player who has come a long way finds the point to play on screen, not past its edge.
        maps[(int)tab.state].RevealNextToPlay();
        PlaceSigns(tab.SceneObject);
        islandNumber = tab.SceneObject.SiblingIndex;
    }

    void PlaceSigns(SceneObject tab)
    {
        foreach (var (sign, corner, x) in new[] { (signLB, Anchor.BottomLeft, -SignInsetPixels), (signRB, Anchor.BottomRight, SignInsetPixels) })
        {
            sign.Parent = tab;
            sign.UiRect!.IgnoreLayout = true;
            sign.UiRect.SetAnchors(corner, corner);
            (sign.UiRect.Pivot, sign.UiRect.AnchoredPosition) = (Anchor.Centre, new Vector2(x, SignRisePixels));
        }
    }

    public void Refresh(IslandState state)
    {
        foreach (var map in maps)
            map.SceneObject.Active = false;
        var shown = maps[(int)state];
        shown.SceneObject.Active = true;
        shown.SetScrollLimits(shown.leftLimit, ScrollWidthOf(state) - shown.leftLimit);
        currentIslandState = state;
        shown.refreshLevelPoints(state, this);
    }

    int ScrollWidthOf(IslandState state) => state switch
    {
        IslandState.tuto => tutoScrollWidth,
        IslandState.build => creaScrollWidth,
        IslandState.code => codeScrollWidth,
        _ => briskoScrollWidth,
    };

    public void ShowMissionContextualPopup(MissionElement point)
    {
        MenuCamera.AllowPan(false);
        selectedElem = point;
        bulleMission!.Active = true;
        // Placed once it holds what it says of this point, which sets its height.
        bubble.Show(point, Clock.Now);
        PlaceBubble(point);
        MenuSounds.Click();
    }

    public void closeBulleMission()
    {
        if (bulleMission is not { Active: true })
            return;

        MenuCamera.AllowPan(true);
        bulleMissionPanel!.Transform.LocalScale = Vector3.Zero;
        bulleMission.Active = false;
        canLaunchMission = false;
        MenuSounds.Close();
        ControllerSystem.Instance.QuitMissionPanel();
    }

    /// <summary>Launches the point whose bubble is open.</summary>
    public void launchMission()
    {
        if (selectedElem?.data is null || selectedElem.isLocked)
            return;

        canLaunchMission = true;
        StartRoutine(LaunchAfterClosing());
    }

    IEnumerable<Wait> LaunchAfterClosing()
    {
        yield return Transitions.Instance.Cover();
        StartLaunchMission();
    }

    public void StartLaunchMission()
    {
        if (!canLaunchMission || selectedElem?.data is not { } mission)
        {
            Transitions.Instance.LaunchOpeningTransition(false);
            canLaunchMission = true;
            return;
        }

        bulleMission!.Active = false;
        ControllerSystem.Instance.QuitMissionPanel();
        ControllerSystem.Instance.SetMission();
        AnalyticsCustom.sendEvent(MissionsIslandOpen, "Launch_Mission", "", -1, null);
        Main.MissionLaunchMode(mission.adventure.Lesson_idLesson);
    }

    protected override void OnCreate()
    {
        Instance = this;
        SelectedItemEffect.Transform.LocalScale = Vector3.One;
        SelectedItemEffect.Active = false;
        islandTuto = Tabs[0].SceneObject;
        islandBuild = Tabs[1].SceneObject;
        islandCode = Tabs[2].SceneObject;
        islandBrisko = Tabs[3].SceneObject;
    }

    protected override void OnEnable()
    {
        var start = Math.Clamp(islandNumber, 0, LastIsland);
        Log.Info("Detect island to start : " + start);
        IslandTrackElement.currentIslandTrackElement ??= Tabs[start];
        if (IslandTrackElement.currentIslandTrackElement.SceneObject.SiblingIndex != start)
            IslandTrackElement.currentIslandTrackElement = Tabs[start];
        selectIslandState(Tabs[start]);
        if (signsRegistered)
            return;

        signsRegistered = true;
        ControllerSystem.Instance.AddSignAfterLoad(signLB);
        ControllerSystem.Instance.AddSignAfterLoad(signRB);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    [OnBoot]
    public static void Reset() => (islandNumber, Instance, IslandTrackElement.currentIslandTrackElement, Known) = (0, null, null, []);
}

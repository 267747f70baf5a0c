using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Objects;

namespace Tavlox.Runtime;

/// <summary>Runs the level of the game scene: builds it, then switches it between editing and playing.</summary>
[RunOrder(StartOrder)]
public sealed partial class LevelManager : Singleton<LevelManager>
{
    // Loading fills the placement grid and spawns the player, so the grid and the player manager start first.
    public const int StartOrder = 100;

    public delegate void EntityEvent(LevelObjectInstance instance);
    public delegate void LevelObjectEvent(LevelObject entry, SceneObject? obj);

    public const int ENEMIES_LAYER = Layers.Enemies, PLAYER_LAYER = Layers.Player;
    public const int PLAYER_PROJECTILES_LAYER = Layers.PlayerProjectiles, PLATFORM_LAYER = Layers.Platforms;
    public const int MOVING_PLATFORM_LAYER = Layers.MovingPlatforms, ONE_WAY_PLATFORM_LAYER = Layers.OneWayPlatforms;
    public const int NO_COLLISION_WITH_CHARACTERS_LAYER = Layers.NoCollisionWithCharacters;

    /// <summary>While playing, the time at which play started; after the finish, the seconds it took.</summary>
    public static float levelTime;
    public static bool hasWon;

    /// <summary>The editor was entered from a mission, so a test returns to that mission.</summary>
    public static bool isInAdventure;

    static LevelManagerStateMachine sm = null!;

    public SceneObject rootEdit = null!;
    public SceneObject rootPlay = null!;
    public CameraModeSwitcher cameraMode = null!;
    public NPCHealthBar? bossHealthBar;

    public static LevelState State { get => LevelMode.State; private set => LevelMode.State = value; }
    public static Bounds Bounds { get => LevelMode.Bounds; private set => LevelMode.Bounds = value; }

    /// <summary>Parent of projectiles, effects and whatever else ends with a life.</summary>
    public static Transform RootTemp { get; private set; } = null!;

    /// <summary>Parent of the placed objects.</summary>
    public static Transform RootElement { get; private set; } = null!;
    public static SceneObject? GeneralCanvas { get; private set; }

    public static bool IsPlaying => LevelMode.IsPlaying;

    /// <summary>Each read takes the next element id of the open level.</summary>
    public static int NewElementID => Open.NewElementId();

    public bool IsPVPActive { get; set; }
    public bool IsFriendlyFireImpacting { get; set; } = true;
    public bool PlayerCollisionsActiveInMulti { get; set; } = true;
    public bool DeathByGroundCompressionActivated { get; set; } = true;
    public List<int> PlayersIdRespawning { get; } = [];

    static LevelData Open => Settings.levelData;
    static bool InMission => Settings.InMission;
    static IEnumerable<LevelObjectInstance> AllInstances => Open.objectInstance.SelectMany(layer => layer).ToArray();

    public static LevelObjectInstance? GetLevelStart() => LevelObjectCur.FirstOrDefault()?.Instances.FirstOrDefault();

    public static void DisplayLevelStart(bool display)
    {
        if (GetLevelStart()?.obj is { } start && start.Exists)
            start.Children[0].Active = display;
    }

    public static bool HasProgramButton() => !(InMission && Open.adventure.islandIndex == 0 && Open.mapIndex == 4);

    public static void Reset()
    {
        sm = null!;
        (levelTime, heldPlaySeconds) = (0, null);
        hasWon = false;
        LevelMode.ForgetListeners();
        LevelObjectCur = [];
        GroundPrefab = GeneralCanvas = null;
        RootTemp = RootElement = null!;
        State = LevelState.None;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        hasWon = false;
        Loader.Disable();
        Transitions.Instance.LaunchOpeningTransition(false);
        sm = new LevelManagerStateMachine(this);

        LevelPipe.DeleteLocalAll();
        LevelGround.Object.DeleteLocalAll();
        paidCells.Clear();
        LevelGround.GhostActive = LevelGround.NormalPlane;

        GeneralCanvas = Scene.Find("GeneralCanvasIngame");
        MeasureBounds();
        SetUpCatalogue();
        RootTemp = SceneObject.Create("RootTemp(Instanciated by LevelManager)").Transform;
        RootElement = SceneObject.Create("RootElement(Instanciated by LevelManager)").Transform;
    }

    protected override void OnStart()
    {
        State = Settings.state switch
        {
            Settings.State.Edit => LevelState.Edit,
            Settings.State.Play => LevelState.Play,
            Settings.State.God => LevelState.God,
            Settings.State.Adventure => LevelState.Adventure,
            Settings.State.Tutorial => LevelState.Tutorial,
            _ => LevelState.None,
        };
        if (State == LevelState.None)
            return;

        var isNew = State is LevelState.Edit or LevelState.God && Open.objectInstance[ObjectLayer.Main].Count == 0;
        sm.Switch(isNew ? sm.levelCreate : sm.levelLoad);
    }

    // The menus read the mode too, and must not find the last level's.
    protected override void OnDestroy() => State = LevelState.None;

    static void MeasureBounds()
    {
        var size = new Vector3(Open.levelWidth, Open.levelHeight, 0);
        Bounds = new Bounds(size / 2, size);
    }

    [OnBoot]
    internal static void ResetOnBoot()
    {
        Reset();
        isInAdventure = false;
        Bounds = default;
        event_CreatedLevelObject = null;
        event_NotEnoughtItems = event_ObjectDisposed = event_ObjectDeleted = null;
    }
}

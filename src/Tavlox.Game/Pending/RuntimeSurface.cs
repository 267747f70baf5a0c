// The level runtime's surface, until its bodies land. Add here what you miss.
#pragma warning disable CS0067
namespace Tavlox.Runtime;

public sealed partial class LevelManager : Component
{
    public delegate void LevelManagerHandlerEvent();
    /// <summary>
    /// The object may be null, so handlers must be able to work from the catalogue entry alone.
    /// </summary>
    public delegate void LevelObjectEvent(LevelObject entry, SceneObject? obj);
    public enum LevelState { None, Edit, PlayTest, Play, God, Adventure, Tutorial }
    /// <summary>
    /// Creates a "Level" object with a manager when the scene has none, so merely reading this can
    /// change the scene. Use Current to ask whether there is one: it only searches and may give
    /// null.
    /// </summary>
    public static LevelManager Instance => Scene.Find<LevelManager>() ?? SceneObject.Create("Level").Add<LevelManager>();
    public static LevelManager? Current => Scene.Find<LevelManager>();
    /// <summary>
    /// Static events keep their subscribers across levels, and keep them in memory, so a component
    /// that subscribes must also unsubscribe when it goes.
    /// </summary>
    public static event LevelManagerHandlerEvent? OnEnterEditMode, OnEnterPlayMode, OnEnterPlayTestMode;
    public static event LevelObjectEvent? event_NotEnoughtItems, event_ObjectDisposed, event_ObjectDeleted;
    public static float levelTime;
    public static bool hasWon, isInAdventure, IsPlaying;
    /// <summary>
    /// Readable everywhere but set only from within this assembly, as are the bounds.
    /// </summary>
    public static LevelState State { get; internal set; }
    public static Bounds Bounds { get; internal set; }
    /// <summary>
    /// Both roots are null until assigned, though their types do not say so; the prefab and canvas
    /// below are declared as possibly missing.
    /// </summary>
    public static Transform RootTemp = null!, RootElement = null!;
    public static SceneObject? GroundPrefab, GeneralCanvas;
    public static List<LevelObject> LevelObjectCur = [];
    public static int NewElementID => 0;
    public SceneObject rootEdit = null!, rootPlay = null!;
    /// <summary>
    /// Runs from 0 to 1 over an input of 0 to 1, so it can shape a progress value without changing
    /// its ends.
    /// </summary>
    public Curve transitionCurve = Curve.Smooth((0, 0), (1, 1));
    public bool IsPVPActive, IsFriendlyFireImpacting = true, PlayerCollisionsActiveInMulti = true, DeathByGroundCompressionActivated = true;
    public bool DoneDrawText = true;
    public NPCHealthBar? bossHealthBar;
    public List<int> PlayersIdRespawning = [];
    /// <summary>
    /// Callers must handle null, the answer when there is no start.
    /// </summary>
    public static LevelObjectInstance? GetLevelStart() => null;
    public static bool HasProgramButton() => true;
    public static bool IsSkipInputDetected(bool isFrozen, float startTime) => false;
    public static void Reset() { }
    public static void LoadEdit() { }
    public static void LoadPlayTest() { }
    public void Btn_PlayTest() { }
    public static void Freeze(bool value) { }
    public static void ReInitializeAll() { }
    public static void Fill(bool memorize) { }
    public static void Create(Vector2 position, bool memorize, bool fromFill) { }
    /// <summary>
    /// The result may be null, so callers must check it before using the instance. Select and flood
    /// are off unless asked for.
    /// </summary>
    public static LevelObjectInstance? Create(LevelObject entry, Vector2 position, float flip, float rotation,
        bool snap, bool memorize, bool addToData, bool select = false, bool flood = false) => null;
    public static void Load(LevelObjectInstance instance, bool memorize, bool addToData, bool dictionary, bool isNew) { }
    public static void Delete(LevelObjectInstance instance) { }
    public static void Delete(GridTile? tile, bool memorize) { }
    public static void Flip(LevelObjectInstance instance, bool memorize) { }
    public static void Rotate(LevelObjectInstance instance, bool memorize) { }
    public static void RotateBackward(LevelObjectInstance instance) { }
    public static void animPosObject(LevelObjectInstance instance) { }
    public void DrawDialog(string inputText, string name, float duration, Vector3 offset, float minDuration,
        object? thumbnail, bool isFrozen, bool independantPopup, Transform? entityStartingDialog) { }
}

public sealed partial class PlayerManager : Component
{
    /// <summary>
    /// Searches the scene on each read and creates the manager if none is found; Current searches
    /// without creating.
    /// </summary>
    public static PlayerManager Instance => Scene.Find<PlayerManager>() ?? SceneObject.Create("Players").Add<PlayerManager>();
    public static PlayerManager? Current => Scene.Find<PlayerManager>();
    public List<CharacterBehavior> Players { get; } = [];
    public List<SceneObject> PlayerPointers { get; } = [];
    /// <summary>
    /// Five slots, indexes 0 to 4. The array itself cannot be replaced, but callers can write its
    /// elements.
    /// </summary>
    public bool[] IsJoypadInUse { get; } = new bool[5];
    /// <summary>
    /// Worked out from the list on each read: false for no player or one, true from the second on.
    /// </summary>
    public bool IsMultiplayer => Players.Count > 1;
    public void SpawnPlayer(int playerId, Vector3 position, int joyPadId) { }
    public void KillPlayer(int playerId, bool killedByAnotherPlayer) { }
    public void Respawn(int playerId, int playerIdTarget) { }
    public void RespawnOnPlayer(int playerId) { }
    public void SimpleLevelReset() { }
    public void SetCheckpointsIds() { }
    public void RemoveCheckpoint(int id) { }
    public void SetPlayersRestrictedToCameraSpace(bool restricted) { }
    /// <summary>
    /// Hands out the Players list itself and not a copy, so adding or removing through the result
    /// changes Players, and doing so inside a foreach over it throws.
    /// </summary>
    public List<CharacterBehavior> getAlivePlayerList() => Players;
}

public sealed partial class GameManager : Component
{
    public static GameManager Instance => Scene.Find<GameManager>() ?? SceneObject.Create("Game").Add<GameManager>();
    /// <summary>
    /// Static, so it can be read without finding or creating a manager, and null while no hero is
    /// set.
    /// </summary>
    public static CharacterBehavior? Player { get; set; }
    /// <summary>
    /// The initializer belongs to CanMove alone; Paused starts false.
    /// </summary>
    public bool Paused, CanMove = true;
    public void Pause() { }
    public void AddPoints(int pointsToAdd) { }
}

public sealed partial class GUIManager : Component
{
    public static GUIManager Instance => Scene.Find<GUIManager>() ?? SceneObject.Create("Hud").Add<GUIManager>();
    public static GUIManager? Current => Scene.Find<GUIManager>();
    public int maxSpinPerDay = 5;
    /// <summary>
    /// May be missing, so check it before use; the button below has to be assigned first.
    /// </summary>
    public SceneObject? panelHurt;
    public SceneObject btnGoEdit = null!;
    public List<HealthBar> HUDList = [];
    public void AddHUD(CharacterBehavior character) { }
    public void SetMainHUDMulti() { }
    public void SetPvP(bool isPvp) { }
}

public sealed partial class HealthBar : Component
{
    /// <summary>
    /// Null until the bar is given its character.
    /// </summary>
    public CharacterBehavior? Character { get; set; }
    public void IncreaseKills(int amount) { }
}

public sealed partial class GuiGameManager : Component
{
    /// <summary>
    /// A plain field that neither searches nor creates, unlike GUIManager.Instance, so it must be
    /// assigned before it is read.
    /// </summary>
    public static GuiGameManager instance = null!;
    public void closeGame() { }
}

public sealed partial class MainManager : Component
{
    /// <summary>
    /// Not interchangeable with LevelManager.LevelState by number: Play is 2 here and 3 there,
    /// where PlayTest comes before it.
    /// </summary>
    public enum State { None, Edit, Play }
    public enum FeedBack { RunAwayFeedBack, MirrorFeedBack, TeleportFeedBack, EjectFeedBack, PlaySoundFeedBack, SeeFeedBack }
    public static MainManager instance = null!;
    public static State StateCur { get; set; }
    public bool isInEditMode;
    public int currentCheckPointIndex;
    /// <summary>
    /// Entries may be null, so each must be checked before it is shown.
    /// </summary>
    public List<SceneObject?> FeedBacks = [];
    public bool IsCheckpointOnScreen() => false;
    public void GoToEdit(bool val_deleteAll) { }
    public static void Reset() { }
}

public sealed partial class PopupPause : Component
{
    public static PopupPause Instance => Scene.Find<PopupPause>() ?? SceneObject.Create("Pause").Add<PopupPause>();
    public static PopupPause? Current => Scene.Find<PopupPause>();
    /// <summary>
    /// Both start false and are shared by all popups, so pausing counts as not allowed until
    /// canPause is set.
    /// </summary>
    public static bool isPaused, canPause;
    /// <summary>
    /// Starts at 1, which leaves a time multiplied by it unchanged.
    /// </summary>
    public float GameTimeScale = 1;
    public void Pause() { }
    public void OnResume() { }
    public void OnMenu() { }
    public static void Reset() { }
}

public partial class CheckPoint : Component
{
    public int id;
    public void ChangeState() { }
}

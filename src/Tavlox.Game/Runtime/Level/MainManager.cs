/*
 * Keeps the index of the current checkpoint and runs the reset after a death: loader up, level
 * restored, loader down. StartReset starts that routine, IsResetting watches it and CancelReset
 * ends it early. It also freezes the game, hands the player a mission's abilities and holds the
 * edit or play state that the switching code changes.
 */
using Tavlox.Character;
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Runtime;

/// <summary>Keeps the current checkpoint, and resets the level to it.</summary>
public sealed partial class MainManager : Component
{
    public enum State { None, Edit, Play }

    /// <summary>
    /// Each name is also the name of a template under Build/FeedBacks/, and its place here is its
    /// index in FeedBacks, so renaming or reordering a member changes what is found.
    /// </summary>
    public enum FeedBack { RunAwayFeedBack, MirrorFeedBack, TeleportFeedBack, EjectFeedBack, PlaySoundFeedBack, SeeFeedBack }

    public static MainManager instance = null!;

    public bool isInEditMode;
    public Camera cameraEdit = null!;

    /// <summary>0 is the start; -1 a level known to have no checkpoint.</summary>
    public int currentCheckPointIndex;

    /// <summary>The signs that programs show, in the order of <see cref="FeedBack"/>.</summary>
    [Copied] List<SceneObject?> FeedBacks = [];

    /// <summary>
    /// Still set after the routine ends, which is why IsResetting asks whether it is running and
    /// not just whether it exists.
    /// </summary>
    Routine? reset;

    public static State StateCur { get; private set; }

    /// <summary>A mission that is solved in the editor, and returns there after each try.</summary>
    public static bool InBuildingMission => Settings.InMission && !IsDefaultMission;

    public bool IsResetting => reset is { IsRunning: true };

    static LevelData.Adventure? Mission => Settings.levelData.adventure;
    /// <summary>
    /// False when there is no adventure data, because null does not equal Default.
    /// </summary>
    static bool IsDefaultMission => Mission?.type == LevelData.Adventure.AdventureType.Default;
    static bool OpenedForPlay => Settings.state == Settings.State.Play || Settings.forcePlay;

    [OnBoot]
    public static void Reset() => (instance, StateCur) = (null!, State.None);

    public Routine StartReset() => reset = StartRoutine(onDeath());

    public void CancelReset()
    {
        if (!IsResetting)
            return;

        // Stopping the routine also drops its own LoaderDisable step, so the loader is taken down
        // separately or it could stay on screen.
        reset!.Stop();
        StartRoutine(MenuManager.Instance.LoaderDisable());
    }

    public bool IsCheckpointOnScreen()
    {
        // Neither 0 nor -1 stands for a checkpoint that could be looked up below.
        if (currentCheckPointIndex <= 0)
            return false;

        var view = LevelManager.Instance.cameraMode.behaviorCameraGame;
        var checkpoint = PlayerManager.Instance.GetCheckpoint(currentCheckPointIndex);
        // A radius test: with hypothenuseHalfScreen at 10, a checkpoint 19 away counts and one
        // exactly 20 away does not.
        return Vector3.Distance(view.Transform.Position, checkpoint.Transform.Position) < 2 * view.hypothenuseHalfScreen;
    }

    public void InitCurrentCheckpointIndex(int nbCheckpoint)
    {
        // Only an index still at the start becomes -1; a checkpoint already reached is kept.
        if (currentCheckPointIndex == 0 && nbCheckpoint < 1)
            currentCheckPointIndex = -1;
    }

    public void SetGameFreezeState(bool freeze)
    {
        GameManager.Player?.SetFreezeState(freeze);
        LevelManager.Freeze(freeze);
    }

    /// <summary>Gives the player the abilities that the mission allows.</summary>
    public void reactivateAllObject()
    {
        // Without a mission or a player with permissions, the abilities stay as they are, but the
        // back layer below is activated all the same.
        if (Mission is { } mission && GameManager.Player?.Permissions is { } allowed)
        {
            allowed.JetpackEnabled = mission.hasJetpack;
            allowed.DashEnabled = mission.hasDash;
            allowed.ShootEnabled = mission.hasShoot;
            allowed.MeleeAttackEnabled = mission.hasMelee;
            allowed.JumpEnabled = mission.hasJump;
            GameManager.Instance.CanMove = mission.hasMove;
        }

        Settings.levelData.objectInstance[ObjectLayer.Back].ForEach(placed => placed.ActivateLevelEntity());
    }

    protected override void OnCreate()
    {
        instance = this;
        FeedBacks = [.. Enum.GetNames<FeedBack>().Select(name => Templates.Find("Build/FeedBacks/" + name))];
    }

    protected override void OnStart() => isInEditMode = !OpenedForPlay;

    IEnumerable<Wait> onDeath()
    {
        // Waits for the loader to finish appearing, so that the level is rebuilt behind it.
        yield return Wait.For(MenuManager.Instance.LoaderEnable());
        LevelManager.ResetLevel();
        PhysicEvents.Instance.StopGlobalGravityShift();
        yield return Wait.For(MenuManager.Instance.LoaderDisable());
        // Counts another play only in the Play state and only when the reset gets this far; one
        // cancelled earlier adds nothing.
        if (Settings.state == Settings.State.Play)
            Settings.levelData.playsCount++;
        yield return Wait.Frame;
    }
}

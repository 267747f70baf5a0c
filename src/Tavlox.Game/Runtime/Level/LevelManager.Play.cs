/*
 * Switches the level between editing, playing and testing, and prepares its objects, programs and
 * variables for each run. The Load methods set the controller state and hand over to the state
 * machine, whose entry methods call ResetLevelBeforePlay and then StartLevel. UnloadLevel takes a
 * test or an adventure back to its edit state. ResetLevel is the path within a run: it restores
 * the objects and either the checkpoint's variables or the zeroed ones.
 */
using Tavlox.App;
using Tavlox.Blocks;
using Tavlox.Character;
using Tavlox.Core;
using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Objects;

namespace Tavlox.Runtime;

public sealed partial class LevelManager
{
    public static void LoadEdit()
    {
        // Read before the switch below changes StateCur. Coming from any other mode leaves
        // isInAdventure as it was, and LoadPlayTest uses it to choose between the adventure and
        // the test.
        if (sm.StateCur == sm.playTest)
        {
            FTUEEventManager.TriggerEvent("Main_Switch_PlayToEdit");
            isInAdventure = false;
        }
        else if (sm.StateCur == sm.adventure)
        {
            isInAdventure = true;
        }

        AmbienceManager.Instance.StopCurrentAmbiance();
        ControllerSystem.Instance.ChangeState(ControllerSystem.State.Edit, false);
        PopupPause.canPause = true;
        sm.Switch(sm.edit);
    }

    public static void LoadPlay()
    {
        ControllerSystem.Instance.ChangeState(ControllerSystem.State.Play, false);
        sm.Switch(sm.play);
    }

    public static void LoadPlayTest()
    {
        if (sm.StateCur == sm.edit)
            FTUEEventManager.TriggerEvent("Main_Switch_EditToPlay");

        GuiEditManager.Instance.HideArrowDir();
        // When the test returns to a mission, the controller state is left alone here.
        if (!isInAdventure)
            ControllerSystem.Instance.ChangeState(ControllerSystem.State.PlayTest, false);
        sm.Switch(isInAdventure ? sm.adventure : sm.playTest);
    }

    public void Btn_PlayTest() => LoadPlayTest();

    public static void Freeze(bool value)
    {
        foreach (var instance in AllInstances.Where(instance => instance.obj.Exists))
            instance.SetObjectFreezeState(value);
    }

    /// <summary>Puts the level back as it was at the last checkpoint. The caller respawns the players.</summary>
    public static void ResetLevel()
    {
        // Temporary objects go first and programs start last, so that their chains begin on
        // objects already loaded and activated.
        DestroyTemporaryObjects();
        LoadAll();
        ReInitializeAll();
        PlayStateAll();
        LoadEveryLayer();
        ActivateObjects();
        foreach (var (instance, program) in Programs())
            program.InitBlockChains(instance.levelObject?.type == BrickType.CHECKPOINT);

        // At the start every variable was 0, whatever a later checkpoint has saved since.
        if (MainManager.instance.currentCheckPointIndex > 0)
            VariableManager.Instance.ResetToLastCheckpoint();
        else
            VariableManager.Instance.ResetAllVariables();
        // Both 0, the start, and -1, a level without checkpoints, count as the start.
        GameManager.Instance.PointsBackToCheckpoint(atStart: MainManager.instance.currentCheckPointIndex <= 0);
        Instance.PlayersIdRespawning.Clear();
    }

    /// <summary>The programs of the back layer, which the level's own start and stop leave alone.</summary>
    public static IEnumerable<BlockManager> BackLayerPrograms() =>
        Open.objectInstance[ObjectLayer.Back].Select(instance => instance.Get<BlockManager>()).OfType<BlockManager>();

    static void ResetLevelBeforePlay()
    {
        // The ground has to be recorded before the programs start, since from then on play can
        // change it.
        SetPlayStateForGroundObjects();
        ActivateObjectsAndExecuteBlocks();
        PhysicEvents.Instance.StopGlobalGravityShift();
    }

    // The records keep the ground as it was before play blew holes in it.
    static void SetPlayStateForGroundObjects()
    {
        PlayStateAll();
        Open.levelGroundObjectData = LevelGround.Object.SaveAllData();
        Open.levelPipeData = LevelPipe.SaveAllData();
    }

    static void ActivateObjectsAndExecuteBlocks()
    {
        // Objects are active and variables cleared before the chains start, so a program does not
        // begin with values from an earlier run.
        ActivateObjects();
        VariableManager.Instance.ResetAllVariables();
        DisplayLevelStart(false);
        foreach (var (_, program) in Programs())
            program.InitBlockChains(false);
    }

    static void ActivateObjects()
    {
        // AllInstances is an array copied from the layers, so the loop holds even if an activation
        // changes a layer list.
        foreach (var instance in AllInstances)
            instance.ActivateLevelEntity();
    }

    void StartLevel()
    {
        GameManager.Instance.SetPoints(0);
        // The player is spawned after ResetLevelBeforePlay has run, so it enters a level whose
        // objects are already active.
        PlayerManager.Instance.SpawnPlayer();
        cameraMode.SetMode(CameraModeSwitcher.CameraMode.GAME);
    }

    void UnloadLevel()
    {
        PlayerManager.Instance.RemovePlayers();
        FinishLevel.instance?.UndoVictory();
        CloseDialogs();
        DestroyTemporaryObjects();
        // Brings back the start marker that was hidden when play began, except in missions whose
        // type is not Default.
        if (!InMission || Open.adventure.type == LevelData.Adventure.AdventureType.Default)
            DisplayLevelStart(true);

        // Objects are reloaded before their programs are stopped, so a program started by the
        // reload does not go on running in the editor.
        ReloadAllObjectsForEditMode();
        ReInitializeAll();
        StopCodeBlocsExecution();
        PhysicEvents.Instance.StopGlobalGravityShift();
        LeavePlaySide();
    }

    static void StopCodeBlocsExecution()
    {
        foreach (var (_, program) in Programs())
            program.StopExecute(false);
    }

    static void DestroyTemporaryObjects()
    {
        foreach (var child in RootTemp.SceneObject.Children)
            child.Destroy();
        // Projectiles kept in this list are destroyed through it, apart from the children of
        // RootTemp.
        ProjectileManager.instance?.cookies.ForEach(cookie => cookie.Destroy());
    }

    static IEnumerable<(LevelObjectInstance Instance, BlockManager Program)> Programs()
    {
        // Lazy: the caller's loop body runs between two steps of this walk, so it should not add
        // or remove level objects.
        foreach (var instance in BlockWorld.LevelObjects)
        {
            if (instance.Get<BlockManager>() is { } program)
                yield return (instance, program);
        }
    }
}

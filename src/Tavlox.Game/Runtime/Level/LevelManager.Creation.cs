/*
 * Builds the first content of a new level. God mode builds at once, while Edit mode first asks the
 * server for a level and builds in CallbackLevelCreate. Both end in BuildNewLevel, which places
 * start, finish and ground, sends the ground changes and switches to the given mode.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Runtime;

public sealed partial class LevelManager
{
    static readonly Vector2 PlayerLevelStart = new(6.5f, 4), MissionStart = new(6.65f, 3.75f), NewLevelFinish = new(46, 5);

    // Two blocks, outlined here and closed by the fill: one under the start, one under the finish.
    static readonly int[] BlockLeftColumns = [4, 44];
    /// <summary>
    /// Left side, top and right side of a block 5 wide and 3 high. The underside is open, so Fill
    /// adds the six inner cells only while row 0 is the lowest of the grid.
    /// </summary>
    static readonly Vector2[] BlockOutline =
        [new(0, 0), new(0, 1), new(0, 2), new(1, 2), new(2, 2), new(3, 2), new(4, 2), new(4, 0), new(4, 1)];

    void LevelCreateInitialize()
    {
        FTUEEventManager.TriggerEvent("LevelManager_LevelCreate_Init");
        if (State == LevelState.God)
            BuildNewLevel(MissionStart, sm.god);
        else if (State == LevelState.Edit)
            ApiConnection.LevelCreate(Settings.gridElemSelected, (int)Settings.universe, CallbackLevelCreate);
    }

    void CallbackLevelCreate(object? result, int errorCode)
    {
        // The answer may come after this manager is gone.
        if (!this.Exists)
            return;

        if (result is not LevelData { iD: not 0 } created)
        {
            Shell.Current.ShowToast(Localisation.Translate("ServerError"), 3, failure: true);
            Main.LoadMainScene();
            return;
        }

        // Drops pending ground changes, so that the update sent by BuildNewLevel starts from an
        // empty list.
        LevelGround.Object.InstancesToCreate.Clear();
        LevelGround.Object.InstancesToDelete.Clear();
        Settings.levelData = created;
        BuildNewLevel(PlayerLevelStart, sm.edit);
    }

    static void BuildNewLevel(Vector2 start, State mode)
    {
        MeasureBounds();
        GridManager.Instance.ReInitialize();
        Create(LevelObjectCur[StartEntry], start, 0, 0, snap: false, memorize: false, addToData: true);
        Create(LevelObjectCur[FinishEntry], NewLevelFinish, 0, 0, snap: true, memorize: false, addToData: true);
        foreach (var left in BlockLeftColumns)
        {
            foreach (var cell in BlockOutline)
                Create(cell + new Vector2(left, 0), memorize: false, fromFill: false);
        }

        // Has to follow both outlines, since Fill paints what they cut off from the sky.
        Fill(memorize: false);
        ReInitializeAll();
        LevelGround.Object.UpdateDeltaToServer();
        sm.Switch(mode);
    }
}

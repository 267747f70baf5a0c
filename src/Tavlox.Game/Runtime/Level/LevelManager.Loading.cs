using Tavlox.Blocks;
using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Runtime;

public sealed partial class LevelManager
{
    /// <summary>Rebuilds the pipes and the ground outlines from their points and cells.</summary>
    public static void ReInitializeAll()
    {
        LevelPipe.ReInitializeAll();
        LevelGround.ReInitializeAll();
    }

    /// <summary>Puts one layer's objects in their places, standing still.</summary>
    public static void LoadObjectFromList(List<LevelObjectInstance>? list, bool memorize, bool addToData)
    {
        if (list == null)
            return;

        CodeEventManager.Instance.reset();
        var firstOfEachKind = FirstOfEachKind(Open.objectInstance[ObjectLayer.Main]);

        // Loading a ghost files it again, so the list may change on the way.
        foreach (var instance in list.ToArray())
        {
            Load(instance, memorize, addToData, dictionary: false, isNew: false);
            if (instance.substanceID == 0)
                instance.substanceID = firstOfEachKind.GetValueOrDefault(instance.BrickParent_idBrickParent)?.substanceID ?? 0;
            instance.DisableLevelEntity(false);
        }
    }

    // A plain loop, which the first load of a process need not compile as it would a query keyed by numbers.
    static Dictionary<int, LevelObjectInstance> FirstOfEachKind(List<LevelObjectInstance> layer)
    {
        var first = new Dictionary<int, LevelObjectInstance>();
        foreach (var placed in layer)
            first.TryAdd(placed.BrickParent_idBrickParent, placed);
        return first;
    }

    void LevelLoadInitialize()
    {
        FTUEEventManager.TriggerEvent("LevelManager_LevelLoad_Init");
        LevelPipe.LoadAll(Open.levelPipeData);
        LevelGround.LoadAll(Open.levelGroundObjectData, Open.groundPolygonData);
        ReInitializeAll();
        LevelGround.MakeMeshesAhead();
        LoadEveryLayer();
        StartRoutine(WaitBeforeSetScale());

        var mode = State switch
        {
            LevelState.Edit => sm.edit,
            LevelState.Play => sm.play,
            LevelState.God => sm.god,
            LevelState.Adventure => sm.adventure,
            LevelState.Tutorial => sm.tutorial,
            _ => sm.levelLoad,
        };
        sm.Switch(mode);
        ClonesAhead.Drop();
    }

    static void LoadEveryLayer()
    {
        using var grouped = LevelObjectInstance.GroupEntriesById(LevelObjectCur);
        foreach (var layer in Open.objectInstance)
            LoadObjectFromList(layer, memorize: false, addToData: false);
    }

    // Behaviours set their own facing when they start; the stored flip has the last word.
    static IEnumerable<Wait> WaitBeforeSetScale()
    {
        yield return Wait.EndOfFrame;
        foreach (var instance in AllInstances)
        {
            if (instance is { f: < 0, obj: { } obj } && obj.Exists)
                obj.Transform.LocalScale = obj.Transform.LocalScale with { X = -1 };
        }
    }

    static void PlayStateAll()
    {
        LevelPipe.PlayStateAll();
        LevelGround.PlayStateAll();
    }

    /// <summary>Brings back the pipes and the ground as they were when play started, whatever has been shot away since.</summary>
    static void LoadAll()
    {
        LevelPipe.LoadAll(Open.levelPipeData);
        LevelGround.LoadAll(Open.levelGroundObjectData, polygons: null);
    }

    static void ReloadAllObjectsForEditMode()
    {
        LoadAll();
        LevelPipe.GoToEditAll();
        LevelGround.GoToEditAll();
        LevelObjectRefactor.GoToEditAll();
        LoadEveryLayer();
        foreach (var instance in AllInstances)
            instance.DisableLevelEntity(true);
    }
}

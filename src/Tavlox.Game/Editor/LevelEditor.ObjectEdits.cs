using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Editor;

public sealed partial class LevelEditor
{
    public static void Move() => stateMachine.Switch(stateMachine.move);
    public static void Flip() => Record(Memory.MemoryType.flip, placed => LevelManager.Flip(placed, true));
    public static void Rotate() => Record(Memory.MemoryType.rotate, placed => LevelManager.Rotate(placed, true));
    public static void Layer() => Change(placed => placed.LayerSwitch());
    public static void Ghost() => Change(placed => placed.SetGhost(!placed.isGhost));

    /// <summary>Deletes the current object as one undo step, if the player may.</summary>
    public static void Delete()
    {
        StopState();
        if (LevelObjectInstance is { } placed && ObjectRights.Of(placed).Delete)
            Record(Memory.MemoryType.remove, LevelManager.Delete);
    }

    /// <summary>Changes the selected object in a way that is saved but cannot be undone.</summary>
    public static void Change(Action<LevelObjectInstance> edit)
    {
        if (LevelObjectInstance?.obj.Exists != true)
            return;

        edit(LevelObjectInstance);
        selectedLvlObjNeedsUpdate = true;
        Hud.ShowLevelChanged();
    }

    static void Record(Memory.MemoryType action, Action<LevelObjectInstance> edit) => Change(placed =>
    {
        Memory.Next();
        Memory.Memorize(placed, placed.l, action);
        edit(placed);
    });

    public static void InspectorOpen()
    {
        if (LevelObjectInstance is not { obj.Exists: true } placed || Hud.codePanelIsOpen)
            return;

        MakeRoomForInspector(placed);
        Hud.OpenInspector(placed);
        objectWasReprogramed = false;
        Shell.Current.SendEvent("Code", "inspectorOpen",
            new() { ["objectId"] = placed.BrickParent_idBrickParent, ["objectName"] = placed.levelObject.readableName });
    }

    /// <summary>Ends the selection, which reads the program back from the code panel and saves it.</summary>
    public static void InspectorClose() => StopState();
}

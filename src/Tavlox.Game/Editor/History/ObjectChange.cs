/*
 * Replays one object's recorded change on the instance that the record holds. Each override first
 * checks whether the object exists in the scene, so a replay that finds it already in the wanted
 * state, or gone, does nothing.
 */
using Tavlox.Level;
using Tavlox.Runtime;
using static Tavlox.Editor.LevelEditor.Memory;

namespace Tavlox.Editor;

/// <summary>A change to a placed object. The same record leaves and comes back, so it keeps its program and values.</summary>
sealed class ObjectChange(LevelObjectInstance placed, MemoryType action) : Change(action)
{
    protected override void Create()
    {
        if (placed.obj.Exists)
            return;

        LevelManager.Load(placed, false, true, true, true);
        // A checkpoint that comes back needs the player manager's checkpoint ids set again.
        if (placed.BrickParent_idBrickParent == CatalogueId.Checkpoint)
            PlayerManager.Instance.SetCheckpointsIds();
    }

    protected override void Delete()
    {
        if (placed.obj.Exists)
            LevelManager.Delete(placed);
    }

    protected override void Alter(MemoryType kind, bool forward)
    {
        if (!placed.obj.Exists)
            return;

        // Move and rotate have a separate call for each direction; a flip uses the same call for
        // both.
        Action replay = (kind, forward) switch
        {
            (MemoryType.move, true) => placed.LastPosForward,
            (MemoryType.move, false) => placed.LastPosBackward,
            (MemoryType.rotate, true) => () => LevelManager.Rotate(placed, false),
            (MemoryType.rotate, false) => () => LevelManager.RotateBackward(placed),
            _ => () => LevelManager.Flip(placed, false),
        };
        replay();
        placed.SendUpdate();
    }
}

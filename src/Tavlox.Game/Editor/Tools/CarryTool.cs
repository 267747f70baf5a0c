/*
 * Moves a placed object with the pointer. Taking the tool lifts the object above the interface,
 * each frame shifts it temporarily, and OnPutDown calls PutBack however the tool ends. A subclass
 * makes the move last by calling TrySetDown before it stops the state, since that records the new
 * position.
 */
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Objects;

namespace Tavlox.Editor;

/// <summary>A placed object follows the pointer. Unless it is set down somewhere, it goes back to where it was.</summary>
abstract class CarryTool : EditorTool
{
    LevelObjectInstance carried = null!;

    public override void Settle() => LevelEditor.StopState();

    public override void FrameStep()
    {
        if (!carried.obj.Exists)
        {
            LevelEditor.StopState();
            return;
        }

        carried.Move(Common.CursorPos, lerp: true, temp: true);
        LevelEditor.HandleFeedbackCantPlace();
    }

    protected override void OnTaken()
    {
        // Kept for the whole carry, so OnPutDown restores this object even if the selection has
        // changed by then.
        carried = Current;
        LevelEditor.AllowPan(false);
        LevelEditor.CameraEditInternal?.StopMoving();
        carried.selectionCollider!.Layer = Layers.Default;
        carried.SetLayerAboveUI();
        LevelEditor.DisplayColorTiles();
        Hud.InterfaceHideOrShow(hide: true, all: false);
    }

    protected override void OnPutDown()
    {
        LevelEditor.ResetRendererColor();
        // The object may be gone: DragTool deletes it over the bin before stopping the state.
        if (carried.obj.Exists)
        {
            carried.PutBack();
            carried.ColliderLayer();
            carried.CreateSceneObjectLayer();
        }

        LevelEditor.AllowPan(true);
        Squares.EndColorCubeDisplayMode();
        Hud.InterfaceHideOrShow(hide: false, all: false);
    }

    /// <summary>Sets the object down under the pointer, as one undo step; false when the place is taken.</summary>
    protected bool TrySetDown()
    {
        carried.Hold(Common.CursorPos);
        if (!OverLevel || LevelEditor.CheckIfLocationIsOccupied())
            return false;

        // Set down where it started, it counts as placed but adds no undo step and sends no
        // update.
        if (carried.Position == carried.lastPos[carried.lastPosCur])
            return true;

        EditorSounds.Play(carried.Get<SFXObject>()?.sfxPlaced);
        carried.LastPosAdd(carried.Position);
        LevelEditor.Memory.Next();
        LevelEditor.Memory.Memorize(carried, carried.l, LevelEditor.Memory.MemoryType.move);
        carried.SendUpdate();
        Hud.ShowLevelChanged();
        return true;
    }
}

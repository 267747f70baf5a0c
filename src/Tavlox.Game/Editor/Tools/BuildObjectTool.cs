using Tavlox.Blocks;
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Editor;

/// <summary>
/// Each press places one more object like the preview, where there is room for it and while the level has room for
/// another. Once it is full the tool is put down.
/// </summary>
sealed class BuildObjectTool : BuildTool
{
    // Where the last object went: the preview over it stands for that object, not for a refusal.
    object? placedUnderPointer;

    public override void FrameStep()
    {
        if (Input.Touches.Count > 1 || !Preview.obj.Exists)
        {
            LevelEditor.StopState();
            return;
        }

        if (placedUnderPointer != null && placedUnderPointer != TileUnderPointer)
            placedUnderPointer = null;
        Preview.obj.Active = OverLevel && placedUnderPointer == null;
        Preview.Move(Common.CursorPos, lerp: true, temp: true);
        if (placedUnderPointer == null)
            LevelEditor.HandleFeedbackCantPlace();
        else
            LevelEditor.ResetRendererColor();
    }

    protected override void OnTaken()
    {
        base.OnTaken();
        Preview.Get<BlockManager>()?.StopExecute(false);
        Preview.Hold(Common.CursorPos);
        LevelEditor.DisplayColorTiles();
    }

    protected override void OnPress()
    {
        if (TileUnderPointer == null)
            return;

        Preview.Hold(Common.CursorPos);
        if (LevelEditor.CheckIfLocationIsOccupied())
        {
            placedUnderPointer = null;
            Preview.FeedBackCantPlace();
        }
        else if (!LevelCrowding.MayPlace(Preview.levelObject))
        {
            LevelEditor.StopState();
        }
        else
        {
            Place(Preview.levelObject);
        }
    }

    void Place(LevelObject entry)
    {
        var placed = LevelManager.Create(
            entry, Common.CursorWorldPos, Preview.f < 0 ? -1 : 1, Preview.r, snap: true, memorize: true, addToData: true);
        if (placed == null)
            return;

        if (entry.idBrickParent == CatalogueId.Checkpoint)
            PlayerManager.Instance.SetCheckpointsIds();
        placedUnderPointer = TileUnderPointer;
        Hud.ShowLevelChanged();
        EditorSounds.Play(MusicManager.Instance.sfxObjectPlaced);
        if (EditorLessons.ObjectPlaced(entry) || entry.idBrickParent == CatalogueId.PlayerStart)
            LevelEditor.StopState();
    }
}

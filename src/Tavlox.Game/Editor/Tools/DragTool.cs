namespace Tavlox.Editor;

/// <summary>
/// Carries the selected object until the button is released: on the level, on the bin, or on the maker of variants.
/// </summary>
sealed class DragTool : CarryTool
{
    protected override void OnTaken()
    {
        base.OnTaken();
        Stroking = true;
        Hud.ShowDropZones(Current);
    }

    protected override void OnPutDown()
    {
        base.OnPutDown();
        Hud.HideDropZones();
    }

    protected override void OnRelease()
    {
        if (Hud.mouseOnTrash)
            LevelEditor.Delete();
        else if (Hud.mouseOnPreviewThumbnailScreen)
            Hud.ShowPopupNamePrefab(Current);
        else
            TrySetDown();

        LevelEditor.StopState();
    }
}

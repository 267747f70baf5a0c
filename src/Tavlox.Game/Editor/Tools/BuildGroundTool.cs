using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Editor;

/// <summary>Paints ground. One press is one undo step, and is saved when it ends.</summary>
sealed class BuildGroundTool : BuildTool, IBrushTool
{
    readonly Brush brush = new(erases: false);

    public void ShowBrush() => brush.Show();
    public override void FrameStep() => brush.FollowPointer();

    protected override void OnTaken()
    {
        base.OnTaken();
        Preview.obj?.Active = false;
        ShowBrush();
    }

    protected override void OnPutDown()
    {
        LevelGround.Object.UpdateDeltaToServer();
        base.OnPutDown();
    }

    // A mission's ground that is used up refuses the press as a used-up object does.
    protected override void OnPress()
    {
        if (LevelManager.GroundLeft == 0)
        {
            LevelManager.RefuseGround();
            return;
        }

        brush.BeginStroke();
        OnHold();
    }

    protected override void OnHold()
    {
        int revision = LevelGround.Object.Revision;
        LevelEditor.playingGroundSFX = false;
        brush.Sweep(Paint);
        Stroking = Brush.Commit(revision);
    }

    // The last tile of a mission's ground puts the brush down once the stroke is over, so that the stroke still ends.
    protected override void OnRelease()
    {
        LevelGround.Object.UpdateDeltaToServer();
        EditorLessons.GroundPainted();
        if (LevelManager.GroundLeft == 0)
            LevelEditor.StopState();
    }

    static void Paint(Vector2 centre)
    {
        foreach (var offset in Brush.Tiles)
            LevelManager.Create(centre + offset, memorize: true, fromFill: false);
    }
}

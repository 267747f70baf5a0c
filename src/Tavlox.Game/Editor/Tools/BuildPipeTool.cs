using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Objects;

namespace Tavlox.Editor;

/// <summary>
/// Lays a pipe point by point, a click for each; the right button finishes it. A finished pipe is one undo step.
/// </summary>
sealed class BuildPipeTool : BuildTool
{
    const float SampleSpacing = 0.2f;

    // The last point of the pipe being laid is not fixed yet, and follows the pointer.
    LevelPipe? pipe;

    public override void Settle() => Finish();

    public override void FrameStep()
    {
        if (!OverLevel || TileUnderPointer is not { } tile)
            return;

        Squares.SetColoredSquarePos(tile.WorldPos, hasObject: false);
        if (pipe.Exists && pipe.WorldPoint(^1) != tile.WorldPos)
            pipe.PreviewPointMove(pipe.Points.Count - 1, tile.WorldPos);
    }

    /// <summary>Whether an object or an enemy stands on the straight way between two points, the ends left out.</summary>
    public static bool BuildPipeTestCollision(Vector2 start, Vector2 end) =>
        Enumerable.Range(1, Math.Max(0, (int)((end - start).Length / SampleSpacing) - 1))
            .Select(sample => start + (end - start).Normalized * SampleSpacing * sample)
            .SelectMany(point => MiscTools.GetComponentsAt<LevelEntity>(point))
            .Any(entity => entity.LevelObjectInstance.levelObject.type is BrickType.OBJECT or BrickType.IA);

    protected override void OnTaken()
    {
        base.OnTaken();
        Preview.obj?.Active = false;
        Squares.StartColorCubeDisplayMode(1, 1, Vector2.One / -2, isErasing: false);
    }

    protected override void OnPutDown()
    {
        Finish();
        base.OnPutDown();
    }

    protected override void OnRelease()
    {
        if (!OverLevel || TileUnderPointer is not { WorldPos: var point })
            return;

        if (pipe.Exists)
        {
            if (pipe.WorldPoint(^2) == point || BuildPipeTestCollision(pipe.WorldPoint(^2), point))
                return;
            pipe.PreviewPointRemove(pipe.Points.Count - 1);
        }
        else
        {
            if (BuildPipeTestCollision(Common.CursorWorldPos, Common.CursorWorldPos + Vector2.Up / 2))
                return;
            if (!LevelCrowding.MayPlace(Preview.levelObject))
            {
                LevelEditor.StopState();
                return;
            }

            pipe = LevelPipe.Create(PipeTemplates.SkinOf(Settings.levelData.universe), point);
        }

        pipe.PointAdd(point);
        pipe.PreviewPointAdd(point);
        EditorSounds.Play(pipe.Get<SFXObject>()?.sfxPlaced);
    }

    protected override void OnRightPress()
    {
        if (pipe.Exists)
            Finish();
        else
            LevelEditor.StopState();
    }

    void Finish()
    {
        var laid = pipe;
        pipe = null;
        if (!laid.Exists)
            return;

        laid.PointRemove(laid.Points.Count - 1);
        if (laid.Points.Count < 2)
        {
            laid.DeleteLocal();
            return;
        }

        laid.Save();
        laid.GoToEdit();
        LevelEditor.Memory.Next();
        LevelEditor.Memory.Memorize(laid, LevelEditor.Memory.MemoryType.set);
        Hud.ShowLevelChanged();
    }
}

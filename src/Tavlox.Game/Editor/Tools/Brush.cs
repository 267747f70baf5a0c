using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Editor;

/// <summary>One tile or three by three, drawn along the pointer's way, so that a fast stroke leaves no gaps.</summary>
sealed class Brush(bool erases)
{
    const float StepTiles = 0.5f;

    // The centre comes first; a one-tile brush is that alone.
    static readonly Vector2[] Offsets = [(0, 0), (1, 0), (1, 1), (0, 1), (-1, 0), (-1, -1), (0, -1), (1, -1), (-1, 1)];

    Vector2? lastPoint;

    public static ReadOnlySpan<Vector2> Tiles => Offsets.AsSpan(0, Side * Side);

    static int Side => LevelEditor.tileMode switch { LevelEditor.TileMode.Nine => 3, LevelEditor.TileMode.One => 1, _ => 0 };

    public void Show() =>
        GridManager.Instance.GridDisplay.StartColorCubeDisplayMode(Side, Side, Vector2.One * (Side / -2f), erases);
    public void FollowPointer() =>
        GridManager.Instance.GridDisplay.SetColoredSquarePos(TileCentre(Common.CursorWorldPos), hasObject: false);

    /// <summary>Starts a new line, and a new undo step.</summary>
    public void BeginStroke()
    {
        LevelEditor.Memory.Next();
        lastPoint = null;
    }

    /// <summary>
    /// Applies the brush at each tile centre on the way from where it last touched to the pointer, also where the view has
    /// scrolled in between. Over a panel nothing is applied, and the way goes on from there once the pointer is back.
    /// </summary>
    public void Sweep(Action<Vector2> apply)
    {
        if (GameObjectUnderMouse.HoveringUI)
            return;

        Vector2 target = Common.CursorWorldPos, point = lastPoint ?? target;
        Vector2? applied = lastPoint is { } last ? TileCentre(last) : null;
        do
        {
            point = Vector2.MoveTowards(point, target, StepTiles);
            var tile = TileCentre(point);
            if (applied == tile)
                continue;

            // Ground whose tiles meet only at a corner is two pieces: a one-tile step across a corner paints the tile beside it.
            if (!erases && Side == 1 && applied is { } previous && previous.X != tile.X && previous.Y != tile.Y)
                apply(new Vector2(tile.X, previous.Y));
            apply((applied = tile).Value);
        }
        while (point != target);
        lastPoint = target;
    }

    /// <summary>
    /// Fills what the stroke has enclosed and redraws the ground. A stroke that walls in the start or the finish
    /// is undone and forgotten, and gives false.
    /// </summary>
    public static bool Commit(int revisionBefore)
    {
        if (LevelGround.Object.Revision == revisionBefore)
            return true;

        LevelEditor.playingGroundSFX = false;
        if (LevelManager.Fill(memorize: true))
        {
            LevelManager.ReInitializeAll();
            GuiEditManager.Instance.ShowLevelChanged();
            return true;
        }

        LevelEditor.Memory.CancelOpenStep();
        LevelEditor.CameraEditInternal?.ReInitializePan();
        return false;
    }

    static Vector2 TileCentre(Vector2 point) => new(MathF.Floor(point.X) + 0.5f, MathF.Floor(point.Y) + 0.5f);
}

namespace Tavlox.Level;

public sealed partial class LevelObjectInstance
{
    // The share of the way to the pointer that a carried object covers in a second.
    const float GlidePerSecond = 80;

    /// <summary>Where the object has stood, for undo and redo; <see cref="lastPosCur"/> is where it stands now.</summary>
    public readonly List<Vector2> lastPos = [];

    public int lastPosCur;

    /// <param name="position">
    /// The pointer on the screen when <paramref name="temp"/> is set, otherwise a point of the world.
    /// </param>
    /// <param name="lerp">The object is being carried and glides there; otherwise it is set down.</param>
    /// <param name="temp">Snap to the tile under the pointer.</param>
    public void Move(Vector2 position, bool lerp, bool temp)
    {
        if (!obj.Exists)
        {
            Log.Warning("Move: obj is null!");
            return;
        }

        if (Visual?.Children is [var held, ..])
            held.Active = lerp;

        var target = temp ? PlaceUnder(position) : position;
        MoveSceneObject(lerp ? Vector2.Lerp(obj.Transform.Position, target, GlidePerSecond * Time.UnscaledDelta) : target);

        if (!lerp && !thumbnail && levelObject.type is not (BrickType.PIPE or BrickType.TILE))
            LevelHooks.Host.RaiseDust(new Vector2(levelObject.tileSizeX, levelObject.tileSizeY), obj.Transform);
        GridManager.Instance.GridDisplay.SetColoredSquarePos(target, hasObject: true);
    }

    /// <summary>Brings a carried object exactly to its place under the pointer, and has the squares test that place.</summary>
    public void Hold(Vector2 pointer)
    {
        MoveSceneObject(PlaceUnder(pointer));
        GridManager.Instance.GridDisplay.SetColoredSquarePos(Position, hasObject: true);
    }

    public void MoveSceneObject(Vector2 position)
    {
        if (!thumbnail)
            GridManager.Instance.UnregisterBrick(this);

        (x, y) = (position.X, position.Y);
        obj?.Transform.Position = position;
        if (!thumbnail && GridManager.Instance.GridTileFromWorldPos(position) is { } tile)
            tile.levelEntities[l] ??= this;
    }

    /// <summary>Records a new position, in place of any that were undone.</summary>
    public void LastPosAdd(Vector2 position)
    {
        if (lastPos.Count > 0)
            lastPos.RemoveRange(lastPosCur + 1, lastPos.Count - lastPosCur - 1);

        lastPosCur = lastPos.Count;
        lastPos.Add(position);
    }

    public void LastPosBackward() => MoveInHistory(-1);
    public void LastPosForward() => MoveInHistory(1);

    /// <summary>Ends a move that came to nothing.</summary>
    public void PutBack() => MoveInHistory(0);

    /// <summary>The tiles that the selection box spans, and one more each way when it is turned off the grid's lines.</summary>
    public void GetLimits(out Vector2 min, out Vector2 max)
    {
        var box = selectionCollider!.Require<BoxCollider>();
        bool turned = GridDisplay.IsColliderVerticalAndOdd(Maths.Repeat(r, 360), box.Size.X, box.Size.Y);
        min = TileOf(box.Bounds.Min);
        max = TileOf(box.Bounds.Max) + (turned ? Vector2.One : Vector2.Zero);

        // Turning leaves a box's edges a hair off the tile borders that they lie on.
        static Vector2 TileOf(Vector2 corner) => new(MathF.Floor(corner.X + 0.001f), MathF.Floor(corner.Y + 0.001f));
    }

    /// <summary>An odd side is centred on the tile, an even one on the tile's lower left corner.</summary>
    Vector2 PlaceUnder(Vector2 pointer) =>
        GridManager.Instance.GridTools.SnapPointFromScreenPos(pointer, GridTools.SnapRule.FLOOR)
        + new Vector2(levelObject.tileSizeX % 2, levelObject.tileSizeY % 2) * 0.5f;

    void MoveInHistory(int steps)
    {
        if (lastPosCur + steps < 0 || lastPosCur + steps >= lastPos.Count)
            return;

        lastPosCur += steps;
        Move(lastPos[lastPosCur], lerp: false, temp: false);
    }
}

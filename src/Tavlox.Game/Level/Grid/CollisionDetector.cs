using Tavlox.Core;

namespace Tavlox.Level;

/// <summary>
/// One placement square. It finds what lies under it on the current object's layer, and shows that by its colour.
/// </summary>
public sealed class CollisionDetector : Component
{
    // A little less than a tile, so that what merely touches the square's edge is not in the way.
    static readonly Vector2 ProbeSize = Vector2.One * 0.95f;

    static readonly Color Empty = Color.Bytes(43, 90, 182, 70);
    static readonly Color Erase = Color.Bytes(255, 152, 41, 70);
    static readonly Color Full = Color.Bytes(182, 43, 43, 200);

    public bool isErasing;
    public bool isHiding;
    SpriteRenderer picture = null!, edge = null!;

    /// <summary>The last result for each object layer.</summary>
    public _ColliderType[] ColliderType { get; } = new _ColliderType[Settings.layerCount];

    public static CollisionDetector Create(SceneObject parent, Vector2 localPosition, bool erasing)
    {
        var square = SceneObject.Create("Square", parent).At(localPosition.X, localPosition.Y).OnLayer(Layers.IgnoreRaycast);
        var detector = square.Add(new CollisionDetector { isErasing = erasing });
        detector.picture = square.Add(new SpriteRenderer("ui/editor:square") { SortingLayer = SortingLayerNames.Grid });
        detector.edge =
            square.Add(new SpriteRenderer("ui/editor:square-edge", order: 1) { SortingLayer = SortingLayerNames.Grid });
        detector.Paint(free: true);
        return detector;
    }

    public void SetCubeState(bool hiding)
    {
        isHiding = hiding;
        Paint(free: true);
    }

    /// <summary>The brushes have nothing to place, so their squares always show as free.</summary>
    public void Test(LevelObjectInstance? current)
    {
        if (isHiding || isErasing || current == null || current.levelObject.type is BrickType.TILE or BrickType.PIPE)
            return;

        ColliderType[current.l] = Probe(current);
        Paint(ColliderType[current.l] == _ColliderType.none);
    }

    _ColliderType Probe(LevelObjectInstance current)
    {
        if (GridManager.Instance.GridTileFromWorldPos(Transform.Position) == null)
            return _ColliderType.other;
        if (current.levelObject.IsDecoration
            || Physics.OverlapBox(Transform.Position, ProbeSize, 0, LayerMask.Of(Layers.Plan(current.l))) is not { } hit)
            return _ColliderType.none;
        return hit.SceneObject.Tag == Tags.Tile ? _ColliderType.tile : _ColliderType.other;
    }

    void Paint(bool free)
    {
        picture.Color = isHiding ? Color.Clear : !free ? Full : isErasing ? Erase : Empty;
        edge.Enabled = !isHiding;
    }
}

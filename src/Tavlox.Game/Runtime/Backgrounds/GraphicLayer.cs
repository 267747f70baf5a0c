namespace Tavlox.Runtime;

/// <summary>One chunk of a scenery layer. It measures and sorts itself once, however often it is reused.</summary>
public sealed class GraphicLayer : Component
{
    /// <summary>The index of its template in the layer.</summary>
    public int idOrder = -1;

    public int offsetSorting = 15;

    /// <summary>Whether its own sprite gives its extent; otherwise its collider does.</summary>
    public bool isSingleSprite = true;

    /// <summary>From the pivot to the left and bottom edges.</summary>
    public Vector2 ReachBefore { get; private set; }

    /// <summary>From the pivot to the right and top edges.</summary>
    public Vector2 ReachAfter { get; private set; }

    public Vector3 minWorld => Transform.Position - ReachBefore;
    public Vector3 maxWorld => Transform.Position + ReachAfter;

    public void InitLimitAndSorting(string sortingLayer, LayerManager.Positioning mode)
    {
        Transform.LocalPosition = Vector3.Zero;
        var bounds = isSingleSprite ? Require<SpriteRenderer>().Bounds : MeasureCollider();
        ReachBefore = Abs(bounds.Min - Transform.Position);
        ReachAfter = Abs(bounds.Max - Transform.Position);
        Transform.LocalPosition = EdgeOffset(mode);

        Sort(Get<SpriteRenderer>(), sortingLayer, offsetSorting * SceneObject.SiblingIndex);
        foreach (var (index, child) in SceneObject.Children.Index())
        {
            Sort(child.Get<SpriteRenderer>(), sortingLayer, offsetSorting + index);
            Sort(child.Get<ParticleEmitter>(), sortingLayer, offsetSorting + index);
            foreach (var grandchild in child.Children)
                Sort(grandchild.Get<SpriteRenderer>(), sortingLayer, offsetSorting + index);
        }
    }

    /// <summary>The local position that puts the chunk's edge on its layer's line.</summary>
    public Vector2 EdgeOffset(LayerManager.Positioning mode) => mode switch
    {
        LayerManager.Positioning.TOP => (0, -ReachAfter.Y),
        LayerManager.Positioning.BOTTOM => (0, ReachBefore.Y),
        LayerManager.Positioning.RIGHT => (-ReachAfter.X, 0),
        LayerManager.Positioning.LEFT => (ReachBefore.X, 0),
        _ => Vector2.Zero,
    };

    public void ShowParticles(bool shown)
    {
        foreach (var child in SceneObject.Children)
            if (child.Has<ParticleEmitter>())
                child.Active = shown;
    }

    static Vector2 Abs(Vector2 offset) => Vector2.Max(offset, -offset);

    static void Sort(Renderer? renderer, string layer, int raise)
    {
        if (renderer != null)
            (renderer.SortingLayer, renderer.SortingOrder) = (layer, renderer.SortingOrder + raise);
    }

    // Once measured it is switched off, so that no ray or click ever finds the scenery.
    Bounds MeasureCollider()
    {
        var collider = Require<Collider>();
        var bounds = collider.Bounds;
        collider.Enabled = false;
        return bounds;
    }
}

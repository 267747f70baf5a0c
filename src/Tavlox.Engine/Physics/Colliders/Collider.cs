namespace Tavlox.Engine;

/// <summary>A shape that follows its object, is found by queries and touches other colliders.</summary>
public abstract class Collider : Component, ITransformWatcher, ILayerListener, ITreeListener
{
    const int TouchesKeptBeside = 4;

    static readonly Shape probe = new();
    static int nextSerial;

    [Copied] Vector2 offset;
    [Copied] bool isTrigger;
    HashSet<Collider>? ignored;

    // The body found up the tree, good while no body has joined or left an object and this one's ancestry stands.
    Body? body;
    int bodyFoundAt = -1;

    StayHearers contactHearers, triggerHearers;

    /// <summary>The shape's centre in the object's own space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set => Change(ref offset, value);
    }

    /// <summary>A trigger blocks nothing; it only reports what is inside it.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set => Change(ref isTrigger, value);
    }

    /// <summary>Without one, the body's material applies.</summary>
    public PhysicsMaterial? Material { get; set; }

    /// <summary>The body on this object or its nearest parent; null for a static collider.</summary>
    public Body? Body
    {
        get
        {
            // A dying tree is taken apart from the top, and none of it is told.
            if (IsDestroyed || SceneObject.IsDestroyed)
                return GetInParents<Body>();
            if (bodyFoundAt != Body.Placings)
                (body, bodyFoundAt) = (GetInParents<Body>(), Body.Placings);
            return body;
        }
    }

    /// <summary>The box around the shape in the world, as it is now.</summary>
    public Bounds Bounds
    {
        get
        {
            if (IsStale || !IsInWorld)
                Build(Shape);
            var (min, max) = Shape.IsEmpty ? new Extent(Transform.Position, Transform.Position) : Shape.Extent;
            return new Bounds((min + max) / 2, max - min);
        }
    }

    public int Layer => SceneObject.Layer;

    internal int Serial { get; private set; } = nextSerial++;
    internal Shape Shape { get; } = new();
    // Made with the collider, so that the few touches of a small one are read from beside it.
    internal List<TouchingPair> Touches { get; } = new(TouchesKeptBeside);
    internal Body? AttachedBody { get; private set; }
    internal OneWayEffector? OneWay { get; set; }
    internal SolverShape? SolverShape { get; set; }
    internal bool IsInWorld { get; private set; }
    internal bool IsStale { get; set; }
    internal bool NeedsTouchSearch { get; set; }
    internal int Revision { get; private set; }
    internal int IndexNode { get; set; } = ColliderIndex.NoNode;
    // Which touch this collider has with the one whose touches are being looked for, and in which search that was.
    internal TouchingPair? MarkedTouch { get; set; }
    internal int MarkedInSearch { get; set; }
    internal bool IsIndexed => IndexNode != ColliderIndex.NoNode;
    internal PhysicsMaterial EffectiveMaterial => Material ?? AttachedBody?.Material ?? PhysicsMaterial.Default;

    /// <summary>Whether this collider reaches into a circle.</summary>
    public bool Overlaps(Vector2 centre, float radius)
    {
        Physics.Index.Flush();
        probe.SetCircle(centre, radius);
        return IsIndexed && !probe.IsEmpty && Shape.Extent.Overlaps(probe.Extent)
            && ShapeDistance.Between(probe, Shape, 0).IsOverlapping;
    }

    /// <summary>Casts a ray at this collider alone. The direction must have length 1.</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float distance, out RayHit hit)
    {
        Physics.Index.Flush();
        hit = default;
        if (!IsIndexed || !Shape.Extent.Overlaps(Extent.Around(origin, origin + direction * distance))
            || !Shape.Raycast(origin, direction, distance, out var along, out var normal))
            return false;

        hit = new RayHit(this, origin + direction * along, normal, along);
        return true;
    }

    internal void RenewSerial() => Serial = nextSerial++;

    public bool Ignores(Collider other) => ignored != null && ignored.Contains(other);

    /// <summary>False for the side of a one-way surface that lets things pass.</summary>
    public bool BlocksFrom(Vector2 side) => OneWay == null || OneWay.BlocksFrom(side);

    void ITransformWatcher.OnMoved() => Invalidate();
    void ILayerListener.OnLayerChanged()
    {
        Physics.NoteTouchRulesChanged();
        Invalidate();
    }
    void ITreeListener.OnAncestryChanged() => bodyFoundAt = -1;

    protected sealed override void OnEnable()
    {
        IsInWorld = true;
        Transform.Watch(this);
        Physics.Index.Add(this);
    }

    protected sealed override void OnDisable()
    {
        IsInWorld = false;
        Transform.Unwatch(this);
        Physics.Index.Remove(this);
        Physics.Solver.Forget(this);
        Physics.Touches.EndAll(this);
    }

    protected sealed override void OnDestroy()
    {
        foreach (var other in ignored ?? [])
            other.ignored?.Remove(this);
        Physics.NoteTouchRulesChanged();
    }

    internal void Invalidate()
    {
        if (IsInWorld)
            Physics.Index.Invalidate(this);
    }

    internal void Refresh()
    {
        Build(Shape);
        var attached = Body is { IsSimulated: true } body ? body : null;
        if (attached != AttachedBody && Touches.Count > 0)
            Physics.NoteTouchRulesChanged();
        AttachedBody = attached;
        Revision++;
    }

    internal void SetIgnored(Collider other, bool ignore)
    {
        if (ignore ? (ignored ??= []).Add(other) : ignored?.Remove(other) == true)
        {
            Physics.NoteTouchRulesChanged();
            Invalidate();
        }
    }

    /// <summary>Those whom this collider's stays are told, for touches or for triggers.</summary>
    internal ref StayHearers StayHearers(bool ofTriggers) => ref ofTriggers ? ref triggerHearers : ref contactHearers;

    internal TouchingPair? TouchWith(Collider other)
    {
        // Ground touches hundreds of things, each of which touches few.
        if (other.Touches.Count < Touches.Count)
            return other.TouchWith(this);

        foreach (var touch in Touches)
        {
            if (touch.OtherThan(this) == other)
                return touch;
        }
        return null;
    }

    private protected abstract void Build(Shape shape);

    private protected Vector2 ToWorld(Vector2 local) => Transform.ToWorld(local + offset);

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        Invalidate();
    }
}

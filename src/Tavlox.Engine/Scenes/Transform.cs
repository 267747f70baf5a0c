using System.Runtime.InteropServices;
using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Tavlox.Engine;

/// <summary>Where an object stands. Angles are degrees, anticlockwise, and read back in [0, 360).</summary>
[StructLayout(LayoutKind.Explicit)]
public sealed class Transform
{
    /// <summary>Where the fields that the walk down the tree reads, and those that a set reads, end in memory.</summary>
    internal const int WalkFieldsEnd = 40, SetFieldsEnd = 92;

    // A walker's bones bob and squash by a tenth or two as it goes.
    const float PromiseRoom = 1.25f, PromisedLengthToSpare = 0.05f;

    // Thousands of transforms are set and invalidated in a frame, most of them no longer in the processor's cache: what
    // the walk down the tree reads comes first and what a set reads next, so that each reads one or two lines of memory.
    [FieldOffset(0)] bool stale = true;
    [FieldOffset(4)] int moreCount;

    // The walk below a moving object, and working out a world placement, read transforms and their watchers alone: so
    // each keeps its parent, its first child and its next sibling, in the order of the objects, and its first watcher.
    // Any other watchers follow in the order they came.
    [FieldOffset(8)] Transform? firstChild;
    [FieldOffset(16)] Transform? nextSibling;
    [FieldOffset(24)] ITransformWatcher? firstWatcher;

    [FieldOffset(40)] Vector3 localPosition;
    [FieldOffset(52)] Vector3 localAngles;
    [FieldOffset(64)] Vector3 localScale = Vector3.One;

    // Culling bounds the parts of a figure by lengths and scales that the transforms on the way promise not to outgrow, so
    // that it need not read them every frame. Outgrowing a promise, or leaving a parent, breaks every promise at once.
    [FieldOffset(76)] float lengthPromiseSquared = float.PositiveInfinity;
    [FieldOffset(80)] float scalePromise = float.PositiveInfinity;

    [FieldOffset(88)] Transform? parent;
    [FieldOffset(104)] ITransformWatcher[]? moreWatchers;
    [FieldOffset(112)] Matrix4x4 matrix;

    internal Transform(SceneObject sceneObject) => SceneObject = sceneObject;

    [field: FieldOffset(96)]
    public SceneObject SceneObject { get; }

    /// <summary>The object's rectangle, which is told of every move.</summary>
    [field: FieldOffset(32)]
    internal UiRect? UiRect { get; set; }

    public Transform? Parent => parent;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            Change(ref localPosition, value);
            if (!(value.LengthSquared <= lengthPromiseSquared))
                BreakPromises();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            Change(ref localScale, value);
            if (!(LargestScale(value) <= scalePromise))
                BreakPromises();
        }
    }

    /// <summary>The turns about X, Y and Z; applied in the order Z, X, Y.</summary>
    public Vector3 LocalAngles
    {
        get => new(Wrap(localAngles.X), Wrap(localAngles.Y), Wrap(localAngles.Z));
        set => Change(ref localAngles, value);
    }

    /// <summary>The turn about Z.</summary>
    public float LocalAngle
    {
        get => Wrap(localAngles.Z);
        set => Change(ref localAngles, localAngles with { Z = value });
    }

    public Vector3 Position
    {
        get
        {
            ref readonly var world = ref Matrix;
            return new(world.M41, world.M42, world.M43);
        }
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The turn about Z in the world. Under a mirrored parent a local turn goes the other way.</summary>
    public float Angle
    {
        get => Parent is { } parent ? Wrap(parent.Angle + parent.Handedness * localAngles.Z) : LocalAngle;
        set => LocalAngle = Parent is { } parent ? (value - parent.Angle) * parent.Handedness : value;
    }

    /// <summary>The product of the scales down the tree.</summary>
    public Vector3 Scale => Parent is { } parent ? parent.Scale * localScale : localScale;

    /// <summary>Follows <see cref="Angle"/>; the object's own mirroring does not flip it.</summary>
    public Vector2 Right => Vector2.FromAngle(Angle);

    public Vector2 Up => Right.Perpendicular;

    /// <summary>From local to world space.</summary>
    public ref readonly Matrix4x4 Matrix
    {
        get
        {
            if (stale)
                Recompute();
            return ref matrix;
        }
    }

    /// <summary>Whether <see cref="Matrix"/> waits to be worked out anew, which reading it would do.</summary>
    internal bool IsStale => stale;

    /// <summary>Counts the times that promises of <see cref="Promise"/> have been broken.</summary>
    internal static int BrokenPromises { get; private set; }

    /// <summary>The largest of the turned axes' scales.</summary>
    internal static float LargestScale(Vector3 scale) =>
        MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));

    float Handedness => (Parent?.Handedness ?? 1) * Maths.Sign(localScale.X * localScale.Y);

    /// <summary>Moves along the object's own turned axes.</summary>
    public void Translate(Vector2 offset) => Position += offset.Rotated(Angle);

    public void Rotate(float degrees) => LocalAngle += degrees;

    public void RotateAround(Vector2 pivot, float degrees)
    {
        var arm = Position.XY - pivot;
        Position += arm.Rotated(degrees) - arm;
        Angle += degrees;
    }

    public Vector3 ToWorld(Vector3 point)
    {
        var world = System.Numerics.Vector3.Transform(new(point.X, point.Y, point.Z), Matrix);
        return new(world.X, world.Y, world.Z);
    }

    /// <summary>An axis scaled to nothing gives 0.</summary>
    public Vector3 ToLocal(Vector3 point)
    {
        var offset = (Parent?.ToLocal(point) ?? point) - localPosition;
        var turned = System.Numerics.Vector3.TransformNormal(new(offset.X, offset.Y, offset.Z), Matrix4x4.Transpose(Rotation()));
        return new(Divide(turned.X, localScale.X), Divide(turned.Y, localScale.Y), Divide(turned.Z, localScale.Z));
    }

    public void Watch(ITransformWatcher watcher)
    {
        if (firstWatcher is null)
        {
            firstWatcher = watcher;
            return;
        }
        moreWatchers ??= new ITransformWatcher[1];
        if (moreCount == moreWatchers.Length)
            Array.Resize(ref moreWatchers, moreCount * 2);
        moreWatchers[moreCount++] = watcher;
    }

    public void Unwatch(ITransformWatcher watcher)
    {
        if (firstWatcher == watcher)
        {
            firstWatcher = moreCount > 0 ? moreWatchers![0] : null;
            if (moreCount > 0)
                RemoveMore(0);
        }
        else if (moreWatchers is not null && Array.IndexOf(moreWatchers, watcher, 0, moreCount) is >= 0 and var at)
        {
            RemoveMore(at);
        }
    }

    /// <summary>The tree has just put the object's child at <paramref name="index"/>.</summary>
    internal void LinkChild(List<SceneObject> children, int index)
    {
        var child = children[index].Transform;
        child.parent = this;
        child.nextSibling = index + 1 < children.Count ? children[index + 1].Transform : null;
        if (index == 0)
            firstChild = child;
        else
            children[index - 1].Transform.nextSibling = child;
    }

    /// <summary>
    /// A length and a scale, with room to spare, that its position and scale will not exceed until
    /// <see cref="BrokenPromises"/> next changes; nor will it leave its parent until then.
    /// </summary>
    internal (float Length, float Scale) Promise()
    {
        if (!IsPromised)
        {
            var length = localPosition.Length * PromiseRoom + PromisedLengthToSpare;
            (lengthPromiseSquared, scalePromise) = (length * length, LargestScale(localScale) * PromiseRoom);
        }
        return (MathF.Sqrt(lengthPromiseSquared), scalePromise);
    }

    /// <summary>The tree is about to take away the object's child at <paramref name="index"/>.</summary>
    internal void UnlinkChild(List<SceneObject> children, int index)
    {
        var child = children[index].Transform;
        if (child.IsPromised)
            child.BreakPromises();
        if (index == 0)
            firstChild = child.nextSibling;
        else
            children[index - 1].Transform.nextSibling = child.nextSibling;
        (child.parent, child.nextSibling) = (null, null);
    }

    internal void ForgetChildren() => (firstChild, nextSibling) = (null, null);

    internal void CopyFrom(Transform source) =>
        (localPosition, localAngles, localScale) = (source.localPosition, source.localAngles, source.localScale);

    internal void SetWorldPlacement(Vector3 position, float angle, Vector3 scale)
    {
        var outer = Parent?.Scale ?? Vector3.One;
        LocalScale = new(
            Divide(scale.X, outer.X, localScale.X),
            Divide(scale.Y, outer.Y, localScale.Y),
            Divide(scale.Z, outer.Z, localScale.Z));
        Position = position;
        Angle = angle;
    }

    internal void Invalidate()
    {
        // Below a stale transform all are stale already.
        if (stale)
            return;

        // Each child is fetched while those before it are marked, for few of them are still in the cache.
        stale = true;
        Ahead.Fetch(firstChild, WalkFieldsEnd);
        firstWatcher?.OnMoved();
        for (var i = 0; i < moreCount; i++)
            moreWatchers![i].OnMoved();
        for (var child = firstChild; child is not null; child = child.nextSibling)
        {
            Ahead.Fetch(child.nextSibling, WalkFieldsEnd);
            child.Invalidate();
        }
    }

    bool IsPromised => scalePromise < float.PositiveInfinity;

    void BreakPromises()
    {
        (lengthPromiseSquared, scalePromise) = (float.PositiveInfinity, float.PositiveInfinity);
        BrokenPromises++;
    }

    static float Wrap(float degrees) => Maths.Repeat(degrees, 360);

    static float Divide(float value, float by, float fallback = 0) => by == 0 ? fallback : value / by;

    void RemoveMore(int at)
    {
        Array.Copy(moreWatchers!, at + 1, moreWatchers!, at, --moreCount - at);
        moreWatchers![moreCount] = null!;
    }

    void Change(ref Vector3 part, Vector3 value)
    {
        if (part.X == value.X && part.Y == value.Y && part.Z == value.Z)
            return;
        part = value;
        Invalidate();
        UiRect?.ForgetReachAbove();
    }

    Matrix4x4 Rotation()
    {
        var rotation = Matrix4x4.Identity;
        if (localAngles.Z != 0)
        {
            var (cos, sin) = Vector2.FromAngle(localAngles.Z);
            (rotation.M11, rotation.M12, rotation.M21, rotation.M22) = (cos, sin, -sin, cos);
        }
        if (localAngles.X != 0 || localAngles.Y != 0)
        {
            rotation *= Matrix4x4.CreateRotationX(localAngles.X * Maths.DegreesToRadians)
                * Matrix4x4.CreateRotationY(localAngles.Y * Maths.DegreesToRadians);
        }
        return rotation;
    }

    void Recompute()
    {
        var local = Rotation();
        local.X *= localScale.X;
        local.Y *= localScale.Y;
        local.Z *= localScale.Z;
        local.W = new(localPosition.X, localPosition.Y, localPosition.Z, 1);
        matrix = Parent is { } parent ? local * parent.Matrix : local;
        stale = false;
    }
}

using System.Runtime.CompilerServices;

namespace Tavlox.Engine;

/// <summary>A number on a scene object that a clip can drive.</summary>
public abstract class Channel
{
    // Movement is relative to the rest pose, so that one clip fits every figure with the same bone names.
    public static readonly Channel X = Offset(t => t.LocalPosition.X, (t, v) => t.LocalPosition = t.LocalPosition with { X = v });
    public static readonly Channel Y = Offset(t => t.LocalPosition.Y, (t, v) => t.LocalPosition = t.LocalPosition with { Y = v });
    public static readonly Channel Angle = Offset(t => t.LocalAngle, (t, v) => t.LocalAngle = v);
    public static readonly Channel ScaleX = Factor(t => t.LocalScale.X, (t, v) => t.LocalScale = t.LocalScale with { X = v });
    public static readonly Channel ScaleY = Factor(t => t.LocalScale.Y, (t, v) => t.LocalScale = t.LocalScale with { Y = v });

    /// <summary>Above a half the object is active.</summary>
    public static readonly Channel Active =
        new Typed<SceneObject>(o => o, o => o.Active ? 1 : 0, (o, v) => o.Active = v > 0.5f, Mix.Replace);

    enum Mix
    {
        Replace,
        Add,
        Multiply,
    }

    /// <summary>A number of a component, which a clip sets outright. Keep the channel in a static field.</summary>
    public static Channel Of<T>(Func<T, float> read, Action<T, float> write) where T : class =>
        new Typed<T>(o => o.Get<T>(), read, write, Mix.Replace);

    internal abstract object? Bind(SceneObject sceneObject);

    internal abstract float Read(object target);

    internal abstract void Write(object target, float value);

    internal abstract float Combine(float rest, float animated);

    static Typed<Transform> Offset(Func<Transform, float> read, Action<Transform, float> write) =>
        new(o => o.Transform, read, write, Mix.Add);

    static Typed<Transform> Factor(Func<Transform, float> read, Action<Transform, float> write) =>
        new(o => o.Transform, read, write, Mix.Multiply);

    sealed class Typed<T>(Func<SceneObject, T?> bind, Func<T, float> read, Action<T, float> write, Mix mix)
        : Channel where T : class
    {
        internal override object? Bind(SceneObject sceneObject) => bind(sceneObject);

        // A pose passes only what Bind gave, so the target needs no cast: checking one read a line of memory a part.
        internal override float Read(object target) => read(Unsafe.As<T>(target));

        internal override void Write(object target, float value) => write(Unsafe.As<T>(target), value);

        internal override float Combine(float rest, float animated) => mix switch
        {
            Mix.Add => rest + animated,
            Mix.Multiply => rest * animated,
            _ => animated,
        };
    }
}

using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Tavlox.Engine;

/// <summary>
/// A component that draws. One that overrides <see cref="OnEnable"/> or <see cref="OnDisable"/> must call the base.
/// </summary>
public abstract partial class Renderer : Component
{
    internal int Slot;
    internal long Seniority;
    internal bool Listed;

    /// <summary>An unknown name reads back as "Default".</summary>
    public string SortingLayer { get; set => field = SortingLayers.Resolve(value); } = SortingLayers.Default;

    public int SortingOrder { get; set; }

    /// <summary>Whether it is drawn in screen pixels, above everything that the camera sees.</summary>
    public virtual bool Overlay => false;

    /// <summary>The upright box around what is drawn, in the world.</summary>
    public Bounds Bounds
    {
        get
        {
            var placement = Placement;
            var box = (LocalArea ?? default).Through(Planar.Flatten(placement));
            return new Bounds(new Vector3(box.Center.X, box.Center.Y, placement.M43), box.Size);
        }
    }

    /// <summary>From the coordinates it draws in to the world.</summary>
    internal virtual Matrix4x4 Placement => Transform.Matrix;

    /// <summary>What it covers in its own coordinates; null for something that is never culled.</summary>
    protected virtual Rect? LocalArea => null;

    /// <summary>The list is already placed at the object, or in screen pixels for an overlay.</summary>
    protected abstract void Draw(DrawList list);

    protected override void OnEnable()
    {
        Graphics.Add(this);
        // While a scene's objects are made, other threads read what they will show.
        ReadAhead();
        if (KeepsArea)
            Transform.Watch(this);
    }

    protected override void OnDisable()
    {
        Graphics.Remove(this);
        if (KeepsArea)
            Transform.Unwatch(this);
    }

    internal void DrawInto(DrawList list) => Draw(list);

    /// <summary>Has the pictures that it is about to draw read on other threads.</summary>
    internal virtual void ReadAhead()
    {
    }
}

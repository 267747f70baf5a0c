namespace Tavlox.Engine;

/// <summary>
/// A rectangle anchored in its parent's. The transform holds the position of its pivot, so anchored, local and world
/// positions always agree. Units are pixels of the 1280×720 design, with y up.
/// </summary>
public sealed partial class UiRect : Component, ITreeListener
{
    [Copied] Vector2 anchorMin = Anchor.Centre, anchorMax = Anchor.Centre, pivot = Anchor.Centre;
    [Copied] Vector2 sizeDelta, size;

    // The point of the parent's space that AnchoredPosition is measured from.
    [Copied] Vector2 origin;

    public Vector2 AnchorMin { get => anchorMin; set => SetAnchors(value, anchorMax); }
    public Vector2 AnchorMax { get => anchorMax; set => SetAnchors(anchorMin, value); }

    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            pivot = value;
            ForgetReach();
            Resolve();
            ResolveChildren(SceneObject);
            MarkDirty();
        }
    }

    public Vector2 AnchoredPosition { get => LocalPosition - origin; set => LocalPosition = origin + value; }

    /// <summary>The size beyond what the anchors span. An axis that is changed stops fitting its content.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            if (value.X == sizeDelta.X && value.Y == sizeDelta.Y)
                return;

            FitWidth &= value.X == sizeDelta.X;
            FitHeight &= value.Y == sizeDelta.Y;
            sizeDelta = value;
            Resolve();
            MarkDirty();
        }
    }

    public Vector2 Size { get => size; set => (Width, Height) = (value.X, value.Y); }

    public float Width
    {
        get => size.X;
        set => (FitWidth, SizeDelta) = (false, new Vector2(sizeDelta.X + value - size.X, sizeDelta.Y));
    }

    public float Height
    {
        get => size.Y;
        set => (FitHeight, SizeDelta) = (false, new Vector2(sizeDelta.X, sizeDelta.Y + value - size.Y));
    }

    /// <summary>The bottom-left corner, from the bottom-left anchor.</summary>
    public Vector2 OffsetMin { get => AnchoredPosition - sizeDelta * pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>The top-right corner, from the top-right anchor.</summary>
    public Vector2 OffsetMax { get => OffsetMin + sizeDelta; set => SetOffsets(OffsetMin, value); }

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Rect => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    /// <summary>The nearest rectangle above this one; plain objects in between do not count.</summary>
    public UiRect? Parent => Around(SceneObject?.Parent);

    Vector2 LocalPosition
    {
        get => Transform.LocalPosition;
        set
        {
            var old = Transform.LocalPosition;
            if (old.X != value.X || old.Y != value.Y)
                Transform.LocalPosition = new Vector3(value.X, value.Y, old.Z);
        }
    }

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        (anchorMin, anchorMax) = (min, max);
        FitWidth &= min.X == max.X;
        FitHeight &= min.Y == max.Y;
        Resolve();
        MarkDirty();
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * pivot;
    }

    /// <summary>Covers the parent, but for a margin.</summary>
    public void Stretch(Insets margin = default)
    {
        SetAnchors(Anchor.BottomLeft, Anchor.TopRight);
        SetOffsets(new Vector2(margin.Left, margin.Bottom), new Vector2(-margin.Right, -margin.Top));
    }

    void ITreeListener.OnChildrenChanged()
    {
        MarkDirty();
        ForgetReach();
    }

    /// <summary>Takes up its anchors in a new parent, keeping either its place in the world or its anchored position.</summary>
    internal void Reanchor(bool keepPlace)
    {
        Resolve(keepPlace);
        MarkDirty();
    }

    static UiRect? Around(SceneObject? inner)
    {
        while (inner is { UiRect: null })
            inner = inner.Parent;
        return inner?.UiRect;
    }

    static void ResolveChildren(SceneObject? parent)
    {
        for (var i = 0; i < parent?.Children.Count; i++)
        {
            if (parent.Children[i].UiRect is { } child)
                child.Resolve();
            else
                ResolveChildren(parent.Children[i]);
        }
    }

    void Resolve(bool keepPlace = false)
    {
        var frame = Parent?.Rect ?? default;
        var span = frame.Size * (anchorMax - anchorMin);
        var newOrigin = frame.Min + frame.Size * anchorMin + span * pivot;
        if (!keepPlace && SceneObject is not null)
            LocalPosition += newOrigin - origin;
        origin = newOrigin;

        var newSize = span + sizeDelta;
        if (newSize.X == size.X && newSize.Y == size.Y)
            return;

        size = newSize;
        dirty = true;
        ForgetReach();
        ResolveChildren(SceneObject);
    }
}

namespace Tavlox.Engine;

public sealed partial class UiRect
{
    bool dirty = true;
    int languageVersion;
    float contentWidth = float.NaN, contentHeight, measuredAtWidth = float.NaN;

    /// <summary>The width follows the content, or the layout that holds this rectangle.</summary>
    public bool FitWidth { get; set => Change(ref field, value); }

    /// <summary>The height follows the content, or the layout that holds this rectangle.</summary>
    public bool FitHeight { get; set => Change(ref field, value); }

    /// <summary>The least that fitting makes of it.</summary>
    public Vector2 MinSize { get; set => Change(ref field, value); }

    /// <summary>The most that fitting asks for; 0 sets no limit.</summary>
    public Vector2 MaxSize { get; set => Change(ref field, value); }

    /// <summary>Its share of the room left over in a row or column.</summary>
    public float Grow { get; set => Change(ref field, value); }

    /// <summary>It keeps to its anchors, whatever layout its parent has.</summary>
    public bool IgnoreLayout { get; set => Change(ref field, value); }

    public float PreferredWidth
    {
        get
        {
            if (!FitWidth)
                return size.X;

            FollowLanguage();
            if (float.IsNaN(contentWidth))
                contentWidth = Content?.PreferredWidth ?? 0;
            return Limit(contentWidth, MinSize.X, MaxSize.X);
        }
    }

    LayoutGroup? Layout => Get<LayoutGroup>() is { Enabled: true } layout ? layout : null;

    IMeasured? Content => Layout ?? (IMeasured?)Get<ScrollView>() ?? Get<Graphic>() as IMeasured;

    public float HeightFor(float width)
    {
        if (!FitHeight)
            return size.Y;

        FollowLanguage();
        if (measuredAtWidth != width)
            (contentHeight, measuredAtWidth) = (Content?.HeightFor(width) ?? 0, width);
        return Limit(contentHeight, MinSize.Y, MaxSize.Y);
    }

    /// <summary>Has this rectangle and those around it laid out again before the next drawing.</summary>
    public void MarkDirty()
    {
        for (var rect = this; rect is not null; rect = rect.Parent)
            rect.Forget();
    }

    /// <summary>Lays out at once all that this rectangle's size and place depend on, even while it is hidden.</summary>
    public void RebuildLayout()
    {
        var parent = Parent;
        parent?.RebuildLayout();
        UpdateLayout(placed: parent?.Layout is not null && !IgnoreLayout && SceneObject.Active);
    }

    /// <summary>Called by a layout: takes the size given on the axes that fit, and puts the top-left corner there.</summary>
    internal void Place(float left, float top, float width, float height)
    {
        Fit(width, height);
        LocalPosition = new Vector2(left + pivot.X * size.X, top - (1 - pivot.Y) * size.Y);
    }

    static float Limit(float value, float least, float most) => Math.Max(least, most > 0 ? Math.Min(value, most) : value);

    static void UpdateChildren(SceneObject parent, bool placed)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (!child.Active)
                continue;

            if (child.UiRect is { } rect)
                rect.UpdateLayout(placed && !rect.IgnoreLayout);
            else
                UpdateChildren(child, placed: false);
        }
    }

    void UpdateLayout(bool placed)
    {
        FollowLanguage();
        if (!dirty)
            return;

        if (!placed)
            Fit(PreferredWidth, HeightFor(PreferredWidth));

        var layout = Layout;
        layout?.Arrange();
        UpdateChildren(SceneObject, layout is not null);
        dirty = false;
    }

    void Fit(float width, float height)
    {
        var span = size - sizeDelta;
        sizeDelta = new Vector2(FitWidth ? width - span.X : sizeDelta.X, FitHeight ? height - span.Y : sizeDelta.Y);
        Resolve();
    }

    void FollowLanguage()
    {
        if (languageVersion == Localisation.Version)
            return;

        languageVersion = Localisation.Version;
        Forget();
    }

    void Forget() => (dirty, contentWidth, measuredAtWidth) = (true, float.NaN, float.NaN);

    void Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        stored = value;
        MarkDirty();
    }
}

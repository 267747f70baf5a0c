namespace Tavlox.Blocks;

/// <summary>The sheet that the code lies on: it scrolls, zooms, and holds the custom and the locked zone.</summary>
public sealed class CodeManager : RoundedBox, IHoverListener
{
    public const float MinZoom = 0.5f, MaxZoom = 1.5f;

    const float PinchZoomSpeed = 0.5f, ButtonZoomStep = 0.25f, DotSpacing = 24;

    // As much room as the scroll view leaves around what it reveals, in pixels of the sheet.
    const float RevealMargin = 14;

    /// <summary>Empty paper beyond the last block, to build on.</summary>
    static readonly Vector2 SpareRoom = new(24, 160);

    static readonly Sprite Dots = BlockStyle.Shape("dots");

    ScrollView custom = null!, locked = null!;
    Slider zoomSlider = null!;

    public static bool isMouseOnCode { get; private set; }

    public float Zoom { get; private set; } = 1;

    public SceneObject CustomContent => custom.Content.SceneObject;

    public SceneObject LockedContent => locked.Content.SceneObject;

    ScrollView Shown => locked.SceneObject.Active ? locked : custom;

    [OnBoot]
    public static void Reset() => isMouseOnCode = false;

    public static SceneObject Build(out SceneObject zoomControls)
    {
        var sheet = new CodeManager { Color = Theme.Cream, Radius = Theme.ButtonRadius, Outline = 2.5f };
        zoomControls = Ui.Row(0,
            Theme.FlatButton("zoom-out", () => sheet.UpdateViewportZoom(sheet.Zoom - ButtonZoomStep), 32),
            Theme.Slider("Zoom", sheet.UpdateViewportZoom, MinZoom, MaxZoom).MinSize(0).Width(104).As(out sheet.zoomSlider),
            Theme.FlatButton("zoom-in", () => sheet.UpdateViewportZoom(sheet.Zoom + ButtonZoomStep), 32));
        return Ui.Layer("Sheet",
                Zone("ZoneCodeBlock").As(out sheet.custom),
                Zone("ZoneLockedCodeBlock").Inactive().As(out sheet.locked))
            .With(sheet);
    }

    /// <summary>Shows one object's two roots and hides all others'.</summary>
    public void Show(SlotConstruction? customRoot, SlotConstruction? lockedRoot)
    {
        foreach (var root in CustomContent.Children.Concat(LockedContent.Children))
            root.Active = root == customRoot?.SceneObject || root == lockedRoot?.SceneObject;

        // Deleted objects take their unit blocks with them, and a copied program may name its new owner.
        foreach (var root in new[] { customRoot, lockedRoot }.OfType<SlotConstruction>())
        {
            root.GetAllInChildren<UnitBlockInfo>(includeInactive: true).ForEach(unit => unit.SceneObject.Active = true);
            foreach (var chain in root.Chains)
                chain.RebuildLayout();
        }
    }

    public void ShowLocked(bool shown) => (locked.SceneObject.Active, custom.SceneObject.Active) = (shown, !shown);

    /// <summary>Makes the sheet large enough to scroll over all its blocks.</summary>
    public void FitToCode()
    {
        foreach (var content in (ReadOnlySpan<UiRect>)[custom.Content, locked.Content])
        {
            var root = content.SceneObject.Children.FirstOrDefault(child => child.Active)?.Get<SlotConstruction>();
            content.Size = SlotConstruction.Margin + (root?.Extent ?? Vector2.Zero) + SpareRoom;
        }
    }

    /// <summary>The part of a zone that can be seen, in its own space.</summary>
    public Rect VisiblePart(SlotConstruction zone) => UiRect.RectIn(zone.UiRect);

    /// <summary>
    /// Glides the sheet until the statement that a block has just landed in is in sight, so that nothing is left cut at
    /// its edges; when that statement is wider than the sheet, until the block itself is.
    /// </summary>
    public void Reveal(Block landed)
    {
        var statement = landed;
        while (!statement.isStandAlone && statement.Host is { } slot)
            statement = slot.parent;

        var view = Shown;
        bool fits = statement.UiRect.RectIn(view.UiRect).Width <= view.UiRect.Width - 2 * RevealMargin;
        view.Reveal((fits ? statement : landed).UiRect);
    }

    /// <summary>Grows the sheet with a block's text as it is typed, and keeps the field in sight as the text pushes it on.</summary>
    public void FollowTyping(InputField field)
    {
        FitToCode();
        Shown.Reveal(field.UiRect);
    }

    public void ResetInspectorViewPortZoom()
    {
        UpdateViewportZoom(1);
        custom.Offset = locked.Offset = Vector2.Zero;
    }

    /// <summary>Zooms about the sheet's top-left corner.</summary>
    public void UpdateViewportZoom(float zoom)
    {
        zoom = Math.Clamp(zoom, MinZoom, MaxZoom);
        foreach (var view in (ReadOnlySpan<ScrollView>)[custom, locked])
        {
            var offset = view.Offset * (zoom / Zoom);
            view.Content.Transform.LocalScale = Vector3.One * zoom;
            view.Offset = offset;
        }

        Zoom = zoom;
        zoomSlider.SetSilently(zoom);
    }

    public void OnPointerEnter(PointerEvent pointer) => isMouseOnCode = true;

    public void OnPointerExit(PointerEvent pointer) => Reset();

    protected override void OnUpdate()
    {
        var touches = Input.Touches;
        custom.Enabled = locked.Enabled = touches.Count != 2;
        if (touches.Count != 2)
            return;

        var span = touches[1].Position - touches[0].Position;
        var growth = span.Length - (span - touches[1].Delta + touches[0].Delta).Length;
        UpdateViewportZoom(Zoom + Time.UnscaledDelta * growth * PinchZoomSpeed);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Reset();
    }

    protected override void Draw(DrawList list, Rect rect, float alpha)
    {
        base.Draw(list, rect, alpha);
        var (paper, tile) = (rect.Grown(-5), DotSpacing * Zoom);
        var scroll = new Vector2(Shown.Offset.X, -Shown.Offset.Y - paper.Height) / tile;
        list.Tiled(Dots, paper, new Vector2(tile, tile), Color.White.WithAlpha(alpha), scroll);
    }

    static SceneObject Zone(string name) =>
        Ui.Scroll(BlockPieces.Piece("Viewport", 1, 1), horizontal: true).Stretch(3).Named(name);
}

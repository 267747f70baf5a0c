namespace Tavlox.Engine;

/// <summary>The plain elements that screens are written with. Each makes a dormant object that fits its content.</summary>
public static partial class Ui
{
    /// <summary>A canvas that covers the screen, sorted by layer and order whether it is a root or nested.</summary>
    public static SceneObject Canvas(string name, string layer, int order, params SceneObject?[] children) =>
        Layer(name, children).Sorted(layer, order);

    /// <summary>A canvas that stands in the world and fits its content, at the scale of the art.</summary>
    public static SceneObject WorldCanvas(string name, string layer, int order, params SceneObject?[] children) =>
        Stack(children).Named(name).Sorted(layer, order).Set<Canvas>(canvas => canvas.Space = CanvasSpace.World)
            .Scaled(1 / Sprite.ArtPixelsPerUnit);

    /// <summary>An empty rectangle that covers its parent; its children keep to their anchors.</summary>
    public static SceneObject Layer(string name, params SceneObject?[] children) => Node(name, children).Stretch();

    /// <summary>An empty rectangle; its children keep to their anchors.</summary>
    public static SceneObject Node(string name, params SceneObject?[] children) =>
        new SceneObject(name).With(new UiRect { FitWidth = true, FitHeight = true }).Containing(children);

    /// <summary>Left to right, centred on the row's height.</summary>
    public static SceneObject Row(float spacing, params SceneObject?[] children) =>
        Node("Row", children).With(new RowLayout { Spacing = spacing, Alignment = Anchor.Left });

    /// <summary>Top to bottom, stretched to the column's width.</summary>
    public static SceneObject Column(float spacing, params SceneObject?[] children) =>
        Node("Column", children).With(new ColumnLayout { Spacing = spacing, FillAcross = true, Alignment = Anchor.Top });

    /// <summary>One over the other, centred, and as large as the largest.</summary>
    public static SceneObject Stack(params SceneObject?[] children) =>
        Node("Stack", children).With(new StackLayout { Alignment = Anchor.Centre });

    /// <summary>Equal cells in that many columns, or in as many as fit for 0.</summary>
    public static SceneObject Grid(int columns, Vector2 cell, float spacing, params SceneObject?[] children) =>
        Node("Grid", children)
            .With(new GridLayout { Columns = columns, CellSize = cell, Spacing = new Vector2(spacing, spacing) });

    /// <summary>Takes the spare room of a row or column.</summary>
    public static SceneObject Spacer() => Node("Spacer").Grow();

    public static SceneObject Space(float size) => Node("Space").Size(size, size);

    /// <summary>A text shown as it is. Its colour suits the surface beneath until one is set.</summary>
    public static SceneObject Text(string text, float size = Theme.BodySize) =>
        Node("Text").With(new Label { Text = text, FontSize = size });

    /// <summary>The translation of a term, or the term if it has none; it follows a change of language.</summary>
    public static SceneObject Term(string term, float size = Theme.BodySize) =>
        Node("Text").With(new Label { Term = term, FontSize = size });

    public static SceneObject Image(string sprite, ImageMode mode = ImageMode.Contained) => Image(Sprite.Named(sprite), mode);

    public static SceneObject Image(Sprite? sprite, ImageMode mode = ImageMode.Contained) =>
        Node("Image").With(new Image { Sprite = sprite, Mode = mode });

    /// <summary>A plain rectangle of colour.</summary>
    public static SceneObject Fill(Color colour) => Node("Fill").With(new Image { Color = colour });

    /// <summary>A rounded surface; its children keep to their anchors.</summary>
    public static SceneObject Box(Color colour, float radius, float outline = 0, params SceneObject?[] children) =>
        Node("Box", children).Surface(colour, radius, outline);

    /// <summary>Covers its parent unseen, and keeps the pointer and the selection from what lies beneath.</summary>
    public static SceneObject Blocker() => Fill(Color.Clear).Blocking().Stretch().Named("Blocker");

    /// <summary>A window that scrolls over its content. Give it a size, or let it grow.</summary>
    public static SceneObject Scroll(SceneObject content, bool horizontal = false, bool vertical = true)
    {
        var rect = content.UiRect!;
        rect.Pivot = Anchor.TopLeft;
        rect.SetAnchors(vertical ? Anchor.TopLeft : Anchor.BottomLeft, horizontal ? Anchor.TopLeft : Anchor.TopRight);
        rect.SizeDelta = new Vector2(horizontal ? rect.SizeDelta.X : 0, vertical ? rect.SizeDelta.Y : 0);

        var view = new ScrollView { Content = rect, Horizontal = horizontal, Vertical = vertical };
        var scroll = Node("Scroll", content).With(view).Clipped().Blocking();
        if (vertical)
            scroll.Containing(Bar(view, isVertical: true).Anchors(Anchor.BottomRight, Anchor.TopRight, Anchor.Right).Width(12));
        if (horizontal)
            scroll.Containing(Bar(view, isVertical: false).Anchors(Anchor.BottomLeft, Anchor.BottomRight, Anchor.Bottom)
                .Height(12));
        return scroll;
    }

    /// <summary>A scrolling column, with room at its edges for focus rings and the scrollbar.</summary>
    public static SceneObject ScrollColumn(float spacing, params SceneObject?[] children) =>
        Scroll(Column(spacing, children).Padded(new Insets(6, 6, 14, 6)).Named("Content"));

    static SceneObject Bar(ScrollView view, bool isVertical) =>
        Node("Scrollbar").With(new Scrollbar { View = view, IsVertical = isVertical, Tone = Tone.Muted });
}

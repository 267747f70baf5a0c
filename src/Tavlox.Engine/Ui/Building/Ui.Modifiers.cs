namespace Tavlox.Engine;

public static partial class Ui
{
    /// <summary>Adjusts the first such component of the object, or else of its descendants.</summary>
    public static SceneObject Set<T>(this SceneObject node, Action<T> adjust) where T : Component
    {
        node.As(out T component);
        adjust(component);
        return node;
    }

    public static SceneObject Shown(this SceneObject node, bool shown)
    {
        node.Active = shown;
        return node;
    }

    public static SceneObject Tint(this SceneObject node, Color colour) => node.Set<Graphic>(graphic => graphic.Color = colour);

    /// <summary>Puts a rounded surface behind its children.</summary>
    public static SceneObject Surface(this SceneObject node, Color colour, float radius, float outline = 0) =>
        node.With(new RoundedBox { Color = colour, Radius = radius, Outline = outline });

    /// <summary>Puts a surface behind its children that shows the state of its control.</summary>
    public static SceneObject Face(this SceneObject node, Color colour, float radius, float outline = 0, float lip = 0) =>
        node.With(new ButtonFace { Color = colour, Radius = radius, Outline = outline, Lip = lip });

    public static SceneObject Clipped(this SceneObject node) => node.With(new ClipArea());

    /// <summary>Gives it a group, so that it fades and disables as one.</summary>
    public static SceneObject Grouped(this SceneObject node, float alpha = 1) => node.With(new CanvasGroup { Alpha = alpha });

    /// <summary>Makes it take the pointer, with an unseen graphic if it has none.</summary>
    public static SceneObject Blocking(this SceneObject node, bool blocks = true)
    {
        if (node.Get<Graphic>() is null)
            node.With(new Image { Color = Color.Clear });
        return node.Set<Graphic>(graphic => graphic.BlocksPointer = blocks);
    }

    /// <summary>Makes any element a button.</summary>
    public static SceneObject OnClick(this SceneObject node, Action? action)
    {
        (node.Get<Button>() ?? node.Blocking().Add<Button>()).Action += action;
        return node;
    }

    public static SceneObject OnHover(this SceneObject node, Action? entered, Action? exited) =>
        node.Blocking().With(new PointerTrigger { Entered = entered, Exited = exited });

    public static SceneObject Unnavigable(this SceneObject node) =>
        node.Set<Control>(control => control.Navigation = NavigationMode.None);

    /// <summary>The control that keys pick first.</summary>
    public static SceneObject Default(this SceneObject node) => node.Set<Control>(control => control.IsDefault = true);

    public static SceneObject Disabled(this SceneObject node) => node.Set<Control>(control => control.Interactable = false);

    public static SceneObject FontSize(this SceneObject node, float size) => node.Set<Label>(label => label.FontSize = size);

    public static SceneObject Bold(this SceneObject node) => node.Set<Label>(label => label.Font = Font.Bold);

    public static SceneObject Muted(this SceneObject node) => node.Set<Graphic>(graphic => graphic.Tone = Tone.Muted);

    /// <summary>Never wraps; shrinks when it is too wide.</summary>
    public static SceneObject SingleLine(this SceneObject node) =>
        node.Set<Label>(label => (label.Wrap, label.BestFit) = (false, true));

    /// <summary>An ink outline, for text that lies on scenery.</summary>
    public static SceneObject Outlined(this SceneObject node, float width = 3) => node.Set<Label>(label => label.Outline = width);

    /// <summary>Shows the text it was given as it is, for names and other texts of players.</summary>
    public static SceneObject Literal(this SceneObject node) => node.Set<Label>(label => label.Text = label.Term ?? label.Text);
}

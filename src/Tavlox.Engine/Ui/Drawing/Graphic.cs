namespace Tavlox.Engine;

/// <summary>Something that a canvas draws in a rectangle. An object has one at most.</summary>
public abstract class Graphic : UiComponent
{
    [Copied] Color color = Color.White;

    /// <summary>Setting a colour stops it following the surface beneath.</summary>
    public Color Color { get => color; set => (color, Tone) = (value, Tone.Own); }

    public Tone Tone { get; set; }

    /// <summary>Multiplies the colour's own alpha, so that a fade leaves the colour alone.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>The pointer hits it, however transparent it is.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>The colour of the surface that it makes for its descendants, if it makes one.</summary>
    protected internal virtual Color? Surface => null;

    /// <summary>How far up its descendants are drawn from where they are.</summary>
    protected internal virtual float Lift => 0;

    /// <summary>The most that <see cref="Lift"/> may be, up or down; drawing looks for what is below it that far away.</summary>
    protected internal virtual float MostLift => 0;

    internal void Paint(DrawList list, Rect rect, float alpha, Color surface)
    {
        if (Tone != Tone.Own)
            color = Tone == Tone.Text ? Theme.TextOn(surface) : Theme.MutedOn(surface);
        if (alpha * Alpha > 0)
            Draw(list, rect, alpha * Alpha);
    }

    protected static Color Faded(Color colour, float alpha) => colour.WithAlpha(colour.A * alpha);

    /// <summary>Draws in the rectangle's own space; every colour's alpha is to be multiplied by the one given.</summary>
    protected abstract void Draw(DrawList list, Rect rect, float alpha);

    protected override void OnEnable()
    {
        UiRect.graphic = this;
        UiRect.ForgetReach();
    }

    protected override void OnDisable()
    {
        if (SceneObject.UiRect is not { } rect || rect.graphic != this)
            return;
        rect.graphic = null;
        rect.ForgetReach();
    }
}

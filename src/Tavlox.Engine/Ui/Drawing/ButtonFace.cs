namespace Tavlox.Engine;

/// <summary>The surface of a control: it lightens under the pointer, sinks when pressed and greys when disabled.</summary>
public sealed class ButtonFace : RoundedBox
{
    const float PressDepth = 3, HoverRise = 1;

    Control? control;

    /// <summary>The height of the darker edge below the face.</summary>
    public float Lip { get; set; }

    /// <summary>The colour while the toggle that it belongs to is on; none keeps the usual one.</summary>
    public Color? OnColor { get; set; }

    protected internal override Color? Surface => Face(State) is { A: > 0.5f } face ? face : null;

    protected internal override float Lift => Lip <= 0 ? 0 : State switch
    {
        ControlState.Hovered => HoverRise,
        ControlState.Pressed => -PressDepth,
        _ => 0,
    };

    protected internal override float MostLift => PressDepth;

    ControlState State => control?.State ?? ControlState.Normal;

    protected override void OnEnable()
    {
        base.OnEnable();
        control = GetInParents<Control>();
    }

    protected override void Draw(DrawList list, Rect rect, float alpha)
    {
        var (state, lift) = (State, Lift);
        var face = Face(state);
        var whole = new Insets(0, -lift, 0, Math.Max(0, lift)).Shrink(rect);
        DrawShadow(list, rect, alpha);
        if (Lip > 0)
            DrawBody(list, whole, Color.Lerp(face, Theme.Ink, 0.35f), alpha);
        DrawBody(list, new Insets(0, 0, 0, Lip + Math.Min(0, lift)).Shrink(whole), face, alpha);

        var glossy = Lip > 0 && state is ControlState.Normal or ControlState.Hovered;
        DrawTrim(list, whole, !glossy ? 0 : Theme.IsLight(face) ? 0.4f : 0.2f, alpha);
    }

    Color Face(ControlState state)
    {
        var colour = control is Toggle { IsOn: true } && OnColor is { } on ? on : Color;
        if (colour.A <= 0)
            return Theme.Violet.WithAlpha(state switch { ControlState.Hovered => 0.25f, ControlState.Pressed => 0.4f, _ => 0 });

        return state switch
        {
            ControlState.Disabled => Theme.Disabled,
            ControlState.Hovered => Color.Lerp(colour, Color.White, Theme.IsLight(colour) ? 0.3f : 0.15f),
            ControlState.Pressed => Color.Lerp(colour, Theme.Ink, 0.12f),
            _ => colour,
        };
    }
}

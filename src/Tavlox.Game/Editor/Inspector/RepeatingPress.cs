/*
 * OnUpdate times the repeats while the button is held, and Click covers a press too short for one.
 */
namespace Tavlox.Editor;

/// <summary>Acts when its button is pressed, and again and again, ever faster, while it stays pressed.</summary>
public sealed class RepeatingPress : Component
{
    /// <summary>
    /// A held button acts after 0.5 s, then after a further 0.35, 0.2 and 0.05 s, and stays at
    /// 0.05.
    /// </summary>
    const float FirstDelay = 0.5f, DelayStep = 0.15f, ShortestDelay = 0.05f;

    public Action? Action;

    float delay = FirstDelay, heldFor;
    bool repeated;

    protected override void OnCreate() => Require<Button>().Clicked += Click;

    protected override void OnUpdate()
    {
        if (Require<Button>().State != ControlState.Pressed)
        {
            (delay, heldFor, repeated) = (FirstDelay, 0, false);
            return;
        }

        heldFor += Time.UnscaledDelta;
        if (heldFor < delay)
            return;

        (delay, heldFor, repeated) = (MathF.Max(delay - DelayStep, ShortestDelay), 0, true);
        Action?.Invoke();
    }

    void Click()
    {
        // A click that ends a hold adds no further step.
        if (!repeated)
            Action?.Invoke();
    }
}

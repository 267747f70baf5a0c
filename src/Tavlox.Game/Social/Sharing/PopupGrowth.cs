using Tavlox.Menus;

namespace Tavlox.Social;

/// <summary>Grows a small popup from nothing at the end of a frame, and shrinks it back, in about a fifth of a second.</summary>
public sealed class PopupGrowth : Component
{
    const float Speed = 5;

    /// <summary>What navigation follows while it is open, and what it selects; Back shrinks it.</summary>
    public ControllerSystem.State state;
    public SceneObject? selected;

    public void Grow()
    {
        SceneObject.Active = true;
        StartRoutine(Growing());
        ControllerSystem.Instance.Enter(state, selected, Shrink);
    }

    public void Shrink()
    {
        ControllerSystem.Instance.Leave(state);
        StartRoutine(Shrinking());
    }

    IEnumerable<Wait> Growing()
    {
        var panel = Panel;
        panel.Scaled(0);
        yield return Wait.EndOfFrame;
        for (var clock = 1f; clock > 0; clock -= Time.UnscaledDelta * Speed)
        {
            panel.Scaled(Math.Min(1, panel.Transform.LocalScale.X + Time.UnscaledDelta * Speed));
            yield return Wait.EndOfFrame;
        }
        panel.Scaled(1);
    }

    IEnumerable<Wait> Shrinking()
    {
        var panel = Panel;
        yield return Wait.EndOfFrame;
        for (var clock = 1f; clock - Time.UnscaledDelta * Speed > 0; clock -= Time.UnscaledDelta * Speed)
        {
            panel.Scaled(Math.Max(0, panel.Transform.LocalScale.X - Time.UnscaledDelta * Speed));
            yield return Wait.EndOfFrame;
        }
        panel.Scaled(0);
        SceneObject.Active = false;
    }

    SceneObject Panel => SceneObject.Find("Panel")!;
}

namespace Tavlox.Core;

/// <summary>Keeps one current <see cref="State"/>. A machine starts in <see cref="none"/>, without having entered it.</summary>
public abstract class StateMachine
{
    public readonly State none = new ActionState();

    protected StateMachine() => StateCur = none;

    /// <summary>Writing it runs neither an exit nor an entry.</summary>
    public State StateCur { get; set; }

    /// <summary>Leaves the current state and enters the next; the current one is entered again only when forced.</summary>
    public void Switch(State next, bool forced = false)
    {
        if (next == StateCur && !forced)
            return;

        StateCur.Exit();
        StateCur = next;
        next.Initialize();
    }
}

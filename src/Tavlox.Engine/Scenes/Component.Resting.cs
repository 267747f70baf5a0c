namespace Tavlox.Engine;

public abstract partial class Component
{
    byte restingHooks;

    /// <summary>Whether <see cref="Rest"/> has taken this component off a hook that it has not been woken for since.</summary>
    public bool IsResting(FrameHook hook) => (restingHooks & Bit(hook)) != 0;

    /// <summary>
    /// Stops visiting this component for a hook that has nothing to do until something changes. Whatever could give it
    /// work must <see cref="Wake"/> it. Being disabled, or deactivated, wakes it too.
    /// </summary>
    protected void Rest(FrameHook hook)
    {
        if (!listed || IsResting(hook) || !Kind.Overrides((Hook)hook))
            return;

        restingHooks |= Bit(hook);
        Lifecycle.SetResting(this, (Hook)hook, true);
    }

    /// <summary>Visits it again, in its old place; a wake before its turn in this very visit lets it run in it.</summary>
    protected void Wake(FrameHook hook)
    {
        if (!IsResting(hook))
            return;

        restingHooks &= (byte)~Bit(hook);
        Lifecycle.SetResting(this, (Hook)hook, false);
    }

    static byte Bit(FrameHook hook) => (byte)(1 << (int)hook);
}

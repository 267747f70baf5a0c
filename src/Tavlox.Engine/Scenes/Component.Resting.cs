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

    /// <summary>
    /// Rests, and wakes by itself in the first frame whose game time has reached the moment, before that frame's visit of
    /// the hook; an infinite moment never comes, and one that is not a number leaves it awake. A wake that comes sooner
    /// stands, and the alarm then wakes it once more: the hook must find nothing due and may rest again.
    /// </summary>
    protected void RestUntil(FrameHook hook, float moment)
    {
        if (float.IsNaN(moment))
            return;

        Rest(hook);
        if (IsResting(hook) && moment < float.PositiveInfinity)
            Lifecycle.WakeAt(this, (Hook)hook, moment);
    }

    internal void WakeOnTime(Hook hook) => Wake((FrameHook)hook);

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

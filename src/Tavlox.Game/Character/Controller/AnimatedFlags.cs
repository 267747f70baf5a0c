namespace Tavlox.Character;

/// <summary>A record that passes its values on to a running animator whenever they change.</summary>
public abstract class AnimatedFlags
{
    Animator? animator;

    public void SetAnimator(Animator? target) => animator = target;

    protected void Set(ref bool stored, bool value, string parameter) => Set(ref stored, value, parameter, value ? 1 : 0);

    protected void Set<T>(ref T stored, T value, string parameter, float number)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        stored = value;
        if (animator is { IsRunning: true })
            animator.SetFloat(parameter, number);
    }
}

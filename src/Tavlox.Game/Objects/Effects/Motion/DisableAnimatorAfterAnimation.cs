namespace Tavlox.Objects;

/// <summary>Marks an animator as one that plays only once. A finished clip holds its pose, so nothing more is needed.</summary>
public sealed class DisableAnimatorAfterAnimation : Component
{
    public Animator? animator;
}

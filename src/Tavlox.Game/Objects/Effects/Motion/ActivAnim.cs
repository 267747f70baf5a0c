using Tavlox.Core;

namespace Tavlox.Objects;

/// <summary>Sets off an animation when a player touches the object.</summary>
public sealed class ActivAnim : Component, ITriggerListener
{
    public Animator? animator;

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == Tags.Player)
            animator?.SetTrigger("touched");
    }
}

namespace Tavlox.Objects;

/// <summary>The base for a piece of behaviour that needs no scene object.</summary>
public class BehaviorComponent
{
    public virtual void Start() { }

    public virtual void ResetBehavior() { }
}

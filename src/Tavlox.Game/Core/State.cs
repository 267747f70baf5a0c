namespace Tavlox.Core;

/// <summary>One mode of a <see cref="StateMachine"/>. It overrides only the steps that it needs.</summary>
public abstract class State
{
    public virtual void Initialize() { }
    public virtual void FrameStep() { }
    public virtual void PhysicsStep() { }
    public virtual void LateFrameStep() { }
    public virtual void Exit() { }
}

namespace Tavlox.Engine;

/// <summary>The hooks that run every frame or every fixed step, which a component may rest from.</summary>
public enum FrameHook
{
    FixedUpdate = Hook.FixedUpdate,
    Update = Hook.Update,
    LateUpdate = Hook.LateUpdate,
}

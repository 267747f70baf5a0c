namespace Tavlox.Character;

/// <summary>A physics controller that starts out as a rigid body.</summary>
public sealed class EnginePhysicController : PhysicController;

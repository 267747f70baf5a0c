namespace Tavlox.Character;

/// <summary>A physics controller that starts out moved by rays.</summary>
public sealed class SimulatedPhysicController : PhysicController
{
    public SimulatedPhysicController() => ActiveMode = PhysicMode.SIMULATED;
}

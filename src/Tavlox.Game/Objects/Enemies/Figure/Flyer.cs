using Tavlox.Character;

namespace Tavlox.Objects;

/// <summary>Makes a creature weightless from the start, so that it is placed without gravity and follows up and down.</summary>
sealed class Flyer : Component
{
    protected override void OnCreate()
    {
        Require<TundoController>().ActivateGravity(false);
        var physics = Require<PhysicController>();
        (physics.gravityScale, physics.isGravityImpacted) = (0, false);
    }
}

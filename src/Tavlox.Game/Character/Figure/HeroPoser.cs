namespace Tavlox.Character;

/// <summary>Adds to the clips what depends on play: the lean on a slope, the stick's aim and the dash's trail.</summary>
public sealed class HeroPoser : Component
{
    // On a slope the figure takes back this share of the body's tilt; on a pipe it follows the body.
    const float UprightShare = 0.65f;

    public Transform figure = null!;
    public Transform aimBone = null!;
    public ParticleEmitter dashTrail = null!;

    protected override void OnLateUpdate()
    {
        if (!TryGet(out CharacterBehavior? hero))
            return;

        var flags = hero.BehaviorState;
        var tilt = Maths.DeltaAngle(TundoController.GravityAngle, Transform.Angle);
        var standsOnSlope = !hero.Controller.isGripSurface && Math.Abs(tilt) <= LevelPhysics.SteepestSlope;
        figure.Angle = Transform.Angle - (standsOnSlope ? tilt * UprightShare : 0);
        aimBone.LocalAngle = flags.WallClimb ? -flags.AngleShoot : flags.AngleShoot;
        dashTrail.SetEmitting(flags.Dashing);
    }
}

namespace Tavlox.Character;

/// <summary>Adds to the clips what depends on play: the stick points along the aim, and a dash leaves a trail.</summary>
public sealed class HeroPoser : Component
{
    public Transform aimBone = null!;
    public ParticleEmitter dashTrail = null!;

    CharacterBehaviorState Flags => field ??= Require<CharacterBehavior>().BehaviorState;

    protected override void OnLateUpdate()
    {
        aimBone.LocalAngle = Flags.WallClimb ? -Flags.AngleShoot : Flags.AngleShoot;
        dashTrail.SetEmitting(Flags.Dashing);
    }
}

/*
 * Turns an enemy's states and reactions into animations, particles and blows. Lasting states
 * arrive through the base class's SetState, which asks CanEnterState, stores the state and then
 * calls EnterState. Momentary reactions arrive through OneShotState, which leaves currentState
 * alone and hands over to OnHit, OnAttack or OnSpecial. Subclasses override those hooks, and can
 * land a blow with Strike.
 */
namespace Tavlox.Objects;

/// <summary>What the walking, fighting and dying kinds have in common.</summary>
public abstract class FighterBehavior : EnemyBehavior
{
    public List<ParticleEmitter> hitParticleSystems = [];
    public List<ParticleEmitter> dieParticleSystems = [];
    public List<ParticleEmitter> attackParticleSystems = [];

    /// <summary>The direction in which it looks.</summary>
    protected Vector2 Facing => Transform.Right * (Transform.LocalScale.X < 0 ? 1 : -1);

    public override bool OneShotState(State state)
    {
        // Called for the hurt sound, which is therefore heard even from a dead enemy; its answer
        // is dropped because the switch below decides.
        base.OneShotState(state);
        if (IsDead)
            return false;

        switch (state)
        {
            case State.Hit: OnHit(); return true;
            case State.Attack: OnAttack(); return true;
            case State.Special1: OnSpecial(); return true;
            default: return false;
        }
    }

    protected static void DisplayParticles(List<ParticleEmitter> particles) =>
        particles.ForEach(emitter => emitter.OrNull()?.Play());

    /// <summary>
    /// MoveUp and MoveDown are refused, so their cases in EnterState need a subclass that widens
    /// this list. Jump is let in but starts no clip there.
    /// </summary>
    protected override bool CanEnterState(State state) =>
        state is State.Idle or State.Die or State.MoveForward or State.MoveBackWard or State.Jump;

    protected override void EnterState(State state)
    {
        switch (state)
        {
            case State.Idle: PlayAnimation_Idle(); break;
            case State.MoveForward: PlayAnimation_MoveForward(); break;
            case State.MoveBackWard: PlayAnimation_Backward(); break;
            case State.MoveUp: PlayAnimation_Upward(); break;
            case State.MoveDown: PlayAnimation_Downward(); break;
            case State.Die: OnDying(); break;
        }
    }

    protected virtual void OnHit()
    {
        DisplayParticles(hitParticleSystems);
        FlashRed();
    }

    protected virtual void OnAttack()
    {
        PlayAnimation_Attack();
        DisplayParticles(attackParticleSystems);
    }

    /// <summary>A spell block, or the moment of the attack clip at which the blow lands.</summary>
    protected virtual void OnSpecial() { }

    /// <summary>
    /// By now GoLimp has run and currentState is Die, so later reactions are turned away by
    /// OneShotState.
    /// </summary>
    protected virtual void OnDying()
    {
        FireTriggerOf(State.Die);
        DisplayParticles(dieParticleSystems);
    }

    /// <summary>
    /// With a positive X scale and no rotation, a reach of 2.1 puts the centre of the blow 2.1 to
    /// the left.
    /// </summary>
    protected void Strike(Blast blow, float reach) => blow.At(Transform.Position + Facing * reach, SceneObject);
}

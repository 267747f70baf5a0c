/*
 * Each update shows it moving whenever its velocity is not zero, and Die is the one state it
 * agrees to enter, which plays the death effect.
 */
namespace Tavlox.Objects;

/// <summary>A small walker that only strolls about, and vanishes in a puff.</summary>
public class CaramelBehavior : EnemyBehavior
{
    public SceneObject? dieParticleSystems;

    public void dieAnimation() => FxCreator.Play(dieParticleSystems, Transform.Position);

    public override bool OneShotState(State state)
    {
        // An attack is no more than its animation here and does not reach the base class.
        if (state != State.Attack)
            return base.OneShotState(state);
        PlayAnimation_Attack();
        return true;
    }

    protected override void OnUpdate() => ShowMoving(Velocity != Vector2.Zero);

    protected override bool CanEnterState(State state) => state == State.Die;

    protected override void EnterState(State state) => dieAnimation();
}

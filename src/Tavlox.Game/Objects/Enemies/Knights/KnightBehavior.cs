namespace Tavlox.Objects;

/// <summary>Strikes in front of itself when its attack clip says so.</summary>
public class KnightBehavior : FighterBehavior
{
    protected const float StrikeForce = 11;

    public float attackAreaRadius = 1.2f;

    public virtual int attackPower => 2;

    protected override void OnAttack()
    {
        base.OnAttack();
        PlayAttackSfx();
    }

    protected override void OnSpecial() =>
        Strike(new Blast(attackAreaRadius, attackPower, StrikeForce, Seconds: 0.25f), reach: 2.1f);
}

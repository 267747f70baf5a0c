namespace Tavlox.Objects;

/// <summary>Shoves with its shield: shorter and weaker than a knight's strike, but lasting longer.</summary>
public sealed class ShieldKnightBehavior : KnightBehavior
{
    public Transform? armTransform;

    public ShieldKnightBehavior() => defaultAnimationState = "ShieldKnight_EditPose";

    public override int attackPower => 1;

    protected override void OnSpecial() => Strike(new Blast(Radius: 1.3f, attackPower, StrikeForce, Seconds: 0.4f), reach: 1.8f);

    protected override void JustBeforeDie() => Burst(armTransform);
}

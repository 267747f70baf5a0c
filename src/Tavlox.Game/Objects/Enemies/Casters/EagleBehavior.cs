namespace Tavlox.Objects;

/// <summary>A caster that bursts into feathers.</summary>
public sealed class EagleBehavior : WizardBehavior
{
    public Transform? bodyTransform;

    public EagleBehavior() => defaultAnimationState = "Eagle_EditPose";

    protected override void JustBeforeDie() => Burst(bodyTransform);
}

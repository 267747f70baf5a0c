/*
 * When it dies, an effect plays at the sword, or at the knight's own position if no sword is set,
 * before the body bursts.
 */
namespace Tavlox.Objects;

/// <summary>A knight whose sword vanishes with it.</summary>
public sealed class SwordKnightBehavior : KnightBehavior
{
    public Transform? swordTransform;
    public Transform? bodyTransform;

    public SwordKnightBehavior() => defaultAnimationState = "SwordKnight_EditPose";

    protected override void JustBeforeDie()
    {
        FxCreator.AddFX("Death_Mobs", (swordTransform ?? Transform).Position, scale: 0.8f);
        Burst(bodyTransform);
    }
}

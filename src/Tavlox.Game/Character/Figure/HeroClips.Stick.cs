/*
 * Builds the clips of the "Stick" layer, where the clip rather than the button releases the
 * projectile. The four casts share Cast, which places the callbacks to EventPlayerAnim; Charge and
 * Swing have none.
 */
using static Tavlox.Character.HeroFigure;

namespace Tavlox.Character;

static partial class HeroClips
{
    // Early enough to feel instant, and to come before the next shot can restart the clip.
    const float ReleaseSeconds = 0.015f;

    /// <summary>
    /// CastBig alone also calls stopFiring, which ends the gun's firing, unlike StopFiring, which
    /// clears the character's flag.
    /// </summary>
    public static Clip[] OfStickArm() =>
    [
        Cast("Cast", 0.24f).Turn(ArmBack, 40, 14, 20, 10).Turn(Stick, -30, -72, -58, -40).MoveX(ArmBack, 0.06f, 0.12f, 0.02f, 0),
        Cast("CastUp", 0.24f).Turn(ArmBack, -10, 24, 22, 10).Turn(Stick, -70, -74, -56, -40)
            .MoveX(ArmBack, 0.06f, 0.14f, 0.02f, 0),
        Cast("CastBig", 0.34f).Turn(ArmBack, 60, 16, 36, 10).Turn(Stick, -20, -74, -46, -30).Scale(Stick, 1.1f, 1.35f, 1.1f, 1)
            .Turn(Torso, -12, 9, 4, 0).Turn(Hat, -6, 16, 4, 0).AtEnd<EventPlayerAnim>(figure => figure.stopFiring()),
        Cast("CastBehind", 0.26f).Turn(ArmBack, -150, -168, -160).Turn(Stick, -60, -76, -66).MoveX(ArmBack, -0.5f, -0.58f, -0.5f),
        new Clip("Charge", 0.18f, loop: true).Sway(ArmBack, 32, 3).Sway(Stick, -20, 4, times: 2).Scale(Stick, 1.1f, 1.18f, 1.1f),
        new Clip("Swing", 0.3f).Turn(ArmBack, 90, 100, -20, -30, 0).Turn(Stick, 0, 10, -60, -50, 0),
    ];

    /// <summary>
    /// The firing flag is set before the projectile leaves, and the aim returns to 0 only at the
    /// end, so the angle lasts through the cast.
    /// </summary>
    static Clip Cast(string name, float seconds) => new Clip(name, seconds)
        .Event<EventPlayerAnim>(0, figure => figure.StartFiring())
        .Event<EventPlayerAnim>(ReleaseSeconds, figure => figure.fireProjectile())
        .AtEnd<EventPlayerAnim>(figure => figure.StopFiring())
        .AtEnd<EventPlayerAnim>(figure => figure.ResetAngle());
}

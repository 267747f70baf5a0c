/*
 * Builds the clips for a hero who is off the ground: leaping, falling, dashing or holding on to a
 * wall. HeroClips.OfBody collects them, and HeroAnimation chooses among them by name. The wall
 * clips start from AgainstWall, which sets the shared lean and the reach of the front arm, and
 * then add their own limbs.
 */
using static Tavlox.Character.HeroFigure;

namespace Tavlox.Character;

static partial class HeroClips
{
    static Clip Jump() => new Clip("Jump", 0.32f)
        .Squash(Rig, 1.2f, 1.08f, 1).Turn(Torso, -2, -7).Turn(Head, 10, 8)
        .Turn(LegBack, 25, 68).Turn(LegFront, -20, -52).Turn(ArmFront, -20, -64).Turn(ArmBack, 30, 20)
        .Hold(Stick, -14).Turn(Tail, 34, 12).Ears(24, 10).MoveY(Hat, -0.05f, 0.02f);

    /// <summary>
    /// It loops for as long as the drop lasts, so each list of keys ends on the value it began
    /// with.
    /// </summary>
    static Clip Fall() => new Clip("Fall", 0.36f, loop: true)
        .Squash(Rig, 1.04f, 1.04f).Hold(Head, -6)
        .Sway(LegBack, 22, 12).Sway(LegFront, -14, -12).Sway(ArmFront, -92, 14).Sway(ArmBack, 30, 8, lag: 0.3f)
        .Hold(Stick, -34).Sway(Tail, -22, 6).Ears(-14, -20, -14).MoveY(Hat, 0.1f, 0.14f, 0.1f).Sway(Hat, 4, 4).Eyes(1.12f, 1.12f);

    /// <summary>
    /// The hips tip 38 degrees forwards and the head turns 26 back, which leaves the face only 12
    /// degrees down.
    /// </summary>
    static Clip Dash() => new Clip("Dash", 0.16f)
        .Squash(Rig, 0.8f, 0.92f).Hold(Hips, -38).Hold(Head, 26).Hold(Hat, 22).MoveX(Hat, -0.12f, -0.12f)
        .Hold(LegFront, -40).Hold(LegBack, -22).Hold(ArmFront, -30).Hold(ArmBack, 45).Hold(Stick, -45)
        .Hold(Tail, 62).Hold(EarFront, 24).Hold(EarBack, 40).Eyes(0.6f, 0.6f);

    // The head is wider than the box, so the figure leans away from the wall that it holds.
    static Clip AgainstWall(string name, float seconds) => new Clip(name, seconds, loop: true)
        .MoveX(Rig, -0.1f, -0.1f).Hold(Torso, 7).MoveX(ArmFront, 0.3f, 0.3f).Hold(Stick, -4);

    static Clip Hang() => AgainstWall("Hang", 1.6f)
        .Hold(ArmFront, 112).Hold(ArmBack, 32).Hold(LegBack, 66).Hold(LegFront, 48)
        .Sway(Head, 8, 2).Sway(Tail, 26, 10).Blink(at: 1.1f);

    /// <summary>
    /// The event comes a quarter into the loop, 0.09 of 0.36 seconds, when the front arm reaches
    /// its highest angle, 112 + 30 = 142 degrees.
    /// </summary>
    static Clip Climb() => AgainstWall("Climb", 0.36f)
        .Sway(ArmFront, 112, 30).Sway(ArmBack, 30, -24).Sway(LegBack, 66, 30).Sway(LegFront, 56, -30)
        .Wave(Hips, Channel.Y, 0, 0.04f, times: 2).Sway(Head, 14, 3, times: 2).Sway(Tail, 36, 12).Ears(8, 16, 8)
        .Event<EventPlayerAnim>(0.09f, figure => figure.climbUpStep());

    static Clip Slide() => AgainstWall("Slide", 0.16f)
        .Hold(ArmFront, 135).Hold(ArmBack, 48).Sway(LegBack, 50, 3).Sway(LegFront, 36, -3)
        .Hold(Head, -6).Sway(Tail, -18, 4).Ears(-16, -16).MoveY(Hat, 0.07f, 0.1f, 0.07f);
}

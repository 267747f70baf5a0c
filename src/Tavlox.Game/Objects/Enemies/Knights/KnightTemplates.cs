/*
 * Builds the templates of three knights. Each method puts a figure together with Creature, then
 * Playing adds the behaviour, the sounds and the moves. They share a box, a sound set and nearly
 * the same joints, and differ in behaviour, attack clip, pace and strike sign. Drawn must come
 * before the behaviour is made, because knight[ArmFront] looks up a part that Drawn adds.
 */
using static Tavlox.Objects.Bones;
using static Tavlox.Objects.CreatureClips;

namespace Tavlox.Objects;

/// <summary>The three guards: with a lance, a shield and a sword.</summary>
static class KnightTemplates
{
    /// <summary>
    /// Measured up from the feet: with 2 rows these are 1 below the root, so the box is centred at
    /// -0.175.
    /// </summary>
    static readonly Vector2 box = (0.9f, 1.65f);

    [Template(Creature.Folder + "Knight")]
    internal static SceneObject Knight()
    {
        // The order of the parts is that of drawing, so the front arm covers the head. Joints are
        // in pixels of the whole drawing; the arm ends up at (-8, 22) from the torso's (0, 14).
        var knight = new Creature("Knight", rows: 2, box).Striking("impact", -2.4f, 0.6f, scale: 0.6f)
            .Drawn((LegBack, 10, 16), (LegFront, -9, 16), (Torso, 0, 14), (ArmBack, 14, 37), (Head, 0, 42),
                (ArmFront, -8, 36));
        // With the reach of 2.1 in KnightBehavior, a radius of 0.9 hurts from 1.2 to 3 ahead.
        return knight.Playing(new KnightBehavior { attackAreaRadius = 0.9f, hitParticleSystems = Sparks(knight) },
            CreatureSounds.Armoured(), new(Gait.Walk, Thrust(), Topple()) { Pace = 0.75f });
    }

    [Template(Creature.Folder + "ShieldKnight")]
    internal static SceneObject ShieldKnight()
    {
        var knight = new Creature("ShieldKnight", rows: 2, box).Striking("impact", -2.1f, 0.8f)
            .Drawn((LegBack, 10, 16), (LegFront, -9, 16), (Torso, 0, 14), (ArmBack, 14, 37), (Head, 0, 42),
                (ArmFront, -8, 34));
        // The behaviour gets the same arm that Bash slides forwards.
        return knight.Playing(new ShieldKnightBehavior { armTransform = knight[ArmFront], hitParticleSystems = Sparks(knight) },
            CreatureSounds.Armoured(), new(Gait.Walk, Bash(), Topple()) { Pace = 0.85f });
    }

    [Template(Creature.Folder + "SwordKnight")]
    internal static SceneObject SwordKnight()
    {
        // The tail comes first to lie behind everything. It still hangs on the torso listed after
        // it, since parents are looked up by name.
        var knight = new Creature("SwordKnight", rows: 2, box).Striking("slash", -2.4f, 1.1f, scale: 1.15f)
            .Drawn((Tail, 10, 42), (LegBack, 10, 16), (LegFront, -9, 16), (Torso, 0, 14), (ArmBack, 14, 37), (Head, 0, 42),
                (ArmFront, -8, 36));
        return knight.Playing(
            new SwordKnightBehavior
            {
                attackAreaRadius = 1.1f,
                swordTransform = knight[ArmFront],
                bodyTransform = knight[Head],
                hitParticleSystems = Sparks(knight),
            },
            CreatureSounds.Armoured(), new(Gait.Walk, Slash(degrees: 66), Topple()) { Pace = 0.85f });
    }

    /// <summary>
    /// The emitter stays quiet until OnHit plays it. Every call adds another to the knight.
    /// </summary>
    static List<ParticleEmitter> Sparks(Creature knight) => knight.Shedding("sparkle", Particles.Gold, Color.White);
}

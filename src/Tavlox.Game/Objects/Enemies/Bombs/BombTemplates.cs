/*
 * Builds the toad and the mine, each from a Creature with its drawn parts, a bomb behaviour,
 * sounds and clips. Each fuse length goes both to the behaviour's explodeTime and to the clip that
 * shows it, so the countdown and the animation stay in step.
 */
using static Tavlox.Objects.Bones;
using static Tavlox.Objects.CreatureClips;

namespace Tavlox.Objects;

/// <summary>The creatures that go off. Their blast is lethal, so their fuses leave time to run clear of it.</summary>
static class BombTemplates
{
    /// <summary>
    /// Overrides the 1 second set in the toad's constructor, because an object initializer runs
    /// after it.
    /// </summary>
    const float ToadFuseSeconds = 1.3f;
    const float MineFuseSeconds = 3;

    [Template(Creature.Folder + "ExplosiveToad")]
    internal static SceneObject Toad() => new Creature("ExplosiveToad", rows: 1, box: (0.9f, 0.85f)).EndingIn(SpellTemplates.BlastEffect)
        .Drawn((Tail, 8, 36), (Torso, 0, 2), (Head, -8, 28), (LegBack, 15, 10), (LegFront, -16, 10))
        .Playing(new ExplosiveToadBehavior { explodeTime = ToadFuseSeconds },
            CreatureSounds.Explosive(AudioClip.Named("enemy/squish")), new(Gait.Hop, Swell(ToadFuseSeconds), Vanish()));

    [Template(Creature.Folder + "Mine")]
    internal static SceneObject Mine() => new Creature("Mine", rows: 1, box: (0.8f, 0.85f)).EndingIn(SpellTemplates.BlastEffect)
        .Drawn((Mane, 0, 22), (Torso, 0, 22), (Head, -2, 25))
        .Playing(new MineBehavior { explodeTime = MineFuseSeconds },
            CreatureSounds.Explosive(AudioClip.Named("enemy/clang")), new(Gait.Hop, Tick(MineFuseSeconds), Vanish()));
}

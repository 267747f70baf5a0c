/*
 * Builds five creatures that run on WizardBehavior or a subclass of it. Each method makes the
 * creature first, because the behaviour needs its muzzle and particles, then passes the behaviour
 * through Shooting to Playing along with sounds and clips. Shooting also serves the bosses and the
 * friends, so a change to it reaches them too.
 */
using static Tavlox.Objects.Bones;
using static Tavlox.Objects.CreatureClips;

namespace Tavlox.Objects;

/// <summary>The creatures that shoot and cast spells.</summary>
static class CasterTemplates
{
    const float HeadTiltDegrees = 25;

    /// <summary>Gives a caster its own shot, and lets its head follow its aim.</summary>
    public static T Shooting<T>(this T caster, string shot, Transform muzzle) where T : WizardBehavior
    {
        // lookAt blends from the first limit at straight down to the second at straight up, so a
        // target below gives 25, a level one 0 and one above -25. The nemesis has its limits
        // swapped because IsHeadMirrored also turns its gaze round: straight down blends fully to
        // the second limit, which is again 25.
        var tilt = caster is NemesisBehavior ? -HeadTiltDegrees : HeadTiltDegrees;
        (caster.prefab_Projectile, caster.projectileStartingTransform) = (Templates.Require(shot), muzzle);
        (caster.lookAtAngleMin, caster.lookAtAngleMax) = (tilt, -tilt);
        // Hands back the caster under its own type, so the call can follow an object initializer.
        return caster;
    }

    [Template(Creature.Folder + "Wizard")]
    internal static SceneObject Wizard()
    {
        var wizard = new Creature("Wizard", rows: 2, box: (0.85f, 1.6f)).Seeing(10)
            .Drawn((LegBack, 10, 10), (LegFront, -9, 10), (Torso, 0, 8), (ArmBack, 12, 38), (Head, 0, 42),
                (ArmFront, -10, 36));
        return wizard.Playing(
            new WizardBehavior { attackParticleSystems = wizard.Shedding("sparkle", Particles.Magic, Particles.Cream) }
                .Shooting(ShotTemplates.Hex, wizard.Muzzle(-1.1f, 1.1f)),
            CreatureSounds.Magical(), new(Gait.Walk, Cast(), Pop()) { Pace = 0.8f });
    }

    [Template(Creature.Folder + "Scarecrow")]
    internal static SceneObject Scarecrow()
    {
        var scarecrow = new Creature("Scarecrow", rows: 2, box: (0.9f, 1.7f)).Seeing(10)
            .Drawn((LegBack, 8, 18), (LegFront, -7, 18), (ArmBack, 12, 40), (Torso, 0, 16), (Head, 0, 44),
                (ArmFront, -10, 39));
        return scarecrow.Playing(
            new WizardBehavior { isHalloween = true, hitParticleSystems = scarecrow.Shedding("streak", Particles.Gold) }
                .Shooting(ShotTemplates.Pumpkin, scarecrow.Muzzle(-1.1f, 1)),
            CreatureSounds.Magical(), new(Gait.Hop, Cast(), Topple()) { Pace = 0.8f });
    }

    [Template(Creature.Folder + "GreedyBear")]
    internal static SceneObject GreedyBear()
    {
        // WizardBehavior compares the object's name with "GreedyBear(Clone)" to let the bear burst
        // into cookies instead of dying, so the two names must change together.
        var bear = new Creature("GreedyBear", rows: 2, box: (1.2f, 1.8f)).Seeing(10)
            .Drawn((Mane, 20, 50), (LegBack, 13, 14), (LegFront, -12, 14), (Torso, 0, 12), (ArmBack, 18, 46), (Head, -2, 52),
                (ArmFront, -18, 44));
        return bear.Playing(new WizardBehavior().Shooting(ShotTemplates.Honey, bear.Muzzle(-0.9f, 1.1f)),
            CreatureSounds.Burly(), new(Gait.Walk, Cast(), Pop()) { Pace = 0.8f });
    }

    [Template(Creature.Folder + "Bat")]
    internal static SceneObject Bat()
    {
        var bat = new Creature("Bat", rows: 1, box: (0.95f, 0.85f))
            .Drawn((WingBack, 11, 25), (WingFront, -11, 25), (Torso, 0, 24), (Head, -1, 22));
        return bat.Playing(new BatBehavior().Shooting(ShotTemplates.Screech, bat.Muzzle(-0.5f, 0.4f)),
            CreatureSounds.Winged(AudioClip.Named("enemy/flap")), new(Gait.Fly, Cast(), Fold()));
    }

    [Template(Creature.Folder + "Eagle")]
    internal static SceneObject Eagle()
    {
        var eagle = new Creature("Eagle", rows: 2, box: (1.1f, 1.6f))
            .Drawn((WingBack, 10, 48), (Tail, 12, 28), (WingFront, -10, 48), (Torso, 0, 40), (Head, -3, 50));
        // The burst just before death is placed at the torso, and an aim of 45 points the muzzle
        // halfway between straight down and level.
        return eagle.Playing(
            new EagleBehavior { bodyTransform = eagle[Torso], hitParticleSystems = eagle.Shedding("leaf", Color.White) }
                .Shooting(ShotTemplates.Feather, eagle.Muzzle(-0.5f, 0.5f, aim: 45)),
            CreatureSounds.Winged(), new(Gait.Fly, Cast(), Topple()));
    }
}

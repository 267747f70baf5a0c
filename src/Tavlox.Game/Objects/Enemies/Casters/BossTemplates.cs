/*
 * Assembles three bosses as scene objects. Each method draws a Creature's parts, readies whatever
 * its behaviour must point to, such as a fist, a blade or a muzzle, and ends in Playing, which
 * joins the behaviour, sounds and clips. The names of triggers, layers and states given here must
 * agree with those the behaviours use.
 */
using Tavlox.Core;
using static Tavlox.Objects.Bones;
using static Tavlox.Objects.CreatureClips;

namespace Tavlox.Objects;

/// <summary>The three bosses. Their wind-ups are long, as their blows reach far.</summary>
static class BossTemplates
{
    /// <summary>
    /// Snapjaw does without it, since its behaviour sets off its own burst at dieEnd.
    /// </summary>
    const string Downfall = "FX/Boss_Downfall";

    [Template(Creature.Folder + "Boss1")]
    internal static SceneObject BoarKing()
    {
        // Shared by the impact effect and the Fist object, so that the blast lands where the
        // effect is seen.
        Vector2 fist = (-2.2f, 0.4f);
        var boar = new Creature("Boss1", rows: 4, box: (2, 3)).Striking("impact", fist.X, fist.Y, scale: 1.8f).EndingIn(Downfall)
            .Drawn((Tail, 30, 118), (LegBack, 28, 36), (LegFront, -20, 36), (Torso, 0, 32), (ArmBack, 40, 108),
                (Head, -14, 104), (ArmFront, -36, 96));
        var death = Collapse(events => events.animDeathExplosion())
            .Event<AnimationEventReceiver>(0.6f, events => events.animDeathBossExplosion());
        return boar.Playing(
            new Boss1Behavior
            {
                attackRadius = 1.8f,
                attackDuration = 0.2f,
                bodyTransform = boar[Head],
                fistTransform = boar.Holding(new SceneObject("Fist"), fist.X, fist.Y).Transform,
            }.Shooting(ShotTemplates.Hex, boar.Muzzle(-2.2f, 1.3f)),
            CreatureSounds.Burly(),
            new(Gait.Stomp, Slam(), death)
            {
                Pace = 0.6f,
                AttackTrigger = "attackSanglier",
            });
    }

    [Template(Creature.Folder + "Snapjaw")]
    internal static SceneObject Snapjaw()
    {
        var crocodile = new Creature("Snapjaw", rows: 3, box: (1.4f, 2.6f)).Striking("slash", -2.6f, 1.3f, scale: 1.35f)
            .Drawn((Tail, 20, 36), (LegBack, 15, 24), (LegFront, -13, 24), (Torso, 0, 22), (ArmBack, 20, 74), (Jaw, 6, 90),
                (Head, 0, 84), (ArmFront, -16, 66));
        // Starts switched off; SnapjawBehavior gets the same collider and enables it only for a
        // basic swing.
        var blade = new BoxCollider { Size = (2.6f, 2), IsTrigger = true, Enabled = false };
        crocodile.Holding(new SceneObject("Blade").Tagged(Tags.Weapon).With(blade), -2, 1.1f);
        return crocodile.Playing(
            new SnapjawBehavior { weaponCollider = blade }.Shooting(ShotTemplates.Bubble, crocodile.Muzzle(-1.5f, 1.4f)),
            CreatureSounds.Burly(),
            new(Gait.Stomp, Slash(degrees: 36), Collapse(events => events.OnDeathFx()))
            {
                // IsAttacking looks for this layer and state. If they differed it would read
                // false, and the next OnUpdate would switch the blade off in mid-swing.
                Pace = 0.75f,
                AttackTrigger = "attackBasic",
                AttackLayer = SnapjawBehavior.SwordLayer,
                AttackState = SnapjawBehavior.SwordState,
            });
    }

    [Template(Creature.Folder + "Nemesis")]
    internal static SceneObject Nemesis()
    {
        // Built before the behaviour, which needs its shards and its muzzle.
        var nemesis = new Creature("Nemesis", rows: 3, box: (1, 2.7f)).EndingIn(Downfall)
            .Drawn((Tail, 8, 86), (Torso, 0, 60), (ArmBack, 18, 76), (Head, 0, 88), (ArmFront, -16, 72));
        return nemesis.Playing(
            new NemesisBehavior { dieParticleSystems = nemesis.Shedding("shard", Theme.Teal, Particles.Magic) }
                .Shooting(ShotTemplates.Shard, nemesis.Muzzle(-1, 1.5f)),
            CreatureSounds.Magical(), new(Gait.Fly, Cast(), Collapse(events => events.animDeathExplosion())));
    }
}

/*
 * Each method marked with Template builds one object. Area supplies the shared base of black hole,
 * repulsion and explosion: a trigger circle on a kinematic body. Picture supplies a sprite whose
 * animator has a single clip. BuildExplosion also takes in the result of BuildBlast as a child,
 * which its fuse shows once the warning is over.
 */
using Tavlox.Core;
using Tavlox.Level;
using static Tavlox.Objects.Particles;

namespace Tavlox.Objects;

/// <summary>What a program can conjure up around its object.</summary>
static class SpellTemplates
{
    public const string Hole = "Spells/BlackHole", Repulsion = "Spells/RepulsoMaxima", Explosion = "Spells/Explosion";

    /// <summary>As wide as an explosion hurts.</summary>
    public const string BlastEffect = "FX/Blast";

    const float HoleRadius = 2.5f;
    const float SphereRadius = 2;
    const float SeasonalTauntSeconds = 2;

    /// <summary>
    /// The ring uses twice Blast.Explosion.Radius, the radius that BuildExplosion gives its trigger
    /// circle, so the picture and the area that hurts follow one value.
    /// </summary>
    [Template(BlastEffect)]
    internal static SceneObject BuildBlast() =>
        Effect("Blast", Puffs(16, 1.9f, 13, Fire, Gold, Cream), Flash("glow", Fire, 7, 0.45f),
            Flash("ring", Cream, 2 * Blast.Explosion.Radius, 0.3f), Flash("burst", Cream, 4.5f, 0.18f),
            Bits("star", 10, 0.5f, 14, Gold))
        .With(new AudioSource { Clip = AudioClip.Named("enemy/blast"), PlayOnEnable = true, Positional = true });

    [Template(Hole)]
    internal static SceneObject BuildBlackHole() =>
        Area("BlackHole", HoleRadius,
            Picture("vortex", new Clip("Whirl", 2, loop: true).Spin("", 360), SortingLayerNames.Platforms))
        .With(new BlackHole(), new SFXObject
        {
            sfxActivated = AudioClip.Named("enemy/float"),
            sfxDisabled = AudioClip.Named("enemy/drop"),
            sfxUpdated = AudioClip.Named("enemy/hum_loop"),
            minDist = 8,
            maxDist = 25,
        });

    /// <summary>
    /// The throb ends at the scale it starts from, 0.94, so the loop has no jump.
    /// </summary>
    [Template(Repulsion)]
    internal static SceneObject BuildRepulsion() =>
        Area("RepulsoMaxima", SphereRadius,
            Picture("ripple", new Clip("Throb", 0.25f, loop: true).Scale("", 0.94f, 1.04f, 0.94f)))
        .With<RepulsoMaxima>();

    [Template(Explosion)]
    internal static SceneObject BuildExplosion()
    {
        // The length of this clip is also the fuse: ExplosionFX waits for the first clip of this
        // animator, here 0.8 seconds, before it explodes.
        var warning = Picture("impact", new Clip("Warning", 0.8f).Scale("", 0.2f, 0.7f, 0.4f, 1, 0.6f, 1.4f));
        // Built inactive, because its sound plays on enable and must wait for the explosion.
        var blast = BuildBlast().Inactive();
        var push = new Impulsion { startForce = 12000, endForce = 0, disableCollisionOnExpulse = true };
        var fuse = new ExplosionFX
        {
            preExplo = warning,
            preExploAnim = warning.Require<Animator>(),
            explo = blast,
            physicExplosion = push,
        };
        // Impulsion requires a PointEffector and a collider on its own object in OnCreate; the
        // circle from Area becomes its area of effect.
        return Area("Explosion", Blast.Explosion.Radius, warning, blast).With(new PointEffector(), push, fuse);
    }

    [Template(ShieldBehavior.EffectPath)]
    internal static SceneObject BuildShield() =>
        new("ShieldRuntime", Picture("shield", new Clip("Wobble", 1.1f, loop: true).Squash("", 0.97f, 1.03f, 0.97f)));

    [Template("Halloween_Taunt")]
    internal static SceneObject BuildSeasonalTaunt()
    {
        // Pumpkins and fumes share one duration, so both stop emitting together.
        var pumpkins = Bits("star", 14, 0.7f, 10, Color.White).Toward(90, 100).Lasting(SeasonalTauntSeconds);
        (pumpkins.Sprite, pumpkins.Lifetime) = (Sprite.Named("ld_ai/shots:pumpkin"), 1.1f);
        var fumes = Puffs(14, 0.8f, 3, Magic, Theme.Leaf).Within(1.2f).Lasting(SeasonalTauntSeconds);
        return Effect("Halloween_Taunt", pumpkins, fumes)
            .With(new AudioSource { Clip = AudioClip.Named("enemy/cackle"), PlayOnEnable = true, Positional = true });
    }

    /// <summary>
    /// The trigger reports overlaps without blocking anything, and forces do not move the kinematic
    /// body.
    /// </summary>
    static SceneObject Area(string name, float radius, params SceneObject[] children) =>
        new SceneObject(name, children).Tagged(Tags.NoShootable)
            .With(new CircleCollider { Radius = radius, IsTrigger = true }, new Body { IsKinematic = true });

    /// <summary>
    /// The sign names both the object and its sprite. The graph holds just the one clip, which is
    /// why ExplosionFX can read the warning's length from the first.
    /// </summary>
    static SceneObject Picture(string sign, Clip motion, string layer = SortingLayerNames.PreForGround) =>
        new SceneObject(sign).With(
            new SpriteRenderer($"ld_ai/signs:{sign}") { SortingLayer = layer },
            new Animator { Graph = new AnimatorGraph().State(motion) });
}

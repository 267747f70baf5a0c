/*
 * Builds the object trees of the wand and its three kinds of shot, each marked with its template
 * path. The wand carries the Weapon whose ordinary or PVP timings CharacterShoot copies at its
 * start. The shots share one builder, which gives them a sparkling trail and a burst as their
 * DestroyedEffect, and differ in sprite, colour, damage and size.
 */
using Tavlox.Core;
using Tavlox.Objects;
using static Tavlox.Character.HeroTuning;

namespace Tavlox.Character;

/// <summary>The templates of the hero's wand and of what it shoots.</summary>
public static class HeroWeapons
{
    public const string Wand = "Weapons/Wand";
    public const string SimpleShot = "Weapons/PlayerSimple", SpecialShot = "Weapons/PlayerSpecial",
        RunningShot = "Weapons/PlayerRunning";

    /// <summary>
    /// The fire location hangs below the rotation centre, so it turns with it when FireProjectile
    /// sets the angle. Both out variables are assigned while the tree is built, before the Weapon
    /// that uses them is created. CharacterShoot does not fire a weapon that lacks a fire location.
    /// </summary>
    [Template(Wand)]
    internal static SceneObject BuildWand() => new SceneObject("Wand",
            new SceneObject("RotationCenter", new SceneObject("FireLocation").As(out var muzzle)).As(out var pivot))
        .With(new Weapon
        {
            FireRate = FireRate,
            FireRatePVP = FireRatePvp,
            cooldownAfterCombo = ComboCooldown,
            cooldownAfterComboPVP = ComboCooldownPvp,
            cooldownAfterRunningShoot = RunningCooldown,
            cooldownAfterRunningShootPVP = RunningCooldownPvp,
            GunRotationCenter = pivot,
            ProjectileFireLocation = muzzle.Transform,
            GunShootSfx = AudioClip.Named("hero/shoot1"),
            GunShootSfx2 = AudioClip.Named("hero/shoot2"),
            GunShootSfxSuper = AudioClip.Named("hero/shoot3"),
        });

    [Template(SimpleShot)]
    internal static SceneObject BuildSimple() => Shot("PlayerSimple", "bolt", HeroEffects.Gold, ShotDamage, radius: 0.25f);

    [Template(RunningShot)]
    internal static SceneObject BuildRunning() => Shot("PlayerRunning", "bolt-running", HeroEffects.Sky, ShotDamage, radius: 0.25f);

    [Template(SpecialShot)]
    internal static SceneObject BuildSpecial() =>
        Shot("PlayerSpecial", "bolt-special", HeroEffects.Pink, SpecialShotDamage, radius: 0.38f);

    /// <summary>
    /// The trigger collider and kinematic body leave movement and hits to SimpleProjectile instead
    /// of to physical contact. The mask includes players as well as enemies and walls.
    /// </summary>
    static SceneObject Shot(string name, string sprite, Color colour, int damage, float radius) =>
        new SceneObject(name, Trail(colour)).OnLayer(Layers.PlayerProjectiles).With(
            new SpriteRenderer("hero/extras:" + sprite, HeroFigure.TopOrder + 1) { SortingLayer = HeroFigure.SortingLayer },
            new CircleCollider { Radius = radius, IsTrigger = true },
            new Body { IsKinematic = true },
            new SimpleProjectile
            {
                Speed = ShotSpeed,
                TimeToLive = ShotSeconds,
                Damage = damage,
                CollisionMask = Layers.Walls | LayerMask.Of(Layers.Enemies, Layers.Player),
                DestroyedEffect = Burst(colour),
                sfxImpact = AudioClip.Named("hero/shot_impact"),
            });

    /// <summary>
    /// In world space the sparkles stay behind the moving shot. At 45 a second, each living 0.2
    /// seconds, about nine are alive at once.
    /// </summary>
    static SceneObject Trail(Color colour) => HeroEffects.Playing("Trail", "sparkle", new ParticleEmitter
    {
        Loop = true, Rate = 45, WorldSpace = true, Speed = (0, 1), Lifetime = 0.2f, Size = (0.15f, 0.3f), EndScale = 0.2f,
        Color = colour,
    });

    /// <summary>
    /// Unlike the looping trail, this emits once and removes itself when done; its sparkles live
    /// 0.35 seconds at most.
    /// </summary>
    static SceneObject Burst(Color colour) => HeroEffects.Playing("ShotBurst", "sparkle", new ParticleEmitter
    {
        Burst = 9, Duration = 0.1f, DestroyWhenDone = true, Speed = (2, 6), Drag = 5, Lifetime = (0.2f, 0.35f),
        Size = (0.2f, 0.45f),
        EndScale = 0.2f, Palette = [colour, Color.White],
    });
}

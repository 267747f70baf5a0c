/*
 * Builds the shot templates, each registered under a path constant by its Template attribute. A
 * builder hands a picture, a colour and a flight component to Shot, which adds the shared values,
 * effects, collider and body. Shot overwrites Damage, TimeToLive, sfxImpact and ShootEffect, so
 * other values for these must be set after the call. It keeps a CollisionMask or DestroyedEffect
 * that was set before.
 */
using Tavlox.Character;
using Tavlox.Core;
using Tavlox.Level;
using static Tavlox.Objects.EnemyBehavior;

namespace Tavlox.Objects;

/// <summary>What creatures shoot. All of it is slow enough to be jumped over.</summary>
static class ShotTemplates
{
    public const string Hex = Folder + "Hex", Pumpkin = Folder + "Pumpkin", Honey = Folder + "Honey", Seed = Folder + "Seed";
    public const string Screech = Folder + "Screech", Feather = Folder + "Feather", Bubble = Folder + "Bubble";
    public const string Shard = Folder + "Shard", Spark = Folder + "Spark";
    public const string Frostball = Folder + "Frostball", Fireball = Folder + "Fireball", Cookie = Folder + "Cookie";
    public const string Pellet = Folder + "MachineGunProjectileEnemy", Cannonball = Folder + "cannonball";

    const string Folder = "Weapons/";
    const float Radius = 0.24f;
    const float FlightSeconds = 3;
    /// <summary>
    /// Only the cannonball passes this on as damageToGround; the other shots leave that at 0.
    /// </summary>
    const int DirtHealth = 5;

    // A creature's own shot passes its fellows; a spell or a friend's shot hits anyone.
    static readonly LayerMask players = Layers.Walls.With(Layers.Player);
    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below players, which
    /// it builds on.
    /// </summary>
    static readonly LayerMask anyone = players.With(Layers.Enemies);
    static readonly Color pink = Color.Hex(0xFF7AD0), mint = Color.Hex(0x6CF2E0);

    [Template(Hex)]
    internal static SceneObject BuildHex() => Shot("hex", pink, new() { Speed = 4 });

    /// <summary>
    /// Over its three seconds it falls about 0.6 × 3 × 3 / 2 = 2.7 units, so the flight stays
    /// rather flat.
    /// </summary>
    [Template(Pumpkin)]
    internal static SceneObject BuildPumpkin() => Shot("pumpkin", Particles.Fire, new GravityProjectile { Speed = 5, gravity = 0.6f });

    [Template(Honey)]
    internal static SceneObject BuildHoney() => Shot("honey", Particles.Gold, new() { Speed = 3.5f });

    /// <summary>
    /// At a Speed of 0.5, its reach depends mainly on the direction and velocity its shooter gives
    /// it. It falls about 4 units in the first second.
    /// </summary>
    [Template(Seed)]
    internal static SceneObject BuildSeed() => Shot("seed", Theme.Leaf, new GravityProjectile { Speed = 0.5f, gravity = 8 });

    [Template(Screech)]
    internal static SceneObject BuildScreech() => Shot("screech", Particles.Magic, new() { Speed = 4 });

    [Template(Feather)]
    internal static SceneObject BuildFeather() => Shot("feather", Color.White, new() { Speed = 5 });

    [Template(Bubble)]
    internal static SceneObject BuildBubble() => Shot("bubble", Particles.Spark, new() { Speed = 4 });

    [Template(Shard)]
    internal static SceneObject BuildShard() => Shot("shard", mint, new() { Speed = 6 });

    [Template(Spark)]
    internal static SceneObject BuildSpark() => Shot("spark", Particles.Magic, new() { Speed = 9, CollisionMask = anyone });

    [Template(Pellet)]
    internal static SceneObject BuildPellet() => Shot("pellet", Particles.Gold, new() { Speed = 10 });

    /// <summary>Solid as well, so that it digs into the ground.</summary>
    [Template(Cannonball)]
    internal static SceneObject BuildCannonball() =>
        Shot("cannonball", Particles.Cream, new() { Speed = 6, damageToGround = DirtHealth, CollisionMask = anyone })
            .With(new CircleCollider { Radius = Radius });

    [Template(Frostball)]
    internal static SceneObject BuildFrostball() =>
        Shot("frostball", Particles.Spark, new() { Speed = 6, attackType = AttackType.Frostball, CollisionMask = anyone });

    [Template(Fireball)]
    internal static SceneObject BuildFireball() => Shot("fireball", Particles.Fire, Explosive(AttackType.Fireball, speed: 4));

    /// <summary>
    /// Three seconds of flight and three of fuse allow it about six in all, as SimpleProjectile
    /// stops counting TimeToLive once the cookie sticks.
    /// </summary>
    [Template(Cookie)]
    internal static SceneObject BuildCookie()
    {
        var cookie = Shot("cookie", Particles.Gold, Explosive(AttackType.Cookie, speed: 3))
            .With(new ExplosiveCookie
            {
                speedRotate = 360,
                cookieLifeTime = 3,
                stickedEffect = Templates.Find("FX/SoftFightAction"),
            });

        // Those that are tossed come down slowly enough to be run from.
        cookie.Require<Body>().GravityScale = 0.08f;
        return cookie;
    }

    /// <summary>
    /// The attack type is what makes SimpleProjectile.DestroyProjectile set off an explosion, so a
    /// new exploding spell has to be added there too.
    /// </summary>
    static SimpleProjectile Explosive(AttackType type, float speed) => new()
    {
        Speed = speed,
        attackType = type,
        CollisionMask = anyone,
        DestroyedEffect = Templates.Require(SpellTemplates.BlastEffect),
    };

    /// <summary>
    /// The body is kinematic and the collider a trigger, so the flight code moves the shot and its
    /// hits arrive through OnTriggerEnter. The cannonball's second, solid collider is what can
    /// bring it contacts as well.
    /// </summary>
    static SceneObject Shot(string picture, Color colour, SimpleProjectile flight)
    {
        (flight.Damage, flight.TimeToLive, flight.sfxImpact) = (1, FlightSeconds, AudioClip.Named("enemy/impact"));
        // An empty mask counts as not set and becomes walls and players, so a shot that hits
        // nothing cannot be asked for this way.
        flight.CollisionMask = flight.CollisionMask.IsEmpty ? players : flight.CollisionMask;
        flight.ShootEffect = Particles.Effect("Muzzle", Particles.Flash("burst", colour, 1.2f, 0.15f));
        // Exploding spells come with their blast effect already set, and keep it.
        flight.DestroyedEffect ??= Particles.Effect("Splash", Particles.Bits("sparkle", 7, 0.4f, 6, colour, Color.White));
        // ExplosiveCookie looks up the child named "Sprite" to blink it; under another name the
        // cookie would stay one colour without any error.
        var sprite =
            new SpriteRenderer($"ld_ai/shots:{picture}", HeroFigure.TopOrder + 1) { SortingLayer = SortingLayerNames.Player };

        // The tag keeps a shot from blocking its caster's sight.
        return new SceneObject(picture, new SceneObject("Sprite").With(sprite)).OnLayer(Layers.Projectiles)
            .Tagged(Tags.NoShootable)
            .With(new CircleCollider { Radius = Radius, IsTrigger = true }, new Body { IsKinematic = true }, flight);
    }
}

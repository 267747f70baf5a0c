/*
 * Builds the platforms as scene objects, from fixed planks to ones that fly, follow a rail, sink
 * or crumble. The methods put pictures into Placed and then add a collider on the layer that suits
 * the platform, mostly through Plank. Those that move by themselves also get a component that does
 * the moving, and the clips, sensors and child order set up here have to fit what that component
 * expects.
 */
using Tavlox.Character;
using Tavlox.Core;
using static Tavlox.Objects.Gadget;

namespace Tavlox.Objects;

/// <summary>What is stood on. The top of each platform is the top of its tiles.</summary>
static class PlatformTemplates
{
    const float PlankThickness = 0.46f;
    /// <summary>
    /// (1 − 0.46) / 2 = 0.27 raises the plank's centre so that it spans 0.04 to 0.5, which puts its
    /// top level with that of a one-unit tile centred on the object.
    /// </summary>
    const float PlankY = (1 - PlankThickness) / 2;

    /// <summary>
    /// Its target is the Propeller part that Flying adds. Narrowing that to a fifth and back makes
    /// it look as if it turned.
    /// </summary>
    static readonly Clip Whirring = new Clip("Whir", 0.24f, loop: true).ScaleX("Propeller", 1, 0.2f, 1);

    /// <summary>
    /// FallingPlatform sets the Shaking flag on the animator by name, and the cloud changes state
    /// with it.
    /// </summary>
    static readonly AnimatorGraph Shivering = new AnimatorGraph()
        .State("Still")
        .State(new Clip("Shake", 0.14f, loop: true).MoveX("Cloud", 0, 0.05f, 0, -0.05f, 0).Squash("Cloud", 1, 0.95f, 1))
        .Go("Still", "Shake", When.Is("Shaking"))
        .Go("Shake", "Still", When.Not("Shaking"));

    [Template(Prefabs + "Platform_Forest")]
    internal static SceneObject Forest() => Placed("Platform_Forest", Part("Sprite", "platforms:forest")).Plank(3);

    [Template(Prefabs + "Platform_Raft")]
    internal static SceneObject Raft() => Placed("Platform_Raft", Part("Sprite", "platforms:raft")).Plank(4);

    [Template(Prefabs + "Platform_Castle")]
    internal static SceneObject Castle() => Placed("Platform_Castle", Part("Sprite", "platforms:castle")).Plank(4);

    [Template(Prefabs + "Platform_Stone")]
    internal static SceneObject Stone() => Placed("Platform_Stone", Part("Sprite", "platforms:stone")).Solid((3, 1));

    [Template(Prefabs + "MetalBlock")]
    internal static SceneObject Metal() =>
        Placed("MetalBlock", Part("Sprite", "platforms:metal")).Solid(Vector2.One, layer: Layers.SmoothPlatforms);

    [Template(Prefabs + "OneWayPlatform")]
    internal static SceneObject OneWay() =>
        Placed("OneWayPlatform", Part("Sprite", "platforms:one_way")).Plank(3, Layers.OneWayPlatforms);

    [Template(Prefabs + "MovingPlatform")]
    internal static SceneObject Moving() => Placed("MovingPlatform", Flying("platforms:moving")).Plank(3, Layers.MovingPlatforms);

    [Template(Prefabs + "Lift")]
    internal static SceneObject Lift() => Placed("Lift", Flying("platforms:lift")).Plank(2, Layers.MovingOneWayPlatforms);

    [Template(Prefabs + "Hook")]
    internal static SceneObject Hook() => Placed("Hook", Part("Sprite", "platforms:hook"))
        .Containing(Sensor("Attachment", 0.4f).At(0, -0.3f).With<HookAttachment>())
        .With(new IABehaviour { canBeHook = true })
        .Solid((0.92f, 1));

    // The root and its rail stay where they were placed; only the trolley travels.
    [Template(Prefabs + "PathPlatform")]
    internal static SceneObject OnRail()
    {
        // The stops lie at (0, 0), (4, 0) and (4, 3) on the rail. At 2.5 units a second the
        // trolley takes about 1.6 seconds for the first leg and 1.2 for the second, and then goes
        // back the same way.
        SceneObject[] stops = [new("Start"), new SceneObject("Corner").At(4, 0), new SceneObject("End").At(4, 3)];
        var path = new PathDefinition { Points = [.. stops.Select(stop => stop.Transform)] };
        var cog = Idling(new Clip("Roll", 1.5f, loop: true).Spin("Cog", -360), Part("Cog", "platforms:cog", 2));
        return Placed("PathPlatform",
            Part("Rail", "platforms:rail").Containing(stops).With(path),
            Deck(2, Part("Sprite", "platforms:trolley", 1), cog).With(new PathFollow { Path = path, Speed = 2.5f }));
    }

    // The deck has a body of its own, so that no rider's weight reaches the rigid body that carries it.
    [Template(Prefabs + "TimedPlatform")]
    internal static SceneObject Timed() => Placed("TimedPlatform", Deck(3, Part("Sprite", "platforms:timed")))
        .Tagged(Tags.NoShootable)
        .With(new CircleCollider { Radius = 0.1f, IsTrigger = true },
            new Body { Mass = 5, GravityScale = 0, FreezeRotation = true, NeverSleeps = true },
            new MobilePlatformPath());

    [Template(Prefabs + "FallingPlatform")]
    internal static SceneObject Sinking() => Placed("FallingPlatform", Animated(Shivering, Part("Cloud", "platforms:cloud")))
        .Containing(Underfoot(2))
        .Plank(2, Layers.MovingOneWayPlatforms)
        .With(new FallingPlatform { TimeBeforeFall = 1, FallSpeed = 3 });

    [Template(Prefabs + "UnstablePlatform")]
    internal static SceneObject Unstable()
    {
        var platform = Crumbling("UnstablePlatform", "platforms:unstable", seconds: 0.7f)
            .Containing(Underfoot(2).With<ExtraTrigger>())
            .Plank(2);
        // Switched off so that PlatformUnstableBehavior leaves its start step early and does not
        // look for a shaft to stretch.
        platform.Require<TundoController>().RotateFalling = false;
        return platform;
    }

    // With RotateFalling left on, the behaviour stretches the fifth child, the sensor, into the shaft below.
    [Template(Prefabs + "Stalactite")]
    internal static SceneObject Stalactite()
    {
        // The order of the children matters: the picture is at index 0, the dust from Crumbling at
        // 1, then the harmful tip, the hold and the sensor at 4, where PlatformUnstableBehavior
        // looks for it. A child added before the sensor would be stretched in its place.
        var stalactite = Crumbling("Stalactite", "hazards:stalactite", seconds: 0.3f)
            .Containing(
                HazardTemplates.Harm((0.4f, 0.5f)).At(0, -0.65f),
                new SceneObject("CookieHold").As(out var hold),
                Sensor("Sensor", Vector2.One).With<ExtraTrigger>())
            .Intangible((0.6f, 1.2f), y: -0.1f);
        stalactite.Require<TundoController>().cookieStickedPart = hold;
        return stalactite;
    }

    static SceneObject Crumbling(string name, string sprite, float seconds)
    {
        var dust = Particles.Puffs(9, 0.7f, 5, Particles.Cream).Toward(90, 170);
        // The dust waits until PlatformUnstableBehavior plays it on landing; otherwise it would
        // puff as soon as the object is enabled.
        dust.PlayOnEnable = false;
        // Only the picture is swung, so the colliders stay put while it shakes: 0.06 units to
        // either side at 55 radians a second, which is nearly nine swings a second.
        return Placed(name, Part("Sprite", sprite).As(out var picture))
            .Containing(new SceneObject("Dust").With(dust).As(out var landing))
            .Sounding(AudioClip.Named("gadget/crumble"), updated: AudioClip.Named("gadget/rattle"))
            .With(new PlatformUnstableBehavior
            {
                spriteTransform = picture.Transform,
                collideBellowParticle = landing,
                timeBeforeFall = seconds,
                deltaPosition = 0.06f,
                speed = 55,
            });
    }

    static SceneObject Plank(this SceneObject platform, float width, int layer = Layers.Platforms) =>
        platform.Solid((width, PlankThickness), PlankY, layer);

    /// <summary>
    /// A strip 0.2 high and centred at 0.6 spans 0.5 to 0.7, right above a plank's top at 0.5. It
    /// ends 0.05 short of the plank on each side.
    /// </summary>
    static SceneObject Underfoot(float width) => Sensor("Sensor", (width - 0.1f, 0.2f)).At(0, 0.6f);

    static SceneObject Flying(string sprite) =>
        Idling(Whirring, Part("Deck", sprite), Part("Propeller", "platforms:propeller", 1).At(0, -0.29f));

    /// <summary>
    /// The kinematic body takes no push from riders, so the deck moves only by its transform or
    /// along with its parent.
    /// </summary>
    static SceneObject Deck(float width, params SceneObject[] pictures) => new SceneObject("Deck", pictures)
        .OnLayer(Layers.MovingOneWayPlatforms)
        .With(new BoxCollider { Size = (width, PlankThickness), Offset = (0, PlankY) },
            new Body { IsKinematic = true }, new OneWayEffector());
}

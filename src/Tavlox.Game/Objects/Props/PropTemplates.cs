/*
 * Builds the templates for loose props, the barrel machine, the sign, the waterfall and the
 * effects of breaking, each registered under the path in its Template attribute. Loose gives a
 * prop its picture and a tumbling body, and Wooden, Breaking or Unbreakable then settles how it
 * takes damage. These helpers change the prop and return it, so that calls chain. Their order
 * counts: Unbreakable needs the PhysicController to be there already, and RollingBarrel needs the
 * Health as well.
 */
using Tavlox.Character;
using Tavlox.Core;
using Tavlox.Level;
using static Tavlox.Objects.Gadget;
using static Tavlox.Objects.Particles;

namespace Tavlox.Objects;

/// <summary>Loose things, the machine that makes more of them, the sign and the waterfall.</summary>
static class PropTemplates
{
    /// <summary>
    /// These paths both register the effects and find them again in Breaking, so the two uses
    /// cannot drift apart.
    /// </summary>
    const string SplintersPath = "FX/Splinters", ShardsPath = "FX/Ice_Shards";

    // A little under the tile, so that a loose thing fits a gap of its own size.
    const float Slack = 0.04f;

    /// <summary>
    /// The order must match PanelBehavior.Image, as a sign with health n shows entry n - 1: 1 gives
    /// the right arrow and 7 the danger sign. A name put in the middle would change the picture of
    /// signs with a higher health.
    /// </summary>
    static readonly string[] SignPictures =
        ["right_arrow", "space_key", "e_key", "climbing", "edit", "bumper", "danger", "code", "stone_block", "mine", "wood_box"];

    [Template(Prefabs + "Crate")]
    internal static SceneObject Crate() => Loose("Crate", "crate").Wooden();

    [Template(Prefabs + "BigCrate")]
    internal static SceneObject BigCrate() => Loose("BigCrate", "big_crate", side: 2).Wooden();

    [Template(Prefabs + "Barrel")]
    internal static SceneObject Barrel() => Loose("Barrel", "barrel", isRound: true).Wooden();

    [Template(Prefabs + "StoneBlock")]
    internal static SceneObject StoneBlock() => Loose("StoneBlock", "stone_block").Unbreakable();

    [Template(Prefabs + "BeachBall")]
    internal static SceneObject BeachBall() => Loose("BeachBall", "ball", isRound: true).Unbreakable();

    [Template(Prefabs + "IceBlock")]
    internal static SceneObject IceBlock() => Loose("IceBlock", "ice").Breaking(ShardsPath, AudioClip.Named("gadget/shatter"));

    /// <summary>
    /// A copy lives 12 seconds in Spawner and one comes every 3, so about four barrels are about at
    /// a time, besides those made by clicking. The machine's body is intangible, which lets a
    /// barrel start in the middle of it.
    /// </summary>
    [Template(Prefabs + "Spawner")]
    internal static SceneObject BarrelMachine()
    {
        var cog = Idling(new Clip("Turn", 3, loop: true).Spin("Cog", 360), Part("Cog", "platforms:cog", 1));
        return Placed("Spawner", Part("Sprite", "zones:spawner"), cog.At(0.5f, 0.17f).Scaled(0.85f))
            .Intangible((1.9f, 1.9f))
            .Sounding(AudioClip.Named("gadget/spawn"))
            .With(new Spawner { spawnObject = RollingBarrel(), spawnT = 3 });
    }

    /// <summary>
    /// Wooden also brings the Health from which PanelBehavior picks the picture, so the sign cannot
    /// do without it.
    /// </summary>
    [Template(Prefabs + "Sign")]
    internal static SceneObject Sign() =>
        Placed("Sign", Part("Board", "sign:board"),
            Part("Picture", "sign:right_arrow", 1).At(0, 0.26f).As(out SpriteRenderer picture))
            .Intangible((1.6f, 1.96f))
            .Wooden()
            .With(new PanelBehavior
            {
                spriteRenderer = picture,
                sprites = [.. SignPictures.Select(name => Sprite.Named("ld_object/sign:" + name))],
            });

    /// <summary>
    /// Built without Placed, which would add a BlockManager and an SFXObject; only the tint is
    /// added here. The water is 4 high, so the lip at 1.88 and the foam at -1.9 sit near its ends
    /// and must move if its size changes.
    /// </summary>
    [Template("Build/Prefab/DECO_BACK/Waterfall")]
    internal static SceneObject Falls() => Placeable.Template("Waterfall",
            new SceneObject("Water").With(
                new SpriteRenderer("ld_object/waterfall:water") { Mode = SpriteMode.Tiled, Size = (1.75f, 4) },
                new Waterfall { speed = 1.6f }),
            Part("Lip", "waterfall:lip", 1).At(0, 1.88f),
            Idling(new Clip("Churn", 0.5f, loop: true).Squash("Foam", 1, 1.1f, 1), Part("Foam", "waterfall:foam", 1))
                .At(0, -1.9f))
        .With<TintApplicator>();

    [Template(SplintersPath)]
    internal static SceneObject Splinters() =>
        Effect("Splinters", Puffs(6, 0.8f, 4, Cream), Bits("shard", 12, 0.45f, 9, Color.Hex(0xE5A85E), Color.Hex(0xB0703C)));

    [Template(ShardsPath)]
    internal static SceneObject Shards() =>
        Effect("Ice_Shards", Flash("ring", Color.White, 2), Bits("shard", 14, 0.4f, 9, Spark, Color.White));

    // Light, and driven too gently to crush a hero who stands in its way.
    static SceneObject RollingBarrel()
    {
        // Barrel builds a new object on each call, so the changes below leave the placeable barrel
        // as it is.
        var barrel = Barrel().With(new Ecraseur { force = (-95, 0) });
        var (physics, picture) = (barrel.Require<PhysicController>(), barrel.GetInChildren<SpriteRenderer>()!);
        (physics.ActiveMode, physics.mass) = (PhysicController.PhysicMode.ENGINE, 50);
        // A single point of damage is enough to use this up.
        barrel.Require<Health>().InitialHealth = 1;

        // It comes out from behind the machine, and is drawn on the level's plane although it is spawned in front of it.
        picture.SortingLayer = SortingLayerNames.GhostObjects;
        // Spawner places a copy at its own position less Vector3.Forward, so moving the picture 1
        // along z brings it back: -1 + 1 = 0.
        picture.SceneObject.At(0, 0, 1);
        return barrel;
    }

    /// <summary>
    /// A side of 1 gives a box of 0.96 or a circle of radius 0.48; a side of 2 gives a box of 1.96.
    /// </summary>
    static SceneObject Loose(string name, string sprite, float side = 1, bool isRound = false) =>
        Placed(name, Part("Sprite", "loose:" + sprite)).WithLevelPhysics(Vector2.One * (side - Slack), tumbles: true,
            tumblingShape: isRound ? new CircleCollider { Radius = (side - Slack) / 2 } : null);

    static SceneObject Wooden(this SceneObject prop) => prop.Breaking(SplintersPath, AudioClip.Named("gadget/splinter"));

    /// <summary>
    /// The sound is set as the one for being disabled, with none for activation. Sounding assigns
    /// all three sounds, so calling it again later on the same prop would wipe this one out.
    /// </summary>
    static SceneObject Breaking(this SceneObject prop, string effect, AudioClip sound) => prop.Sounding(null, sound)
        .With(new Health { HurtEffect = Templates.Require("FX/SoftFightAction"), DestroyEffect = Templates.Require(effect) });

    static SceneObject Unbreakable(this SceneObject prop)
    {
        // No Health is added, so the prop has no hurt or destroy effect; the largest possible
        // health on its physics and the tag stand in for one.
        prop.Require<PhysicController>().health = int.MaxValue;
        return prop.Tagged(Tags.Undamageable);
    }
}

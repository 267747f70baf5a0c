/*
 * Builds the pickups and two of the effects they play. The fairy, coin, heart and shield each pair
 * an idle clip with a picture, pass through Pickup for their reach and sound, and then get the
 * component that acts on a touch. Clips address the parts they move by name, so the names in a
 * clip and in its Part calls must agree.
 */
using Tavlox.Core;
using static Tavlox.Objects.Gadget;
using static Tavlox.Objects.Particles;

namespace Tavlox.Objects;

/// <summary>What players collect.</summary>
static class PickupTemplates
{
    const string SparklePath = "FX/Pick_Up", HeartsPath = "FX/Healing", RipplePath = "FX/Slow_Motion";

    static readonly Vector2 Reach = new(0.9f, 0.9f);

    [Template(Prefabs + "Fairy")]
    internal static SceneObject Fairy()
    {
        // The seventeen wing keys alternate between 1.1 and 0.7. The odd count ends the loop on
        // the 1.1 it began with, so the wings do not jump.
        var flutter = Bobbing().Turn("Item", 6, -6, 6).Scale("Glow", 1, 0.85f, 1)
            .ScaleX("Wings", [.. Enumerable.Range(0, 17).Select(beat => beat % 2 == 0 ? 1.1f : 0.7f)]);
        var figure = Part("Item", "pickups:fairy", 2).Containing(Part("Glow", "pickups:glow"), Part("Wings", "pickups:wings", 1));
        return Pickup("Fairy", Idling(flutter, figure), AudioClip.Named("gadget/fairy"))
            .With(new Coin { Effect = Templates.Require(SparklePath) });
    }

    [Template(Prefabs + "Coin")]
    internal static SceneObject GoldCoin()
    {
        var coin = Idling(Bobbing().ScaleX("Item", 1, 0.15f, 1, 0.15f, 1), Part("Item", "pickups:coin"));
        return Pickup("Coin", coin, AudioClip.Named("gadget/coin")).With(new Coin { Effect = Templates.Require(SparklePath) });
    }

    [Template(Prefabs + "HealthPack")]
    internal static SceneObject HealthPack()
    {
        // Two beats take up the first five keys, and the four after them hold the heart still
        // until the loop comes round.
        var heart = Idling(Bobbing().Scale("Item", 1, 1.15f, 1, 1.15f, 1, 1, 1, 1, 1), Part("Item", "pickups:heart"));
        // Stimpack needs this picture's animator to stop the bobbing while physics moves the pack.
        return Pickup("HealthPack", heart, AudioClip.Named("gadget/heal"))
            .With(new Stimpack { Effect = Templates.Require(HeartsPath), animator = heart.Get<Animator>() });
    }

    [Template(Prefabs + "ShieldPickup")]
    internal static SceneObject ShieldPickup()
    {
        var shield = Idling(Bobbing().Turn("Item", -8, 8, -8), Part("Item", "pickups:shield"));
        return Pickup("ShieldPickup", shield, AudioClip.Named("gadget/shield"))
            .With(new Shield { Effect = Templates.Require(SparklePath) });
    }

    // The root stays when it is taken, to time the slow motion; so only the child may notice a player.
    [Template(Prefabs + "SlowMotion")]
    internal static SceneObject SlowMotion()
    {
        var hourglass = Sensor("ColliderGFX", Reach.X / 2)
            .Containing(Idling(Bobbing().Turn("Item", -14, 14, -14), Part("Item", "pickups:hourglass")));
        // Three seconds for the player: TimeModifier waits 3 × 0.5 = 1.5 seconds of game time,
        // which then runs at half speed.
        return Placed("SlowMotion", hourglass)
            .Solid(Reach, layer: Layers.NoCollision)
            .Sounding(AudioClip.Named("gadget/slow"))
            .With(new TimeModifier { colliderGFX = hourglass, Effect = Templates.Require(RipplePath), Duration = 3 });
    }

    [Template(HeartsPath)]
    internal static SceneObject Healing() =>
        Effect("Healing", Flash("glow", Color.Hex(0xFF9CC0), 3, 0.4f),
            Bits("heart", 7, 0.5f, 7, Color.Hex(0xFF5876)).Toward(90, 140));

    [Template(RipplePath)]
    internal static SceneObject Ripple() =>
        Effect("Slow_Motion", Flash("ring", Magic, 7, 0.6f), Bits("sparkle", 10, 0.5f, 6, Magic, Cream));

    static SceneObject Pickup(string name, SceneObject graphics, AudioClip sound) =>
        Placed(name, graphics).Intangible(Reach).Sounding(sound);

    /// <summary>
    /// Makes a new clip on each call, because the callers go on to add their own movements to it.
    /// </summary>
    static Clip Bobbing() => new Clip("Idle", 1.8f, loop: true).MoveY("Item", -0.07f, 0.07f, -0.07f);
}

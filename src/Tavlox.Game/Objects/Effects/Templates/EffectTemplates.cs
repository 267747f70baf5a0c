/*
 * Describes each shared effect as a list of emitters, made by Flash, Puffs and Bits and adjusted
 * by chained calls such as Toward and Lasting. Effect puts the first emitter on the effect's own
 * object and the others on children, and draws them in the order given. That makes the order of
 * arguments matter: the first one is also the emitter that removes the effect.
 */
using static Tavlox.Objects.Particles;

namespace Tavlox.Objects;

/// <summary>The effects that the character, the objects and the interface share.</summary>
static class EffectTemplates
{
    static readonly Color Smoke = Color.Hex(0x8C83B0);

    /// <summary>
    /// The two fans point to 10 and 170 degrees, mirror images of each other, so dust leaves the
    /// feet on both sides.
    /// </summary>
    [Template("FX/Landing")]
    internal static SceneObject Landing() =>
        Effect("Landing", Puffs(4, 0.5f, 6, Cream).Toward(10, 20), Puffs(4, 0.5f, 6, Cream).Toward(170, 20));

    [Template("FX/Starting Smoke")]
    internal static SceneObject StartingSmoke()
    {
        // The runner carries the effect along, but the dust stays where the feet were.
        var dust = Puffs(4, 0.5f, 2.5f, Cream).Toward(90, 150).Lasting(0.12f);
        dust.WorldSpace = true;
        return Effect("Starting Smoke", dust);
    }

    [Template("FX/Grip_Wall")]
    internal static SceneObject GripWall() =>
        Effect("Grip_Wall", Puffs(3, 0.4f, 2.5f, Cream), Bits("shard", 4, 0.16f, 4, Color.Hex(0xBE8558), Color.Hex(0x7E4736)));

    /// <summary>
    /// A Flash is given its final size: the glow starts at 1 and swells to 3 within 0.35 seconds.
    /// </summary>
    [Template("FX/Pick_Up")]
    internal static SceneObject PickUp() =>
        Effect("Pick_Up", Flash("glow", Gold, 3, 0.35f), Flash("ring", Cream, 1.7f, 0.3f),
            Bits("sparkle", 9, 0.5f, 6, Gold, Cream, Color.Hex(0xFF9CC0)));

    [Template("FX/SoftFightAction")]
    internal static SceneObject SoftFightAction() =>
        Effect("SoftFightAction", Flash("burst", Cream, 1.3f, 0.18f), Bits("star", 5, 0.36f, 6, Gold, Cream));

    [Template("Effects/HurtEffect")]
    internal static SceneObject Hurt() =>
        Effect("HurtEffect", Flash("burst", Color.Hex(0xFF6B81), 2, 0.2f), Flash("burst", Cream, 1.2f, 0.16f),
            Bits("star", 6, 0.42f, 8, Gold, Cream));

    /// <summary>
    /// Puffs and dots are both centred on 90 degrees, but the dots keep to a narrower spread of 110
    /// against 160.
    /// </summary>
    [Template("FX/Spore_Bumper")]
    internal static SceneObject Spores() =>
        Effect("Spore_Bumper", Flash("ring", Cream, 1.8f), Puffs(5, 0.5f, 6, Cream).Toward(90, 160),
            Bits("dot", 12, 0.2f, 9, Gold, Color.Hex(0xC6F07A), Color.Hex(0xFF9CC0)).Toward(90, 110));

    [Template("FX/Death_Mobs")]
    internal static SceneObject Vanish() =>
        Effect("Death_Mobs", Puffs(8, 0.9f, 5, Color.White, Magic), Bits("sparkle", 4, 0.4f, 6, Cream));

    [Template("FX/ExplosionDeath")]
    internal static SceneObject Death() =>
        Effect("ExplosionDeath", Flash("ring", Cream, 3), Puffs(12, 1.25f, 7, Color.White, Cream, Magic),
            Flash("burst", Cream, 2.2f, 0.16f), Bits("star", 7, 0.5f, 10, Gold, Cream));

    // Small, because the crocodile plays it at four times its size.
    [Template("FX/ExplosionDeathBoss")]
    internal static SceneObject BossDeath() => BossDownfall().Scaled(0.35f);

    /// <summary>
    /// The smoke comes before the fire so that the fire is drawn over it. Lasting turns the counts
    /// into rates: 26 puffs over 0.6 seconds are about 43 a second, which keeps the blast billowing
    /// after the first flashes.
    /// </summary>
    [Template("FX/Boss_Downfall")]
    internal static SceneObject BossDownfall() =>
        Effect("Boss_Downfall", Flash("glow", Fire, 8, 0.8f), Flash("ring", Cream, 6, 0.45f),
            Puffs(26, 1.5f, 6, Smoke, Color.White).Within(1.6f).Lasting(0.6f),
            Puffs(22, 1.3f, 8, Fire, Gold, Cream).Within(1).Lasting(0.45f),
            Flash("burst", Cream, 4, 0.22f), Bits("star", 18, 0.6f, 15, Gold, Cream, Magic));

    /// <summary>
    /// At 720 degrees a second for 0.55 seconds, the swirl turns 396 degrees, a little more than
    /// once.
    /// </summary>
    [Template("FX/Portal")]
    internal static SceneObject Portal() =>
        Effect("Portal", Flash("glow", Color.Hex(0x7F58E0), 4.5f, 0.6f), Flash("ring", Magic, 2.6f, 0.45f),
            Flash("swirl", Cream, 2.4f, 0.55f).Spinning(-720), Bits("sparkle", 10, 0.42f, 6, Magic, Spark, Cream));

    [Template("FX/Electricity")]
    internal static SceneObject Electricity()
    {
        // Lasting makes the 14 bolts a stream of 35 a second for 0.4 seconds. The next line
        // replaces what Bits has set, so that each bolt flickers briefly at a constant size
        // without tumbling.
        var bolts = Bits("bolt", 14, 1, 3, Spark, Cream, Gold).Within(0.9f).Lasting(0.4f);
        (bolts.Lifetime, bolts.EndScale, bolts.Spin) = ((0.08f, 0.16f), 1, 0);
        return Effect("Electricity", Flash("glow", Spark, 3.2f, 0.5f), bolts);
    }
}

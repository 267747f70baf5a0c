/*
 * Makes a new scene object with one particle emitter on each call, for the caller to attach and
 * start. The effects go through Idle, which keeps them silent at first, and then through Playing,
 * which gives them their sprite and draws them at the top of the hero's sorting orders.
 */
namespace Tavlox.Character;

/// <summary>The particles that belong to the hero. Each waits to be played.</summary>
static class HeroEffects
{
    public static readonly Color Gold = Color.Hex(0xFFC93C), Sky = Color.Hex(0x6CC6F2), Pink = Color.Hex(0xFF7DB8);

    static readonly Color Cream = Color.Hex(0xFFF6E0), Mist = Color.Hex(0xBDB4E6);

    public static SceneObject Respawn() => Idle("RespawnSparkles", "sparkle", new ParticleEmitter
    {
        Burst = 18, Duration = 0.1f, Speed = (2, 6), Drag = 4, Lifetime = (0.4f, 0.7f), Size = (0.25f, 0.5f), EndScale = 0.2f,
        Palette = [Gold, Cream, Sky],
    });

    /// <summary>
    /// The puffs live in world space, so they stay behind on the wall while the hero slides on.
    /// </summary>
    public static SceneObject Sliding() => Idle("SlideDust", "puff", new ParticleEmitter
    {
        Loop = true, Rate = 28, WorldSpace = true, Spread = 50, Speed = (0.5f, 1.5f), Lifetime = 0.3f, Size = (0.15f, 0.3f),
        Color = Cream,
    });

    public static SceneObject DashTrail() => Idle("DashTrail", "sparkle", new ParticleEmitter
    {
        Loop = true, Rate = 130, WorldSpace = true, Area = new Vector2(0.6f, 1.2f), Speed = (0, 1), Lifetime = (0.2f, 0.4f),
        Size = (0.25f, 0.55f), EndScale = 0.1f, Palette = [Cream, Sky, Gold],
    });

    /// <summary>
    /// The negative speed draws the sparkles inwards. In 0.26 seconds at 3 they cover 0.78 of the
    /// 0.85 radius, and so vanish just before the centre.
    /// </summary>
    public static SceneObject Charging() => Idle("ChargeGauge", "sparkle", new ParticleEmitter
    {
        Loop = true, Rate = 36, Radius = 0.85f, Speed = -3, Lifetime = 0.26f, Size = (0.2f, 0.35f), FadeIn = 0.3f, Color = Gold,
    });

    /// <summary>
    /// Each ring grows from 0.5 to three times that, 1.5, while it fades.
    /// </summary>
    public static SceneObject Charged() => Idle("FullChargeGauge", "ring", new ParticleEmitter
    {
        Loop = true, Rate = 7, Lifetime = 0.35f, Size = 0.5f, EndScale = 3, FadeOut = 0.7f, Color = Pink,
    });

    public static SceneObject Reloading() => Idle("ReloadGauge", "puff", new ParticleEmitter
    {
        Loop = true, Rate = 9, WorldSpace = true, Spread = 40, Speed = (0.6f, 1.2f), Lifetime = 0.6f, Size = (0.15f, 0.25f),
        EndScale = 1.8f,
        Color = Mist,
    });

    /// <summary>
    /// Changes the emitter it is given, so pass a new one for each object.
    /// </summary>
    public static SceneObject Idle(string name, string sprite, ParticleEmitter emitter)
    {
        emitter.PlayOnEnable = false;
        return Playing(name, sprite, emitter);
    }

    /// <summary>
    /// Leaves PlayOnEnable as the caller set it, but overwrites the sprite and the sorting. The
    /// sprite is given by its short name, as "puff" for "fx/particles:puff".
    /// </summary>
    public static SceneObject Playing(string name, string sprite, ParticleEmitter emitter)
    {
        emitter.Sprite = Sprite.Named("fx/particles:" + sprite);
        (emitter.SortingLayer, emitter.SortingOrder) = (HeroFigure.SortingLayer, HeroFigure.TopOrder);
        return new SceneObject(name).With(emitter);
    }
}

using Tavlox.Level;

namespace Tavlox.Objects;

/// <summary>The ingredients of the game's effects. Sizes are in units, and each plays once.</summary>
public static class Particles
{
    public static readonly Color Cream = Color.Hex(0xFFF6E0), Gold = Color.Hex(0xFFC93C), Fire = Color.Hex(0xF07F38);
    public static readonly Color Magic = Color.Hex(0xB08CFF), Spark = Color.Hex(0x9BE8FF);

    /// <summary>An effect that removes itself when it is over; later emitters are drawn over earlier ones.</summary>
    public static SceneObject Effect(string name, params ParticleEmitter[] emitters)
    {
        const int aboveTheLevel = 1_000_000;
        foreach (var (index, emitter) in emitters.Index())
            (emitter.SortingLayer, emitter.SortingOrder) = (SortingLayerNames.Foreground, aboveTheLevel + index);
        emitters[0].DestroyWhenDone = true;
        return new SceneObject(name, [.. emitters.Skip(1).Select(emitter => new SceneObject(emitter.Sprite.Name).With(emitter))])
            .With(emitters[0]);
    }

    /// <summary>One shape that swells and fades.</summary>
    public static ParticleEmitter Flash(string shape, Color color, float size, float seconds = 0.25f) => new()
    {
        Sprite = Shape(shape),
        Color = color,
        Burst = 1,
        Lifetime = seconds,
        Size = size / 3,
        EndScale = 3,
        Angle = (0, 360),
        FadeOut = 0.6f,
    };

    /// <summary>Billows that spread, slow down and shrink away.</summary>
    public static ParticleEmitter Puffs(int count, float size, float speed, params Color[] palette) => new()
    {
        Sprite = Shape("puff"),
        Palette = palette,
        Burst = count,
        Lifetime = (0.35f, 0.6f),
        Size = (size * 0.6f, size),
        EndScale = 0.35f,
        Speed = (speed * 0.4f, speed),
        Drag = 6,
        Gravity = (0, 3),
        Angle = (-30, 30),
        FadeOut = 0.3f,
    };

    /// <summary>Small shapes that fly out, tumbling, and sink.</summary>
    public static ParticleEmitter Bits(string shape, int count, float size, float speed, params Color[] palette) => new()
    {
        Sprite = Shape(shape),
        Palette = palette,
        Burst = count,
        Lifetime = (0.4f, 0.75f),
        Size = (size * 0.6f, size),
        EndScale = 0.3f,
        Speed = (speed * 0.5f, speed),
        Drag = 3.5f,
        Gravity = (0, -6),
        Angle = (0, 360),
        Spin = (-240, 240),
    };

    public static ParticleEmitter Toward(this ParticleEmitter emitter, float direction, float spread)
    {
        (emitter.Direction, emitter.Spread) = (direction, spread);
        return emitter;
    }

    /// <summary>Scatters the starting points over a square.</summary>
    public static ParticleEmitter Within(this ParticleEmitter emitter, float side)
    {
        emitter.Area = (side, side);
        return emitter;
    }

    /// <summary>Spreads the burst over a time.</summary>
    public static ParticleEmitter Lasting(this ParticleEmitter emitter, float seconds)
    {
        (emitter.Rate, emitter.Duration, emitter.Burst) = (emitter.Burst / seconds, seconds, 1);
        return emitter;
    }

    public static ParticleEmitter Spinning(this ParticleEmitter emitter, float degreesPerSecond)
    {
        emitter.Spin = degreesPerSecond;
        return emitter;
    }

    static Sprite Shape(string name) => Sprite.Named($"fx/particles:{name}");
}

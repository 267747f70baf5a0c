namespace Tavlox.Engine;

/// <summary>
/// Throws out short-lived sprites, in a burst, a stream or both. Lengths are units, times seconds, angles degrees.
/// </summary>
public sealed partial class ParticleEmitter : Renderer
{
    public Sprite Sprite { get; set; } = Sprite.Named("fx/particles:dot");
    public bool Additive { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    public bool Loop { get; set; }

    /// <summary>Whether a loop begins as if it had long been running.</summary>
    public bool Prewarm { get; set; }

    /// <summary>Whether the object destroys itself once neither this emitter nor any below it is alive.</summary>
    public bool DestroyWhenDone
    {
        get;
        set
        {
            field = value;
            WakeUp();
        }
    }

    /// <summary>Whether it goes on while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Whether particles stay behind when the object moves. If not, they also turn and scale with it.</summary>
    public bool WorldSpace { get; set; }

    public float Delay { get; set; }

    /// <summary>How long the stream lasts, and how often a loop repeats the burst.</summary>
    public float Duration { get; set; } = 1;

    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    public int MaxParticles { get; set; } = 400;

    /// <summary>The size of the box around the object in which particles appear.</summary>
    public Vector2 Area { get; set; }

    /// <summary>How far along its direction a particle starts.</summary>
    public FloatRange Radius { get; set; }

    public float Direction { get; set; } = 90;

    /// <summary>The whole angle around the direction.</summary>
    public float Spread { get; set; } = 360;

    public FloatRange Speed { get; set; }
    public FloatRange Lifetime { get; set; } = 1;

    /// <summary>A particle's width.</summary>
    public FloatRange Size { get; set; } = 0.25f;

    /// <summary>The share of its size that a particle has at its end.</summary>
    public float EndScale { get; set; } = 1;

    public FloatRange Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    public FloatRange Spin { get; set; }

    /// <summary>Whether the sprite's x axis follows the direction of travel.</summary>
    public bool FaceVelocity { get; set; }

    /// <summary>An acceleration.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>How quickly speed is lost, per second.</summary>
    public float Drag { get; set; }

    /// <summary>Multiplies every particle.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Each particle takes one of these at random.</summary>
    public Color[] Palette { get; set; } = [];

    /// <summary>The share of its life over which a particle appears.</summary>
    public float FadeIn { get; set; }

    /// <summary>The share of its life over which a particle vanishes.</summary>
    public float FadeOut { get; set; } = 0.4f;
}

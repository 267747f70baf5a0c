namespace Tavlox.Engine;

/// <summary>Plays a clip, and any number of one-shot sounds over it. All fall silent when it is disabled.</summary>
public sealed class AudioSource : Component
{
    const float WidestPan = 0.6f;

    readonly List<Voice> oneShots = [];
    Voice? voice;

    /// <summary>Changing it stops the clip that was playing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                voice?.Stop();
            field = value;
        }
    }

    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }
    public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>Pans, and fades from <see cref="MinDistance"/> to silence at <see cref="MaxDistance"/> from the ear.</summary>
    public bool Positional { get; set; }

    public float MinDistance { get; set; } = 8;
    public float MaxDistance { get; set; } = 30;
    public bool IsPlaying => voice is { IsOver: false } || oneShots.Exists(static shot => !shot.IsOver);

    internal float Nearness => FromListener.Length is var distance && distance <= MinDistance
        ? 1
        : Maths.InverseLerp(MaxDistance, MinDistance, distance);

    internal float Pan => WidestPan * Maths.Clamp(FromListener.X / MathF.Max(MaxDistance, 1), -1, 1);

    // Depth is left out, as the camera hangs far in front of the level.
    Vector2 FromListener =>
        Positional && AudioListener.Current is { } ear ? Transform.Position - ear.Transform.Position : default;

    /// <summary>From the beginning.</summary>
    public void Play()
    {
        voice?.Stop();
        voice = IsRunning && Clip is not null ? Audio.Begin(new Voice(this, Clip, isOneShot: false, volume: 1)) : null;
    }

    public void PlayOneShot(AudioClip? clip, float volume = 1)
    {
        oneShots.RemoveAll(static shot => shot.IsOver);
        if (IsRunning && clip is not null)
            oneShots.Add(Audio.Begin(new Voice(this, clip, isOneShot: true, volume)));
    }

    public void Stop()
    {
        voice?.Stop();
        oneShots.ForEach(static shot => shot.Stop());
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();
}

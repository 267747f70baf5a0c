namespace Tavlox.Engine;

/// <summary>Plays a clip, and any number of one-shot sounds over it. All fall silent when it is disabled.</summary>
public sealed class AudioSource : Component
{
    float endsAt;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }
    public bool Mute { get; set; }
    public float Pitch { get; set; } = 1;
    public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>Fades from <see cref="MinDistance"/> to silence at <see cref="MaxDistance"/> from the listener, and pans.</summary>
    public bool Positional { get; set; }

    public float MinDistance { get; set; } = 8;
    public float MaxDistance { get; set; } = 30;
    public bool IsPlaying => Time.UnscaledNow < endsAt;

    public void Play() => endsAt = Clip is null ? 0 : Loop ? float.PositiveInfinity : Time.UnscaledNow + Clip.Length;

    public void PlayOneShot(AudioClip? clip, float volume = 1) { }

    public void Pause() => Stop();

    public void Resume() => Play();

    public void Stop() => endsAt = 0;
}

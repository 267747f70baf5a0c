namespace Tavlox.Engine;

/// <summary>One playing of a clip: what the engine asks of the sound device.</summary>
public sealed class Voice
{
    readonly AudioSource source;
    readonly float ownVolume;

    internal Voice(AudioSource source, AudioClip clip, bool isOneShot, float volume) =>
        (this.source, Clip, IsOneShot, ownVolume) = (source, clip, isOneShot, volume);

    public AudioClip Clip { get; }
    public bool Loops => !IsOneShot && source.Loop;
    public float Pitch => source.Pitch;
    public float Volume => source.Mute ? 0 : Maths.Clamp01(ownVolume * source.Volume * source.Nearness);

    /// <summary>From -1, left, to 1, right.</summary>
    public float Pan => source.Pan;

    public bool IsPaused { get; internal set; }
    public bool IsOver { get; internal set; }
    public float Position { get; private set; }

    internal bool IsOneShot { get; }

    internal void Advance(float seconds)
    {
        if (!IsPaused)
            Position += seconds * Pitch;
        IsOver |= !Loops && Position >= Clip.Length;
    }
}

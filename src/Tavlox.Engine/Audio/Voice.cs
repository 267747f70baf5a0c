namespace Tavlox.Engine;

/// <summary>One playing of a clip: what the engine asks of the sound device.</summary>
public sealed class Voice
{
    // A source that is removed after its clip's length must not count as stopping it, whatever the rounding.
    const float EndToleranceSeconds = 0.01f;

    readonly AudioSource source;
    readonly bool isOneShot;
    readonly float ownVolume;

    internal Voice(AudioSource source, AudioClip clip, bool isOneShot, float volume) =>
        (this.source, Clip, this.isOneShot, ownVolume) = (source, clip, isOneShot, volume);

    public AudioClip Clip { get; }
    public bool Loops => !isOneShot && source.Loop;
    public float Volume => Maths.Clamp01(ownVolume * source.Volume * source.Nearness);

    /// <summary>From -1, left, to 1, right.</summary>
    public float Pan => source.Pan;

    public float Elapsed { get; private set; }
    public bool IsOver { get; private set; }

    /// <summary>Over before its end. Any other voice may ring out on a device, which runs a little behind the game.</summary>
    public bool WasStopped { get; private set; }

    internal void Advance(float seconds)
    {
        Elapsed += seconds;
        IsOver |= !Loops && Elapsed + EndToleranceSeconds >= Clip.Length;
    }

    internal void Stop()
    {
        WasStopped |= !IsOver;
        IsOver = true;
    }
}

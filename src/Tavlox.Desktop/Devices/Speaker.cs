using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;
using Tavlox.Engine;

namespace Tavlox.Desktop;

/// <summary>Plays the engine's voices on the sound device, or stays silent when there is none.</summary>
sealed class Speaker : IDisposable
{
    // More than this of one sound at once only makes it louder.
    const int MostOfOneClip = 3;
    const int MostAtOnce = 48;

    readonly Dictionary<AudioClip, Task<float[]>> synthesised = [];
    readonly Dictionary<AudioClip, SoundEffect> loaded = [];

    // A voice without an instance was turned away.
    readonly Dictionary<Voice, SoundEffectInstance?> sounding = [];
    bool hasDevice = true;

    public void Follow(IReadOnlyList<Voice> voices)
    {
        try
        {
            for (var i = 0; hasDevice && i < voices.Count; i++)
                Follow(voices[i]);
            DropFinished();
        }
        catch (Exception error) when (error is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
            hasDevice = false;
            Log.Info("There is no sound device; playing on in silence.");
        }
    }

    public void Dispose()
    {
        foreach (var instance in sounding.Values)
            instance?.Dispose();
        foreach (var effect in loaded.Values)
            effect.Dispose();
        sounding.Clear();
        loaded.Clear();
    }

    static void Adjust(SoundEffectInstance instance, Voice voice)
    {
        (instance.Volume, instance.Pan) = (voice.Volume, voice.Pan);
        instance.Pitch = Maths.Clamp(MathF.Log2(MathF.Max(voice.Pitch, 0.5f)), -1, 1);
        if (voice.IsPaused && instance.State == SoundState.Playing)
            instance.Pause();
        else if (!voice.IsPaused && instance.State == SoundState.Paused)
            instance.Resume();
    }

    void Follow(Voice voice)
    {
        if (sounding.TryGetValue(voice, out var instance))
        {
            if (instance is not null)
                Adjust(instance, voice);
        }
        else if (!voice.IsOver && voice.Volume > 0 && Load(voice.Clip) is { } effect)
        {
            sounding[voice] = Start(effect, voice);
        }
    }

    SoundEffectInstance? Start(SoundEffect effect, Voice voice)
    {
        var heard = sounding.Where(other => other.Value is not null).ToList();
        if (heard.Count >= MostAtOnce || !voice.Loops && heard.Count(other => other.Key.Clip == voice.Clip) >= MostOfOneClip)
            return null;

        var instance = effect.CreateInstance();
        instance.IsLooped = voice.Loops;
        Adjust(instance, voice);
        instance.Play();
        return instance;
    }

    SoundEffect? Load(AudioClip clip)
    {
        if (loaded.TryGetValue(clip, out var effect))
            return effect;
        if (!synthesised.TryGetValue(clip, out var samples))
            synthesised[clip] = samples = clip.Synthesise();
        if (samples is not { IsCompletedSuccessfully: true, Result.Length: > 0 })
            return null;

        synthesised.Remove(clip);
        var pcm = Array.ConvertAll(samples.Result, sample => (short)(sample * short.MaxValue));
        return loaded[clip] = new SoundEffect(MemoryMarshal.AsBytes(pcm.AsSpan()).ToArray(), AudioClip.SampleRate, AudioChannels.Mono);
    }

    void DropFinished()
    {
        foreach (var (voice, instance) in sounding)
        {
            if (!voice.IsOver)
                continue;

            instance?.Dispose();
            sounding.Remove(voice);
        }
    }
}

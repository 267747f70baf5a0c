using Microsoft.Xna.Framework.Audio;
using Tavlox.Engine;

namespace Tavlox.Desktop;

/// <summary>Plays the engine's voices on the sound device, or stays silent when there is none.</summary>
sealed class Speaker : IDisposable
{
    // More than this of one sound at once only makes it louder.
    const int MostOfOneClip = 3;
    const int MostAtOnce = 48;

    readonly DeviceSounds sounds = new();

    // A voice without an instance was turned away, or has made room for another.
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
        sounding.Clear();
        sounds.Dispose();
    }

    static bool IsAudible(Voice voice) => !voice.WasStopped && voice.Volume > 0;

    static SoundEffectInstance Start(SoundEffect effect, Voice voice)
    {
        var instance = effect.CreateInstance();
        (instance.IsLooped, instance.Volume, instance.Pan) = (voice.Loops, voice.Volume, voice.Pan);
        instance.Play();
        return instance;
    }

    void Follow(Voice voice)
    {
        if (sounding.TryGetValue(voice, out var instance))
        {
            if (instance is not null)
                (instance.Volume, instance.Pan) = (voice.Volume, voice.Pan);
        }
        else if (IsAudible(voice) && MakeRoomFor(voice))
        {
            if (sounds.Find(voice.Clip) is { } effect)
                sounding[voice] = Start(effect, voice);
        }
        else if (!voice.Loops)
        {
            // A loop waits for its turn, but an effect that came late would belong to nothing.
            sounding[voice] = null;
        }
    }

    /// <summary>An effect repeated quickly, such as a note of a tune, takes over from its own oldest playing.</summary>
    bool MakeRoomFor(Voice newcomer)
    {
        int all = 0, same = 0;
        Voice? oldest = null;
        foreach (var (voice, instance) in sounding)
        {
            all += instance is null ? 0 : 1;
            if (instance is null || voice.Clip != newcomer.Clip)
                continue;

            // Copies that start together are heard as one, whose peaks would add up until they clip.
            if (!voice.Loops && voice.Elapsed == newcomer.Elapsed && voice.Volume >= newcomer.Volume)
                return false;

            same++;
            if (!voice.Loops && voice.Elapsed > (oldest?.Elapsed ?? 0))
                oldest = voice;
        }

        if (same < MostOfOneClip || oldest is null)
            return same < MostOfOneClip && all < MostAtOnce;

        sounding[oldest]!.Dispose();
        sounding[oldest] = null;
        return true;
    }

    void DropFinished()
    {
        foreach (var (voice, instance) in sounding)
        {
            // A loop out of earshot gives up its place, or those left behind in a long level would take them all.
            var isFinished = voice.Loops
                ? !IsAudible(voice)
                : voice.WasStopped || voice.IsOver && instance?.State != SoundState.Playing;
            if (!isFinished)
                continue;

            instance?.Dispose();
            sounding.Remove(voice);
        }
    }
}

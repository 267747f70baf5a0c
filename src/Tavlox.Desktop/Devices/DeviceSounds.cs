using Microsoft.Xna.Framework.Audio;
using System.Diagnostics.CodeAnalysis;
using Tavlox.Engine;

namespace Tavlox.Desktop;

/// <summary>The sound device's copies of the engine's clips, synthesised when first wanted.</summary>
sealed class DeviceSounds : IDisposable
{
    // Enough for a short effect, which is then on time even at its first playing. A tune starts a few frames late.
    const int PatienceMilliseconds = 3;

    readonly Dictionary<AudioClip, Task<byte[]>> underWay = [];
    readonly Dictionary<AudioClip, SoundEffect> loaded = [];

    /// <summary>Null until it is ready, and for a clip that has no recipe.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "Reads a sound that is made; the wait for it is bounded, as a frame can spare.")]
    public SoundEffect? Find(AudioClip clip)
    {
        if (loaded.TryGetValue(clip, out var effect))
            return effect;

        if (!underWay.TryGetValue(clip, out var bytes))
        {
            underWay[clip] = bytes = clip.SynthesiseLevels();
            Task.WaitAny([bytes], PatienceMilliseconds);
        }

        if (bytes is not { IsCompletedSuccessfully: true, Result.Length: > 0 })
            return null;

        underWay.Remove(clip);
        return loaded[clip] = new SoundEffect(bytes.Result, AudioClip.SampleRate, AudioChannels.Mono);
    }

    public void Dispose()
    {
        foreach (var effect in loaded.Values)
            effect.Dispose();
        loaded.Clear();
    }
}

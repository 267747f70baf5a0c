using System.Runtime.InteropServices;

namespace Tavlox.Engine;

/// <summary>Mixes a recipe's notes and brings every sound to the same loudness.</summary>
static class Synthesiser
{
    const float EffectLoudness = 0.2f;
    const float HighestPeak = 0.85f;
    const int Repeats = 3;

    // A single sound is as loud as its loudest stretch of this length. A loop is heard over and over, so it is as loud
    // as its whole length: by its loudest beat, a sparse tune would come out quieter than a busy one.
    const int WindowSamples = AudioClip.SampleRate / 10;

    public static float[] Render(Recipe recipe)
    {
        var mix = new float[SamplesOf(recipe)];
        Mix(recipe, mix);
        return mix;
    }

    /// <summary>
    /// Signed 16-bit samples, as a sound device takes them. A tune's mix is some megabytes that are done with at once, so
    /// it is made outside the collected heap and given back to the system as soon as it is turned into levels.
    /// </summary>
    public static unsafe byte[] RenderLevels(Recipe recipe)
    {
        int count = SamplesOf(recipe);
        var levels = new byte[count * sizeof(short)];
        var mix = (float*)NativeMemory.AllocZeroed((nuint)count, sizeof(float));
        try
        {
            var samples = new Span<float>(mix, count);
            Mix(recipe, samples);
            var shorts = MemoryMarshal.Cast<byte, short>(levels.AsSpan());
            for (var i = 0; i < count; i++)
                shorts[i] = (short)(samples[i] * short.MaxValue);
        }
        finally
        {
            NativeMemory.Free(mix);
        }
        return levels;
    }

    static int SamplesOf(Recipe recipe) => (int)(recipe.Length * AudioClip.SampleRate);

    static void Mix(Recipe recipe, Span<float> mix)
    {
        var noise = new Random(1);
        foreach (var note in recipe.Notes)
            new Oscillator(note, noise).AddTo(mix);

        if (recipe.Echo.Strength > 0)
            AddEcho(mix, (int)(recipe.Echo.Seconds * AudioClip.SampleRate), recipe.Echo.Strength, recipe.LoopSeconds is not null);
        Normalise(mix, recipe.Level * EffectLoudness, recipe.LoopSeconds is not null);
    }

    /// <summary>
    /// Adds three fainter repeats of the sound, each a delay later; a loop's repeats wrap round to its start. Samples are
    /// worked out from the last back, so that those that a sample repeats are still dry when it is reached: only what
    /// wraps round, at most three delays at the end, is kept aside.
    /// </summary>
    static void AddEcho(Span<float> mix, int delay, float strength, bool loops)
    {
        int length = mix.Length;
        Span<float> gains = stackalloc float[Repeats];
        for (var repeat = 1; repeat <= Repeats; repeat++)
            gains[repeat - 1] = MathF.Pow(strength, repeat);
        int tailStart = loops ? Math.Max(0, length - Repeats * delay) : length;
        var tail = mix[tailStart..].ToArray();

        for (var at = length - 1; at >= 0; at--)
        {
            float dry = mix[at], wet = dry;
            for (var repeat = 1; repeat <= Repeats; repeat++)
            {
                int from = at - repeat * delay;
                if (from < 0 && !loops)
                    break;
                from = (from % length + length) % length;
                wet += (from < at ? mix[from] : from == at ? dry : tail[from - tailStart]) * gains[repeat - 1];
            }
            mix[at] = wet;
        }
    }

    /// <summary>The root of the mean square, as if silence followed the samples up to <paramref name="length"/>.</summary>
    static float LoudnessOf(ReadOnlySpan<float> samples, int length)
    {
        var sum = 0d;
        foreach (var sample in samples)
            sum += sample * sample;
        return (float)Math.Sqrt(sum / length);
    }

    static float LoudestStretch(ReadOnlySpan<float> mix)
    {
        var loudest = 0f;
        for (var first = 0; first < mix.Length; first += WindowSamples)
        {
            var stretch = mix.Slice(first, Math.Min(WindowSamples, mix.Length - first));
            loudest = MathF.Max(loudest, LoudnessOf(stretch, WindowSamples));
        }
        return loudest;
    }

    static float PeakOf(ReadOnlySpan<float> mix)
    {
        var peak = 0f;
        foreach (var sample in mix)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }

    static void Normalise(Span<float> mix, float loudness, bool loops)
    {
        var measured = loops ? LoudnessOf(mix, mix.Length) : LoudestStretch(mix);
        var gain = MathF.Min(loudness / measured, HighestPeak / PeakOf(mix));
        for (var i = 0; i < mix.Length; i++)
            mix[i] *= gain;
    }
}

namespace Tavlox.Engine;

/// <summary>Mixes a recipe's notes and brings every sound to the same loudness.</summary>
static class Synthesiser
{
    const float EffectLoudness = 0.2f;
    const float HighestPeak = 0.85f;

    // A single sound is as loud as its loudest stretch of this length. A loop is heard over and over, so it is as loud
    // as its whole length: by its loudest beat, a sparse tune would come out quieter than a busy one.
    const int WindowSamples = AudioClip.SampleRate / 10;

    public static float[] Render(Recipe recipe)
    {
        var mix = new float[(int)(recipe.Length * AudioClip.SampleRate)];
        var noise = new Random(1);
        foreach (var note in recipe.Notes)
            new Oscillator(note, noise).AddTo(mix);

        if (recipe.Echo.Strength > 0)
            AddEcho(mix, (int)(recipe.Echo.Seconds * AudioClip.SampleRate), recipe.Echo.Strength, recipe.LoopSeconds is not null);
        Normalise(mix, recipe.Level * EffectLoudness, recipe.LoopSeconds is not null);
        return mix;
    }

    static void AddEcho(float[] mix, int delay, float strength, bool loops)
    {
        var dry = (float[])mix.Clone();
        for (var repeat = 1; repeat <= 3; repeat++)
        {
            var (offset, gain) = (repeat * delay, MathF.Pow(strength, repeat));
            for (var i = 0; i < (loops ? mix.Length : mix.Length - offset); i++)
                mix[(i + offset) % mix.Length] += dry[i] * gain;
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

    static float LoudestStretch(float[] mix)
    {
        var loudest = 0f;
        for (var first = 0; first < mix.Length; first += WindowSamples)
        {
            var stretch = mix.AsSpan(first, Math.Min(WindowSamples, mix.Length - first));
            loudest = MathF.Max(loudest, LoudnessOf(stretch, WindowSamples));
        }
        return loudest;
    }

    static void Normalise(float[] mix, float loudness, bool loops)
    {
        var measured = loops ? LoudnessOf(mix, mix.Length) : LoudestStretch(mix);
        var gain = MathF.Min(loudness / measured, HighestPeak / mix.Max(MathF.Abs));
        for (var i = 0; i < mix.Length; i++)
            mix[i] *= gain;
    }
}

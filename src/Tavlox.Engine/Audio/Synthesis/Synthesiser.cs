namespace Tavlox.Engine;

/// <summary>Mixes a recipe's notes and brings every sound to the same loudness.</summary>
static class Synthesiser
{
    const float EffectLoudness = 0.2f;
    const float HighestPeak = 0.85f;

    // Loudness is that of the loudest stretch of this length.
    const int WindowSamples = AudioClip.SampleRate / 10;

    public static float[] Render(Recipe recipe)
    {
        var mix = new float[(int)(recipe.Length * AudioClip.SampleRate)];
        var noise = new Random(1);
        foreach (var note in recipe.Notes)
            new Oscillator(note, noise).AddTo(mix);

        if (recipe.Echo.Strength > 0)
            AddEcho(mix, (int)(recipe.Echo.Seconds * AudioClip.SampleRate), recipe.Echo.Strength, recipe.LoopSeconds is not null);
        Normalise(mix, recipe.Level * EffectLoudness);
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

    static float LoudnessAt(float[] mix, int first) =>
        MathF.Sqrt(mix.Skip(first).Take(WindowSamples).Sum(sample => sample * sample) / WindowSamples);

    static void Normalise(float[] mix, float loudness)
    {
        var loudest = Enumerable.Range(0, mix.Length / WindowSamples + 1).Max(window => LoudnessAt(mix, window * WindowSamples));
        var gain = MathF.Min(loudness / loudest, HighestPeak / mix.Max(MathF.Abs));
        for (var i = 0; i < mix.Length; i++)
            mix[i] *= gain;
    }
}

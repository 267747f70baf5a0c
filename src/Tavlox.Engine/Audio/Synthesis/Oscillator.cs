/*
 * Adds one note's samples to a mix that the caller owns. AddTo goes through the note in short
 * blocks, taking pitch, fading and loudness once a block, and calls Next for each sample. The
 * phases, the noise filter and the low-pass stages live in fields and carry over between blocks,
 * so samples must be made in order. An instance serves one pass, as a second would start from the
 * state the first left.
 */
namespace Tavlox.Engine;

/// <summary>Sounds one note.</summary>
sealed class Oscillator(Recipe.Note note, Random noise)
{
    const float SampleSeconds = 1f / AudioClip.SampleRate;
    const float DropSeconds = 0.025f;

    // Pitch and loudness change slowly enough to be worked out once for this many samples.
    const int BlockSamples = 16;

    readonly Instrument instrument = note.Instrument;
    float phase, bendPhase;
    float noiseLow, noiseBand;
    float dulled, dulledTwice;

    /// <summary>What runs past the end of the mix wraps round to its start.</summary>
    public void AddTo(Span<float> mix)
    {
        var first = (int)(note.Start * AudioClip.SampleRate);
        var count = (int)((note.Seconds + instrument.Release) * AudioClip.SampleRate);
        // The share of the gap that each low-pass stage closes per sample: about 0.18 for 1000 Hz.
        // At 1 both stages pass the wave unchanged.
        var dulling = instrument.Lowpass > 0 ? 1 - MathF.Exp(-MathF.Tau * instrument.Lowpass * SampleSeconds) : 1;

        for (var block = 0; block < count; block += BlockSamples)
        {
            var time = block * SampleSeconds;
            var (stride, fading) = (Frequency(time) * SampleSeconds, Fading(time));
            var (from, to) = (Loudness(time), Loudness(time + BlockSamples * SampleSeconds));
            for (var i = 0; i < BlockSamples && block + i < count; i++)
            {
                dulled += dulling * (Next(stride, fading) - dulled);
                dulledTwice += dulling * (dulled - dulledTwice);
                // Loudness slides between the block's two ends, since a step at each block would
                // be audible.
                mix[(first + block + i) % mix.Length] += dulledTwice * (from + (to - from) * i / BlockSamples);
            }
        }
    }

    float Frequency(float time)
    {
        // With three pitches, a quarter of the way gives place 0.5, midway from the first to the
        // second. The clamp holds the last pitch through the release.
        var place = Maths.Clamp01(time / note.Seconds) * (note.Pitches.Length - 1);
        var (from, to) = (note.Pitches[(int)place], note.Pitches[Maths.CeilToInt(place)]);
        var semitones = instrument.Drop * MathF.Exp(-time / DropSeconds)
            + instrument.Vibrato.Semitones * MathF.Sin(MathF.Tau * instrument.Vibrato.Hertz * time);
        // Interpolates by ratio, so equal times cover equal intervals: halfway from 220 to 440 is
        // about 311 Hz.
        return from * MathF.Pow(to / from, place % 1) * MathF.Pow(2, semitones / 12);
    }

    float Fading(float time) => instrument.Decay > 0 ? MathF.Exp(-time / instrument.Decay) : 1;

    float Loudness(float time) =>
        instrument.Gain * Fading(time)
        * Maths.Clamp01(time / instrument.Attack)
        * Maths.Clamp01(1 - (time - note.Seconds) / instrument.Release)
        * (1 - instrument.Tremolo.Depth * (1 - MathF.Cos(MathF.Tau * instrument.Tremolo.Hertz * time)) / 2);

    float Next(float stride, float fading)
    {
        phase = (phase + stride) % 1;
        // Two saws set apart by Duty subtract to a pulse with no constant offset; at 0.5 it swings
        // between -0.6 and 0.6.
        return instrument.Wave switch
        {
            Instrument.Waveform.Sine => MathF.Sin(MathF.Tau * phase + Bend(stride) * fading),
            Instrument.Waveform.Triangle => 4 * MathF.Abs(phase - 0.5f) - 1,
            Instrument.Waveform.Square => 0.6f * (Saw(phase, stride) - Saw((phase + instrument.Duty) % 1, stride)),
            Instrument.Waveform.Saw => Saw(phase, stride),
            _ => Noise(stride),
        };
    }

    float Bend(float stride)
    {
        if (instrument.Bend.Depth == 0)
            return 0;

        bendPhase = (bendPhase + stride * instrument.Bend.Ratio) % 1;
        return instrument.Bend.Depth * MathF.Sin(MathF.Tau * bendPhase);
    }

    // The jump is rounded off over one sample each way, or high notes would fold back as a harsh buzz.
    static float Saw(float at, float stride)
    {
        // Both are above zero only within one sample of the jump, where the correction brings each
        // side to meet at 0.
        var (after, before) = (1 - at / stride, 1 - (1 - at) / stride);
        return 2 * at - 1 + (after > 0 ? after * after : before > 0 ? -before * before : 0);
    }

    // A state-variable filter, kept below the frequency at which it turns unstable.
    float Noise(float stride)
    {
        var tuning = MathF.Min(MathF.Tau * stride, 1.1f);
        noiseLow += tuning * noiseBand;
        noiseBand += tuning * (2 * noise.NextSingle() - 1 - noiseLow - noiseBand);
        // A lower pitch lets through a narrower band of noise, so this evens out the level.
        return noiseBand / MathF.Sqrt(tuning);
    }
}

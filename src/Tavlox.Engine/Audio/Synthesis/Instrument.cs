namespace Tavlox.Engine;

/// <summary>How a note sounds. Times are in seconds.</summary>
sealed record Instrument(Instrument.Waveform Wave)
{
    public enum Waveform
    {
        Sine,
        Triangle,
        Square,
        Saw,

        /// <summary>A band of noise around the pitch.</summary>
        Noise,
    }

    public float Gain { get; init; } = 1;
    public float Attack { get; init; } = 0.004f;

    /// <summary>The time in which it falls to about a third; 0 holds.</summary>
    public float Decay { get; init; }

    public float Release { get; init; } = 0.03f;
    public float Duty { get; init; } = 0.5f;

    /// <summary>The frequency above which it is dulled; 0 for none.</summary>
    public float Lowpass { get; init; }

    /// <summary>Semitones above the pitch from which each note drops at once, as a drum's does.</summary>
    public float Drop { get; init; }

    /// <summary>A second sine that bends the wave, at a ratio of its frequency: bells and plucks.</summary>
    public (float Ratio, float Depth) Bend { get; init; }

    public (float Semitones, float Hertz) Vibrato { get; init; }
    public (float Depth, float Hertz) Tremolo { get; init; }

    public Instrument With(string setting, float[] values) => setting switch
    {
        "gain" => this with { Gain = Gain * values[0] },
        "attack" => this with { Attack = values[0] },
        "decay" => this with { Decay = values[0] },
        "release" => this with { Release = values[0] },
        "duty" => this with { Duty = values[0] },
        "lowpass" => this with { Lowpass = values[0] },
        "drop" => this with { Drop = values[0] },
        "bend" => this with { Bend = (values[0], values[1]) },
        "vibrato" => this with { Vibrato = (values[0], values[1]) },
        "tremolo" => this with { Tremolo = (values[0], values[1]) },
        _ => throw new FormatException($"An instrument has no setting '{setting}'"),
    };
}

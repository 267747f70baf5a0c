namespace Tavlox.Engine;

/// <summary>A sound as notes on instruments. docs/sounds.md describes the text form.</summary>
sealed class Recipe
{
    public List<Note> Notes { get; } = [];

    /// <summary>For a sound that repeats: what rings on past this time is heard at the start.</summary>
    public float? LoopSeconds { get; set; }

    /// <summary>The loudness it is brought to, as a share of a sound effect's.</summary>
    public float Level { get; set; } = 1;

    public (float Seconds, float Strength) Echo { get; set; }

    public float Length =>
        LoopSeconds ?? Notes.Max(note => note.Start + note.Seconds + note.Instrument.Release) + 3 * Echo.Seconds;

    /// <summary>The pitch glides evenly through the frequencies given, in hertz.</summary>
    public sealed record Note(Instrument Instrument, float[] Pitches, float Start, float Seconds);
}

namespace Tavlox.Engine;

/// <summary>Note and chord names in equal temperament, as semitones on a scale where a4 is 69.</summary>
static class Pitch
{
    public static float Hertz(int semitone) => 440 * MathF.Pow(2, (semitone - 69) / 12f);

    /// <summary>A frequency, or a note such as "c4", "f#5" or "bb3".</summary>
    public static float Parse(string text) =>
        char.IsDigit(text[0]) ? float.Parse(text) : Hertz(ClassOf(text[..^1]) + 12 * (text[^1] - '0' + 1));

    /// <summary>The root, third, fifth or octave (1, 3, 5, 8) of a chord such as "C", "F#m" or "Bb".</summary>
    public static float OfChord(string chord, char degree, int octave) =>
        Hertz(ClassOf(chord.TrimEnd('m')) + 12 * (octave + 1) + degree switch
        {
            '1' => 0,
            '3' => chord.EndsWith('m') ? 3 : 4,
            '5' => 7,
            '8' => 12,
            _ => throw new FormatException($"A chord has no tone '{degree}'"),
        });

    static int ClassOf(string name) => "c d ef g a b".IndexOf(char.ToLowerInvariant(name[0])) is >= 0 and var natural
        ? natural + name[1..] switch { "" => 0, "#" => 1, "b" => -1, _ => throw new FormatException($"'{name}' is not a note") }
        : throw new FormatException($"'{name}' is not a note");
}

/*
 * Reads recipe text line by line: a line with one colon is a row of timed steps, any other is a
 * statement that changes a setting or adds a note. Lines act in order on shared state, so a tempo,
 * chord list or loop length counts only for the rows after it. ReadInstruments makes a table of
 * the kind that a reader looks its instruments up in.
 */
namespace Tavlox.Engine;

/// <summary>Turns the lines of one recipe into notes.</summary>
sealed class RecipeReader(IReadOnlyDictionary<string, Instrument> instruments)
{
    const int StepsPerBar = 8;

    readonly Recipe recipe = new();
    float stepSeconds = 0.25f;
    string[] chords = ["C"];

    // Where the last row of steps ended, for a row that continues it.
    (Instrument? Instrument, float End) lastRow;

    public static Dictionary<string, Instrument> ReadInstruments(IEnumerable<string> lines)
    {
        var known = Enum.GetValues<Instrument.Waveform>()
            .ToDictionary(wave => wave.ToString().ToLowerInvariant(), wave => new Instrument(wave));
        // A line may build on a waveform or on an earlier line's instrument, as each result joins
        // the table at once; an unknown base throws.
        foreach (var words in lines.Select(Words))
            known[words[0]] = Tuned(known[words[1]], words[2..]);
        return known;
    }

    public Recipe Read(IEnumerable<string> lines)
    {
        foreach (var line in lines)
        {
            if (line.Split(':') is [var head, var steps])
                ReadRow(Words(head), [.. Words(steps).Where(step => step != "|")]);
            else
                ReadStatement(Words(line));
        }
        return recipe;
    }

    static string[] Words(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    static float? Setting(string[] words, string name) =>
        Array.Find(words, word => word.StartsWith(name + '=')) is { } found ? float.Parse(found[(name.Length + 1)..]) : null;

    /// <summary>
    /// Settings apply from left to right. "at" and "octave" are left out because they place notes
    /// and do not shape the sound.
    /// </summary>
    static Instrument Tuned(Instrument instrument, string[] settings) => settings
        .Select(setting => setting.Split('='))
        .Where(pair => pair[0] is not ("at" or "octave"))
        .Aggregate(instrument, (tuned, pair) => tuned.With(pair[0], [.. pair[1].Split(',').Select(float.Parse)]));

    static float[] Glide(string pitches) => [.. pitches.Split('>').Select(Pitch.Parse)];

    void ReadStatement(string[] words)
    {
        switch (words)
        {
            // A step is half a beat: 120 beats a minute give 30 / 120 = 0.25 s.
            case ["tempo", var beatsPerMinute]: stepSeconds = 30 / float.Parse(beatsPerMinute); break;
            case ["step", var seconds]: stepSeconds = float.Parse(seconds); break;
            case ["level", var level]: recipe.Level = float.Parse(level); break;
            case ["loop", var seconds]: recipe.LoopSeconds = float.Parse(seconds); break;
            case ["echo", var seconds, var strength]: recipe.Echo = (float.Parse(seconds), float.Parse(strength)); break;
            case ["chords", .. var names]:
                chords = names;
                // Takes the step length in force here, so the tempo must come first: four chords
                // at 0.25 s loop after 4 * 8 * 0.25 = 8 s.
                recipe.LoopSeconds = names.Length * StepsPerBar * stepSeconds;
                break;
            case [var name, var pitches, var seconds, .. var settings]:
                recipe.Notes.Add(new(Tuned(instruments[name], settings), Glide(pitches),
                    Setting(settings, "at") ?? 0, float.Parse(seconds)));
                break;
            default: throw new FormatException($"Cannot read '{string.Join(' ', words)}'");
        }
    }

    void ReadRow(string[] head, string[] steps)
    {
        var repeats = head is ["repeat", ..];
        var words = repeats ? head[1..] : head;
        var instrument = words is [] ? lastRow.Instrument! : Tuned(instruments[words[0]], words[1..]);
        var start = words is [] ? lastRow.End : Setting(words, "at") ?? 0;
        // A repeated row fills the loop from its start, so the loop length must be known by now:
        // from 2 s to 8 s at 0.25 s is 24 steps.
        var count = repeats ? Maths.RoundToInt((recipe.LoopSeconds!.Value - start) / stepSeconds) : steps.Length;

        for (var i = 0; i < count; i++)
        {
            if (steps[i % steps.Length] is "." or "-")
                continue;

            var time = start + i * stepSeconds;
            // Counts the dashes straight after this step, so "C - - ." holds for three steps. It
            // stops at the row's written end and does not wrap round.
            var held = 1 + steps.Skip(i % steps.Length + 1).TakeWhile(step => step == "-").Count();
            foreach (var tone in steps[i % steps.Length].Split('+'))
                recipe.Notes.Add(new(instrument, PitchOf(tone, time, Setting(words, "octave")), time, held * stepSeconds));
        }
        lastRow = (instrument, start + count * stepSeconds);
    }

    /// <summary>
    /// With an octave, the tone picks from the chord of its bar, counted from time zero and not
    /// from the row's start: 4.5 s at 0.25 s is step 18, bar 18 / 8 = 2, the third chord. Rounding
    /// keeps a quotient just under a whole step out of the bar before.
    /// </summary>
    float[] PitchOf(string tone, float time, float? octave) => octave is null
        ? Glide(tone)
        : [Pitch.OfChord(chords[Maths.RoundToInt(time / stepSeconds) / StepsPerBar % chords.Length], tone[0], (int)octave)];
}

using Tavlox.Server.Missions;

namespace Tavlox.Server.Seeding;

/// <summary>
/// The lines of a mission that say and show things:
/// <code>
/// goal "text"                      window "text"                 help "first" "second" "third"
/// arrow "ControlName" down x=0 y=40 scale=1
/// tip "text"
/// say start "text"   (or firstEditor, firstPlay, lostStar, death at=2, time at=5)
///     with once, keep (joins the tips), then=N (the intervention that follows), hand=x,y dir=90 to=x,y
/// </code>
/// Texts are terms of the text tables or plain text.
/// </summary>
sealed class LessonFile
{
    static readonly string[] Directions = ["up", "down", "left", "right"];

    readonly List<LessonStep> steps = [];
    readonly List<Intervention> interventions = [];

    public Lesson Lesson { get; private set; } = Lesson.Empty;

    public bool IsEmpty => Lesson == Lesson.Empty && steps.Count == 0 && interventions.Count == 0;

    /// <summary>False when the line is not one of the lesson's, and is left unread.</summary>
    public bool Read(Line line)
    {
        switch (line.Peek)
        {
            case "goal": Lesson = Lesson with { Goal = Text(line) }; break;
            case "window": Lesson = Lesson with { Window = Text(line) }; break;
            case "help": ReadHelp(line); break;
            case "arrow": ReadArrow(line); break;
            case "tip": interventions.Add(Say(Moment.Tips, Text(line), line)); break;
            case "say":
                line.Next();
                var moment = line.Choice<Moment>(line.Next());
                interventions.Add(Say(moment, Line.Unquote(line.Next()), line));
                break;
            default: return false;
        }

        Lesson = Lesson with { Steps = [.. steps], Interventions = [.. interventions] };
        return true;
    }

    static string Text(Line line)
    {
        line.Next();
        return Line.Unquote(line.Next());
    }

    void ReadHelp(Line line)
    {
        line.Next();
        var texts = line.Rest().Select(Line.Unquote).ToArray();
        if (texts.Length is 0 or > 3)
            throw line.Error("help takes one to three texts");
        Lesson = Lesson with { Help1 = texts[0], Help2 = texts.ElementAtOrDefault(1), Help3 = texts.ElementAtOrDefault(2) };
    }

    void ReadArrow(Line line)
    {
        line.Next();
        var target = Line.Unquote(line.Next());
        var direction = Array.IndexOf(Directions, line.Next());
        if (direction < 0)
            throw line.Error($"an arrow points {string.Join(", ", Directions)}");
        steps.Add(new LessonStep(target, direction, line.Option("x", 0f), line.Option("y", 0f), line.Option("scale", 1f)));
    }

    Intervention Say(Moment moment, string text, Line line)
    {
        var hand = line.Option("hand", "");
        var to = line.Option("to", "");
        var then = line.Option("then", -1);
        if (then < -1)
            throw line.Error("then names the place of an intervention, from 0");
        return new Intervention(moment, text, then, line.Option("at", 0f), line.Flag("once"), line.Flag("keep"),
            hand != "", line.Option("dir", 0f), At(hand, line), to != "", At(to, line));
    }

    static HandPoint? At(string word, Line line) =>
        word == "" ? null : line.Point(word) is var point ? new HandPoint(point.X, point.Y, 0) : null;
}

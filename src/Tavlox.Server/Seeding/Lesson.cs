namespace Tavlox.Server.Seeding;

/// <summary>
/// The lesson lines of a mission: its goal, fixed camera, arrows and what the helper says. Texts are terms of the
/// game's tables, so that each language has its own.
/// </summary>
sealed class Lesson
{
    // The kinds of the game's interventions, by the word that a mission file uses. A "next" line is only said after the
    // one before it.
    enum Moment { Next = 0, Tip = 1, Start = 2, Editor = 3, Play = 4, Death = 6, Time = 7 }

    enum Pointing { Up, Down, Left, Right }

    readonly List<LessonArrow> arrows = [];
    readonly List<HelpLine> help = [];
    string? goal;
    (float X, float Y, float Size) camera;

    /// <summary>Takes the line if it is one of the lesson's, and tells whether it was.</summary>
    public bool Read(Line line)
    {
        switch (line.Peek())
        {
            case "goal": line.Next(); goal = Line.Unquote(line.Next()); return true;
            case "camera": line.Next(); ReadCamera(line); return true;
            case "arrow": line.Next(); ReadArrow(line); return true;
            case "help": line.Next(); ReadHelp(line); return true;
            default: return false;
        }
    }

    public MissionData Data(int[]? after) => new(camera.X, camera.Y, camera.Size, after)
    {
        Goal = goal,
        Arrows = arrows.Count > 0 ? [.. arrows] : null,
        Help = help.Count > 0 ? [.. help] : null,
    };

    void ReadCamera(Line line)
    {
        var centre = line.Point(line.Next());
        camera = (centre.X, centre.Y, line.Number(line.Next()));
    }

    // arrow TARGET down dx=0 dy=60 scale=1: the arrow stands on that side of its target and points at it.
    void ReadArrow(Line line)
    {
        var target = line.Next();
        var side = line.Choice<Pointing>(line.Next());
        arrows.Add(new LessonArrow(target, (int)side, line.Option("dx", 0f), line.Option("dy", 0f), line.Option("scale", 1f)));
    }

    // help start "Term" then; help next "Term"; help time 20 "Term" once; help death 2 "Term"; help tip "Term". A line
    // with "then" goes on with the next line when it is closed; "tips" keeps it among the tips once it is.
    void ReadHelp(Line line)
    {
        var moment = line.Choice<Moment>(line.Next());
        var value = moment is Moment.Time or Moment.Death ? line.Number(line.Next()) : 0;
        var text = Line.Unquote(line.Next());
        var followed = line.Flag("then") ? help.Count + 1 : -1;
        help.Add(new HelpLine((int)moment, text, value, line.Flag("once"), line.Flag("tips"), followed));
    }
}

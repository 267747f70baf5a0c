using System.Text.Json.Serialization;

namespace Tavlox.Server.Missions;

/// <summary>
/// What a mission says and shows: its goal and help texts, the arrows of its lesson, and the help character's
/// interventions. The keys are those that the game reads; the game keeps the texts as terms of its own tables or as
/// plain text.
/// </summary>
sealed record Lesson
{
    public const int MaxText = 400, MaxSteps = 40, MaxInterventions = 40, MaxTargetName = 80;
    const float MaxCoordinate = 100_000;

    public static readonly Lesson Empty = new();

    [JsonPropertyName("objectif")] public string? Goal { get; init; }
    [JsonPropertyName("fenetrehaut")] public string? Window { get; init; }
    [JsonPropertyName("help1")] public string? Help1 { get; init; }
    [JsonPropertyName("help2")] public string? Help2 { get; init; }
    [JsonPropertyName("help3")] public string? Help3 { get; init; }
    [JsonPropertyName("tutoSteps")] public LessonStep[] Steps { get; init; } = [];
    [JsonPropertyName("eventsIntervention")] public Intervention[] Interventions { get; init; } = [];

    public Lesson WithTexts(LessonTexts texts) => this with
    {
        Goal = texts.Goal,
        Window = texts.Window,
        Help1 = texts.Help1,
        Help2 = texts.Help2,
        Help3 = texts.Help3,
    };

    /// <summary>Refuses what the game could not show: overlong texts, too many steps, numbers that are not numbers.</summary>
    public Lesson Checked()
    {
        Refusal.If(new[] { Goal, Window, Help1, Help2, Help3 }.Any(text => text?.Length > MaxText), "A text is too long.");
        Refusal.If(Steps.Length > MaxSteps || Interventions.Length > MaxInterventions, "The lesson is too long.");
        Refusal.If(Steps.Any(step => step?.Target is not { Length: <= MaxTargetName } || !Finite(step.X, step.Y, step.Scale)),
            "That is not an arrow.");
        Refusal.If(Interventions.Index().Any(said => said.Item is null || !said.Item.IsSound(said.Index, Interventions.Length)),
            "That is not an intervention.");
        return this;
    }

    public static bool Finite(params float[] values) => values.All(value => float.IsFinite(value) && Math.Abs(value) <= MaxCoordinate);
}

/// <summary>The texts of a lesson, which its editor sends together.</summary>
sealed record LessonTexts(
    [property: JsonPropertyName("objectif")] string? Goal,
    [property: JsonPropertyName("fenetrehaut")] string? Window,
    [property: JsonPropertyName("help1")] string? Help1,
    [property: JsonPropertyName("help2")] string? Help2,
    [property: JsonPropertyName("help3")] string? Help3);

/// <summary>One arrow of a lesson: the name of what it points at, its direction (0 up, 1 down, 2 left, 3 right).</summary>
sealed record LessonStep(
    [property: JsonPropertyName("targetObject")] string Target,
    [property: JsonPropertyName("direction")] int Direction,
    [property: JsonPropertyName("xOffset")] float X,
    [property: JsonPropertyName("yOffset")] float Y,
    [property: JsonPropertyName("scale")] float Scale);

/// <summary>A point of the help character's hand, in the screen's units.</summary>
sealed record HandPoint(
    [property: JsonPropertyName("x")] float X,
    [property: JsonPropertyName("y")] float Y,
    [property: JsonPropertyName("z")] float Z);

/// <summary>
/// Something the help character says, and when: the moments are numbered as in <see cref="Moment"/>; value is a delay in
/// seconds or a number of deaths; idFollowedBy is the place further down the list of the one that follows, or -1.
/// </summary>
sealed record Intervention(
    [property: JsonPropertyName("type")] Moment Type,
    [property: JsonPropertyName("text")] string Text,
    [property: JsonPropertyName("idFollowedBy")] int FollowedBy,
    [property: JsonPropertyName("value")] float Value,
    [property: JsonPropertyName("once")] bool Once,
    [property: JsonPropertyName("addToTips")] bool AddToTips,
    [property: JsonPropertyName("hasHand")] bool HasHand,
    [property: JsonPropertyName("dir")] float Direction,
    [property: JsonPropertyName("posHand")] HandPoint? Hand,
    [property: JsonPropertyName("isMovingHand")] bool HandMoves,
    [property: JsonPropertyName("targetPosHand")] HandPoint? HandTarget)
{
    // A chain only goes on down the list, so that closing it always ends.
    public bool IsSound(int place, int count) =>
        Enum.IsDefined(Type) && Text is { Length: <= Lesson.MaxText } && (FollowedBy == -1 || FollowedBy > place && FollowedBy < count)
        && Lesson.Finite(Value, Direction) && (Hand is null || Lesson.Finite(Hand.X, Hand.Y, Hand.Z))
        && (HandTarget is null || Lesson.Finite(HandTarget.X, HandTarget.Y, HandTarget.Z));
}

/// <summary>When an intervention speaks.</summary>
enum Moment
{
    None,
    Tips,
    Start,
    FirstEditor,
    FirstPlay,
    LostStar,
    Death,
    Time,
}

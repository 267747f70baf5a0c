using System.Text.Json.Serialization;

namespace Tavlox.Server.Missions;

/// <summary>
/// A mission's fixed camera, all 0 if it has none, and the missions to finish before it. The missions that come with
/// the game add their lesson: the goal shown on the map, the arrows and what the helper says, as terms of the texts.
/// </summary>
sealed record MissionData(
    [property: JsonPropertyName("cameraPosX")] float CameraX,
    [property: JsonPropertyName("cameraPosY")] float CameraY,
    [property: JsonPropertyName("cameraSize")] float CameraSize,
    [property: JsonPropertyName("previousMissionIds")] int[]? PreviousIds)
{
    [JsonPropertyName("objectif")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? Goal { get; init; }

    [JsonPropertyName("tutoSteps")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public LessonArrow[]? Arrows { get; init; }

    [JsonPropertyName("interventions")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public HelpLine[]? Help { get; init; }

    /// <summary>The editor sends only the camera and the required ids: the lesson stays as it was.</summary>
    public MissionData KeepingLessonOf(MissionData? stored) => this with
    {
        Goal = Goal ?? stored?.Goal,
        Arrows = Arrows ?? stored?.Arrows,
        Help = Help ?? stored?.Help,
    };
}

/// <summary>An arrow that points at a control or a thing of the level, by its name, until it is pressed.</summary>
sealed record LessonArrow(
    [property: JsonPropertyName("targetObject")] string Target,
    [property: JsonPropertyName("direction")] int Direction,
    [property: JsonPropertyName("xOffset")] float X,
    [property: JsonPropertyName("yOffset")] float Y,
    [property: JsonPropertyName("scale")] float Scale);

/// <summary>Something the helper says, and when: the kinds are those of the game's interventions.</summary>
sealed record HelpLine(
    [property: JsonPropertyName("type")] int Kind,
    [property: JsonPropertyName("text")] string Text,
    [property: JsonPropertyName("value")] float Value,
    [property: JsonPropertyName("once")] bool Once,
    [property: JsonPropertyName("addToTips")] bool AddToTips,
    [property: JsonPropertyName("idFollowedBy")] int FollowedBy = -1);

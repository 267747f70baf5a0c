using System.Text.Json.Serialization;

namespace Tavlox.Server.Missions;

/// <summary>A mission's fixed camera, all 0 if it has none, and the missions to finish before it.</summary>
sealed record MissionData(
    [property: JsonPropertyName("cameraPosX")] float CameraX,
    [property: JsonPropertyName("cameraPosY")] float CameraY,
    [property: JsonPropertyName("cameraSize")] float CameraSize,
    [property: JsonPropertyName("previousMissionIds")] int[]? PreviousIds);

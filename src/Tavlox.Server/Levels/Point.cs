using System.Text.Json.Serialization;

namespace Tavlox.Server.Levels;

/// <summary>A place in a level, in tiles.</summary>
readonly record struct Point([property: JsonPropertyName("x")] float X, [property: JsonPropertyName("y")] float Y);

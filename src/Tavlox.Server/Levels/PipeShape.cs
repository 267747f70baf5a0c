using System.Text.Json.Serialization;

namespace Tavlox.Server.Levels;

/// <summary>A pipe's path as it travels. The points are relative to the element's position.</summary>
sealed record PipeShape([property: JsonPropertyName("skin")] int Skin, [property: JsonPropertyName("points")] Point[]? Points)
{
    public const int MaxSkin = 2;
}

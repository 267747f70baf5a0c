/*
 * Reads vectors through Json's lenient getters and writes them straight to the writer, for Json's
 * serializer options.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tavlox.Engine;

/// <summary>Stores a vector as <c>{"x":1,"y":2}</c>.</summary>
sealed class Vector2JsonConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // ParseValue takes the whole value off the reader. A missing or non-numeric part then
        // gives 0, so {"x":3} becomes (3, 0).
        var json = new Json(JsonElement.ParseValue(ref reader));
        return new Vector2(json.Float("x"), json.Float("y"));
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x", value.X);
        writer.WriteNumber("y", value.Y);
        writer.WriteEndObject();
    }
}

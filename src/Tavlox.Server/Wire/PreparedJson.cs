using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tavlox.Server.Wire;

/// <summary>JSON written once and sent as it stands inside answers, never read again.</summary>
[JsonConverter(typeof(Writer))]
sealed record PreparedJson(byte[] Utf8)
{
    /// <summary>Stands for a part that <see cref="Reply.Json(object, ValueTuple{PreparedJson, PreparedJson}[])"/> puts in.</summary>
    public static PreparedJson Marker(char name) => new([1, (byte)name, 1]);

    public static PreparedJson Of(object value) => new(WireJson.Utf8(value));

    sealed class Writer : JsonConverter<PreparedJson>
    {
        public override PreparedJson Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            throw new NotSupportedException("Prepared JSON is only written.");

        public override void Write(Utf8JsonWriter writer, PreparedJson value, JsonSerializerOptions options) =>
            writer.WriteRawValue(value.Utf8, skipInputValidation: true);
    }
}

using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tavlox.Server.Wire;

/// <summary>JSON as the game reads it: keys exactly as written, flags as 0 and 1, dates in one pattern.</summary>
static class WireJson
{
    const int FirstBufferBytes = 16 << 10;
    public static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        RespectNullableAnnotations = true,
        PropertyNameCaseInsensitive = true,
        Converters = { new DateConverter() },
    };

    public static int Flag(bool value) => value ? 1 : 0;

    public static string Write(object value) => JsonSerializer.Serialize(value, Options);

    /// <summary>
    /// The value as UTF-8. The serializer's own buffers come from the process's shared pool, which would keep the largest
    /// that an answer grew through (9 MB for a crowded level) for as long as the game that shares the process runs.
    /// </summary>
    public static byte[] Utf8(object value)
    {
        var buffer = new ChunkedBytes();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = Options.Encoder }))
            JsonSerializer.Serialize(writer, value, Options);
        return buffer.ToArray();
    }

    sealed class DateConverter : JsonConverter<DateTime>
    {
        public override DateTime Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetDateTime();

        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
    }
}

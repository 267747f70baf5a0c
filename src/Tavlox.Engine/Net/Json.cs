using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Text.Unicode;

namespace Tavlox.Engine;

/// <summary>
/// A parsed JSON value, read strictly by kind: whatever is missing, null or of another kind gives the default,
/// so 12.0, "3" and true are not integers and 1 is not a boolean. <c>default</c> is the missing value.
/// </summary>
public readonly partial struct Json(JsonElement element)
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new Vector2JsonConverter() },
    };

    /// <summary>False for a missing value and for JSON null.</summary>
    public bool HasValue => element.ValueKind is not (JsonValueKind.Undefined or JsonValueKind.Null);

    public bool IsObject => element.ValueKind == JsonValueKind.Object;
    public bool IsArray => element.ValueKind == JsonValueKind.Array;
    public int Count => IsArray ? element.GetArrayLength() : 0;

    public Json this[string key] => IsObject && element.TryGetProperty(key, out var value) ? new Json(value) : default;
    public Json this[int index] => index >= 0 && index < Count ? new Json(element[index]) : default;

    /// <summary>The items of an array; nothing for any other kind.</summary>
    public IEnumerable<Json> Items => IsArray ? element.EnumerateArray().Select(item => new Json(item)) : [];

    public string? AsText => element.ValueKind == JsonValueKind.String ? element.GetString() : null;
    public bool AsBool => element.ValueKind == JsonValueKind.True;
    public int AsInt => IsNumber && element.TryGetInt32(out var value) ? value : 0;
    public float AsFloat => IsNumber && element.TryGetSingle(out var value) && float.IsFinite(value) ? value : 0;

    bool IsNumber => element.ValueKind == JsonValueKind.Number;

    public bool Has(string key) => this[key].HasValue;
    public string? Text(string key) => this[key].AsText;
    public bool Bool(string key) => this[key].AsBool;
    public int Int(string key) => this[key].AsInt;
    public float Float(string key) => this[key].AsFloat;

    /// <summary>An integer that stands for a switch: anything but 0 is on.</summary>
    public bool Flag(string key) => Int(key) != 0;

    /// <summary>Reads each item of the array under the key; an empty list when there is no such array.</summary>
    public List<T> List<T>(string key, Func<Json, T> read) => [.. this[key].Items.Select(read)];

    /// <exception cref="JsonException">The key does not hold an object.</exception>
    public Json RequireObject(string key) => this[key].IsObject ? this[key] : throw new JsonException($"No object \"{key}\".");

    /// <summary>As <see cref="List"/>, for an array that has to be there.</summary>
    public List<T> RequireList<T>(string key, Func<Json, T> read) => [.. RequireArray(key).Items.Select(read)];

    /// <exception cref="JsonException">The key does not hold an array.</exception>
    public Json RequireArray(string key) => this[key].IsArray ? this[key] : throw new JsonException($"No array \"{key}\".");

    /// <summary>Fills a record's public fields by name.</summary>
    /// <exception cref="JsonException">A value does not fit its field.</exception>
    public T? As<T>() => HasValue ? element.Deserialize<T>(Options) : default;

    /// <summary>The content of a text, the JSON form of any other value, and "" for a missing one.</summary>
    public override string ToString() => HasValue ? AsText ?? element.GetRawText() : "";

    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static Json Parse(string text) => new(JsonDocument.Parse(Escape().Replace(text, MendEscape)).RootElement);

    /// <summary>As <see cref="Parse(string)"/>, from UTF-8 that is read where it lies when it needs no mending.</summary>
    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static Json Parse(ReadOnlyMemory<byte> utf8)
    {
        // A level's answer is megabytes long: as a string it would be copied twice over, and collected at length.
        var bytes = utf8.Span;
        return Utf8.IsValid(bytes) && !MayNeedMending(bytes)
            ? new(JsonDocument.Parse(utf8).RootElement)
            : Parse(Encoding.UTF8.GetString(bytes));
    }

    /// <summary>The missing value when the text is absent or not JSON.</summary>
    public static Json ParseOrMissing(string? text)
    {
        try
        {
            return string.IsNullOrWhiteSpace(text) ? default : Parse(text);
        }
        catch (JsonException)
        {
            return default;
        }
    }

    /// <summary>Writes public fields in declaration order, a vector as x and y, and null as "null".</summary>
    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    // Only a \u escape is ever mended. A text may hold a backslash and a u of its own, which the mending then leaves.
    static bool MayNeedMending(ReadOnlySpan<byte> utf8) => utf8.IndexOf(@"\u"u8) >= 0 || utf8.IndexOf(@"\U"u8) >= 0;

    // Half a surrogate pair passes the parser, and then throws from whichever getter meets it.
    static string MendEscape(Match escape) => escape.Groups["half"].Success ? @"\uFFFD" : escape.Value;

    [GeneratedRegex(@"\\(\\|ud[89ab]..\\ud[c-f]..|(?<half>ud[89a-f][0-9a-f]{2}))", RegexOptions.IgnoreCase)]
    private static partial Regex Escape();
}

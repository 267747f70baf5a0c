/*
 * Collects a request's fields as text and turns them into a body. The typed Add overloads end in
 * the string one, so a field is stored as text from the start, and ToContent picks one encoding
 * for the whole list.
 */
using System.Collections;
using System.Globalization;

namespace Tavlox.Engine;

/// <summary>The fields of a request, in the order they were added. Numbers never depend on the player's culture.</summary>
public sealed class Form : IEnumerable<KeyValuePair<string, string>>
{
    const int LongestUrlEncodedValue = 256;

    readonly List<KeyValuePair<string, string>> fields = [];

    public int Count => fields.Count;

    /// <summary>
    /// The first field of that name wins; with none, Find gives a default pair, whose Value is
    /// null.
    /// </summary>
    public string? this[string name] => fields.Find(field => field.Key == name).Value;

    public void Add(string name, string? value) => fields.Add(new(name, value ?? ""));
    public void Add(string name, int value) => Add(name, value.ToString(CultureInfo.InvariantCulture));
    public void Add(string name, float value) => Add(name, value.ToString(CultureInfo.InvariantCulture));
    public void Add(string name, double value) => Add(name, value.ToString(CultureInfo.InvariantCulture));
    public void Add(string name, bool value) => Add(name, value ? "1" : "0");

    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => fields.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal HttpContent ToContent()
    {
        // A single value of 257 characters turns the whole form into multipart; an empty form
        // stays URL-encoded.
        if (fields.TrueForAll(field => field.Value.Length <= LongestUrlEncodedValue))
            return new FormUrlEncodedContent(fields);

        var parts = new MultipartFormDataContent();
        foreach (var (name, value) in fields)
            parts.Add(new StringContent(value), name);
        return parts;
    }
}

using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Http.Features;

namespace Tavlox.Server.Wire;

/// <summary>The fields of a request. Each getter refuses the call unless its field is there, well formed and in bounds.</summary>
sealed class Form(HttpRequest request, IFormCollection fields, byte[] body)
{
    const int MaxJsonLength = 1 << 20;
    const int MaxBodyBytes = 4 << 20;

    public string Token => Query("access_token");


    /// <summary>The same for a call and for its resend, and for no other call.</summary>
    public Guid? CallKey => Guid.TryParse(request.Headers["Idempotency-Key"], out var key) ? key : null;

    /// <summary>The caller's address, as the proxy in front names it.</summary>
    public System.Net.IPAddress? Address => request.HttpContext.Connection.RemoteIpAddress;

    public string FileName => Path.GetFileName(request.Path.Value) ?? "";

    /// <summary>The body of a request that is not a form.</summary>
    public byte[] Body => body;

    public static async Task<Form> ReadAsync(HttpRequest request)
    {
        // Refused before the limit is set: the host would close the connection, which the game takes for a server that is down.
        Refusal.If(request.ContentLength > MaxBodyBytes, "The request is too large.");
        request.HttpContext.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = MaxBodyBytes;
        try
        {
            if (request.HasFormContentType)
                return new Form(request, await request.ReadFormAsync(), []);

            using var buffer = new MemoryStream();
            await request.Body.CopyToAsync(buffer);
            return new Form(request, FormCollection.Empty, buffer.ToArray());
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or InvalidOperationException
            or NotSupportedException or OperationCanceledException)
        {
            throw new Refusal("The request cannot be read.");
        }
    }

    public string Query(string name) => request.Query[name].ToString();

    public bool Has(string name) => fields.ContainsKey(name);

    public string Text(string name, int maxLength) =>
        fields[name] is [{ } text] && text.Length <= maxLength ? text : throw Invalid(name);

    /// <summary>A trimmed text on one line, for other people to see.</summary>
    public string Line(string name, int minLength, int maxLength)
    {
        var text = Text(name, MaxJsonLength).Trim();
        return text.Length >= minLength && text.Length <= maxLength && !text.Any(char.IsControl) ? text : throw Invalid(name);
    }

    public int Int(string name, int min = int.MinValue, int max = int.MaxValue) =>
        int.TryParse(Scalar(name), CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw Invalid(name);

    /// <summary>The game writes numbers with the decimal separator of the player's language.</summary>
    public float Number(string name, float min, float max) =>
        float.TryParse(Scalar(name).Replace(',', '.'), CultureInfo.InvariantCulture, out var value)
        && value >= min && value <= max
            ? value
            : throw Invalid(name);

    public bool Flag(string name) => Scalar(name).ToLowerInvariant() switch
    {
        "1" or "true" => true,
        "0" or "false" => false,
        _ => throw Invalid(name),
    };

    /// <summary>Null for the JSON text "null".</summary>
    public T? Json<T>(string name) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(Text(name, MaxJsonLength), WireJson.Options);
        }
        catch (JsonException)
        {
            throw Invalid(name);
        }
    }

    public List<T> JsonList<T>(string name) where T : class
    {
        var items = Json<List<T>>(name) ?? [];
        return items.Contains(null!) ? throw Invalid(name) : items;
    }

    /// <summary>The text of a JSON array of objects, such as a program, whose keys are the game's own business.</summary>
    public string JsonRecords(string name) => JsonList<AnyRecord>(name).Count == 0 ? "[]" : Text(name, MaxJsonLength);

    public string JsonRecord(string name) => Json<AnyRecord>(name) is null ? throw Invalid(name) : Text(name, MaxJsonLength);

    string Scalar(string name) => Text(name, 32);

    static Refusal Invalid(string name) => new($"\"{name}\" is missing or not valid.");

    sealed class AnyRecord;
}

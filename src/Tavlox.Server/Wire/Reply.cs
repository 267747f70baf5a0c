using System.Text.Json;

namespace Tavlox.Server.Wire;

/// <summary>What goes back to the caller.</summary>
sealed record Reply(byte[] Body, string ContentType, int Status = StatusCodes.Status200OK)
{
    public static readonly Reply Done = Json(new { });
    public static readonly Reply NotFound = Error(StatusCodes.Status404NotFound, "No such file.");

    public static Reply Json(object answer) =>
        new(JsonSerializer.SerializeToUtf8Bytes(answer, WireJson.Options), "application/json; charset=utf-8");

    public static Reply Error(int status, string message) => Json(new { Error = new { message } }) with { Status = status };
}

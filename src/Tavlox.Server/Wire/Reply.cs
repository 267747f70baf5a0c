namespace Tavlox.Server.Wire;

/// <summary>What goes back to the caller: its body, then any parts that were prepared beforehand, as they stand.</summary>
sealed record Reply(byte[] Body, string ContentType, int Status = StatusCodes.Status200OK)
{
    public ReadOnlyMemory<byte>[] Rest { get; init; } = [];

    public long Length => Body.Length + Rest.Sum(part => (long)part.Length);

    public static readonly Reply Done = Json(new { });
    public static readonly Reply NotFound = Error(StatusCodes.Status404NotFound, "No such file.");

    public static Reply Json(object answer) =>
        new(WireJson.Utf8(answer), "application/json; charset=utf-8");

    /// <summary>
    /// The answer with each marker, written in it as a <see cref="PreparedJson"/>, replaced by its prepared part, which is
    /// sent from where it lies rather than copied.
    /// </summary>
    public static Reply Json(object answer, params (PreparedJson Marker, PreparedJson Part)[] parts)
    {
        var whole = Json(answer).Body;
        var pieces = new List<ReadOnlyMemory<byte>>();
        var from = 0;
        foreach (var (marker, part) in parts)
        {
            var at = from + whole.AsSpan(from).IndexOf(marker.Utf8);
            pieces.Add(whole.AsMemory(from, at - from));
            pieces.Add(part.Utf8);
            from = at + marker.Utf8.Length;
        }

        pieces.Add(whole.AsMemory(from));
        return new Reply(pieces[0].ToArray(), "application/json; charset=utf-8") { Rest = [.. pieces.Skip(1)] };
    }

    public static Reply Error(int status, string message) => Json(new { Error = new { message } }) with { Status = status };
}

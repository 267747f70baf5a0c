using Microsoft.Extensions.Caching.Memory;

namespace Tavlox.Server.Wire;

/// <summary>
/// The answers to the latest writes. A call that comes again under the same key, because its answer was lost on the way,
/// gets that answer and does not act a second time.
/// </summary>
sealed class RecentAnswers : IDisposable
{
    const int MaxBytes = 32 << 20;

    // Only a whole level is larger. Fetching one again costs its player nothing, and a few would fill the memory.
    const int MaxAnswerBytes = 256 << 10;
    const int OverheadBytes = 512;

    // The game sends a call again after eight seconds at the latest.
    static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(30);

    readonly MemoryCache answers = new(new MemoryCacheOptions
    {
        SizeLimit = MaxBytes,
        ExpirationScanFrequency = Lifetime,
        CompactionPercentage = 0.25,
    });

    public Reply? Find(Route route, Call call) => KeyOf(route, call) is { } key ? answers.Get<Reply>(key) : null;

    public void Keep(Route route, Call call, Reply reply)
    {
        if (KeyOf(route, call) is { } key && reply.Body.Length <= MaxAnswerBytes)
            answers.Set(key, reply, new MemoryCacheEntryOptions
            {
                Size = reply.Body.Length + OverheadBytes,
                AbsoluteExpirationRelativeToNow = Lifetime,
            });
    }

    public void Clear() => answers.Clear();

    public void Dispose() => answers.Dispose();

    // With the player in it, nobody can fetch another's answer by repeating their key.
    static (Route, string, Guid)? KeyOf(Route route, Call call) =>
        route is { Writes: true, IsPublic: false } && call.Form.CallKey is { } key ? (route, call.PlayerId, key) : null;
}

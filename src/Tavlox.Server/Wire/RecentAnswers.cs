using System.Diagnostics.CodeAnalysis;

namespace Tavlox.Server.Wire;

/// <summary>
/// The answers to the latest writes. A call that comes again under the same key, because its answer was lost on the way,
/// gets that answer and does not act a second time, whichever instance of the server it reaches. An answer is kept in the
/// same transaction as the call's changes, so that either both are there or neither is.
/// </summary>
sealed class RecentAnswers(Backend backend)
{
    // Only a whole level is larger. Fetching one again costs its player nothing.
    const int MaxAnswerBytes = 256 << 10;

    // The game sends a call again after eight seconds at the latest.
    static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(30);

    long nextSweepTicks;

    // Compiled once: every write with a key asks, and building the query cost more than running it.
    static readonly ModelQuery<Func<GameDb, string, Guid, string, KeptAnswer?>> Kept = new(() => EF.CompileQuery(
        (GameDb db, string playerId, Guid key, string path) => db.KeptAnswers.AsNoTracking()
            .FirstOrDefault(answer => answer.PlayerId == playerId && answer.CallKey == key && answer.Route == path)));

    /// <summary>The earlier answer to the call, for a writer; stale ones are dropped so that their key can be kept again.</summary>
    public Reply? Find(Route route, Call call)
    {
        var kept = Find(route, call, out var stale);
        if (kept is not null || !stale)
            return kept;

        var (playerId, key, path) = KeyOf(route, call)!.Value;
        call.Db.KeptAnswers
            .Where(answer => answer.PlayerId == playerId && answer.CallKey == key && answer.Route == path)
            .ExecuteDelete();
        return null;
    }

    /// <summary>The earlier answer to the call, if it is still kept, for a reader as well; or whether a stale one is there.</summary>
    public Reply? Find(Route route, Call call, out bool stale)
    {
        stale = false;
        if (KeyOf(route, call) is not (var playerId, var key, var path))
            return null;

        var kept = Kept.For(call.Db)(call.Db, playerId, key, path);
        if (kept is null)
            return null;
        if (kept.At >= call.Now - Lifetime)
            return new Reply(kept.Body, kept.ContentType, kept.Status);

        stale = true;
        return null;
    }

    /// <summary>Adds the answer to what the call will commit.</summary>
    public void Keep(Route route, Call call, Reply reply)
    {
        if (KeyOf(route, call) is not (var playerId, var key, var path) || reply.Length > MaxAnswerBytes)
            return;

        SweepNowAndThen(call);

        // A statement of its own rather than a row tracked till the commit, which cost every write with a key half again
        // its time; on PostgreSQL it goes with the commit.
        var (now, status, type, body) = (call.Now, reply.Status, reply.ContentType, reply.Body);
        call.WriteAtCommit($"""
            INSERT INTO "KeptAnswers" ("PlayerId", "CallKey", "Route", "At", "Status", "ContentType", "Body")
            VALUES ({playerId}, {key}, {path}, {now}, {status}, {type}, {body})
            """);
    }

    /// <summary>Forgets every answer, for a clock that has run ahead of the answers' own.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "For a test that sets the clock back, between its steps.")]
    public void Clear()
    {
        using var lease = backend.Database.WriteAsync().Result;
        lease.Db.KeptAnswers.ExecuteDelete();
        lease.Commit();
    }

    // Each instance clears out the expired answers of all of them, once a lifetime.
    void SweepNowAndThen(Call call)
    {
        var last = Interlocked.Read(ref nextSweepTicks);
        if (call.Now.Ticks < last || Interlocked.CompareExchange(ref nextSweepTicks, (call.Now + Lifetime).Ticks, last) != last)
            return;

        var expired = call.Now - Lifetime;
        call.Db.KeptAnswers.Where(answer => answer.At < expired).ExecuteDelete();
    }

    // With the player in it, nobody can fetch another's answer by repeating their key.
    static (string PlayerId, Guid Key, string Route)? KeyOf(Route route, Call call) =>
        route is { Writes: true, IsPublic: false } && call.Form.CallKey is { } key
            ? (call.PlayerId, key, $"{route.Method} {route.Path}")
            : null;
}

using System.Data.Common;

namespace Tavlox.Server.Accounts;

/// <summary>Issues, checks, renews and revokes access tokens. A token lapses after three months without use.</summary>
static class Sessions
{
    const int MaxPerPlayer = 20;
    static readonly TimeSpan Lifetime = TimeSpan.FromDays(90);
    static readonly TimeSpan RenewalStep = TimeSpan.FromDays(1);

    static readonly ModelQuery<Func<GameDb, string, DateTime, Session?>> LiveByHash = new(() => EF.CompileQuery(
        (GameDb db, string hash, DateTime since) =>
            db.Sessions.AsNoTracking().FirstOrDefault(session => session.TokenHash == hash && session.LastUsedAt > since)));

    /// <summary>The owner of a live token. A token's first use of a day renews it, in a write of its own.</summary>
    public static string? OwnerOf(Backend backend, GameDb db, string token, DateTime now)
    {
        var hash = Secrets.HashToken(token);
        if (LiveByHash.For(db)(db, hash, now - Lifetime) is not { } session)
            return null;

        if (now - session.LastUsedAt >= RenewalStep)
            _ = RenewAsync(backend, hash, now);
        return session.PlayerId;
    }

    public static string Open(Call call, string playerId)
    {
        var newestFirst = call.Db.Sessions.Where(session => session.PlayerId == playerId).OrderByDescending(s => s.CreatedAt);
        call.Db.RemoveRange(newestFirst.Skip(MaxPerPlayer - 1));

        var token = Secrets.NewToken();
        call.Db.Add(new Session
        {
            TokenHash = Secrets.HashToken(token), PlayerId = playerId, CreatedAt = call.Now, LastUsedAt = call.Now,
        });
        return token;
    }

    public static void Close(Call call)
    {
        var hash = Secrets.HashToken(call.Form.Token);
        call.Db.Sessions.Where(session => session.TokenHash == hash).ExecuteDelete();
    }

    public static void CloseAll(GameDb db, string playerId) =>
        db.Sessions.Where(session => session.PlayerId == playerId).ExecuteDelete();

    /// <summary>Swaps the caller's token for a new one.</summary>
    public static string Renew(Call call)
    {
        Close(call);
        return Open(call, call.PlayerId);
    }

    // Not awaited by the call, so that a read never waits for a writer: a renewal that fails is tried at the next use.
    static async Task RenewAsync(Backend backend, string hash, DateTime now)
    {
        try
        {
            using var lease = await backend.Database.WriteAsync();
            lease.Db.Sessions.Where(session => session.TokenHash == hash)
                .ExecuteUpdate(set => set.SetProperty(session => session.LastUsedAt, now));
            await lease.CommitAsync();
        }
        catch (Exception failure) when (failure is DbException or ObjectDisposedException or InvalidOperationException)
        {
        }
    }
}

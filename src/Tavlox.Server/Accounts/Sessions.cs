namespace Tavlox.Server.Accounts;

/// <summary>Issues, checks and revokes access tokens.</summary>
static class Sessions
{
    const int MaxPerPlayer = 20;

    static readonly Func<GameDb, string, string?> OwnerByHash = EF.CompileQuery((GameDb db, string hash) =>
        db.Sessions.Where(session => session.TokenHash == hash).Select(session => session.PlayerId).FirstOrDefault());

    public static string? OwnerOf(GameDb db, string token) => OwnerByHash(db, Secrets.HashToken(token));

    public static string Open(Call call, string playerId)
    {
        var newestFirst = call.Db.Sessions.Where(session => session.PlayerId == playerId).OrderByDescending(s => s.CreatedAt);
        call.Db.RemoveRange(newestFirst.Skip(MaxPerPlayer - 1));

        var token = Secrets.NewToken();
        call.Db.Add(new Session { TokenHash = Secrets.HashToken(token), PlayerId = playerId, CreatedAt = call.Now });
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
}

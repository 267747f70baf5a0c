namespace Tavlox.Server.Progress;

/// <summary>Something that an account can have only once, and has had.</summary>
[PrimaryKey(nameof(PlayerId), nameof(What))]
sealed class Claim
{
    public required string PlayerId { get; init; }
    public required string What { get; init; }

    /// <summary>True the first time only.</summary>
    public static bool TryMake(Call call, string what)
    {
        if (call.Db.Claims.Find(call.PlayerId, what) is not null)
            return false;

        call.Db.Add(new Claim { PlayerId = call.PlayerId, What = what });
        return true;
    }
}

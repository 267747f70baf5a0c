namespace Tavlox.Server.Progress;

/// <summary>Something that an account can have only once, and has had.</summary>
[PrimaryKey(nameof(PlayerId), nameof(What))]
sealed class Claim
{
    public required string PlayerId { get; init; }
    public required string What { get; init; }

    public static bool Made(Call call, string what) => call.Db.Claims.Find(call.PlayerId, what) is not null;

    /// <summary>True the first time only.</summary>
    public static bool TryMake(Call call, string what)
    {
        if (Made(call, what))
            return false;

        call.Db.Add(new Claim { PlayerId = call.PlayerId, What = what });
        return true;
    }
}

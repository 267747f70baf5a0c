namespace Tavlox.Api;

/// <summary>One row of a division's ranking.</summary>
public sealed record RankedUser(string? idUser, string? name, int rank, int honorPoints, int position);

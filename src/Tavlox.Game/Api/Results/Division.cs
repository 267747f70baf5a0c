namespace Tavlox.Api;

/// <summary>One division of the ranking: the honour that each of its levels asks for.</summary>
public sealed record Division(List<int> divisionLevelsList);

namespace Tavlox.Server.Progress;

/// <summary>A league of the ranking: the honour that each of its levels takes, and its chest at the end of a season.</summary>
sealed record Division(int[] Honor, int Chest);

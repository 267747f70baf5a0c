namespace Tavlox.Api;

/// <summary>A change to one of a level's counters, in the server's first format.</summary>
public sealed record ApiDataIncrementation(string field, int incrementation, int idlevelData);

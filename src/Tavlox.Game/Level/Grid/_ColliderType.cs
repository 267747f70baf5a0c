namespace Tavlox.Level;

/// <summary>What a placement square lies on.</summary>
public enum _ColliderType { none, tile, other }

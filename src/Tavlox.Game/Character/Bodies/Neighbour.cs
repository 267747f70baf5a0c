namespace Tavlox.Character;

/// <summary>A body in contact with another.</summary>
/// <param name="Normal">Points away from the neighbour.</param>
public readonly record struct Neighbour(DynamicBody Body, Vector2 Normal);

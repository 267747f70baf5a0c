namespace Tavlox.Engine;

/// <summary>A contact as one side sees it.</summary>
/// <param name="Normal">Points away from the other collider, at the receiver.</param>
/// <param name="RelativeVelocity">The other body's velocity less the receiver's, before they met.</param>
public readonly record struct Contact(Collider Own, Collider Other, Vector2 Point, Vector2 Normal, Vector2 RelativeVelocity);

namespace Tavlox.Objects;

/// <summary>Marks a place that is off limits.</summary>
public sealed class NoGoZone : Component;

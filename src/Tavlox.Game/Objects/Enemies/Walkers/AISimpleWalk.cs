namespace Tavlox.Objects;

/// <summary>Marks an object that walks by itself; it is enabled only while the level is played.</summary>
public sealed class AISimpleWalk : Component;

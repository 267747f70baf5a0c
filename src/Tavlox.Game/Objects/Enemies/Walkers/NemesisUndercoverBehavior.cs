namespace Tavlox.Objects;

/// <summary>The arch-enemy in disguise, passing for a harmless walker.</summary>
public sealed class NemesisUndercoverBehavior : CaramelBehavior;

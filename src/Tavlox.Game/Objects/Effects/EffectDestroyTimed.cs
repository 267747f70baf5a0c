namespace Tavlox.Objects;

/// <summary>Marks an effect that is removed by whoever placed it.</summary>
public sealed class EffectDestroyTimed : Component;

namespace Tavlox.Engine;

/// <summary>
/// Places a component type in every hook: lower runs first. The game's types default to 0, and the engine's to
/// <see cref="Engine"/>, so that colliders and renderers are ready before game code meets them.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public const int Engine = -1000;

    public int Order { get; } = order;
}

namespace Tavlox.Character;

/// <summary>Marks a template as never moving.</summary>
public sealed class StaticPhysicController : BasePhysicController;

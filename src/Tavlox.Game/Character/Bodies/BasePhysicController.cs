namespace Tavlox.Character;

/// <summary>Marks a template as taking part in physics without a controller.</summary>
public class BasePhysicController : Component;

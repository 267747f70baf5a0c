namespace Tavlox.Engine;

/// <summary>
/// Marks a static method without parameters that runs whenever a fresh engine starts.
/// Every class with static state marks the method that clears it, so that one run never sees another's. The build lists
/// these methods for the engine to call, so none may be private.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OnBootAttribute : Attribute;

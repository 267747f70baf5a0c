/*
 * The children found at creation are kept in an array, which `Enable` and `Disable` walk.
 */
namespace Tavlox.App;

/// <summary>Switches its children, the managers that need the server, on and off together.</summary>
public sealed class ManagerEnabler : Component
{
    public const string ServerGroup = "ServerDependantManager";

    SceneObject[] objectsToEnable = [];

    public static ManagerEnabler? FindServerGroup() => Scene.Find($"{PersistentRoot.Name}/{ServerGroup}")?.Get<ManagerEnabler>();

    public void Enable()
    {
        foreach (var manager in objectsToEnable)
        {
            manager.Active = true;
            // Comes after activation, and again at each `Enable`, so `Initialize` must bear being
            // repeated.
            manager.Get<IInitializable>()?.Initialize();
        }
    }

    public void Disable() => Array.ForEach(objectsToEnable, manager => manager.Active = false);

    /// <summary>
    /// Taken once: a child added later is not switched.
    /// </summary>
    protected override void OnCreate() => objectsToEnable = [.. SceneObject.Children];
}

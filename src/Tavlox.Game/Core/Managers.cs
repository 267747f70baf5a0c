namespace Tavlox.Core;

/// <summary>
/// Every manager still alive. A manager that has not registered itself yet, or is missing, is looked for in this short
/// list rather than through every object of the scene, which a crowded level makes costly.
/// </summary>
static class Managers
{
    // Weakly, so that the managers of templates and of engines started before let go of their trees.
    static readonly List<WeakReference<Component>> made = [];

    public static void Note(Component manager)
    {
        lock (made)
        {
            made.RemoveAll(known => !known.TryGetTarget(out var target) || target.IsDestroyed);
            made.Add(new(manager));
        }
    }

    /// <summary>What a search of the scene, inactive objects included, finds first; null when the scene holds none.</summary>
    public static T? FindInScene<T>() where T : class
    {
        T? found = null;
        lock (made)
        {
            foreach (var known in made)
            {
                if (!known.TryGetTarget(out var manager) || manager is not T candidate || manager.IsDestroyed
                    || manager.SceneObject is not { IsInScene: true })
                    continue;
                // Of two or more, the scene's order decides.
                if (found != null)
                    return Scene.Find<T>(includeInactive: true);
                found = candidate;
            }
        }
        return found;
    }
}

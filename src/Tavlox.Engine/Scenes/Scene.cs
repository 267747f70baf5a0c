namespace Tavlox.Engine;

/// <summary>The one loaded scene, beside the persistent objects that outlive it.</summary>
public static partial class Scene
{
    static readonly List<SceneObject> persistentRoots = [];

    public static IReadOnlyList<SceneObject> Roots => CurrentRoots;
    public static IReadOnlyList<SceneObject> PersistentRoots => persistentRoots;

    /// <summary>The scene's roots, then the persistent ones.</summary>
    public static IEnumerable<SceneObject> AllRoots => CurrentRoots.Concat(persistentRoots);

    internal static List<SceneObject> CurrentRoots { get; } = [];

    /// <summary>Brings a dormant tree to life as a root of the loaded scene.</summary>
    public static SceneObject Add(SceneObject root) => Join(root, CurrentRoots);

    /// <summary>Makes an object a root that survives scene loads.</summary>
    public static SceneObject Keep(SceneObject root) => Join(root, persistentRoots);

    /// <summary>The first active object of that name; a path goes on from it through its children.</summary>
    public static SceneObject? Find(string path)
    {
        var parts = path.TrimStart('/').Split('/', 2);
        return ActiveObjects()
            .Where(candidate => candidate.Name == parts[0])
            .Select(start => parts.Length == 1 ? start : start.Find(parts[1]))
            .FirstOrDefault(found => found is { ActiveInTree: true });
    }

    public static SceneObject? FindTagged(string tag) => ActiveObjects().FirstOrDefault(candidate => candidate.Tag == tag);

    public static List<SceneObject> FindAllTagged(string tag) => [.. ActiveObjects().Where(candidate => candidate.Tag == tag)];

    public static T? Find<T>(bool includeInactive = false) where T : class => AllRoots
        .Where(root => includeInactive || root.Active)
        .Select(root => root.GetInChildren<T>(includeInactive))
        .FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in AllRoots.Where(root => includeInactive || root.Active))
            root.CollectInChildren(found, includeInactive);
        return found;
    }

    internal static void Shutdown()
    {
        FindAll<Component>().ForEach(component => component.Run(Hook.Quit));
        DestroyAll(CurrentRoots);
        DestroyAll(persistentRoots);
    }

    static IEnumerable<SceneObject> ActiveObjects() =>
        AllRoots.SelectMany(root => root.SelfAndDescendants()).Where(candidate => candidate.ActiveInTree);

    static SceneObject Join(SceneObject root, List<SceneObject> roots)
    {
        root.Parent = null;
        root.JoinRoots(roots);
        Lifecycle.Refresh(root);
        return root;
    }

    static void DestroyAll(List<SceneObject> roots)
    {
        // What a dying object leaves behind, such as a last effect, goes in the second sweep.
        for (var sweep = 0; sweep < 2; sweep++)
            Array.ForEach([.. roots], root => root.DestroyNow());
    }

    [OnBoot]
    internal static void Reset()
    {
        CurrentRoots.Clear();
        persistentRoots.Clear();
        definitions.Clear();
        (ActiveName, ActiveIndex, pending, Loaded) = ("", -1, null, null);
    }
}

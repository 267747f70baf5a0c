namespace Tavlox.Engine;

public static partial class Scene
{
    static readonly List<(string Name, Func<IEnumerable<SceneObject>> Build)> definitions = [];
    static SceneLoad? pending;

    /// <summary>Raised with the scene's name once its objects are created and enabled, before their first frame.</summary>
    public static event Action<string>? Loaded;

    public static string ActiveName { get; private set; } = "";

    /// <summary>Scenes are numbered in the order in which they were defined.</summary>
    public static int ActiveIndex { get; private set; } = -1;

    /// <summary>Names a function that builds a scene's dormant roots. They all come alive together.</summary>
    public static void Define(string name, Func<IEnumerable<SceneObject>> build) => definitions.Add((name, build));

    /// <summary>Replaces the scene at the start of the next frame. Names ignore case, and the latest request wins.</summary>
    public static SceneLoad Load(string name)
    {
        var index = definitions.FindIndex(scene => scene.Name.Equals(name, StringComparison.OrdinalIgnoreCase));
        return pending = index >= 0 ? new SceneLoad(index) : throw new KeyNotFoundException($"No scene named '{name}'");
    }

    /// <summary>As <see cref="Load"/>, but the old scene stays until the returned load is allowed to activate.</summary>
    public static SceneLoad LoadHeld(string name)
    {
        var load = Load(name);
        load.AllowActivation = false;
        return load;
    }

    public static string NameAt(int index) => definitions[index].Name;

    internal static void AdvanceLoading()
    {
        if (pending is not { } load)
            return;

        load.Progress = SceneLoad.ReadyProgress;
        if (!load.AllowActivation)
            return;

        pending = null;
        Switch(load.Index);
        load.Progress = 1;
        Loaded?.Invoke(ActiveName);
    }

    static void Switch(int index)
    {
        DestroyAll(CurrentRoots);
        Destruction.Flush();
        (ActiveName, ActiveIndex) = (definitions[index].Name, index);

        SceneObject[] roots = [.. definitions[index].Build()];
        foreach (var root in roots)
            root.JoinRoots(CurrentRoots);
        Lifecycle.Refresh(roots);
    }
}

namespace Tavlox.Engine;

/// <summary>Dormant trees by path, each built when first asked for. Paths ignore case.</summary>
public static class Templates
{
    static readonly Dictionary<string, Lazy<SceneObject>> byPath = new(StringComparer.OrdinalIgnoreCase);

    public static IEnumerable<string> Paths => byPath.Keys;

    /// <summary>For templates that come from a table; call it from an <see cref="OnBootAttribute"/> method.</summary>
    public static void Register(string path, Func<SceneObject> build) => byPath[path] = new(build, LazyThreadSafetyMode.None);

    public static SceneObject? Find(string path) => byPath.GetValueOrDefault(path)?.Value;

    public static SceneObject Require(string path) => Find(path) ?? throw new KeyNotFoundException($"No template at '{path}'");

    [OnBoot]
    internal static void Reset() => byPath.Clear();
}

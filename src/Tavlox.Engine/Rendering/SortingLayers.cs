namespace Tavlox.Engine;

/// <summary>The named layers in which things are drawn, from the back to the front.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    static readonly Dictionary<string, int> indices = new(StringComparer.OrdinalIgnoreCase);
    static string[] names = [Default];

    public static IReadOnlyList<string> Names => names;

    /// <summary>The game names its layers once, at boot. "Default" is always among them.</summary>
    public static void Define(params string[] backToFront)
    {
        names = backToFront.Contains(Default) ? backToFront : [Default, .. backToFront];
        indices.Clear();
        for (int i = 0; i < names.Length; i++)
            indices[names[i]] = i;
    }

    /// <summary>A layer's place from the back, whatever the case of its name; an unknown name means "Default".</summary>
    public static int IndexOf(string? name) =>
        name != null && indices.TryGetValue(name, out int index) ? index : indices[Default];

    /// <summary>The defined layer that a name stands for.</summary>
    public static string Resolve(string? name) => names[IndexOf(name)];

    [OnBoot]
    internal static void Reset() => Define(Default);
}

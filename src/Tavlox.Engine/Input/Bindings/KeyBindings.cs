namespace Tavlox.Engine;

/// <summary>The player's bindings: the game's default scheme, with their changes kept in a file.</summary>
public static class KeyBindings
{
    static IReadOnlyList<Binding> defaults = [];
    static Binding[] current = [];
    static Dictionary<string, Binding[]> byName = [];

    public static event Action? Changed;

    public static IReadOnlyList<Binding> All => current;

    /// <summary>Null while changes are not kept.</summary>
    public static string? FilePath { get; private set; }

    /// <summary>Starts from a scheme, applies what the file holds, and writes the result back.</summary>
    public static void Load(IReadOnlyList<Binding> scheme, string? filePath = null)
    {
        (defaults, FilePath) = (scheme, filePath);
        Use(filePath is null ? [.. scheme] : BindingsFile.Read(filePath, scheme));
    }

    public static Binding? Find(string uniqueName) => Array.Find(current, binding => binding.UniqueName == uniqueName);

    /// <summary>Replaces the binding that has the same unique name.</summary>
    public static void Rebind(Binding changed) =>
        Use([.. current.Select(binding => binding.UniqueName == changed.UniqueName ? changed : binding)]);

    public static void ResetAll() => Use([.. defaults]);

    internal static float Read(string name, bool before)
    {
        var strongest = 0f;
        foreach (var binding in Named(name))
            strongest = float.MaxMagnitude(strongest, binding.Read(before));
        return strongest == 0 ? 0 : strongest;
    }

    internal static bool IsHeld(string name, bool before)
    {
        foreach (var binding in Named(name))
        {
            if (binding.IsHeld(before))
                return true;
        }
        return false;
    }

    static Binding[] Named(string name) => byName.TryGetValue(name, out var bindings) ? bindings : [];

    static void Use(Binding[] bindings)
    {
        current = bindings;
        byName = bindings.GroupBy(binding => binding.Name).ToDictionary(group => group.Key, group => group.ToArray());
        if (FilePath is not null)
            BindingsFile.Write(FilePath, bindings);
        Changed?.Invoke();
    }

    [OnBoot]
    internal static void Reset()
    {
        Changed = null;
        Load([]);
    }
}

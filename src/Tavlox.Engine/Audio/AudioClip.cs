namespace Tavlox.Engine;

/// <summary>A sound or tune, by the name of its recipe under <c>content/sounds</c>.</summary>
public sealed class AudioClip : IShared
{
    static readonly Dictionary<string, AudioClip> known = new(StringComparer.OrdinalIgnoreCase);

    AudioClip(string name) => Name = name;

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => 0.5f;

    public static AudioClip Named(string name) => known.TryGetValue(name, out var clip) ? clip : known[name] = new(name);
}

namespace Tavlox.Engine;

/// <summary>A sound or tune. "group/name" is the recipe of that name in <c>content/sounds/group.txt</c>.</summary>
public sealed class AudioClip : IShared
{
    public const int SampleRate = 32000;

    static readonly Dictionary<string, AudioClip> known = new(StringComparer.OrdinalIgnoreCase);

    readonly Lazy<Recipe?> recipe;

    AudioClip(string name)
    {
        Name = name;
        recipe = new(() => RecipeBook.Find(name));
    }

    public string Name { get; }

    /// <summary>In seconds; known without synthesising anything.</summary>
    public float Length => recipe.Value?.Length ?? 0;

    public static AudioClip Named(string name) => known.TryGetValue(name, out var clip) ? clip : known[name] = new(name);

    /// <summary>Whether a recipe of that name exists, asked without the warning that a missing one gives.</summary>
    public static bool Exists(string name) => RecipeBook.Has(name);

    /// <summary>Every clip that has a recipe.</summary>
    public static IEnumerable<AudioClip> All() => RecipeBook.Names().Select(Named);

    /// <summary>Mono samples from -1 to 1. A tune takes a while, so this runs on a worker thread.</summary>
    public Task<float[]> Synthesise() =>
        recipe.Value is { } found ? Task.Run(() => Synthesiser.Render(found)) : Task.FromResult<float[]>([]);

    /// <summary>The same samples as signed 16-bit levels, two bytes each, for a sound device; on a worker thread too.</summary>
    public Task<byte[]> SynthesiseLevels() =>
        recipe.Value is { } found ? Task.Run(() => Synthesiser.RenderLevels(found)) : Task.FromResult<byte[]>([]);
}

namespace Tavlox.Engine;

/// <summary>
/// The states, transitions and parameters that animators share. A layer starts in its first state, and its clip
/// overrides what the layers before it do to the same channels. Declare states before the transitions that name them.
/// </summary>
public sealed class AnimatorGraph : IShared
{
    /// <summary>As the start of a transition: every state of the layer.</summary>
    public const string Any = "*";

    const float DefaultFadeSeconds = 0.08f;

    readonly Dictionary<string, int> parameterIndex = [];

    // The figures that play one graph are mostly clones, which find the same parts: they share one map.
    int[]? lastBinding;

    internal List<GraphLayer> Layers { get; } = [new("Base")];
    internal List<(ParameterKind Kind, float Initial)> Parameters { get; } = [];

    /// <summary>Every part and channel that some clip drives.</summary>
    internal List<(string Part, Channel Channel)> Slots { get; } = [];

    public IEnumerable<Clip> Clips => Layers.SelectMany(layer => layer.States).Select(state => state.Clip).OfType<Clip>();

    /// <summary>Whether some layer has a state of this name, as <see cref="Animator.Play"/> looks for one.</summary>
    public bool HasState(string name) => Layers.Any(layer => layer.Find(name) != null);

    /// <summary>Begins a layer; what follows belongs to it.</summary>
    public AnimatorGraph Layer(string name)
    {
        if (Layers[^1].States.Count == 0)
            Layers.RemoveAt(Layers.Count - 1);
        Layers.Add(new(name));
        return this;
    }

    /// <summary>A state without a clip leaves the figure to the other layers. <paramref name="speed"/> names a float.</summary>
    public AnimatorGraph State(string name, Clip? clip = null, string? speed = null)
    {
        int[] slots = clip is null ? [] : [.. clip.Tracks.Select(track => SlotOf((track.Part, track.Channel)))];
        Layers[^1].States.Add(new(name, clip, slots, speed is null ? -1 : Declare(speed, ParameterKind.Float, 1)));
        return this;
    }

    public AnimatorGraph State(Clip clip, string? speed = null) => State(clip.Name, clip, speed);

    /// <summary>Earlier transitions win. <paramref name="from"/> may list states as "Idle|Walk".</summary>
    public AnimatorGraph Go(string from, string to, params When[] conditions) =>
        Link(from, to, conditions, false, DefaultFadeSeconds);

    /// <summary>As <see cref="Go"/>, without blending.</summary>
    public AnimatorGraph Cut(string from, string to, params When[] conditions) => Link(from, to, conditions, false, 0);

    /// <summary>As <see cref="Go"/>, once the clip has played through.</summary>
    public AnimatorGraph Then(string from, string to, params When[] conditions) =>
        Link(from, to, conditions, true, DefaultFadeSeconds);

    /// <summary>Declares a parameter that no condition uses, or gives one its first value.</summary>
    public AnimatorGraph Parameter(string name, ParameterKind kind, float initial = 0)
    {
        Parameters[Declare(name, kind, initial)] = (kind, initial);
        return this;
    }

    internal int IndexOf(string parameter) => parameterIndex.GetValueOrDefault(parameter, -1);

    /// <summary>An equal map that another figure already uses, or else this one.</summary>
    internal int[] ShareBinding(int[] binding) =>
        lastBinding is { } last && last.AsSpan().SequenceEqual(binding) ? last : lastBinding = binding;

    AnimatorGraph Link(string from, string to, When[] conditions, bool waitsForEnd, float fadeSeconds)
    {
        var layer = Layers[^1];
        var target = layer.Require(to);
        var tests = conditions.Select(when => (Declare(when.Parameter, when.Kind, 0), when.Min, when.Max)).ToArray();

        // Only a trigger may restart the state it leads to; a standing condition would do so for ever.
        var mayRestart = conditions.Any(when => when.Kind == ParameterKind.Trigger);
        var sources = from == Any
            ? layer.States.Where(state => mayRestart || state != target)
            : from.Split('|').Select(layer.Require);
        foreach (var source in sources)
            source.Exits.Add(new(target, tests, waitsForEnd, fadeSeconds));
        return this;
    }

    int Declare(string name, ParameterKind kind, float initial)
    {
        if (parameterIndex.TryAdd(name, Parameters.Count))
            Parameters.Add((kind, initial));
        return parameterIndex[name];
    }

    int SlotOf((string, Channel) slot)
    {
        if (!Slots.Contains(slot))
            Slots.Add(slot);
        return Slots.IndexOf(slot);
    }
}

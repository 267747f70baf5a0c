namespace Tavlox.Engine;

/// <summary>One figure's animated channels: gathers a frame's values, blends them with the last pose and writes them.</summary>
sealed class Pose
{
    // Only the channels whose part the figure has, packed close, as every frame reads them all.
    readonly Slot[] slots;

    // For each of the graph's slots, its place in slots, or -1 for a part that the figure lacks.
    readonly int[] placeOf;

    readonly float[] fadeFrom;
    float fadeSeconds;
    float fadeElapsed;

    public Pose(AnimatorGraph graph, SceneObject root, float[]? knownRest)
    {
        var count = graph.Slots.Count;
        var bound = new List<Slot>(count);
        placeOf = new int[count];
        RestValues = new float[count];
        for (var i = 0; i < count; i++)
        {
            var (part, channel) = graph.Slots[i];
            var owner = part == "" ? root : root.Find(part) ?? root.FindDescendant(part);
            var target = owner is null ? null : channel.Bind(owner);
            var now = target is null ? 0 : channel.Read(target);
            var rest = RestValues[i] = knownRest?[i] ?? now;
            placeOf[i] = target is null ? -1 : bound.Count;
            if (target is not null)
                bound.Add(new Slot { Channel = channel, Target = target, Rest = rest, Wanted = rest, Shown = now });
        }
        (slots, fadeFrom) = ([.. bound], new float[bound.Count]);
        placeOf = graph.ShareBinding(placeOf);
    }

    public bool IsFading => fadeElapsed < fadeSeconds;

    /// <summary>For each of the graph's slots.</summary>
    public float[] RestValues { get; }

    public void BeginFade(float seconds)
    {
        (fadeSeconds, fadeElapsed) = (seconds, 0);
        for (var i = 0; i < slots.Length; i++)
            fadeFrom[i] = slots[i].Shown;
    }

    public void Sample(GraphState state, float time)
    {
        var tracks = state.Clip?.Tracks;
        for (var i = 0; i < state.Slots.Length; i++)
        {
            if (placeOf[state.Slots[i]] is var at && at < 0)
                continue;

            ref var slot = ref slots[at];
            slot.Wanted = slot.Channel.Combine(slot.Rest, tracks![i].Curve.Evaluate(time));
            slot.Driven = true;
        }
    }

    /// <summary>What no clip drives returns to rest and is then left alone.</summary>
    public void Apply(float seconds)
    {
        fadeElapsed += seconds;
        var fading = IsFading;
        for (var i = 0; i < slots.Length; i++)
        {
            ref var slot = ref slots[i];
            var value = fading ? Blend(slot, fadeFrom[i]) : slot.Wanted;
            if (slot.Driven || value != slot.Shown)
                slot.Channel.Write(slot.Target, value);
            (slot.Shown, slot.Wanted, slot.Driven) = (value, slot.Rest, false);
        }
    }

    float Blend(in Slot slot, float from) => slot.Channel == Channel.Angle
        ? Maths.LerpAngle(from, slot.Wanted, fadeElapsed / fadeSeconds)
        : Maths.Lerp(from, slot.Wanted, fadeElapsed / fadeSeconds);

    struct Slot
    {
        public Channel Channel;
        public object Target;
        public float Rest, Wanted, Shown;
        public bool Driven;
    }
}

namespace Tavlox.Engine;

/// <summary>One figure's animated channels: gathers a frame's values, blends them with the last pose and writes them.</summary>
sealed class Pose
{
    readonly Slot[] slots;
    float fadeSeconds;
    float fadeElapsed;

    public Pose(AnimatorGraph graph, SceneObject root, float[]? knownRest)
    {
        slots = new Slot[graph.Slots.Count];
        for (var i = 0; i < slots.Length; i++)
        {
            var (part, channel) = graph.Slots[i];
            var owner = part == "" ? root : root.Find(part) ?? root.FindDescendant(part);
            var target = owner is null ? null : channel.Bind(owner);
            var now = target is null ? 0 : channel.Read(target);
            var rest = knownRest?[i] ?? now;
            slots[i] = new Slot { Channel = channel, Target = target, Rest = rest, Wanted = rest, Shown = now };
        }
    }

    public bool IsFading => fadeElapsed < fadeSeconds;

    public float[] RestValues() => [.. slots.Select(slot => slot.Rest)];

    public void BeginFade(float seconds)
    {
        (fadeSeconds, fadeElapsed) = (seconds, 0);
        foreach (ref var slot in slots.AsSpan())
            slot.FadeFrom = slot.Shown;
    }

    public void Sample(GraphState state, float time)
    {
        for (var i = 0; i < state.Slots.Length; i++)
        {
            ref var slot = ref slots[state.Slots[i]];
            slot.Wanted = slot.Channel.Combine(slot.Rest, state.Clip!.Tracks[i].Curve.Evaluate(time));
            slot.Driven = true;
        }
    }

    /// <summary>What no clip drives returns to rest and is then left alone.</summary>
    public void Apply(float seconds)
    {
        fadeElapsed += seconds;
        foreach (ref var slot in slots.AsSpan())
        {
            var value = IsFading ? Blend(slot) : slot.Wanted;
            if (slot.Target is not null && (slot.Driven || value != slot.Shown))
                slot.Channel.Write(slot.Target, value);
            (slot.Shown, slot.Wanted, slot.Driven) = (value, slot.Rest, false);
        }
    }

    float Blend(in Slot slot) => slot.Channel == Channel.Angle
        ? Maths.LerpAngle(slot.FadeFrom, slot.Wanted, fadeElapsed / fadeSeconds)
        : Maths.Lerp(slot.FadeFrom, slot.Wanted, fadeElapsed / fadeSeconds);

    struct Slot
    {
        public Channel Channel;
        public object? Target;
        public float Rest, Wanted, Shown, FadeFrom;
        public bool Driven;
    }
}

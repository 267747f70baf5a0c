using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tavlox.Engine;

/// <summary>One figure's animated channels: gathers a frame's values, blends them with the last pose and writes them.</summary>
sealed class Pose
{
    const int Bits = 64, ArrayHeader = 16;

    // Only the channels whose part the figure has, packed close.
    readonly Slot[] slots;

    // For each of the graph's slots, its place in slots, or -1 for a part that the figure lacks.
    readonly int[] placeOf;

    readonly float[] fadeFrom;
    float fadeSeconds;
    float fadeElapsed;

    // One bit for each of the first slots that a clip drives, or that is away from its rest or blending back to it: the
    // others would only be written with what they hold, so applying passes over them without reading them.
    ulong unsettled;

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
            if (target is null)
                continue;

            if (now != rest)
                Unsettle(bound.Count);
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
            Unsettle(at);
        }
    }

    /// <summary>What no clip drives returns to rest and is then left alone.</summary>
    public void Apply(float seconds)
    {
        fadeElapsed += seconds;
        var fading = IsFading;

        // The bits are read afresh at each step, for writing a channel may do anything, even apply this pose again.
        for (var i = NextUnsettled(0); i < slots.Length; i = NextUnsettled(i + 1))
            Settle(i, fading);
    }

    float Blend(in Slot slot, float from) => slot.Channel == Channel.Angle
        ? Maths.LerpAngle(from, slot.Wanted, fadeElapsed / fadeSeconds)
        : Maths.Lerp(from, slot.Wanted, fadeElapsed / fadeSeconds);

    /// <summary>Brings the slots that the next apply is likely to visit into the cache, without waiting for them.</summary>
    /// <remarks>Indexing would wait for the array's length, which is fetched with them.</remarks>
    public void FetchSlots()
    {
        if (unsettled == 0)
            return;
        var first = BitOperations.TrailingZeroCount(unsettled);
        Ahead.Fetch(slots, ArrayHeader);
        Ahead.Fetch(ref SlotAt(first), Bits - BitOperations.LeadingZeroCount(unsettled) - first);
    }

    /// <summary>Brings their targets too, once the slots are there.</summary>
    public void FetchTargets()
    {
        for (var bits = unsettled; bits != 0; bits &= bits - 1)
            Ahead.Fetch(SlotAt(BitOperations.TrailingZeroCount(bits)).Target, Transform.SetFieldsEnd);
    }

    // Only for a slot that has a bit, which the array always holds.
    ref Slot SlotAt(int i) => ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(slots), i);

    void Settle(int i, bool fading)
    {
        ref var slot = ref slots[i];
        var value = fading ? Blend(slot, fadeFrom[i]) : slot.Wanted;
        if (slot.Driven || value != slot.Shown)
            slot.Channel.Write(slot.Target, value);
        (slot.Shown, slot.Wanted, slot.Driven) = (value, slot.Rest, false);
        if (i < Bits)
            unsettled &= ~(1UL << i);
        if (value != slot.Rest || fading && fadeFrom[i] != slot.Rest)
            Unsettle(i);
    }

    void Unsettle(int i)
    {
        if (i < Bits)
            unsettled |= 1UL << i;
    }

    // Slots past the bits are visited every time.
    int NextUnsettled(int from)
    {
        if (from >= Bits)
            return from;
        var after = unsettled >> from;
        return after == 0 ? Bits : from + BitOperations.TrailingZeroCount(after);
    }

    struct Slot
    {
        public Channel Channel;
        public object Target;
        public float Rest, Wanted, Shown;
        public bool Driven;
    }
}

namespace Tavlox.Engine;

/// <summary>
/// Where an object's listeners stand in its component list, for each kind and phase of touch. Touches are told many
/// times a step, most components hear none, and many listeners leave a phase to the interface's empty default, so the
/// places are worked out once, until the components change.
/// </summary>
static class TouchHearers
{
    // An object's record: the revision of its components that it was made from, where each list starts and ends, and
    // then the lists, all in one array so that telling reads one thing more than the object.
    const int Lists = 2 * TouchPhases.Count, FirstPlace = Lists + 2;

    static int[] phasesOf = new int[16];

    public static ReadOnlySpan<int> Of(SceneObject receiver, bool ofTriggers, TouchingPair.Phase phase)
    {
        var record = receiver.TouchHearers;
        if (record == null || record[0] != receiver.ComponentsRevision)
            receiver.TouchHearers = record = Find(receiver, record);

        var list = TouchPhases.Bit(ofTriggers, phase);
        return record.AsSpan(record[1 + list], record[2 + list] - record[1 + list]);
    }

    static int[] Find(SceneObject receiver, int[]? record)
    {
        var components = receiver.ComponentList;
        if (phasesOf.Length < components.Count)
            phasesOf = new int[components.Count * 2];

        var count = FirstPlace;
        for (var i = 0; i < components.Count; i++)
        {
            phasesOf[i] = components[i].Kind.HeardTouches;
            count += System.Numerics.BitOperations.PopCount((uint)phasesOf[i]);
        }
        if (record == null || record.Length < count)
            record = new int[count];

        var next = FirstPlace;
        for (var list = 0; list < Lists; list++)
        {
            record[1 + list] = next;
            for (var i = 0; i < components.Count; i++)
            {
                if ((phasesOf[i] & 1 << list) != 0)
                    record[next++] = i;
            }
        }
        record[1 + Lists] = next;
        record[0] = receiver.ComponentsRevision;
        return record;
    }
}

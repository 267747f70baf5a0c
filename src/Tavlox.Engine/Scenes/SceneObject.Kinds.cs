namespace Tavlox.Engine;

public sealed partial class SceneObject
{
    const int NoKind = -1;

    // The kind of each component, in the list's order and ended by NoKind where the array has room to spare, so that a
    // search for a type reads this array instead of every component it passes.
    int[] kinds = [];

    /// <summary>The place in the component list of the first component from a place on that is a T, or -1.</summary>
    internal int PlaceOf<T>(int from = 0) where T : class
    {
        // The answers are taken once, for shared generic code finds a type's statics through a lookup.
        var (known, answers) = (kinds, KindTest<T>.Answers);
        for (var i = from; i < known.Length && known[i] != NoKind; i++)
        {
            var kind = known[i];
            var answer = (uint)kind < (uint)answers.Length ? answers[kind] : KindTest.Unknown;
            if (answer == KindTest.Yes || (answer == KindTest.Unknown && KindTest<T>.Learn(kind)))
                return i;
        }
        return -1;
    }

    void NoteKindAdded(Component component)
    {
        var count = ComponentList.Count;
        if (count > kinds.Length)
        {
            Array.Resize(ref kinds, Math.Max(4, 2 * kinds.Length));
            kinds.AsSpan(count).Fill(NoKind);
        }
        kinds[count - 1] = component.Kind.Id;
    }

    void NoteKindRemoved(int place)
    {
        var count = ComponentList.Count;
        kinds.AsSpan(place + 1, count - place).CopyTo(kinds.AsSpan(place));
        kinds[count] = NoKind;
    }
}

namespace Tavlox.Character;

/// <summary>
/// The bodies that one body touches, by <see cref="DynamicBody.ID"/>, in the order that a push walks them: the order in
/// which they were added, except that an added one takes the place of the last one removed.
/// </summary>
/// <remarks>
/// Every stay of every touch is told here at every step: in a pile, a hundred a body. A body's touches are told in much
/// the same order from one step to the next, so the entry that followed the last one told is tried first, by the
/// collider that told it, before the body is looked up by number. Bodies, normals and colliders lie in arrays of their
/// own, so that renewing a touch reads a collider and writes a normal, and nothing else.
/// </remarks>
[CopiedByValue]
public sealed class NeighbourList
{
    // An entry with no body is a place given back, skipped by a walk.
    [Copied] DynamicBody?[] bodies = [];
    [Copied] Vector2[] normals = [];
    [Copied] Dictionary<int, int> places = [];
    [Copied] int end;

    // Not copied: a clone's list adds after the entries that it was given, as a copied dictionary adds after the ones
    // copied into it, and finds each of its touches by number once.
    readonly Stack<int> free = [];
    Collider?[] tellers = [];
    int[] followers = [];
    int last, expected;

    [Copied] public int Count { get; private set; }

    public Enumerator GetEnumerator() => new(this);

    public bool Contains(int bodyId) => places.ContainsKey(bodyId);

    /// <summary>Renews the touch told by this collider, if it is the one expected next.</summary>
    public bool TryRenew(Collider teller, Vector2 normal)
    {
        var at = expected;
        if (at >= end || at >= tellers.Length || tellers[at] != teller)
            return false;

        normals[at] = normal;
        Told(at);
        return true;
    }

    /// <summary>Adds or renews the touch of a body, and tells whether it was added.</summary>
    public bool Set(DynamicBody body, Collider teller, Vector2 normal)
    {
        var added = !places.TryGetValue(body.ID, out var at);
        if (added)
        {
            at = free.Count > 0 ? free.Pop() : Grow();
            places.Add(body.ID, at);
            Count++;
        }
        if (tellers.Length < bodies.Length)
        {
            Array.Resize(ref tellers, bodies.Length);
            Array.Resize(ref followers, bodies.Length);
        }

        (bodies[at], normals[at], tellers[at]) = (body, normal, teller);
        if (last < end)
            followers[last] = at;
        Told(at);
        return added;
    }

    // Remembers which touch followed which, so that the next step, which tells them in the same order, is foreseen.
    void Told(int at) => (last, expected) = (at, followers[at]);

    public bool Remove(int bodyId)
    {
        if (!places.Remove(bodyId, out var at))
            return false;

        bodies[at] = null;
        if (at < tellers.Length)
            tellers[at] = null;
        free.Push(at);
        Count--;
        return true;
    }

    public void Clear()
    {
        Array.Clear(bodies);
        Array.Clear(tellers);
        places.Clear();
        free.Clear();
        (end, last, expected, Count) = (0, 0, 0, 0);
    }

    int Grow()
    {
        if (end == bodies.Length)
        {
            var size = Math.Max(4, bodies.Length * 2);
            Array.Resize(ref bodies, size);
            Array.Resize(ref normals, size);
            Array.Resize(ref tellers, size);
            Array.Resize(ref followers, size);
        }
        return end++;
    }

    public struct Enumerator(NeighbourList list)
    {
        int at = -1;

        public readonly Neighbour Current => new(list.bodies[at]!, list.normals[at]);

        public bool MoveNext()
        {
            while (++at < list.end)
            {
                if (list.bodies[at] is not null)
                    return true;
            }
            return false;
        }
    }
}

namespace Tavlox.Character;

/// <summary>
/// The bodies that one body touches, by <see cref="DynamicBody.ID"/>, in the order that a push walks them: the order in
/// which they were added, except that an added one takes the place of the last one removed.
/// </summary>
/// <remarks>
/// Every stay of every touch is told here at every step: in a pile, a hundred a body. A body's touches are told in much
/// the same order from one step to the next, so the entry that followed the last one told is tried first, by the
/// collider that told it, before the body is looked up by number.
/// </remarks>
[CopiedByValue]
public sealed class NeighbourList
{
    // An entry with no body is a place given back, skipped by a walk.
    [Copied] DynamicBody?[] bodies = [];
    [Copied] Touch[] touches = [];
    [Copied] Dictionary<int, int> places = [];
    [Copied] int end;

    // Not copied: a clone's list adds after the entries that it was given, as a copied dictionary adds after the ones
    // copied into it, and finds each of its touches by number once, for the colliders that it was given may be its own
    // clone's.
    readonly Stack<int> free = [];
    bool tellersKnown;
    int last, expected;

    [Copied] public int Count { get; private set; }

    public Enumerator GetEnumerator() => new(this);

    public bool Contains(int bodyId) => places.ContainsKey(bodyId);

    /// <summary>Renews the touch told by this collider, if it is the one expected next.</summary>
    public bool TryRenew(Collider teller, Vector2 normal)
    {
        var at = expected;
        if (at >= end || !tellersKnown)
            return false;

        ref var touch = ref touches[at];
        if (touch.Teller != teller)
            return false;

        touch.Normal = normal;
        (last, expected) = (at, touch.Follower);
        return true;
    }

    /// <summary>Adds or renews the touch of a body, and tells whether it was added.</summary>
    public bool Set(DynamicBody body, Collider teller, Vector2 normal)
    {
        if (!tellersKnown)
            ForgetTellers();

        var added = !places.TryGetValue(body.ID, out var at);
        if (added)
        {
            at = free.Count > 0 ? free.Pop() : Grow();
            places.Add(body.ID, at);
            Count++;
        }

        bodies[at] = body;
        ref var touch = ref touches[at];
        (touch.Teller, touch.Normal) = (teller, normal);
        // Remembers which touch followed which, so that the next step, which tells them in the same order, is foreseen.
        if (last < end)
            touches[last].Follower = at;
        (last, expected) = (at, touch.Follower);
        return added;
    }

    public bool Remove(int bodyId)
    {
        if (!places.Remove(bodyId, out var at))
            return false;

        (bodies[at], touches[at].Teller) = (null, null);
        free.Push(at);
        Count--;
        return true;
    }

    public void Clear()
    {
        Array.Clear(bodies);
        Array.Clear(touches);
        places.Clear();
        free.Clear();
        (end, last, expected, Count) = (0, 0, 0, 0);
    }

    void ForgetTellers()
    {
        for (var i = 0; i < touches.Length; i++)
            touches[i].Teller = null;
        tellersKnown = true;
    }

    int Grow()
    {
        if (end == bodies.Length)
        {
            var size = Math.Max(4, bodies.Length * 2);
            Array.Resize(ref bodies, size);
            Array.Resize(ref touches, size);
        }
        return end++;
    }

    // Renewing a touch reads and writes this alone.
    struct Touch
    {
        public Collider? Teller;
        public Vector2 Normal;
        public int Follower;
    }

    public struct Enumerator(NeighbourList list)
    {
        int at = -1;

        public readonly Neighbour Current => new(list.bodies[at]!, list.touches[at].Normal);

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

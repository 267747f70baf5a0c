namespace Tavlox.Engine;

/// <summary>
/// The listeners that a collider tells at each stay of its touches, or of its triggers: its own object's, then its body's
/// object's. Finding them reads the collider, both objects, the body and the component lists, which a crowded level no
/// longer holds in cache from one step to the next, so they are kept until a component joins or leaves an object, or a
/// collider its body. A collider keeps one for all its touches: in a pile each touches a hundred others.
/// </summary>
struct StayHearers
{
    Component[]? listeners;
    int[]? places;
    SceneObject? own, carrier;
    int ownRevision, carrierRevision, changes, rules;

    public int Count { get; private set; }

    /// <summary>How many of the first listeners stand on the collider's own object.</summary>
    public int OwnCount { get; private set; }

    public readonly Component this[int index] => listeners![index];

    /// <summary>The body's object, when it is not the collider's own.</summary>
    public readonly SceneObject? Carrier => carrier;

    /// <summary>Finds the listeners again unless they are known not to have changed.</summary>
    public void Refresh(Collider side, bool ofTriggers)
    {
        if (own != null && changes == SceneObject.ComponentChanges && rules == Physics.TouchRules)
            return;

        var body = side.AttachedBody?.SceneObject;
        var newCarrier = body == side.SceneObject ? null : body;
        if (own != side.SceneObject || carrier != newCarrier || own.ComponentsRevision != ownRevision
            || carrier != null && carrier.ComponentsRevision != carrierRevision)
            Find(side.SceneObject, newCarrier, ofTriggers);
        (changes, rules) = (SceneObject.ComponentChanges, Physics.TouchRules);
    }

    /// <summary>Whether an object told from here on still has the components that it had when they were found.</summary>
    public readonly bool Stands(int index) =>
        index < OwnCount ? own!.ComponentsRevision == ownRevision : carrier!.ComponentsRevision == carrierRevision;

    public readonly SceneObject ReceiverOf(int index) => index < OwnCount ? own! : carrier!;

    /// <summary>Where a listener stands in its object's component list.</summary>
    public readonly int PlaceOf(int index) => places![index];

    void Find(SceneObject side, SceneObject? body, bool ofTriggers)
    {
        (own, carrier, Count) = (side, body, 0);
        listeners ??= [];
        places ??= [];
        ownRevision = side.ComponentsRevision;
        Add(side, ofTriggers);
        OwnCount = Count;
        if (body != null)
        {
            carrierRevision = body.ComponentsRevision;
            Add(body, ofTriggers);
        }
    }

    void Add(SceneObject receiver, bool ofTriggers)
    {
        var found = TouchHearers.Of(receiver, ofTriggers, TouchingPair.Phase.Stay);
        if (listeners!.Length < Count + found.Length)
        {
            Array.Resize(ref listeners, Count + found.Length);
            Array.Resize(ref places, Count + found.Length);
        }
        foreach (var place in found)
        {
            places![Count] = place;
            listeners[Count++] = receiver.ComponentList[place];
        }
    }
}

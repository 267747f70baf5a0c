namespace Tavlox.Engine;

/// <summary>
/// Where an object's listeners stand in its component list, contacts first and then triggers. Touches are told many
/// times a step and most components hear none, so the places are worked out once, until the components change.
/// </summary>
sealed class TouchHearers
{
    int[] places = [];
    int revision = -1, contactCount, count;

    public static ReadOnlySpan<int> Of(SceneObject receiver, bool ofTriggers)
    {
        var hearers = receiver.TouchHearers ??= new TouchHearers();
        if (hearers.revision != receiver.ComponentsRevision)
            hearers.Find(receiver);
        return ofTriggers
            ? hearers.places.AsSpan(hearers.contactCount, hearers.count - hearers.contactCount)
            : hearers.places.AsSpan(0, hearers.contactCount);
    }

    void Find(SceneObject receiver)
    {
        var components = receiver.ComponentList;
        count = 0;
        for (var i = 0; i < components.Count; i++)
            count += (components[i].Kind.HearsContacts ? 1 : 0) + (components[i].Kind.HearsTriggers ? 1 : 0);
        if (places.Length < count)
            places = new int[count];

        var next = 0;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].Kind.HearsContacts)
                places[next++] = i;
        }
        contactCount = next;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].Kind.HearsTriggers)
                places[next++] = i;
        }
        revision = receiver.ComponentsRevision;
    }
}

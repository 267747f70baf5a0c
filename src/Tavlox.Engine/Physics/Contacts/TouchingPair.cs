using System.Runtime.CompilerServices;

namespace Tavlox.Engine;

/// <summary>Two colliders that touch, and the telling of it to their listeners. Instances are reused.</summary>
sealed class TouchingPair
{
    public enum Phase { Enter, Stay, Exit }

    public Collider A = null!, B = null!;
    public Vector2 Point, NormalAtA, VelocityOfBFromA;
    public bool IsTrigger, HasEntered, HasEnded, IsListed;
    public int SeenAtStep;
    public float StillSeconds;

    int rulesSeen = -1;
    bool mayTouch;

    public bool NeverSleeps =>
        IsTrigger || A.AttachedBody is { NeverSleeps: true } || B.AttachedBody is { NeverSleeps: true };

    /// <summary>Whether the pair may touch at all, as <see cref="Physics.CanTouch"/> says, kept till its rules change.</summary>
    public bool MayTouch
    {
        get
        {
            if (rulesSeen != Physics.TouchRules)
                (mayTouch, rulesSeen) = (Physics.CanTouch(A, B), Physics.TouchRules);
            return mayTouch;
        }
    }

    public Collider OtherThan(Collider one) => one == A ? B : A;

    /// <summary>Makes this the touch of two other colliders.</summary>
    public void Join(Collider a, Collider b, bool isTrigger)
    {
        (A, B, IsTrigger, HasEntered, HasEnded) = (a, b, isTrigger, false, false);
        rulesSeen = -1;
    }

    public void Report(Phase phase)
    {
        Report(phase, new Contact(A, B, Point, NormalAtA, VelocityOfBFromA));

        // The first side may have ended the touch; the second must still hear of the entry that the exit answers.
        if (!HasEnded || phase != Phase.Stay)
            Report(phase, new Contact(B, A, Point, -NormalAtA, -VelocityOfBFromA));
    }

    void Report(Phase phase, in Contact contact)
    {
        if (phase == Phase.Stay)
        {
            ref var kept = ref contact.Own.StayHearers(IsTrigger);
            kept.Refresh(contact.Own, IsTrigger);
            TellKept(kept, contact);
            return;
        }

        var own = contact.Own.SceneObject;
        var carrier = contact.Own.AttachedBody?.SceneObject;
        Tell(own, phase, contact);
        if (carrier != null && carrier != own)
            Tell(carrier, phase, contact);
    }

    void Tell(SceneObject receiver, Phase phase, in Contact contact)
    {
        var revision = receiver.ComponentsRevision;
        foreach (var place in TouchHearers.Of(receiver, IsTrigger, phase))
        {
            TellOne(receiver.ComponentList[place], phase, contact);
            // A listener that adds or removes components leaves the rest to be read afresh, as they now stand.
            if (receiver.ComponentsRevision != revision)
            {
                TellFrom(place + 1, receiver, phase, contact);
                return;
            }
        }
    }

    // Told as Tell tells each object, down to reading the rest afresh once a listener has changed its object's components.
    void TellKept(in StayHearers kept, in Contact contact)
    {
        var changes = SceneObject.ComponentChanges;
        for (var i = 0; i < kept.Count; i++)
        {
            if (i == kept.OwnCount && HasChanged(kept, changes))
            {
                Tell(kept.Carrier!, Phase.Stay, contact);
                return;
            }

            TellOne(kept[i], Phase.Stay, contact);
            if (changes != SceneObject.ComponentChanges && !kept.Stands(i))
            {
                TellFrom(kept.PlaceOf(i) + 1, kept.ReceiverOf(i), Phase.Stay, contact);
                if (i < kept.OwnCount && kept.Carrier != null)
                    Tell(kept.Carrier, Phase.Stay, contact);
                return;
            }
        }

        // A body's object that had no listeners may have gained some while the collider's own were told.
        if (kept.OwnCount == kept.Count && kept.Carrier != null && HasChanged(kept, changes))
            Tell(kept.Carrier, Phase.Stay, contact);
    }

    static bool HasChanged(in StayHearers kept, int changes) =>
        changes != SceneObject.ComponentChanges && !kept.Stands(kept.OwnCount);

    void TellFrom(int first, SceneObject receiver, Phase phase, in Contact contact)
    {
        var components = receiver.ComponentList;
        var bit = 1 << TouchPhases.Bit(IsTrigger, phase);
        for (var i = first; i < components.Count; i++)
        {
            if ((components[i].Kind.HeardTouches & bit) != 0)
                TellOne(components[i], phase, contact);
        }
    }

    void TellOne(Component component, Phase phase, in Contact contact)
    {
        try
        {
            if (!component.Exists)
                return;
            if (IsTrigger)
                Tell(Unsafe.As<ITriggerListener>(component), phase, contact.Other);
            else
                Tell(Unsafe.As<IContactListener>(component), phase, contact);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    static void Tell(ITriggerListener listener, Phase phase, Collider other)
    {
        if (phase == Phase.Enter)
            listener.OnTriggerEnter(other);
        else if (phase == Phase.Stay)
            listener.OnTriggerStay(other);
        else
            listener.OnTriggerExit(other);
    }

    static void Tell(IContactListener listener, Phase phase, in Contact contact)
    {
        if (phase == Phase.Enter)
            listener.OnContactEnter(contact);
        else if (phase == Phase.Stay)
            listener.OnContactStay(contact);
        else
            listener.OnContactExit(contact);
    }
}

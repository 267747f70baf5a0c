namespace Tavlox.Engine;

/// <summary>Keeps track of which colliders touch. Only those that changed since the last step are looked at.</summary>
sealed class TouchTracker(ColliderIndex index)
{
    const float SecondsUntilAsleep = 0.5f;

    readonly List<TouchingPair> awake = [];
    readonly Stack<TouchingPair> spare = [];
    readonly List<Collider> nearby = [];
    int step;

    // Numbers each search for touches, never twice, so that what a collider was told in one is not read in another.
    static int search;

    // The touch whose listeners are running; if they end it, its exit waits until both sides have been told.
    TouchingPair? reporting;

    public void BeginStep() => step++;

    public void FinishStep(float seconds)
    {
        index.Flush();
        foreach (var collider in index.Changed)
            Search(collider);
        foreach (var collider in index.Changed)
            DropParted(collider);
        index.Changed.Clear();

        for (var i = 0; i < awake.Count; i++)
            Report(awake[i], seconds);
        Sweep();
    }

    /// <summary>Notes that two colliders touch in this step.</summary>
    public void Confirm(Collider a, Collider b, Vector2 point, Vector2 normalAtA) =>
        Confirm(a.TouchWith(b), a, b, point, normalAtA);

    TouchingPair Confirm(TouchingPair? touch, Collider a, Collider b, Vector2 point, Vector2 normalAtA)
    {
        var isTrigger = a.IsTrigger || b.IsTrigger;
        if (touch != null && touch.IsTrigger != isTrigger)
        {
            Unlink(touch);
            touch = null;
        }

        touch ??= Link(a, b, isTrigger);
        touch.Point = point;
        touch.NormalAtA = touch.A == a ? normalAtA : -normalAtA;
        touch.VelocityOfBFromA = VelocityOf(touch.B) - VelocityOf(touch.A);
        touch.SeenAtStep = step;
        touch.StillSeconds = 0;
        Wake(touch);
        return touch;
    }

    public void EndAll(Collider collider)
    {
        while (collider.Touches.Count > 0)
        {
            var touch = collider.Touches[^1];
            Unlink(touch);
            if (touch != reporting)
                ReportExit(touch);
        }
    }

    void Search(Collider collider)
    {
        var mask = Physics.CollidingWith(collider.Layer);
        if (!collider.IsIndexed || mask.IsEmpty)
            return;

        index.Find(collider.Shape.Extent.Grown(Physics.ContactGap), mask, nearby);
        MarkTouchesOf(collider);
        foreach (var other in nearby)
        {
            // When both changed, the pair is measured once.
            if (Physics.CanTouchFound(collider, other) && !(other.NeedsTouchSearch && other.Serial < collider.Serial))
                Measure(collider, other);
        }
    }

    // A crowded collider touches a hundred others and is measured against each: rather than look through its touches
    // for every one of them, each of the others is told which touch it has with it.
    void MarkTouchesOf(Collider collider)
    {
        search++;
        foreach (var touch in collider.Touches)
            Mark(touch.OtherThan(collider), touch);
    }

    static void Mark(Collider other, TouchingPair touch) => (other.MarkedTouch, other.MarkedInSearch) = (touch, search);

    static TouchingPair? MarkedTouch(Collider other) => other.MarkedInSearch == search ? other.MarkedTouch : null;

    // Each collider is found once in a search, so the touch that it was told of is not told again once confirmed.
    void Measure(Collider a, Collider b)
    {
        var gap = ShapeDistance.Between(a.Shape, b.Shape, Physics.ContactGap);
        if (a.IsTrigger || b.IsTrigger)
        {
            if (gap.Distance <= 0)
                Confirm(MarkedTouch(b), a, b, gap.PointB, gap.Normal);
        }
        else if (gap.Distance <= Physics.ContactGap && a.BlocksFrom(-gap.Normal) && b.BlocksFrom(gap.Normal))
        {
            Confirm(MarkedTouch(b), a, b, gap.PointB, gap.Normal);
            Disturb(a, b);
            Disturb(b, a);
        }
    }

    // Dynamic bodies wake each other in the solver; anything else that changes beside a sleeper wakes it here.
    static void Disturb(Collider mover, Collider sleeper)
    {
        if (mover.NeedsTouchSearch && mover.AttachedBody is not { IsKinematic: false })
            sleeper.AttachedBody?.WakeUp();
    }

    void DropParted(Collider collider)
    {
        collider.NeedsTouchSearch = false;
        for (var i = collider.Touches.Count - 1; i >= 0; i--)
        {
            if (collider.Touches[i].SeenAtStep != step)
                Unlink(collider.Touches[i]);
        }
    }

    void Report(TouchingPair touch, float seconds)
    {
        if (!touch.HasEnded && touch.MayTouch)
        {
            var phase = touch.HasEntered ? TouchingPair.Phase.Stay : TouchingPair.Phase.Enter;
            touch.HasEntered = true;
            touch.StillSeconds += seconds;
            reporting = touch;
            touch.Report(phase);
            reporting = null;
        }
        if (touch.HasEnded)
            ReportExit(touch);
    }

    static void ReportExit(TouchingPair touch)
    {
        if (!touch.HasEntered)
            return;

        touch.HasEntered = false;
        touch.Report(TouchingPair.Phase.Exit);
    }

    void Sweep()
    {
        var kept = 0;
        for (var i = 0; i < awake.Count; i++)
        {
            var touch = awake[i];
            touch.IsListed = !touch.HasEnded && (touch.StillSeconds < SecondsUntilAsleep || touch.NeverSleeps);
            if (touch.IsListed)
                awake[kept++] = touch;
            else if (touch.HasEnded)
                spare.Push(touch);
        }
        awake.RemoveRange(kept, awake.Count - kept);
    }

    TouchingPair Link(Collider a, Collider b, bool isTrigger)
    {
        var touch = spare.TryPop(out var used) ? used : new TouchingPair();
        touch.Join(a, b, isTrigger);
        a.Touches.Add(touch);
        b.Touches.Add(touch);
        return touch;
    }

    void Unlink(TouchingPair touch)
    {
        touch.HasEnded = true;
        touch.A.Touches.Remove(touch);
        touch.B.Touches.Remove(touch);
        Wake(touch);
        if (touch.IsTrigger)
            return;

        touch.A.AttachedBody?.WakeUp();
        touch.B.AttachedBody?.WakeUp();
    }

    void Wake(TouchingPair touch)
    {
        if (!touch.IsListed)
            awake.Add(touch);
        touch.IsListed = true;
    }

    static Vector2 VelocityOf(Collider collider) => collider.AttachedBody?.VelocityBeforeStep ?? default;
}

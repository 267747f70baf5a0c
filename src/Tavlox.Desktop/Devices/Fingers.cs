using Tavlox.Engine;

namespace Tavlox.Desktop;

/// <summary>Turns a touch screen's events into one touch for each finger and frame.</summary>
sealed class Fingers
{
    readonly List<Finger> down = [];

    public void Move(long id, Vector2 position, bool landed, bool lifted)
    {
        if (landed)
            down.Add(new Finger(id));
        foreach (var finger in down)
            if (finger.Id == id && !finger.Lifted)
                (finger.Position, finger.Lifted) = (position, lifted);
    }

    public void Report(List<Touch> touches)
    {
        touches.Clear();
        foreach (var finger in down)
        {
            // A tap shorter than a frame still begins in one frame and ends in the next.
            var delta = finger.Position - (finger.Reported?.Position ?? finger.Position);
            var phase = finger.Reported == null ? TouchPhase.Began
                : finger.Lifted ? TouchPhase.Ended
                : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            touches.Add((finger.Reported = new Touch((int)finger.Id, phase, finger.Position, delta)).Value);
        }
        down.RemoveAll(static finger => finger.Reported?.Phase == TouchPhase.Ended);
    }

    sealed record Finger(long Id)
    {
        public Vector2 Position { get; set; }
        public bool Lifted { get; set; }
        public Touch? Reported { get; set; }
    }
}

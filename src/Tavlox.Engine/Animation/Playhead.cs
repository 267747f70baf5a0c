namespace Tavlox.Engine;

/// <summary>Where one layer of an animator stands.</summary>
sealed class Playhead(GraphLayer layer)
{
    /// <summary>Where its fields end in memory.</summary>
    public const int FieldsEnd = 40;

    int eventsRaised;
    bool fresh = true;

    public GraphLayer Layer => layer;
    public GraphState State { get; private set; } = layer.States[0];

    /// <summary>Seconds of the clip played since the state began, over all loops.</summary>
    public float Time { get; private set; }

    public bool HasPlayedThrough => Time >= Length;
    public float TimeInClip => Loops ? Time % Length : Time;

    float Length => State.Clip?.Length ?? 0;
    bool Loops => State.Clip is { Loops: true, Length: > 0 };

    public void Begin(GraphState state) => (State, Time, eventsRaised, fresh) = (state, 0, 0, true);

    /// <summary>False when the pose cannot have changed.</summary>
    public bool Move(float seconds)
    {
        var changed = fresh || seconds > 0 && (Loops || !HasPlayedThrough);
        fresh = false;
        Time += MathF.Max(0, seconds);
        return changed;
    }

    public void RaiseEvents(SceneObject source)
    {
        while (!fresh && State.Clip is { Events: { Count: > 0 } events })
        {
            var (lap, next) = Math.DivRem(eventsRaised, events.Count);
            if (lap > 0 && !Loops || lap * Length + events[next].Time > Time)
                return;

            eventsRaised++;
            try
            {
                events[next].Raise(source);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }
}

/*
 * Carries one animator through a frame: each layer's playhead takes a due transition and moves,
 * then the clips are sampled into the pose, and events follow. AdvanceAll drives it, and Play
 * shares Enter with the transitions.
 */
namespace Tavlox.Engine;

public partial class Animator
{
    /// <summary>Takes due transitions, plays on and poses the figure. With 0 it only brings the pose up to date.</summary>
    public void Advance(float seconds)
    {
        Prepare();
        if (Graph is null)
            return;
        if (pose is null)
        {
            pose = new Pose(Graph, SceneObject, restValues);
            restValues = pose.RestValues;
        }

        // Events come last, as they may do anything to this animator.
        var heads = playheads;
        var moving = pose.IsFading;
        foreach (var playhead in heads)
        {
            TakeDueExit(playhead);
            // A SpeedParameter of -1 means normal speed; a value of 2 turns 0.02 seconds into
            // 0.04. The |= still moves later playheads once one has moved.
            moving |= playhead.Move(seconds * (playhead.State.SpeedParameter is >= 0 and var i ? values[i] : 1));
        }
        if (!moving)
            return;

        foreach (var playhead in heads)
            pose.Sample(playhead.State, playhead.TimeInClip);
        pose.Apply(seconds);
        foreach (var playhead in heads)
            playhead.RaiseEvents(SceneObject);
    }

    void TakeDueExit(Playhead playhead)
    {
        foreach (var exit in playhead.State.Exits)
        {
            if (exit.WaitsForEnd && !playhead.HasPlayedThrough || !Holds(exit))
                continue;

            // Only the exit taken uses up its triggers, so layers later in the array no longer see
            // them.
            foreach (var test in exit.Tests)
            {
                if (Graph!.Parameters[test.Parameter].Kind == ParameterKind.Trigger)
                    values[test.Parameter] = 0;
            }
            Enter(playhead, exit.Target, exit.FadeSeconds);
            return;
        }
    }

    bool Holds(GraphState.Exit exit)
    {
        foreach (var (parameter, min, max) in exit.Tests)
        {
            // Both bounds are inclusive, and an exit without tests holds.
            if (values[parameter] < min || values[parameter] > max)
                return false;
        }
        return true;
    }

    void Enter(Playhead playhead, GraphState state, float fadeSeconds)
    {
        playhead.Begin(state);
        // Before the first Advance there is no pose to fade from.
        pose?.BeginFade(fadeSeconds);
    }
}

/*
 * Drives animators and tweens through the engine's frames and compares the poses, events and
 * callbacks that result. The constructor builds one figure with a looping base clip and a
 * triggered attack layer, which the tests of layers and clones use; the tests of many parts and of
 * shared graphs build their own. Time passes only through Frames and Seconds, at 60 frames a
 * second, so the expected values follow from frame counts.
 */
namespace Tavlox.Engine.Tests;

public sealed class AnimationTests : EngineTest
{
    readonly Animator animator;
    readonly SceneObject arm;
    readonly Counter counter = new();

    public AnimationTests()
    {
        // The clip also turns a part that the rig does not have, which must be passed over without
        // an error. The attack layer rests in None, and its clip takes its speed from the float
        // "pace".
        var graph = new AnimatorGraph()
            .State(new Clip("Idle", 1, loop: true).MoveY("arm", 0, 1, 0).Turn("missing", 5))
            .Layer("Attack")
            .State("None")
            .State(new Clip("Attack", 0.5f).Turn("arm", 90).Event<Counter>(0.25f, c => c.Count++), speed: "pace")
            .Go("None", "Attack", When.Trigger("attack"))
            .Then("Attack", "None");
        animator = new Animator { Graph = graph };
        // The arm rests at height 2, and MoveY adds to that. The Counter sits on the figure, above
        // the animator's own object, so the clip's event has to look up the parents to find it.
        var rig = new SceneObject("rig", new SceneObject("arm").At(0, 2).As(out arm)).With(animator);
        Scene.Add(new SceneObject("figure", rig).With(counter));
    }

    [Fact]
    public void A_triggered_layer_plays_over_the_base_fires_its_event_once_and_lets_go()
    {
        // A trigger that the graph does not know must do nothing; an error in the log would fail
        // the test on Dispose.
        animator.SetTrigger("unknown");
        animator.SetFloat("pace", 0.5f);
        animator.SetTrigger("attack");

        // At half pace the event at 0.25 s of the clip is due after 0.5 s, which is 30 frames, so
        // after 28 it must not have fired.
        Frames(28);
        Assert.Equal(0, counter.Count);
        Frames(2);
        Assert.True(animator.IsIn("Attack", layer: "Attack"));
        Assert.Equal(90, arm.Transform.LocalAngle, 2);
        // After 30 frames the base clip is at its middle key: rest height 2 plus 1 gives 3, while
        // the attack layer turns the same arm.
        Assert.Equal(3, arm.Transform.LocalPosition.Y, 2);

        Seconds(2);
        Assert.Equal((1, "None", 0f), (counter.Count, animator.StateOf("Attack"), arm.Transform.LocalAngle));
    }

    [Fact]
    public void A_clone_taken_in_mid_swing_has_the_same_rest_pose()
    {
        // Half a second in, the arm is at its highest, 3. A clone that took this pose for its rest
        // would come back to the wrong height on Rebind, not to 2.
        Seconds(0.5f);
        var copy = animator.Clone();
        Frames(5);

        copy.Rebind();

        Assert.Equal(2, copy.SceneObject.Find("arm")!.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_clone_taken_in_mid_attack_brings_the_arm_back_to_rest_though_no_clip_drives_it_there()
    {
        animator.SetTrigger("attack");
        Frames(6);
        var copy = animator.Clone();
        Frames(1);

        // The copy starts in None, and its Idle clip moves only the height of the arm, so the
        // angle of 0 can come only from the rest pose handed on by the original.
        Assert.Equal((90f, 0f), (arm.Transform.LocalAngle, copy.SceneObject.Find("arm")!.Transform.LocalAngle));
    }

    [Fact]
    public void A_figure_of_many_parts_poses_each_part_that_a_clip_drives_and_returns_it_to_rest()
    {
        var parts = Enumerable.Range(0, 70).Select(i => $"part{i}").ToArray();
        // Wave is never entered, but it makes the graph drive all 70 parts. Nod drives just the
        // first and the last, so the 68 between them must stay at rest.
        var graph = new AnimatorGraph().State("Still")
            .State(parts.Aggregate(new Clip("Wave", 0.1f), (clip, part) => clip.Turn(part, 30)))
            .State(new Clip("Nod", 0.1f).Turn(parts[0], 30).Turn(parts[^1], 30))
            .Cut("Still", "Nod", When.Trigger("nod")).Then("Nod", "Still");
        var figure = new SceneObject("figure", [.. parts.Select(part => new SceneObject(part))]);
        var many = new Animator { Graph = graph };
        Scene.Add(figure.With(many));
        Frames(1);

        many.SetTrigger("nod");
        Frames(2);
        var nodded = Angles();
        Seconds(1);

        Assert.Equal([30f, .. new float[68], 30f], nodded);
        Assert.Equal(new float[70], Angles());
        float[] Angles() => [.. parts.Select(part => figure.Find(part)!.Transform.LocalAngle)];
    }

    [Fact]
    public void Figures_that_share_a_graph_but_not_all_its_parts_each_take_their_own_pose()
    {
        // Both keys of each curve are equal, so the pose does not depend on how many frames have
        // run.
        var graph = new AnimatorGraph().State(new Clip("Wave", 1, loop: true).Turn("arm", 30, 30).MoveY("leg", 2, 2));
        SceneObject Figure(params string[] parts)
        {
            var figure = new SceneObject("figure", [.. parts.Select(part => new SceneObject(part))]);
            Scene.Add(figure.With(new Animator { Graph = graph }));
            return figure;
        }
        // The leg is the second part of the first figure and the first part of the next, so what
        // was worked out for one figure cannot serve another through the shared graph.
        var (whole, armless, legless) = (Figure("arm", "leg"), Figure("leg"), Figure("arm"));

        Frames(2);

        Assert.Equal((30f, 2f), (whole.Find("arm")!.Transform.LocalAngle, whole.Find("leg")!.Transform.LocalPosition.Y));
        Assert.Equal(2, armless.Find("leg")!.Transform.LocalPosition.Y);
        Assert.Equal(30, legless.Find("arm")!.Transform.LocalAngle);
    }

    [Fact]
    public void The_later_tween_wins_and_ends_exactly_even_in_a_pause()
    {
        var panel = SceneObject.Create("panel");
        var arrivals = "";
        // Tweens must run on although game time stands still.
        Time.Scale = 0;
        Tween.Scale(panel, Vector3.One * 5, 1).Then(() => arrivals += "first");
        Tween.Scale(panel, Vector3.Zero, 0.2f).Eased(Ease.InBack).Delayed(0.1f).Then(() => arrivals += "second");

        // Two seconds outlast both tweens: the second ends after 0.1 + 0.2 = 0.3 s and the first
        // would have ended after 1 s, so a first tween still alive would have added its word.
        Seconds(2);

        Assert.Equal("second", arrivals);
        Assert.Equal(Vector3.Zero, panel.Transform.LocalScale);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        counter.Every(0.05f, () => counter.Count++, firstAfter: 0);
        Tween.MoveLocal(counter.SceneObject, Vector3.One, 0.3f).PingPong();
        // The first second takes the one-time costs, such as compiling methods and growing lists,
        // out of the measured one. The timer fires about 20 times a second and the tween swings
        // without end, so both are at work while the bytes are counted.
        Seconds(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Seconds(1);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    sealed class Counter : Component
    {
        public int Count { get; set; }
    }
}

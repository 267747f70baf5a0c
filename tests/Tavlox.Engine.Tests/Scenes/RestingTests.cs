/*
 * Checks that a component can rest from a frame hook and wake again without losing its place in
 * the running order. Sleeper makes a probe that adds its name to a shared list on each update, and
 * Taken returns and clears that list, so the expected strings show who ran and in what order. Many
 * tests run a frame first and discard its calls, so that starting up is over before the part under
 * test begins.
 */
namespace Tavlox.Engine.Tests;

public sealed class RestingTests : EngineTest
{
    readonly List<string> calls = [];

    [Fact]
    public void A_resting_component_is_passed_over_and_wakes_in_its_old_place()
    {
        var (a, b, c) = (Sleeper("a"), Sleeper("b"), Sleeper("c"));
        Frames();
        b.Sleep();
        Taken();

        Frames();
        Assert.Equal("a,c", Taken());

        // A newcomer that runs earlier reorders the list; the resting one must keep its flag and its place.
        Scene.Add(new SceneObject("early").With(new EarlySleeper(calls)));
        Frames();
        Assert.Equal("early,a,c", Taken());
        b.Rouse();
        Frames();
        Assert.Equal("early,a,b,c", Taken());
        Assert.False(b.IsResting(FrameHook.Update));
    }

    [Fact]
    public void Newcomers_and_leavers_of_mixed_orders_settle_by_order_then_age_and_the_resting_keep_their_place()
    {
        var (early, gone, late) = (Sleeper("early", -1), Sleeper("gone"), Sleeper("late", 1));
        Frames();
        late.Sleep();
        Taken();

        // The newcomers arrive out of order on purpose. They have to be sorted in behind older
        // components of the same run order while late is resting and gone leaves the list.
        var (laterLate, b, earlier, c) = (Sleeper("laterLate", 1), Sleeper("b"), Sleeper("earlier", -1), Sleeper("c"));
        gone.SceneObject.DestroyNow();
        Frames();
        Assert.Equal("early,earlier,b,c,laterLate", Taken());

        Sleeper("d");
        b.Sleep();
        Frames();
        late.Rouse();
        Frames();
        // Two frames are joined here. In the first late still rests; in the second it runs before
        // laterLate, because it is older within the same order. Resting b is missing from both.
        Assert.Equal("early,earlier,c,d,laterLate,early,earlier,c,d,late,laterLate", Taken());
        b.Rouse();
        earlier.SceneObject.DestroyNow();
        Frames();
        Assert.Equal("early,b,c,d,late,laterLate", Taken());
    }

    [Fact]
    public void A_wake_during_the_visit_runs_this_frame_only_if_its_turn_is_still_to_come()
    {
        var (first, middle, last) = (Sleeper("first"), Sleeper("middle"), Sleeper("last"));
        Frames();
        first.Sleep();
        last.Sleep();
        // The wakes happen in the middle of a visit. The turn of first has passed, so it waits for
        // the next frame, while last is still ahead and runs in this one.
        middle.OnTurn = () =>
        {
            first.Rouse();
            last.Rouse();
        };
        Taken();

        Frames();
        Assert.Equal("middle,last", Taken());
        // OnTurn is still set, so it now rouses components that are awake already; that must not
        // make them run twice.
        Frames();
        Assert.Equal("first,middle,last", Taken());
    }

    [Fact]
    public void Being_enabled_again_wakes_it_and_being_destroyed_while_resting_is_clean()
    {
        var (kept, switched, doomed) = (Sleeper("kept"), Sleeper("switched"), Sleeper("doomed"));
        Frames();
        switched.Sleep();
        doomed.Sleep();
        // Switching off and on ends the rest without a call to Rouse.
        switched.Enabled = false;
        switched.Enabled = true;
        // Destroyed without being woken first, so the list must let go of a resting entry too.
        doomed.SceneObject.DestroyNow();
        Taken();

        Frames();
        Assert.Equal("kept,switched", Taken());
        Assert.False(doomed.Exists);
    }

    [Fact]
    public void Each_hook_rests_on_its_own()
    {
        var both = Sleeper("both");
        Frames();
        both.Sleep(FrameHook.LateUpdate);
        Taken();

        Frames();
        // Asks for the late calls as well; without that a missing "both late" would go unnoticed.
        Assert.Equal("both", Taken(late: true));
        Assert.True(both.IsResting(FrameHook.LateUpdate));
        Assert.False(both.IsResting(FrameHook.Update));
    }

    [Fact]
    public void A_component_resting_until_a_moment_runs_from_the_first_frame_that_reaches_it_and_a_sooner_wake_stands()
    {
        var (timed, roused, forever) = (Sleeper("timed"), Sleeper("roused"), Sleeper("forever"));
        Frames();
        var moment = Time.Now + 0.25f;
        timed.SleepUntil(moment);
        // Rouse below comes long before this moment and must win over it.
        roused.SleepUntil(moment + 10);
        // No frame reaches infinity, so this one rests until something wakes it.
        forever.SleepUntil(float.PositiveInfinity);
        roused.Rouse();
        Taken();

        var frames = new List<(bool Reached, bool Ran)>();
        // Runs slightly past the moment, so that frames on both sides of it are recorded.
        while (Time.Now < moment + 0.05f)
        {
            Frames();
            frames.Add((Time.Now >= moment, Taken().Contains("timed")));
        }
        // Reached and ran must agree in every frame, so waking one frame too early or too late
        // fails.
        Assert.All(frames, frame => Assert.Equal(frame.Reached, frame.Ran));
        Assert.Equal((false, true), (roused.IsResting(FrameHook.Update), forever.IsResting(FrameHook.Update)));
    }

    Probe Sleeper(string name, int order = 0)
    {
        // RunOrder is an attribute on the class, so an order is chosen by choosing a class. Just
        // the sign counts: -5 would also give the class with -1.
        Probe probe = order switch { < 0 => new EarlySleeper(calls), > 0 => new LateSleeper(calls), _ => new(calls) };
        Scene.Add(new SceneObject(name).With(probe));
        return probe;
    }

    string Taken(bool late = false)
    {
        // Late calls are left out by default, but the whole list is cleared, so they do not turn
        // up in the next look.
        var taken = string.Join(',', calls.Where(call => late || !call.EndsWith(" late")));
        calls.Clear();
        return taken;
    }

    class Probe(List<string> calls) : Component
    {
        public Action? OnTurn;

        public void Sleep(FrameHook hook = FrameHook.Update) => Rest(hook);

        public void SleepUntil(float moment) => RestUntil(FrameHook.Update, moment);

        public void Rouse() => Wake(FrameHook.Update);

        protected override void OnUpdate()
        {
            calls.Add(SceneObject.Name);
            OnTurn?.Invoke();
        }

        protected override void OnLateUpdate() => calls.Add($"{SceneObject.Name} late");
    }

    [RunOrder(-1)]
    sealed class EarlySleeper(List<string> calls) : Probe(calls);

    [RunOrder(1)]
    sealed class LateSleeper(List<string> calls) : Probe(calls);
}

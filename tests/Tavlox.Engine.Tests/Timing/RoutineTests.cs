/*
 * Checks how routines, delayed calls and fixed steps follow time, pauses and deactivation. Steps
 * adds one to reached when it starts and one after each wait, so the count tells how far a routine
 * has come.
 */
namespace Tavlox.Engine.Tests;

public sealed class RoutineTests : EngineTest
{
    readonly Owner owner;
    int reached;

    public RoutineTests() => owner = SceneObject.Create("owner").Add<Owner>();

    [Fact]
    public void A_routine_runs_at_once_and_only_timed_waits_rest_in_a_pause()
    {
        owner.StartRoutine(Steps(() => Wait.Frame, () => Wait.EndOfFrame, () => Wait.Seconds(0.5f)));
        Assert.Equal(1, reached);

        Time.Scale = 0;
        Seconds(1);
        // At scale 0 the two frame waits still pass, giving 3, while the timed one stands still.
        Assert.Equal(3, reached);

        Time.Scale = 0.5f;
        // Half a second at half speed takes a full second, which is 60 frames, so the 59th is
        // still too early.
        Frames(59);
        Assert.Equal(3, reached);
        Frames();
        Assert.Equal(4, reached);
    }

    [Fact]
    public void Deactivation_ends_routines_for_good_but_not_delayed_calls()
    {
        owner.StartRoutine(Steps(() => Wait.Seconds(0.1f)));
        owner.After(0.1f, () => reached += 10);

        owner.SceneObject.Active = false;
        owner.SceneObject.Active = true;
        Seconds(1);

        // The routine's first step gives 1 and the delayed call 10; the routine's second step
        // never comes.
        Assert.Equal(11, reached);
    }

    [Fact]
    public void An_awaited_routine_outlives_its_stopped_waiter_and_a_nested_one_does_not()
    {
        var waiter = owner.StartRoutine(Steps(() => Wait.For(owner.StartRoutine(Steps(() => Wait.Frame)))));
        var nesting = owner.StartRoutine(Steps(() => Wait.For(Steps(() => Wait.Frame))));
        reached = 0;

        waiter.Stop();
        nesting.Stop();
        Frames(3);

        // The separately started routine finishes and adds 1. The nested one ends with the routine
        // that holds it.
        Assert.Equal(1, reached);
    }

    [Theory]
    [InlineData(1 / 60f, 600)]
    [InlineData(1 / 30f, 300)]
    public void Fixed_steps_keep_pace_with_time(float stepSeconds, int expected)
    {
        Time.FixedDelta = stepSeconds;
        Seconds(10);

        Assert.Equal(expected, owner.Steps);
    }

    IEnumerable<Wait> Steps(params Func<Wait>[] waits)
    {
        reached++;
        foreach (var wait in waits)
        {
            // Each wait is made when its turn comes, so a routine started within one starts inside
            // the outer routine.
            yield return wait();
            reached++;
        }
    }

    sealed class Owner : Component
    {
        public int Steps { get; private set; }

        protected override void OnFixedUpdate() => Steps++;
    }
}

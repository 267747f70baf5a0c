/*
 * Checks that events reach their listeners only while Main.inFTUEFastPublish is set, and that a
 * listener can be replaced while its event is raised.
 */
using Tavlox.App;
using Tavlox.Core;

namespace Tavlox.Game.Tests;

public class FTUEEventManagerTests
{
    const string Dismissed = "TutoSceneUtil_hideDialog";

    [Fact]
    public void Events_are_dropped_outside_the_flow_and_one_raise_completes_one_step()
    {
        using var loop = new GameLoop(typeof(Main).Assembly);
        var steps = new List<string>();
        void Second() => steps.Add("second");
        void First()
        {
            steps.Add("first");
            // The swap happens during the raise. Second must not hear that same raise, or one
            // event would complete two steps.
            FTUEEventManager.StopListening(Dismissed, First);
            FTUEEventManager.StartListening(Dismissed, Second);
        }

        FTUEEventManager.StartListening(Dismissed, First);
        FTUEEventManager.TriggerEvent(Dismissed);
        // The event is lost, not kept for later: the next raise yields a single "first".
        Assert.Empty(steps);

        Main.inFTUEFastPublish = true;
        FTUEEventManager.TriggerEvent(Dismissed);
        Assert.Equal(["first"], steps);

        FTUEEventManager.TriggerEvent(Dismissed);
        Assert.Equal(["first", "second"], steps);
    }
}

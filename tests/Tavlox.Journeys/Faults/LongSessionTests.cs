namespace Tavlox.Journeys.Faults;

public sealed class LongSessionTests
{
    const int WarmUpTrips = 10, Trips = 100;

    // A leaked scene weighs megabytes, so this is far less than one of them in a hundred trips.
    const long AllowedGrowthBytes = 1 << 20;

    [Fact]
    public void A_hundred_trips_between_the_menus_and_a_level_do_not_grow_memory()
    {
        using var game = Journey.SignedIn().OpenNewLevel().BackToMenus();

        var before = MemoryAfter(game, WarmUpTrips);
        var after = MemoryAfter(game, Trips);

        Assert.InRange(after - before, long.MinValue, AllowedGrowthBytes);
    }

    static long MemoryAfter(Journey game, int trips)
    {
        for (var trip = 0; trip < trips; trip++)
        {
            (trip % 2 == 0 ? game.PlayLevel(Journey.FirstLevelId) : game.OpenLevel()).HoldFor(Key.Right, 0.3f);
            Graphics.Draw();
            game.Press(Key.Escape).Click("Quit").WaitForMenus();
            Graphics.Draw();
        }

        game.ForgetHistory();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}

using System.Diagnostics;
using Xunit.Abstractions;

namespace Tavlox.Journeys.Faults;

public sealed class LongSessionTests(ITestOutputHelper output)
{
    // Caches fill over the first few dozen trips, in steps of some hundred kilobytes, and then hold.
    const int WarmUpTrips = 50, Trips = 100;

    // A leaked scene weighs megabytes, so this is far less than one of them in a hundred trips. Pictures' pixels are managed
    // arrays, so this also holds them.
    const long AllowedGrowthBytes = 1 << 20;

    // Memory outside the managed heap (native libraries, the database, the allocator's arenas) comes and goes in blocks of
    // some 20 MB, so only a steady leak of about a megabyte a trip shows above them.
    const long AllowedNativeGrowthBytes = 64 << 20;

    [Fact]
    public void A_hundred_trips_between_the_menus_and_a_level_do_not_grow_memory()
    {
        using var game = Journey.SignedIn().OpenNewLevel().BackToMenus();

        var before = MemoryAfter(game, WarmUpTrips);
        var after = MemoryAfter(game, Trips);
        output.WriteLine($"Managed memory grew by {after.Managed - before.Managed} bytes, native by {after.Native - before.Native}.");

        Assert.InRange(after.Managed - before.Managed, long.MinValue, AllowedGrowthBytes);
        Assert.InRange(after.Native - before.Native, long.MinValue, AllowedNativeGrowthBytes);
    }

    static (long Managed, long Native) MemoryAfter(Journey game, int trips)
    {
        for (var trip = 0; trip < trips; trip++)
        {
            (trip % 2 == 0 ? game.PlayLevel(Journey.FirstLevelId) : game.OpenLevel()).HoldFor(Key.Right, 0.3f);
            Graphics.Draw();
            game.Press(Key.Escape).Click("Quit").WaitForMenus();
            Graphics.Draw();
        }

        game.ForgetHistory();
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        using var process = Process.GetCurrentProcess();
        return (managed, process.PrivateMemorySize64 - GC.GetGCMemoryInfo().TotalCommittedBytes);
    }
}

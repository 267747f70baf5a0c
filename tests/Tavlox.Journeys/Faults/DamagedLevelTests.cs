namespace Tavlox.Journeys.Faults;

/// <summary>A level comes from a stranger: whatever it holds, it plays as well as it can or is refused.</summary>
public sealed class DamagedLevelTests
{
    const int LevelsInARun = 6, ShippedLevels = 12, Blows = 25;

    public static IEnumerable<object[]> Runs => Seeds.Of(committed: 2).Select(seed => new object[] { seed });

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_damaged_level_is_played_or_refused_and_can_be_left(int seed)
    {
        using var game = Journey.SignedIn().AllowErrors("holds no level").AllowErrors("play: Refused");
        game.AllowErrors("Error while loading variables").AllowErrors("invalid variable");
        var vandal = new Vandal(seed);
        game.Network.On("play", call => call.Served = () => call.Answer(200, vandal.Damage(call.Result!.Value.Answer!.Text, Blows)));

        for (var i = 0; i < LevelsInARun; i++)
        {
            Main.Play(Journey.FirstLevelId + (seed * LevelsInARun + i) % ShippedLevels);
            if (game.Settle().Shows("ServerError"))
                continue;

            game.WaitForLevel().Wait(1).Hold(Key.Right).Hold(Key.X).HoldFor(Key.Space, 2).Release(Key.Right).Release(Key.X);
            Graphics.Draw();
            game.Press(Key.Escape).Click("Restart").Wait(1).Press(Key.Escape).Click("Quit").WaitForMenus();
        }
    }
}

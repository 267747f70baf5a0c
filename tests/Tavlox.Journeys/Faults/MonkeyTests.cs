namespace Tavlox.Journeys.Faults;

/// <summary>Whatever is clicked and typed, nothing is logged as an error and the player is never left stuck.</summary>
public sealed class MonkeyTests
{
    const int Rounds = 6, ActionsInARound = 25;

    static readonly Dictionary<string, Func<Journey>> Screens = new()
    {
        ["sign-in"] = () => Journey.AtStart().Click("Start/Start"),
        ["main menu"] = () => Journey.SignedIn(),
        ["settings"] = () => Journey.SignedIn().Click("Settings"),
        ["browser"] = () => Journey.SignedIn().Click("Menu/Play"),
        ["island"] = () => Journey.SignedIn().PlayNewLevel().BackToMenus().Click("Back").Settle().Click("Menu/Create"),
        ["editor"] = () => Journey.SignedIn().OpenNewLevel(),
        ["code"] = () => Journey.SignedIn().OpenNewLevel().Wait(1).Place("Bat", 12, 6).OpenCode(12, 6),
        ["publishing"] = () => AtTheFinish(Journey.SignedIn().OpenNewLevel().Click("EditorPublish")),
        ["play"] = () => Journey.SignedIn().PlayLevel(Journey.FirstLevelId),
        ["results"] = () => AtTheFinish(Journey.SignedIn().PlayLevel(Journey.FirstLevelId)),
        ["guest"] = () => Journey.Launch($"tavlox://play?gameId={Journey.FirstLevelId}").WaitForLevel(),
    };

    public static IEnumerable<object[]> Runs =>
        from seed in Seeds.Of(committed: 1) from screen in Screens.Keys select new object[] { screen, seed };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Random_input_breaks_nothing(string screen, int seed)
    {
        using var game = Screens[screen]();
        var monkey = new Monkey(game, seed * Screens.Count + Screens.Keys.ToList().IndexOf(screen));
        game.Network.Shuffle(seed, maxFrames: seed % 2 * 20);

        for (var round = 0; round < Rounds; round++)
        {
            for (var action = 0; action < ActionsInARound; action++)
                monkey.Act();
            game.Settle().WaitUntil(() => !Loader.IsVisible() && (LevelManager.IsPlaying || UiQuery.ControlNames().Any()));
        }
    }

    static Journey AtTheFinish(Journey game)
    {
        game.Wait(3);
        PlayerManager.Instance.Players[0].Transform.Position = Scene.Find<FinishLevel>()!.Transform.Position;
        return game.Wait(3);
    }
}

/*
 * Lets a Monkey loose on many screens of the game, with one case for each pair of screen and seed.
 * Screens maps a name to a function that leads a new Journey there; the test runs it, then
 * alternates bursts of random actions with a check that the game can still be used. The helpers at
 * the end reach the screens that need a death, a win or a publication first.
 */
using Tavlox.Menus;
using Tavlox.Runtime;

namespace Tavlox.Journeys.Faults;

/// <summary>Whatever is clicked and typed, nothing is logged as an error and the player is never left stuck.</summary>
public sealed class MonkeyTests
{
    const int Rounds = 6, ActionsInARound = 25;

    // Every screen of the game is reached from one of these within a few clicks.
    static readonly Dictionary<string, Func<Journey>> Screens = new()
    {
        ["boot without a server"] = () => Journey.Launch().StopServer().WaitFor("BootNoServer").RestartServer(),
        ["start"] = () => Journey.AtStart(),
        ["sign-in"] = () => Journey.AtStart().Click("Start/Start"),
        ["main menu"] = () => Journey.SignedIn(),
        ["designer's menu"] = () => Journey.SignedIn(Journey.DesignerName),
        ["settings"] = () => Journey.SignedIn().Click("Settings"),
        ["log-out"] = () => Journey.SignedIn().Click("Settings").Click("Settings/Account").Click("Account/LogOut"),
        ["browser"] = () => Journey.SignedIn().Click("Menu/Play"),
        ["report"] = () => Journey.SignedIn().Click("Menu/Play").Settle().Click("Browser/New").Settle().Click("LevelCard")
            .Click("Level/Report"),
        ["island"] = () => Journey.SignedIn().PlayNewLevel().BackToMenus().Click("Back").Settle().Click("Menu/Create"),
        ["editor"] = () => Journey.SignedIn().OpenNewLevel(),
        ["code"] = () => Journey.SignedIn().OpenNewLevel().Wait(1).Place("Bat", 12, 6).OpenCode(12, 6),
        ["publishing"] = () => AtTheFinish(Journey.SignedIn().OpenNewLevel().Click("EditorPublish")),
        ["published"] = Published,
        ["play"] = () => Journey.SignedIn().PlayLevel(Journey.FirstLevelId),
        ["respawn"] = DeadBeyondACheckpoint,
        ["results"] = () => AtTheFinish(Journey.SignedIn().PlayLevel(Journey.FirstLevelId)),
        ["guest"] = () => Journey.Launch($"tavlox://play?gameId={Journey.FirstLevelId}").WaitForLevel(),
    };

    /// <summary>
    /// The case carries the screen's name and not its function, so that it can be read in the
    /// test's name.
    /// </summary>
    public static IEnumerable<object[]> Runs =>
        from seed in Seeds.Of(committed: 1) from screen in Screens.Keys select new object[] { screen, seed };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Random_input_breaks_nothing(string screen, int seed)
    {
        using var game = Screens[screen]();
        // Gives each pair of screen and seed a number of its own: with 18 screens, seed 1 and the
        // third screen give 1 * 18 + 2 = 20. Adding a screen therefore changes the runs of the
        // others.
        var monkey = new Monkey(game, seed * Screens.Count + Screens.Keys.ToList().IndexOf(screen));
        // An even seed gives 0 frames and an odd one 20, so both settings are met when seeds of
        // both kinds are run.
        game.Network.Shuffle(seed, maxFrames: seed % 2 * 20);

        for (var round = 0; round < Rounds; round++)
        {
            for (var action = 0; action < ActionsInARound; action++)
                monkey.Act();
            // A round passes once loading is over and there is either a level in play or a control
            // on the screen.
            game.Settle().WaitUntil(() => !Loader.IsVisible() && (LevelManager.IsPlaying || UiQuery.ControlNames().Any()));
        }
    }

    // A new level's start ends at column 8; the checkpoint stands on a ledge beyond it, and a pit follows.
    static Journey DeadBeyondACheckpoint()
    {
        // Ground on columns 10 to 12 carries the checkpoint at 11, so a run to the right meets it
        // before the fall.
        var game = Journey.SignedIn().PlayNewLevel(editor => editor.Wait(1).Place("Checkpoint", 11, 3)
            .Pick("Dirt").Click("Tile9").DragOverCells((10, 1), (12, 1)).PutToolDown());
        // The key is held until the death and then released, so that the monkey does not start
        // with it down.
        return game.Wait(1).Hold(Key.Right).WaitFor("RespawnTitle").Release(Key.Right);
    }

    static Journey Published()
    {
        var game = AtTheFinish(Journey.SignedIn().OpenNewLevel().Click("EditorPublish")).Click("BtnPublish")
            .Click("EditorTakePicture").Fill("PromptField", "Monkey Island").Click("Affirm");
        // The link can be clicked only when the publication is through, so the monkey starts on
        // the published screen.
        return game.WaitUntil(() => game.CanClick("ShareLink"));
    }

    static Journey AtTheFinish(Journey game)
    {
        // Needs a level in play or about to start. The wait lets the player and the finish appear
        // before they are looked up.
        game.Wait(3);
        // The player is set down on the finish instead of running there, so the way between does
        // not matter. The wait after it gives the win time to show.
        PlayerManager.Instance.Players[0].Transform.Position = Scene.Find<FinishLevel>()!.Transform.Position;
        return game.Wait(3);
    }
}

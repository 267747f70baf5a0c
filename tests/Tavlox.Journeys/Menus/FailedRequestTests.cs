/*
 * Breaks the requests behind an errand one at a time, and checks that the player hears of it, is
 * not left with a loader and can get back to a starting menu. A first run of the errand records
 * which requests it sends. Then each request is paired with each mishap, and every pair is played
 * by a new player who walks the same road up to the errand. Faults are gathered as sentences and
 * reported together at the end.
 */
using Tavlox.App;
using Tavlox.Menus;

namespace Tavlox.Journeys;

public sealed class FailedRequestTests
{
    const int MostStepsOut = 8;
    /// <summary>
    /// The screen is looked at 4 / 0.25 = 16 times for each mishap. The same four seconds limit the
    /// recording run, so a request that is sent later is not tried.
    /// </summary>
    const float ErrandSeconds = 4, GlanceSeconds = 0.25f;

    /// <summary>
    /// The first three spoil only the call in hand. The last also sets Tamper, so that later calls
    /// are dropped as well, and then applies the same drop to the present call; FaultOf has to lift
    /// it again.
    /// </summary>
    static readonly (string Name, Action<TestNetwork, Exchange> Befall)[] Mishaps =
    [
        ("is refused", (_, call) => call.Refuse()),
        ("breaks the server", (_, call) => call.Answer(500)),
        ("times out", (_, call) => call.Drop()),
        ("is the start of an outage", (network, call) => (network.Tamper = any => any.Drop())(call)),
    ];

    // Book-keeping and news that no player waits for, and the editor's saves, which have a sign of their own.
    static readonly string[] Unawaited =
    [
        "checkIfEmailExist", "checkIfUsernameExist", "getNbSpin", "setABTesting", "getCurrentDay", "resetNbRespawn",
        "createElementUsingInventory", "createOrPatchGroundPolygon", "getCurrentNews", "getCurrentPromo",
    ];

    /// <summary>
    /// The order is a preference: the first control that can be clicked is taken, so a dialog's OK
    /// goes before Back.
    /// </summary>
    static readonly string[] WaysOut = ["OK", "Affirm", "Close", "Results/Next", "Results/Continue", "Back", "TapArea", "Shop/GetAll"];

    /// <summary>The controls that lead a new player to an errand, and the one that starts it.</summary>
    [Theory]
    [InlineData("", "Menu/Play")]
    [InlineData("", "Menu/Create")]
    [InlineData("Menu/Play", "Browser/Featured")]
    [InlineData("Menu/Play", "Browser/New")]
    [InlineData("Menu/Play Browser/Search=a", "search")]
    [InlineData("Menu/Play", "Level/Play")]
    [InlineData("Menu/Play Browser/New LevelCard", "Level/Copy")]
    [InlineData("Menu/Play Browser/New LevelCard", "Level/Report")]
    [InlineData("Menu/Play Browser/New LevelCard Level/Report Report/NAME Report/Comment=odd", "Report/Send")]
    [InlineData("Menu/Play Level/Play", "win")]
    [InlineData("Menu/Play Level/Play win Star3 Results/Next", "Results/Continue")]
    [InlineData("Menu/Play Level/Play win Star3 Results/Next", "Results/Replay")]
    [InlineData("Menu/Play Level/Play win Results/Next Results/Continue", "QuestReward")]
    [InlineData("draft Slot1 LevelName=New", "enter")]
    [InlineData("draft Slot1", "Island/Edit")]
    [InlineData("draft Slot1 Island/Delete", "Island/DeleteConfirm")]
    [InlineData("draft Slot1 Island/Replace", "Island/ReplaceConfirm")]
    [InlineData("Menu/Create Slot7", "Island/Buy")]
    [InlineData("", "Menu/Shop")]
    [InlineData("Menu/Shop Shop/Chests ClassicChest", "Shop/Buy")]
    [InlineData("", "Player")]
    [InlineData("Player", "Profile/Ranking")]
    [InlineData("log-out SignIn/HaveAccount credentials", "Submit")]
    [InlineData("log-out SignIn/NewAccount new-account", "Submit")]
    [InlineData("log-out SignIn/HaveAccount SignIn/Forgot PromptField=a@ex.org", "Affirm")]
    public void Whichever_request_fails_the_player_is_told_and_can_go_on(string road, string errand)
    {
        using var game = Journey.SignedIn().AllowErrors("Refused");
        // Arrive raises this on each call, giving Player0, Player1 and so on, so no attempt meets
        // what an earlier one left behind.
        var players = 0;
        var requests = RequestsOf(Arrive(), errand);

        // An errand with three requests makes 3 × 4 = 12 attempts, besides the recording run.
        // ToList plays them all here, once; without it both the count and the message below would
        // play them again.
        var faults = (
            from request in requests
            from mishap in Mishaps
            let fault = FaultOf(Arrive(), errand, request, mishap.Befall)
            where fault is not null
            select $"When {request} {mishap.Name}, {fault}.").ToList();

        // Without this, an errand that sends nothing would pass, having had nothing to break.
        Assert.NotEmpty(requests);
        Assert.True(faults.Count == 0, string.Join('\n', faults));

        // Steps are parted by spaces, so no step may contain one. An empty road leaves the player
        // where SwitchTo puts them.
        Journey Arrive() => road.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Aggregate(game.SwitchTo($"Player{players++}"), (_, step) => Take(game, step).Settle().Wait(0.5f));
    }

    static List<string> RequestsOf(Journey game, string errand)
    {
        // Network.Sent also holds the calls made on the road, so only those after this count
        // belong to the errand.
        var before = game.Network.Sent.Count;
        Take(game, errand).Wait(ErrandSeconds);
        var names = game.Network.Sent.Skip(before).Select(call => call.Name).Distinct();
        return [.. names.Where(name => !name.EndsWith(".png") && !Unawaited.Contains(name))];
    }

    static string? FaultOf(Journey game, string errand, string request, Action<TestNetwork, Exchange> befall)
    {
        // The trap is set before the errand starts, or its first request could slip through.
        game.Network.On(request, call => befall(game.Network, call));
        Take(game, errand);
        var isTold = false;
        // A toast may be gone by the end, so one sighting is enough. The |= still evaluates its
        // right side after that, which keeps the game running for the full time before the loader
        // is judged.
        for (var waited = 0f; waited < ErrandSeconds; waited += GlanceSeconds)
            isTold |= ShowsBadNews(game.Wait(GlanceSeconds));

        // The outage ends here, so the way out is tried with the network answering again.
        game.Network.Tamper = null;
        return !isTold ? "nothing is said" : Loader.IsVisible() ? "the loader stays" : WayOutFault(game);
    }

    static bool ShowsBadNews(Journey game) =>
        ToastManager.Instance.imageError.ActiveInTree || Dialog.Top is not null || PopupManager.Top is not null
        || UiQuery.Find("ErrorMarker") is not null || game.Shows("Browser/LoadFailed") || game.Shows("ServerError")
        || game.Shows("Ranking/LoadFailed");

    static string? WayOutFault(Journey game)
    {
        for (var step = 0; step < MostStepsOut; step++)
        {
            // Reaching the main menu or a sign-in choice counts as being able to go on.
            if (game.CanClick("Menu/Play") || game.CanClick("SignIn/HaveAccount") || game.CanClick("SignIn/NewAccount"))
                return null;

            // Outside the menus, where none of the usual controls may be on offer, Escape is
            // pressed to bring up Quit.
            if (WaysOut.FirstOrDefault(game.CanClick) is { } control)
                game.Click(control);
            else if (!MenuScene.IsActive && game.Press(Key.Escape).Step().CanClick("Quit"))
                game.Click("Quit");
            game.Wait(2);
        }
        return $"there is no way out of {string.Join(", ", UiQuery.ControlNames())} in {Scene.ActiveName}";
    }

    /// <summary>
    /// Named steps come first. Otherwise a step with one equals sign fills a field, as
    /// Browser/Search=a does, and the rest are clicked.
    /// </summary>
    static Journey Take(Journey game, string step) => step switch
    {
        "win" => game.ReachFinish().Wait(3.5f),
        "draft" => game.OpenNewLevel().BackToMenus(),
        "enter" => game.Press(Key.Enter),
        "log-out" => game.LogOut().Click("Start/Start"),
        "credentials" => game.Fill("Your Email", Journey.EmailOf("Alice")).Fill("SignIn/Password", Journey.Password),
        "new-account" => FillSignUp(game, $"New{game.Calendar.GetUtcNow():HHmmss}"),
        _ => step.Split('=') is [var field, var text] ? game.Fill(field, text) : game.Click(step),
    };

    /// <summary>
    /// The name comes from the game's calendar: at 14:05:09 it is New140509.
    /// </summary>
    static Journey FillSignUp(Journey game, string name) =>
        game.Fill("Your Email", Journey.EmailOf(name)).Fill("SignIn/Password", Journey.Password).Fill("SignIn/Name", name);
}

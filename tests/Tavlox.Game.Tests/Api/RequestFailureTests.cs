/*
 * Puts the client's server calls through refusals, unreadable bodies, dropped requests and
 * throttling, and checks what reaches the caller, the screen, the stored token and the log. A test
 * starts its own Journey, scripts the network by call name with Network.On or for whatever is sent
 * with Network.Tamper, and only then makes the call. A handler that sets no answer lets the call
 * go through as usual. Inside a handler, Network.Calls counts the earlier calls of that name and
 * not the one in hand, so the first sees 0.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Game.Tests;

public class RequestFailureTests
{
    /// <summary>
    /// A null toast means that the player is told nothing: 417 and 423 still give a null result,
    /// but silently. Only 400 drops the stored token; the other statuses leave the player signed
    /// in.
    /// </summary>
    [Theory]
    [InlineData(400, "Authorization error, you are disconnected", false)]
    [InlineData(404, "ServerError", true)]
    [InlineData(422, "ServerError", true)]
    [InlineData(503, "ServerError", true)]
    [InlineData(417, null, true)]
    [InlineData(423, null, true)]
    public void An_error_status_gives_no_result_and_tells_the_player_what_it_should(int status, string? toast, bool staysSignedIn)
    {
        using var game = Journey.SignedIn();
        game.Network.On("getMyUserInfo", exchange => exchange.Answer(status));

        Assert.Null(game.Call(ApiConnection.UserLoadProfile).Result);

        // For a null toast both sides must be false, so the row asserts that "ServerError" in
        // particular is not on screen.
        Assert.Equal(toast != null, game.Wait(0.5f).Shows(toast ?? "ServerError"));
        Assert.Equal(staysSignedIn, StoredToken.Exists);
    }

    [Fact]
    public void An_answer_that_cannot_be_read_is_logged_and_completes_with_no_result()
    {
        using var game = Journey.SignedIn().AllowErrors("/api/");
        Action<ApiConnection.Callback>[] calls =
        [
            ApiConnection.TavloxLoadData, ApiConnection.UserLoadID, ApiConnection.UserLoadProfile, ApiConnection.GetLastNews,
            ApiConnection.RewardDailyMissions, ApiConnection.ShopLoadCurrentDailyOffer, ApiConnection.LevelMissionLoadAllPreview,
            done => ApiConnection.OpenChest(1, 0, done), done => ApiConnection.LevelSucceed(1, 0, 1, done),
        ];

        // In turn: no JSON, nothing at all, a bare number, an object without the expected fields,
        // and one whose fields are there but empty or of the wrong kind.
        foreach (var body in new[] { "<html>", "", "7", "{}", """{"ApiTavlox":{},"ApiUser":[],"Result":{"Error":{}}}""" })
        {
            game.Network.Tamper = exchange => exchange.Answer(200, body);
            foreach (var call in calls)
            {
                // Taken before each call, so that an error logged by an earlier call cannot
                // satisfy the check below.
                var entries = game.LogEntries.Count;
                Assert.Null(game.Call(call).Result);
                Assert.Contains(game.LogEntries.Skip(entries), entry => entry.Severity == LogSeverity.Error);
            }
        }

        // Tamper still answers with the last body here. This call reports failure as false, not
        // null, so it cannot stand in the list above.
        Assert.Equal(false, game.Call(done => ApiConnection.LevelBuyRespawn(1, done)).Result);
    }

    [Theory]
    [InlineData(200, "<html>")]
    [InlineData(200, "[]")]
    [InlineData(200, """{"Result":[7],"ApiLevelData":{"name":"\ud800"},"ApiUserData":"","AccessToken":1,"UserReward":{}}""")]
    [InlineData(503, "{}")]
    public void Every_call_completes_exactly_once_whatever_the_answer(int status, string body)
    {
        // Left out of the count below, since they are not expected to call back when the answer is
        // a failure.
        string[] silentOnFailure = [nameof(ApiConnection.UserTutorialNextStep), nameof(ApiConnection.UserTutorialAbort)];
        using var game = Journey.SignedIn().OpenNewLevel().AllowErrors("/api/").AllowErrors("holds no level");
        game.Network.Tamper = exchange => exchange.Answer(status, body);
        // Reflection picks up new calls by itself. A method qualifies if its last parameter is the
        // callback and the others are value types or strings, because only then can nulls stand in
        // for its arguments.
        var calls = typeof(ApiConnection).GetMethods().Concat(typeof(ApiConnection.Payment).GetMethods())
            .Where(call => call.GetParameters() is [.. var arguments, var last]
                && last.ParameterType == typeof(ApiConnection.Callback)
                && arguments.All(argument => argument.ParameterType.IsValueType || argument.ParameterType == typeof(string)))
            .Where(call => !silentOnFailure.Contains(call.Name)).ToList();
        var completed = new List<string>();

        foreach (var call in calls)
        {
            ApiConnection.Callback done = (_, _) => completed.Add(call.Name);
            // Invoke turns a null for a value type into its default, so OpenChest, for instance,
            // runs with 0 and 0 before the callback.
            call.Invoke(null, [.. new object?[call.GetParameters().Length - 1], done]);
        }

        // No call may complete inside its own invocation; callbacks come only once frames are
        // stepped, which the wait below does.
        Assert.Empty(completed);
        game.Wait(1);
        // Guards the filter: if it stopped matching, two empty lists would compare equal below and
        // the test would prove nothing.
        Assert.InRange(calls.Count, 90, 130);
        // Comparing sorted names with their repeats catches a missing callback as well as a double
        // one. Overloads share a name, which must then appear once for each of them.
        Assert.Equal(calls.Select(call => call.Name).Order(), completed.Order());
    }

    [Fact]
    public void A_silent_server_is_asked_twice_then_signed_in_to_again_and_the_next_time_reported()
    {
        using var game = Journey.SignedIn();
        game.Network.On("getAllInfoChest", exchange => exchange.Drop());

        // A request that gets no answer completes with a null result and -1 in place of an HTTP
        // status.
        Assert.Equal((null, -1), game.Call(ApiConnection.LoadAllChests));
        game.Settle();
        Assert.Equal((2, 2), (game.Network.Calls("getAllInfoChest").Count, game.Network.Calls("getMyUserId").Count));
        Assert.NotEmpty(Main.UserData.iD!);

        // The first failure led to a new sign-in; a second one in the same session brings up the
        // popup instead.
        game.Call(ApiConnection.LoadAllChests);
        Assert.True(HTTPRequestInstance.unreachableServerPopupIsShown);
        var sent = game.Wait(1).Screenshot("server-unreachable").Network.Sent.Count;
        // While the popup is up, a call completes at once as unanswered and nothing is sent, hence
        // the unchanged count.
        Assert.Equal((null, -1), game.Call(ApiConnection.UserLoadProfile));
        Assert.Equal(sent, game.Network.Sent.Count);
    }

    [Theory]
    [InlineData(200, "Saved")]
    [InlineData(423, "Not saved")]
    public void A_resent_save_spins_until_it_ends_and_then_shows_how(int status, string sign)
    {
        using var game = Journey.SignedIn().OpenNewLevel();
        game.Network.On("patchTheme", exchange =>
        {
            // The first save loses its answer and has to be sent again; the second one's answer
            // decides the sign. Ten frames on the way back leave time for the spinner to be seen.
            exchange.Answer(status, "{}");
            (exchange.LosesAnswer, exchange.FramesBack) = (game.Network.Calls("patchTheme").Count == 0, 10);
        });

        ApiConnection.LevelSwitchTheme(Settings.levelData.iD, 0);

        // The order matters: the spinner must have appeared before the sign is looked for.
        game.WaitUntil(() => UiQuery.Find("Circle Indicator") != null).WaitUntil(() => UiQuery.Find(sign) != null);
        Assert.NotNull(UiQuery.Find(sign));
        game.Wait(2).Screenshot($"save-feedback-{status}").WaitUntil(() => UiQuery.Find(sign) == null, seconds: 3);
    }

    // Refused more often than the game once waited, the call still goes in the end and is told as what it is. The server
    // here runs on this machine, so a full one is this machine's disk.
    [Theory]
    [InlineData(507, "DiskFull", 1)]
    [InlineData(429, "ServerSlowDown", 1)]
    [InlineData(507, "DiskFull", 9)]
    [InlineData(429, "ServerSlowDown", 9)]
    public void A_full_or_busy_server_is_told_as_such_and_the_save_waits_to_go_again(int status, string toast, int refusals)
    {
        using var game = Journey.SignedIn().OpenNewLevel();
        game.Network.On("patchTheme", exchange =>
        {
            // With 9 refusals, the calls that see counts 0 to 8 are refused and the tenth goes
            // through, which gives refusals + 1 calls in all.
            if (game.Network.Calls("patchTheme").Count < refusals)
                exchange.Answer(status, "{}");
        });

        object? saved = null;
        ApiConnection.LevelSwitchTheme(Settings.levelData.iD, 3, (result, _) => saved = result);

        // The toast has to come while the save is still pending. The limit is long because nine
        // refusals add up to a long wait between tries.
        game.WaitFor(toast).Wait(0.4f).Screenshot($"toast-{toast}").WaitUntil(() => saved != null, seconds: 900);
        Assert.Equal(refusals + 1, game.Network.Calls("patchTheme").Count);
        Assert.True(StoredToken.Exists);
        Assert.False(HTTPRequestInstance.unreachableServerPopupIsShown);
    }

    /// <summary>
    /// Nine sign-in attempts are refused and the tenth is let through.
    /// </summary>
    const int Refusals = 9;

    // The server counts sign-in attempts by the minute: the game waits it out rather than call the password wrong.
    [Theory]
    [InlineData("loginEmail")]
    [InlineData("getMyUserId")]
    public void A_throttled_sign_in_tells_the_player_to_slow_down_and_signs_in_once_it_may(string call)
    {
        using var game = Journey.SignedIn("Alice");
        // Logging out makes the relaunch stop at the menus for a password. Without it the stored
        // token signs in during the boot, which is how the getMyUserId row meets the refusals.
        if (call == "loginEmail")
            Main.Logout();
        game.Settle().Relaunch();
        if (call == "loginEmail")
            game.WaitForMenus();
        game.Network.On(call, exchange =>
        {
            if (game.Network.Calls(call).Count < Refusals)
                exchange.Answer(429, """{"Error":{"message":"Too many attempts."}}""");
        });

        var told = false;
        if (call == "loginEmail")
            Main.Login(Journey.EmailOf("Alice"), Journey.Password);
        // The toast can be gone before the data is loaded, so each check adds to told. It must
        // stay on the left of the && to be evaluated every time.
        game.WaitUntil(() => (told |= game.Shows("ServerSlowDown")) && ApiConnection.dataLoaded, seconds: 300).Settle();

        Assert.Equal(Refusals + 1, game.Network.Calls(call).Count);
        Assert.False(game.Shows("connect_error_wrongMailOrPwd") || HTTPRequestInstance.unreachableServerPopupIsShown);
        Assert.Equal(ControllerSystem.State.MainMenu, ControllerSystem.GetState());
    }

    [Fact]
    public void Neither_the_log_nor_the_analytics_hold_a_token_or_a_password()
    {
        using var game = Journey.SignedIn("Alice");
        ServerDebug.Instance.serverLogs = true;
        // A failed call is included so that what is logged about errors is searched too.
        game.Network.On("getMyUserInfo", exchange => exchange.Answer(404));

        // Signing in again yields a second UserData, whose token is looked for along with the
        // first.
        var second = game.Call<UserData>(done => ApiConnection.UserLogin(Journey.EmailOf("Alice"), Journey.Password, done));
        game.Call(ApiConnection.UserLoadID);
        game.Call(ApiConnection.TavloxLoadData);
        game.Call(ApiConnection.UserLoadProfile);

        var written = string.Concat(game.LogEntries.Select(entry => entry.Message)) + File.ReadAllText(
            DataFolder.PathOf(AnalyticsFile.FileName));
        // Shows first that the calls were written down at all; otherwise an empty log would pass
        // the next check.
        Assert.All(["loginEmail", "serverCode"], expected => Assert.Contains(expected, written));
        Assert.All([Main.UserData.token!, second.token!, Journey.Password], secret => Assert.DoesNotContain(secret, written));
    }
}

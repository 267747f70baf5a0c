/*
 * Follows the player's account from sign-up to log-out, including the first mission or menu after
 * signing in, refused and half-finished sign-ins, and the prompts for an update or a rating. Calls
 * through Main behave as the game's buttons do, while calls through ApiConnection reach the server
 * directly and are used to prepare or disturb a state. What counts in the end is whether a token
 * is stored, whether data is loaded and which menu is open. Relaunching keeps the stored token, so
 * it also tests the automatic sign-in.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;

namespace Tavlox.Game.Tests;

public class SignInFlowTests
{
    [Fact]
    public void Signing_up_leads_to_the_main_menu_and_a_wrong_password_stores_nothing()
    {
        using var game = Journey.AtStart();

        // Nobody is registered under this address yet, so the server refuses and no token may be
        // left behind.
        Main.Login(Journey.EmailOf("Alice"), "not yet");
        game.Settle();
        Assert.False(StoredToken.Exists);

        Main.Register(Journey.EmailOf("Alice"), Journey.Password, "Alice");
        game.Settle();
        Assert.Equal(("Alice", true), (Main.UserData.username, ApiConnection.dataLoaded));
        Assert.Equal(ControllerSystem.State.MainMenu, ControllerSystem.GetState());
    }

    [Theory]
    [InlineData(2), InlineData(4), InlineData(5), InlineData(9)]
    public void A_player_whose_tutorials_have_not_begun_but_who_built_a_level_keeps_it_and_gets_a_menu_in_any_test_group(int group)
    {
        using var game = BeginAgain(group);

        // The tutorials' level would go in the first slot, which holds the player's own: they step aside.
        Assert.Equal((group, 0), (Main.TestGroup, Main.UserData.profile.editTutorialStep));
        Assert.Equal((ControllerSystem.State.MainMenu, false), (ControllerSystem.GetState(), Loader.IsVisible()));
        // The island is loaded again so that the level built before the relaunch can be opened. It
        // comes up in the editor, which shows that it was kept.
        Main.LoadIsland(null);
        game.Settle().OpenLevel();
        Assert.Equal(LevelState.Edit, LevelManager.State);
    }

    [Theory]
    [InlineData(1, false), InlineData(3, true)]
    public void The_adventure_groups_begin_with_the_first_mission_of_the_first_island(int group, bool withEditTutorial)
    {
        using var game = BeginAgain(group).WaitForLevel();

        var mission = Settings.levelData;
        // Islands count from 0 and missions from 1, so the very first mission is (0, 1).
        Assert.Equal((Settings.State.Adventure, 0, 1), (Settings.state, mission.adventure!.islandIndex, mission.mapIndex));
        Assert.Equal((ControllerSystem.State.Mission, withEditTutorial),
            (ControllerSystem.GetState(), TutoEditManager.Instance.tutoEditActivated));
    }

    /// <summary>
    /// Returns a relaunched game whose player owns a level, has five tutorials reset and belongs to
    /// the given test group. The group is packed with 100 added and two digits after it: group 2
    /// gives (100 + 2) * 100 + 10 = 10210.
    /// </summary>
    static Journey BeginAgain(int group)
    {
        var game = Journey.SignedIn().OpenNewLevel().Settle();
        foreach (var tutorial in Enumerable.Range(1, 5))
            game.Call(done => ApiConnection.UserTutorialReset(tutorial, done));

        // The server's groups hold over the ones the game drew at launch.
        game.Call(done => ApiConnection.UserSetABTesting((100 + group) * 100 + 10, done));
        // The cleared tutorials and the new group are picked up by the next start, hence the
        // relaunch after both are stored.
        game.Relaunch().WaitUntil(() => MenuScene.IsActive);
        return game.Settle().Wait(1);
    }

    [Theory]
    [InlineData("loginEmail")]
    [InlineData("loginRegisterSteam")]
    public void An_answer_without_a_token_is_a_refusal(string call)
    {
        using var game = Journey.AtStart().AllowErrors("Refused");
        // Needed for the store sign-in, which sends nothing without a store; the e-mail case does
        // not use it.
        Platform.Store = new FakeServices();
        game.Network.On(call, exchange => exchange.Refuse());

        if (call == "loginEmail")
            Main.Login(Journey.EmailOf("Alice"), Journey.Password);
        else
            Main.LoginWithSteamClicked();

        // Exactly one call: a refusal must not be followed by another try.
        Assert.Single(game.Settle().Network.Calls(call));
        Assert.False(StoredToken.Exists);
    }

    [Fact]
    public void The_token_reaches_neither_the_log_nor_the_analytics_and_only_its_owner_can_read_it()
    {
        using var game = Journey.SignedIn().AllowErrors();
        // A failed request is what gets logged, so this provokes the entry in which a token might
        // show up.
        game.Network.On("getMyUserInfo", exchange => exchange.Answer(404));
        game.Call(ApiConnection.UserLoadProfile);

        Assert.False(game.Logged(StoredToken.Value));
        // Exactly one file directly in the data folder may hold the token, which rules out logs
        // and analytics stored beside it.
        var holder = Assert.Single(Directory.GetFiles(game.DataPath), file => File.ReadAllText(file).Contains(StoredToken.Value));
        // Unix file modes are not supported on Windows, where asking for one throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(holder));
    }

    [Theory]
    [InlineData("1.04.00", false)]
    [InlineData("0.9", false)]
    [InlineData("99", true)]
    public void A_game_older_than_the_servers_minimum_asks_for_an_update(string minimum, bool asks)
    {
        using var game = Journey.SignedIn();
        var data = game.Network.Calls("loadTavloxDataConnected")[0].Result!.Value.Answer!.Text;
        // Makes sure that the version to be replaced is really in the answer. Without it the
        // Replace could change nothing and the two cases that expect no prompt would prove
        // nothing.
        Assert.Contains("\"1.04.00\"", data);

        game.Relaunch().Network.On("loadTavloxDataConnected", exchange => exchange.Answer(200, data.Replace("1.04.00", minimum)));
        game.WaitForMenus().Wait(1);

        // The minimum "99" has a single part and must still rank above the game's version, while
        // "0.9" and the server's usual minimum must not ask.
        Assert.Equal(asks, game.Shows("Update/Title"));
    }

    [Fact]
    public void A_log_out_holds_even_when_the_server_never_hears_of_it()
    {
        using var game = Journey.SignedIn("Alice");
        // The server refuses the log-out, so the game has to forget the player by itself.
        game.Network.On("logout", exchange => exchange.Answer(423));

        Main.Logout();
        game.Step(2).WaitForMenus();
        Assert.Null(Main.UserData.username);

        Main.Register(Journey.EmailOf("Bob"), Journey.Password, "Bob");
        // Bob's name shows that requests now carry his token and not the one left from Alice.
        Assert.Equal("Bob", game.Settle().Call<UserData>(ApiConnection.UserLoadProfile).username);

        Main.Logout();
        game.Relaunch().WaitForMenus();
        Assert.False(ApiConnection.dataLoaded);
    }

    [Theory]
    [InlineData("getMyUserId", 401)]
    [InlineData("loadTavloxDataConnected", 404)]
    [InlineData("loadTavloxDataConnected", 200)]
    public void A_sign_in_that_fails_half_way_ends_at_the_connection_menu(string call, int status)
    {
        using var game = Journey.SignedIn().AllowErrors(call).Relaunch();
        // Replaced before WaitForMenus lets the sign-in run. In the last case the status is 200
        // but the body is empty of data, and that has to count as a failure too.
        game.Network.On(call, exchange => exchange.Answer(status, "{}"));

        game.WaitForMenus().Wait(1);

        Assert.False(ApiConnection.dataLoaded);
        Assert.Equal(ControllerSystem.State.Connection, ControllerSystem.GetState());
    }

    [Fact]
    public void A_token_that_the_server_ends_during_a_paused_level_leads_to_the_connection_menu()
    {
        using var game = Journey.SignedIn().PlayLevel(Journey.FirstLevelId).Press(Key.Escape).Wait(1);
        // Ends the session on the server by a direct call. The next request is then the one that
        // meets the refusal and has to lead out of the paused level.
        game.Call(ApiConnection.UserLogout);

        game.Call(ApiConnection.UserLoadProfile);

        game.WaitForMenus().Wait(1);
        Assert.Equal((false, ControllerSystem.State.Connection), (StoredToken.Exists, ControllerSystem.GetState()));
    }

    [Theory]
    [InlineData("loginRegisterSteam", "Ticket", "AB01")]
    [InlineData("loginRegisterAndroid", "AndroidId", "g%3A1")]
    public void A_service_that_vouches_for_the_player_signs_them_in(string call, string field, string proof)
    {
        using var game = Journey.AtStart();
        // Registers and logs in by direct calls only to obtain a genuine answer with a token,
        // reused below as the service's answer. The game itself stores nothing from this.
        game.Call(done => ApiConnection.UserRegister("en", "Sam", Journey.EmailOf("Sam"), Journey.Password, done));
        game.Call(done => ApiConnection.UserLogin(Journey.EmailOf("Sam"), Journey.Password, done));
        var accepted = game.Network.Calls("loginEmail")[0].Result!.Value.Answer!.Text;
        Action signIn = field == "Ticket" ? Main.LoginWithSteamClicked : Main.LoginWithMobileClicked;

        // No service is in place yet, so this must do nothing. The Single on the calls below
        // proves that no request went out.
        signIn();
        game.Settle();
        Assert.False(StoredToken.Exists);

        var phone = new FakeServices();
        (Platform.Store, Platform.GameService, Platform.Push, MobileHelper.Instance._isAndroid) = (phone, phone, phone, true);
        game.Network.On(call, exchange => exchange.Answer(200, accepted));
        signIn();
        game.Settle();
        // Plays the part of an incoming push. It works only if the sign-in made the game listen,
        // since Push is null before that.
        phone.Push!("Hello", new Dictionary<string, object> { ["string_value"] = "there" });

        Assert.Equal(("Sam", proof), (Main.UserData.username, game.Network.Calls(call).Single().Request.Form![field]));
        var registration = game.Network.Calls("insertIfNotExistUserDevice").Single().Request;
        Assert.Equal("ANDROID", registration.Form!["pDeviceType"]);
        // The device is registered under the new token, so registration has to come after the
        // sign-in is stored.
        Assert.Contains(StoredToken.Value, registration.Address.Query);
        Assert.Equal(["Hello: there"], phone.Messages);
    }

    [Theory]
    [InlineData("30/03/06", 9, true, "30/03/12", 9)]
    [InlineData("30/03/08", 9, false, "30/03/08", 10)]
    [InlineData("30/01/01", 8, false, "30/01/01", 9)]
    [InlineData("not a date", 3, false, "30/03/12", 3)]
    public void The_rating_prompt_waits_for_nine_launches_and_five_days(
        string date, int count, bool isDue, string newDate, int newCount)
    {
        using var game = Journey.Launch();
        Prefs.SetString("LastPLayedDate", date);
        Prefs.SetInt("NumberOfTimesPlayedSincePopup", count);

        // The prompt needs both conditions. Nine launches with the date six days back is due,
        // which moves the date to today and leaves the count. Four days, or a count of 8, is not
        // due and adds one launch. An unreadable date is replaced by today's and the count stays.
        Assert.Equal(isDue, RatePrompt.CountLaunch());
        Assert.Equal((newDate, newCount), (Prefs.GetString("LastPLayedDate"), Prefs.GetInt("NumberOfTimesPlayedSincePopup")));
    }
}

namespace Tavlox.Game.Tests;

public class SignInFlowTests
{
    [Fact]
    public void Signing_up_leads_to_the_main_menu_and_a_wrong_password_stores_nothing()
    {
        using var game = Journey.AtStart();

        Main.Login(Journey.EmailOf("Alice"), "not yet");
        game.Settle();
        Assert.False(StoredToken.Exists);

        Main.Register(Journey.EmailOf("Alice"), Journey.Password, "Alice");
        game.Settle();
        Assert.Equal(("Alice", true), (Main.UserData.username, ApiConnection.dataLoaded));
        Assert.Equal(ControllerSystem.State.MainMenu, ControllerSystem.GetState());
    }

    [Fact]
    public void A_player_whose_tutorials_have_not_begun_still_gets_a_menu()
    {
        using var game = Journey.SignedIn();
        foreach (var tutorial in new[] { 3, 5 })
            game.Call(done => ApiConnection.UserTutorialReset(tutorial, done));

        game.Restart();

        Assert.Equal(
            (0, ControllerSystem.State.MainMenu), (Main.UserData.profile.adventureTutorialStep, ControllerSystem.GetState()));
    }

    [Fact]
    public void A_log_out_holds_even_when_the_server_never_hears_of_it()
    {
        using var game = Journey.SignedIn("Alice");
        game.Network.On("logout", exchange => exchange.Answer(423));

        Main.Logout();
        game.Step(2).WaitForMenus();
        Assert.Null(Main.UserData.username);

        Main.Register(Journey.EmailOf("Bob"), Journey.Password, "Bob");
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
        game.Network.On(call, exchange => exchange.Answer(status, "{}"));

        game.WaitForMenus().Wait(1);

        Assert.False(ApiConnection.dataLoaded);
        Assert.Equal(ControllerSystem.State.Connection, ControllerSystem.GetState());
    }

    [Fact]
    public void A_token_that_the_server_ends_during_a_paused_level_leads_to_the_connection_menu()
    {
        using var game = Journey.SignedIn().PlayLevel(Journey.FirstLevelId).Press(Key.Escape).Wait(1);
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
        game.Call(done => ApiConnection.UserRegister("en", "Sam", Journey.EmailOf("Sam"), Journey.Password, done));
        game.Call(done => ApiConnection.UserLogin(Journey.EmailOf("Sam"), Journey.Password, done));
        var accepted = game.Network.Calls("loginEmail")[0].Result!.Value.Answer!.Text;
        Action signIn = field == "Ticket" ? Main.LoginWithSteamClicked : Main.LoginWithMobileClicked;

        signIn();
        game.Settle();
        Assert.False(StoredToken.Exists);

        var phone = new FakeServices();
        (Platform.Store, Platform.GameService, Platform.Push, MobileHelper.Instance._isAndroid) = (phone, phone, phone, true);
        game.Network.On(call, exchange => exchange.Answer(200, accepted));
        signIn();
        game.Settle();
        phone.Push!("Hello", new Dictionary<string, object> { ["string_value"] = "there" });

        Assert.Equal(("Sam", proof), (Main.UserData.username, game.Network.Calls(call).Single().Request.Form![field]));
        Assert.Equal("ANDROID", game.Network.Calls("insertIfNotExistUserDevice").Single().Request.Form!["pDeviceType"]);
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

        Assert.Equal(isDue, RatePrompt.CountLaunch());
        Assert.Equal((newDate, newCount), (Prefs.GetString("LastPLayedDate"), Prefs.GetInt("NumberOfTimesPlayedSincePopup")));
    }
}

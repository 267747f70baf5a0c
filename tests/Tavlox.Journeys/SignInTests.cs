/*
 * Takes players through signing up, logging in and out, resetting a password and linking an
 * address, by mouse, keyboard and gamepad. Most tests walk from the start screen to a form, fill
 * it in and look for a translated message or the next screen. Failures of the server are staged on
 * game.Network, where a named call can be dropped, refused or given a fixed answer; this has to be
 * set up before the click that sends the call. The same object records the calls, which lets a
 * test prove that nothing was sent.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Menus;

namespace Tavlox.Journeys;

public sealed class SignInTests
{
    /// <summary>
    /// Ends on the empty sign-up form; the caller owns the journey and disposes of it.
    /// </summary>
    static Journey AtSignUp() =>
        Journey.AtStart().Click("Start/Start").Settle().Screenshot("sign-in").Click("SignIn/NewAccount").Settle();

    /// <summary>
    /// Submits without checking the result, so it serves both accepted and refused sign-ups.
    /// </summary>
    static Journey SignUp(Journey game, string email, string password, string name) =>
        game.Fill("Your Email", email).Fill("SignIn/Password", password).Fill("SignIn/Name", name).Click("Submit").Settle();

    /// <summary>
    /// Looks for the translated text, so a test names the term and not its wording. The number is
    /// filled into terms that state a minimum, such as 8 for the password.
    /// </summary>
    static bool Marks(Journey game, string term, int number = 0) => game.Shows(Localisation.Format(term, number));

    [Fact]
    public void A_new_player_signs_up_logs_out_and_logs_in_again()
    {
        using var game = AtSignUp();
        SignUp(game, "Alice@Example.org", Journey.Password, "Alice").WaitFor("Menu/Play");
        MenuSettings.onLogOut();

        game.Settle().Click("Start/Start").Settle().Click("SignIn/HaveAccount").Settle()
            .Fill("Your Email", "Alice@Example.org").Fill("SignIn/Password", "not the password").Click("Submit").Settle()
            .Screenshot("log-in");
        Assert.True(Marks(game, "connect_error_wrongMailOrPwd"));

        // Only the password is typed again: the address must have stayed in the form after the
        // failed try.
        game.Fill("SignIn/Password", Journey.Password).Click("Submit").WaitFor("Menu/Play");
        Assert.Equal("Alice", Main.UserData.username);
    }

    [Fact]
    public void A_log_out_that_the_server_never_hears_of_still_logs_out()
    {
        using var game = Journey.SignedIn();
        // Dropped means that no answer comes at all, unlike a refusal.
        game.Network.On("logout", call => call.Drop());

        game.LogOut().WaitFor("ServerUnreachable/Title").Press(Key.PadEast);

        // The token must be gone from storage even though the server never confirmed, or the next
        // start could sign the player in again.
        Assert.False(StoredToken.Exists);
        game.WaitUntil(() => game.CanClick("SignIn/HaveAccount"));
    }

    [Fact]
    public void The_keyboard_alone_signs_up()
    {
        // The two presses stand for the clicks on Start and on the new account button, so each
        // screen must have the right control selected from the outset.
        using var game = Journey.AtStart().Press(Key.Enter).Settle().Press(Key.Enter).Settle();

        // Nothing is clicked first: the address field must already have the focus, and Tab must go
        // on to password and then name.
        game.Type("bob@example.org").Press(Key.Tab).Type(Journey.Password).Press(Key.Tab).Type("Bob").Press(Key.Enter);

        game.WaitFor("Menu/Play");
        Assert.Equal("Bob", Main.UserData.username);
    }

    [Fact]
    public void A_gamepad_gets_a_keyboard_on_the_screen_and_reaches_the_whole_form()
    {
        using var game = Journey.AtStart().Press(Key.PadSouth).Settle().Press(Key.PadSouth).Wait(0.5f);
        // The third press falls on the form's first field and must open the on-screen keyboard as
        // a dialog instead of submitting.
        game.Press(Key.PadSouth).Wait(0.5f);
        Assert.NotNull(Dialog.Top);

        game.Press(Key.PadEast).Wait(0.5f);
        // The order is that of the form from top to bottom. The list starts at the password
        // because the focus returns to the address field once the keyboard is closed.
        foreach (var next in new[] { "SignIn/Password", "SignIn/Name", "Submit", "SignIn/HaveAccount" })
        {
            game.Press(Key.PadDown).Step();
            Assert.Equal(next, UiFocus.Selected?.Name);
        }
    }

    [Fact]
    public void Every_faulty_field_is_marked_and_no_account_is_asked_for()
    {
        // Each value breaks one rule: an address without a domain ending, 7 characters where 8 are
        // needed, and 1 letter where 2 are needed.
        using var game = SignUp(AtSignUp(), "alice@example", "1234567", "A").Wait(0.5f).Screenshot("sign-up-errors");

        Assert.True(Marks(game, "connect_error_wrongMail"));
        Assert.True(Marks(game, "connect_error_pwdTooShort", 8));
        Assert.True(Marks(game, "connect_error_pseudoTooShort", 2));
        Assert.False(game.Shows("ServerError"));
        Assert.Empty(game.Network.Calls("register"));
        var fields = Scene.FindAll<InputField>().Select(field => field.Require<UiRect>().ScreenRect).ToList();
        // Compares each marker with each input field, so a marker may not cover even a field other
        // than its own.
        Assert.All(Scene.FindAll<warningPanelError>(), marker =>
            Assert.DoesNotContain(fields, marker.Require<UiRect>().ScreenRect.Overlaps));

        game.Fill("Your Email", "alice@example.org").Wait(0.5f);
        // Correcting one field clears its own mark without another submit, while the name's mark
        // stays.
        Assert.False(Marks(game, "connect_error_wrongMail"));
        Assert.True(Marks(game, "connect_error_pseudoTooShort", 2));
    }

    [Fact]
    public void Only_an_answer_of_the_server_marks_a_field_as_taken()
    {
        using var game = Journey.SignedIn("Alice");
        game.LogOut().Click("Start/Start").Settle().Click("SignIn/NewAccount").Settle();
        // The name check fails without saying whether the name is taken, so only the address may
        // be marked below. AllowErrors keeps the staged refusal from counting as an unexpected
        // error.
        game.AllowErrors("Refused").Network.On("checkIfUsernameExist", call => call.Refuse());

        SignUp(game, Journey.EmailOf("Alice"), "another password", "Alice");

        Assert.True(Marks(game, "connect_error_mailAlreadyUsed"));
        Assert.False(Marks(game, "connect_error_pseudoAlreadyUsed"));
        Assert.False(Loader.IsVisible());
    }

    [Fact]
    public void A_reset_is_asked_for_only_with_an_address_and_a_refused_one_is_told()
    {
        using var game = Journey.AtStart().Click("Start/Start").Settle().Click("SignIn/HaveAccount").Settle();
        // Counted after the screen is reached, so that only calls caused by the empty prompt could
        // raise it.
        var before = game.Network.Sent.Count;

        game.Click("SignIn/Forgot").Click("Affirm").Wait(0.5f);
        Assert.Equal(before, game.Network.Sent.Count);

        game.Network.On("request-password-reset", call => call.Refuse());
        game.Click("SignIn/Forgot").Fill("PromptField", "alice@example.org").Press(Key.Enter).WaitFor("Email unknown");
    }

    [Fact]
    public void The_game_s_own_server_opens_the_reset_page_at_once()
    {
        using var game = Journey.SignedIn("Alice");
        var opened = new List<Uri>();
        // Catches the address in a list instead of opening a browser.
        WebLinks.Opener = opened.Add;
        game.LogOut().Click("Start/Start").Settle().Click("SignIn/HaveAccount").Settle();

        game.Click("SignIn/Forgot").Fill("PromptField", Journey.EmailOf("Alice")).Press(Key.Enter).WaitFor("Reset/PageOpened");

        // Single also fails if the page was opened twice. The host is left out of the comparison.
        Assert.StartsWith("/reset-password?token=", Assert.Single(opened).PathAndQuery);
    }

    [Fact]
    public void Linking_checks_its_fields_whatever_form_the_sign_in_screen_was_left_on()
    {
        using var game = Journey.SignedIn();
        // Leaves the panel on its other form before linking starts, which is the state that could
        // make linking check the wrong fields.
        ConnectionPanel.instance!.switchConnectMode();
        ButtonCreateAccount.Click();

        game.Settle().Click("Sign up").Settle().Screenshot("link-account");
        Assert.True(Marks(game, "connect_error_mailRequired2"));

        game.Network.On("linkTavloxAccount", call => call.Refuse());
        // After the refusal a question comes up; answering No and closing must lead back to the
        // main menu.
        game.Fill("Your Email", "other@example.org").Fill("SignIn/Password", Journey.Password).Click("Sign up").Settle()
            .Click("No").Settle().Click("Close").Settle();
        Assert.Equal(ControllerSystem.State.MainMenu, ControllerSystem.GetState());
    }

    [Fact]
    public void A_player_without_an_address_links_one_from_the_settings()
    {
        using var game = Journey.SignedIn();
        // Changed on the client only, so that the settings offer to create an account.
        Main.UserData.hasTavloxAccount = false;
        game.Network.On("linkTavloxAccount", call => call.Answer(200, """{"AccessToken":{"id":"linked"}}"""));

        game.Click("Settings").Click("Settings/Account").Click("Account/Create").Wait(0.5f).Screenshot("link-form");
        game.Fill("Your Email", "new@example.org").Fill("SignIn/Password", Journey.Password).Click("Sign up");
        game.WaitFor("Account/Linked").Wait(0.5f).Screenshot("link-done").Press(Key.Backspace).Wait(0.5f);

        // The token from the staged answer must replace the old one, and going back from the form
        // must land on the account settings.
        Assert.Equal(("linked", ControllerSystem.State.SettingsAccount), (StoredToken.Value, ControllerSystem.GetState()));
        Assert.True(game.CanClick("Account/LogOut") && !game.CanClick("Account/Create"));
    }

    [Theory]
    [InlineData("Account/Store", "Account/StoreUnavailable")]
    [InlineData("Account/Mobile", "Account/MobileUnavailable")]
    public void The_other_ways_to_sign_in_say_that_this_build_has_none(string badge, string notice)
    {
        using var game = Journey.SignedIn();

        game.Click("Settings").Click("Settings/Account").Click(badge);

        game.WaitFor(notice);
    }
}

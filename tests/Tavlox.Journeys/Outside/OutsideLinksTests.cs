/*
 * Checks that what leads out of the game can be clicked only once its address is set in
 * OutsideLinks, and that it opens the right page. SignedIn starts a journey and points
 * WebLinks.Opener at the opened list, which records links in the order of the clicks. Opener is
 * static and would outlast the test, so Dispose clears it, while xUnit's new instance for each
 * test gives an empty list. The tests set their links partway through, so screens built earlier
 * may need a refresh or a new visit to show them.
 */
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.Journeys;

public sealed class OutsideLinksTests : IDisposable
{
    const string Store = "https://store.example.org/tavlox", Mail = "help@example.org", Community = "https://chat.example.org/in";

    readonly List<Uri> opened = [];

    public void Dispose() => WebLinks.Opener = null;

    Journey SignedIn(string name = "Alice")
    {
        var game = Journey.SignedIn(name);
        WebLinks.Opener = opened.Add;
        return game;
    }

    /// <summary>
    /// An answer turns ShowMe off, as the test below checks, so it is turned on again before each
    /// opening.
    /// </summary>
    static Journey OpenRatePopup(Journey game)
    {
        RateTheGamePopup.ShowMe = true;
        PopupManager.instance.OpenRateGamePopup();
        return game.WaitFor("AskLikeMurkoTavlox").Wait(0.5f);
    }

    [Fact]
    public void The_rate_popup_offers_only_the_links_that_are_set_and_a_yes_stops_it_for_good()
    {
        using var game = SignedIn();
        OpenRatePopup(game).Screenshot("rate-like");
        Assert.Equal("Yes", UiFocus.Selected?.Name);
        game.Click("Yes").WaitFor("AskLeaveRating");
        // No store is set yet, so the question about a rating appears but its yes cannot be
        // pressed.
        Assert.False(game.CanClick("Rate/Yes"));
        game.Click("Rate/NotNow").WaitFor("AskToSendFeedback");
        // One check covers three conditions: if either button could be pressed or ShowMe were
        // still on, the whole would be true and fail.
        Assert.False(game.CanClick("Rate/Mail") || game.CanClick("Rate/Community") || RateTheGamePopup.ShowMe);
        // Answering also starts the count of plays again from 0 and stores today's date, which
        // reads like 25/01/31.
        Assert.Equal((0, Clock.Now.ToString("yy/MM/dd")), (Prefs.GetInt("NumberOfTimesPlayedSincePopup"), Prefs.GetString("LastPLayedDate")));
        game.Click("Rate/Later").Settle();

        (OutsideLinks.Store, OutsideLinks.SupportMail, OutsideLinks.Community) = (Store, Mail, Community);
        OpenRatePopup(game).Click("No").WaitFor("AskToSendFeedback").Wait(0.5f).Screenshot("rate-feedback");
        game.Click("Rate/Mail").Click("Rate/Community").Click("Rate/Later").Settle();
        OpenRatePopup(game).Click("Yes").WaitFor("AskLeaveRating").Wait(0.5f).Screenshot("rate-store").Click("Rate/Yes").Settle();

        // The mail address carries details of the device that differ between machines, so only its
        // scheme is compared; the other two must match in full.
        Assert.Equal(["mailto", Community, Store], opened.Select(uri => uri.Scheme == "mailto" ? "mailto" : uri.OriginalString));
        // The mail's text has to be percent-encoded: "Device Model" must arrive as
        // "Device%20Model", with no bare space anywhere in the address.
        Assert.DoesNotContain(' ', opened[0].OriginalString);
        Assert.Contains("Device%20Model", opened[0].OriginalString);
        Assert.Equal(1, Prefs.GetInt("NeverShowRatePopup"));
    }

    [Fact]
    public void The_referral_box_leads_to_the_players_page_or_to_an_account_and_hides_without_a_site()
    {
        using var game = SignedIn();
        Assert.False(game.CanClick("Referral/Invite"));

        OutsideLinks.Website = "https://tavlox.example.org";
        // The menu was already showing when the site was set; leaving it and coming back lets the
        // invitation appear.
        game.Click("Menu/Play").Settle().Click("Back").Settle();
        // The address holds characters that mean something in a query: a bare & would end the
        // email value and a bare + would be read as a space, so they must arrive as %26 and %2B.
        Main.UserData.emailUser = "al+ice&co@example.org";
        game.Click("Referral/Invite").WaitFor("Referral/Body").Wait(0.5f)
            .Screenshot("referral").Click("Referral/GetLink").Click("Close").Wait(0.5f);
        var page = Assert.Single(opened).OriginalString;
        Assert.Equal(
            $"https://tavlox.example.org/parrainage/inscription_joueur?userId={Uri.EscapeDataString(Main.UserData.iD!)}"
            + "&email=al%2Bice%26co%40example.org", page);

        // The same button now leads elsewhere: without an account the player is first asked to
        // create one.
        Main.UserData.hasTavloxAccount = false;
        game.Click("Referral/Invite").WaitFor("InfoMail/Body").Wait(0.5f).Screenshot("referral-account").Click("InfoMail/Create")
            .Settle();
        Assert.True(PopupManager.instance.createAccountPopup!.SceneObject.ActiveInTree);
    }

    [Fact]
    public void The_feedback_tab_holds_the_links_that_are_set_and_keeps_out_of_play()
    {
        using var game = SignedIn();
        Assert.False(game.CanClick("Feedback"));

        (OutsideLinks.Facebook, OutsideLinks.Survey, OutsideLinks.SupportMail) = ("https://social.example.org/tavlox",
            "https://survey.example.org/f", Mail);
        // The links were set after the tab had been laid out, so it has to read them again.
        FeedbackManager.instance!.Refresh();
        game.Click("Feedback").Wait(0.5f).Screenshot("feedback");
        Assert.False(game.CanClick("Twitter"));
        game.Click("Facebook").Click("Feedback/Survey").Click("Feedback/Mail").Click("Feedback").Wait(0.5f);
        Assert.Equal(["https", "https", "mailto"], opened.Select(uri => uri.Scheme));

        // The links are still set here, so only being in play can account for the missing tab.
        game.PlayNewLevel();
        Assert.False(game.CanClick("Feedback"));
    }

    // The survey is offered on the way out of a level only where the server names one.
    [Fact]
    public void Leaving_a_level_offers_the_survey_that_the_server_names()
    {
        using var game = SignedIn();
        game.PlayNewLevel().Wait(1);
        var levelId = Settings.levelData.iD;
        game.Press(Key.Escape).Click("Quit").WaitForMenus();
        Assert.Empty(opened);

        // The same level is left a second time, with the survey's address as the one difference
        // from the first.
        OutsideLinks.Survey = "https://survey.example.org/f";
        game.PlayLevel(levelId).Press(Key.Escape).Click("Quit").WaitFor("Survey/Question").Wait(0.5f).Screenshot("survey");
        game.Click(Localisation.Translate("Survey/Yes")).WaitForMenus();
        Assert.Equal(OutsideLinks.Survey, Assert.Single(opened).OriginalString);
        Assert.Equal(1, Prefs.GetInt(FeedbackSurvey.FilledKey));
    }

    // The results post the level on a network in the browser, and only on one whose page the server names.
    [Fact]
    public void The_results_post_the_level_only_on_the_networks_that_are_set()
    {
        using var game = SignedIn().OpenNewLevel();
        var levelId = game.PublishOpenLevel();
        // Another player finishes the level, and the wait for the end of the grade animation comes
        // before the click on Next.
        game.SwitchTo("Bob").PlayLevel(levelId).ReachFinish().WaitUntil(() => Scene.Find<GradeManagement>()!.animationOver);
        (OutsideLinks.Twitter, WebLinks.Opener) = ("https://social.example.org", opened.Add);
        game.Click("Results/Next").Wait(1).Screenshot("results-posts");
        Assert.False(game.CanClick("Share/Facebook"));

        game.Click("Share/Twitter");
        var post = Assert.Single(opened).OriginalString;
        Assert.StartsWith("https://social.example.org/intent/tweet?text=", post);
        // The level's link sits inside the text value of the query, so it is looked for in its
        // escaped form.
        Assert.Contains(Uri.EscapeDataString(MiscTools.buildShareLink(levelId)), post);
    }
}

/*
 * Looks at the screens that need a player with some history, so both tests start from AfterAVote,
 * which has Bob win and rate a level that Alice published. One test goes through everything with
 * the mouse in each view, ending with a new season; the other works the profile and its panels by
 * keyboard and gamepad. The outside links and the opener of web pages are static and shared by the
 * whole run, so AfterAVote sets them and Dispose resets the opener.
 */
using Tavlox.App;
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.Journeys.Album;

/// <summary>
/// Walks the player's own screens and the ways out of the game: profile, achievements, ranking, the end of a season,
/// the news, the rating question, the invitation, the feedback tab and the credits, proofreading each.
/// </summary>
public sealed class ProgressAlbumTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case and disposes of it afterwards, so the opener
    /// is put back after every case.
    /// </summary>
    public void Dispose() => WebLinks.Opener = null;

    /// <summary>Bob back in the menus after winning and rating a level of Alice's, with every outside address set.</summary>
    static Journey AfterAVote()
    {
        var game = Journey.SignedIn("Alice").OpenNewLevel();
        var levelId = game.PublishOpenLevel();
        // The stars are clicked only once the results have finished counting up, hence the wait
        // for animationOver.
        game.SwitchTo("Bob").PlayLevel(levelId).ReachFinish()
            .WaitUntil(() => Scene.Find<GradeManagement>()!.animationOver).Wait(0.5f);
        game.Click("Star4").Click("Results/Next").Wait(1).Click("Results/Continue").WaitForMenus().WaitFor("AchievementCritic1");
        (OutsideLinks.Store, OutsideLinks.SupportMail, OutsideLinks.Community) =
            ("https://store.example.org", "help@example.org", "https://chat.example.org");
        (OutsideLinks.Website, OutsideLinks.Facebook, OutsideLinks.Twitter, OutsideLinks.Instagram, OutsideLinks.Survey) =
            ("https://tavlox.example.org", "https://a.example.org", "https://b.example.org", "https://c.example.org",
                "https://d.example.org");
        // Comes after the links are set, so that the feedback tab is refreshed with them in place.
        FeedbackManager.instance!.Refresh();
        // Links can then be clicked in the tests without a browser opening.
        WebLinks.Opener = _ => { };
        return game.Click("Back").Settle();
    }

    [Theory]
    [MemberData(nameof(Album.Views), MemberType = typeof(Album))]
    public void Every_screen_of_the_players_progress_reads_well(int width, int height, string language)
    {
        using var game = AfterAVote();
        var visitor = new Visitor(game, Device.Mouse, Album.Frame("progress", width, height, language));

        visitor.Look("main", 0.5f).Use("NewsEntry").Look("news", 0.5f).Back();
        visitor.Use("Player").Look("profile", 1).Use("Profile/Achievements").Look("achievements", 0.8f);
        visitor.Use("Achievement/Collect").Look("achievements-collected", 0.5f).Back();
        visitor.Use("Profile/Ranking").Look("ranking", 0.8f).Back().Back();

        // The three ways on are taken in a row: Yes leads to the store question, not now to the
        // feedback question, and later closes it.
        RateTheGamePopup.ShowMe = true;
        PopupManager.instance.OpenRateGamePopup();
        visitor.Look("rate", 0.5f).Use("Yes").Look("rate-store", 0.3f).Use("Rate/NotNow").Look("rate-feedback", 0.3f)
            .Use("Rate/Later");
        visitor.Use("Referral/Invite").Look("referral", 0.5f).Back();
        // Changes the loaded user data directly, so that the same button now leads to the screen
        // about an account.
        Main.UserData.hasTavloxAccount = false;
        visitor.Use("Referral/Invite").Look("referral-account", 0.5f).Back();
        visitor.Use("Feedback").Look("feedback", 0.5f).Use("Feedback");
        visitor.Use("Settings", "Settings/About", "Credits/Open").Look("credits", 0.5f).Back().Back("SettingsBack").Back("Close");

        // The clock has to move before Bob signs in again, since the end of the season is shown on
        // his return.
        game.Calendar.Advance(TimeSpan.FromDays(32));
        game.SwitchTo("Bob");
        visitor.Look("season", 0.5f).Use("Season/GetReward").TakeChest(game, "season-chest").Look("season-new", 0.5f)
            .Use("Season/Done");

        visitor.AssertReadsWell();
    }

    [Theory]
    [InlineData(Device.Keyboard, "en")]
    [InlineData(Device.Gamepad, "fr-FR")]
    public void The_profile_and_its_panels_can_be_worked_without_a_mouse(Device device, string language)
    {
        using var game = AfterAVote();
        Localisation.Language = language;
        var bob = new Visitor(game, device);
        // Noted before the achievement is collected, to prove below that the reward was paid.
        var coins = Main.UserData.profile.softCurrency;

        bob.Use("Player").Look("profile", 1).Use("Profile/Achievements", "Achievement/Collect").Look("achievements", 0.5f);
        bob.Back().Use("Profile/Ranking").Look("ranking", 0.8f).Back().Back();
        Assert.True(Main.UserData.profile.softCurrency > coins);
        Assert.False(MenuProfil.IsVisible());

        bob.Use("NewsEntry").Look("news", 0.5f).Back().Use("Referral/Invite").Look("referral", 0.5f).Back();
        bob.Use("Feedback", "Feedback/Mail").Look("feedback").Use("Feedback");
        RateTheGamePopup.ShowMe = true;
        PopupManager.instance.OpenRateGamePopup();
        // No goes straight to the feedback question, without the store step that Yes brings in the
        // other test.
        bob.Look("rate", 0.5f).Use("No").Look("rate-feedback", 0.3f).Back();
        Assert.True(game.CanClick("Menu/Play"));
        bob.AssertReadsWell();
    }
}

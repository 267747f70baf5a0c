/*
 * Takes one new player, Bob, through the menus from signing up to logging in again, using a single
 * input device. Alice first publishes a level for him to find. The steps share one game and one
 * account and must keep their order: the level that Alice made is searched for, played, reported
 * and copied, and the later steps expect the screen and the levels that the earlier ones leave.
 * Bob acts through a Visitor, while the Journey handles play inside levels and checks results.
 */
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Economy;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.Journeys;

public sealed class TourTests
{
    /// <summary>
    /// Signing up and logging in again both use these, so the second only works with the very
    /// values of the first.
    /// </summary>
    const string Email = "bob@ex.org", Password = "open door!";

    /// <summary>
    /// Each device is paired with one language rather than with both, which keeps this long tour to
    /// three runs.
    /// </summary>
    [Theory]
    [InlineData(Device.Mouse, "en")]
    [InlineData(Device.Keyboard, "fr-FR")]
    [InlineData(Device.Gamepad, "fr-FR")]
    public void One_device_is_enough_for_everything_in_the_menus(Device device, string language)
    {
        using var game = Journey.SignedIn("Alice").OpenNewLevel();
        game.PublishOpenLevel("Mossy Leap");
        game.BackToMenus().LogOut();
        // The language changes only after Alice has left, so her part is the same in every run.
        Localisation.Language = language;
        var bob = new Visitor(game.Step(), device);

        SignUp(bob);
        DoTheDailyQuests(game, bob);
        FindALevel(game, bob);
        PlayAndRate(game, bob);
        ReportShareAndCopy(game, bob);
        VisitTheShop(game, bob);
        ManageTheIsland(game, bob);
        ChangeTheSettings(game, bob);
        LogOutAndIn(game, bob);

        bob.AssertReadsWell();
    }

    static void SignUp(Visitor bob)
    {
        bob.Look("start").Use("Start/Start").Look("welcome").Use("SignIn/NewAccount", "Submit").Look("sign-up");
        bob.Write("Your Email", Email).Write("SignIn/Password", Password).Write("SignIn/Name", "bob").Use("Submit").Look("main");
        Assert.Equal("bob", Main.UserData.username);
    }

    static void DoTheDailyQuests(Journey game, Visitor bob)
    {
        bob.Use("Menu/Play").Look("daily").Use("Level/Play");
        Win(game);
        bob.Use("Results/Next", "Results/Continue");
        // The first quest is won by playing it. FindAll makes a new list of those still open, so
        // completing them inside the loop does not disturb it.
        foreach (var quest in Main.dailyQuests!.FindAll(quest => !quest.completed))
        {
            // The calendar moves on by the same 30 that is reported to PlaySucceed below.
            game.PlayLevel(quest.levelData.iD).Calendar.Advance(TimeSpan.FromSeconds(30));
            Main.PlaySucceed(quest.levelData.iD, 0, 30);
            game.Settle().BackToMenus();
        }

        // One reward is collected for each quest: three quests give three uses of QuestReward in a
        // row.
        bob.Use([.. Main.dailyQuests.Select(_ => "QuestReward")]).Look("daily-won");
        bob.Use("Daily/OpenChest").TakeChest(game, "chest");
        Assert.True(game.Shows("Daily/Congratulations"));
    }

    static void FindALevel(Journey game, Visitor bob)
    {
        bob.Use("Browser/Featured", "Browser/Hardest", "Browser/Best").Look("podium");
        bob.Use("Browser/New", "filter", "Period", "Yearly", "Tag").Look("filters").Use("LevelTag_Boss");
        // The filters are read from the menu's own state, which shows that the clicks took effect
        // whatever the language of their labels.
        Assert.Equal((PlayMenu.eFilter.YEAR, LevelTag.BOSS), (PlayMenu.currentFilter, PlayMenu.currentTagFilter));

        // Tag is put back to all before the search. The words are in small letters and cut short,
        // yet must find Mossy Leap and nothing else.
        bob.Use("Tag", "LevelTag_All", "filter").Write("Browser/Search", "mossy l").Use("search");
        Assert.Single(PlayMenu.Instance.Thumbnails);
    }

    static void PlayAndRate(Journey game, Visitor bob)
    {
        bob.Use("LevelCard").Look("level").Use("Level/Play");
        Win(game);
        bob.Use("Star4").Look("vote").Use("Results/Next").Look("reward").Use("Share").Back().Use("Results/Continue");
        // Exactly one vote may be sent, even though the player goes on through the reward and
        // share screens.
        Assert.Single(game.Network.Calls("giveAFunGradeToALevel"));
    }

    static void ReportShareAndCopy(Journey game, Visitor bob)
    {
        bob.Use("Browser/New", "Mossy Leap", "Level/Report", "Report/LEVEL_BUG").Write("Report/Comment", "odd").Look("report");
        bob.Use("Report/Send");
        Assert.True(game.Shows("Report/Sent"));

        bob.Use("Share", "Share/Copy").Look("share").Back();
        Assert.Contains("gameId=", Clipboard.Text);
        bob.Use("Level/Copy").Look("copied").Back("OK").Back().Back("Back");
    }

    static void VisitTheShop(Journey game, Visitor bob)
    {
        bob.Use("Menu/Shop").Look("shop-opened", 1).Use("Shop/Chests").Look("shop").Use("ClassicChest").Look("shop-chest").Use("Shop/Buy")
            .TakeChest(game, "chest-bought");
        bob.Use("DailyOffer2").Look("shop-offer").Back();
        bob.Use("Shop/Gems").Look("shop-gems").Use("Shop/Adventure").Look("shop-adventure").Use("Shop/Promotions");
        bob.Look("shop-deals").Back();
        Assert.False(ShopManager.Instance.IsVisible());
    }

    static void ManageTheIsland(Journey game, Visitor bob)
    {
        bob.Use("Menu/Create", "Slot9").Look("blocked").Back().Use("Slot7").Look("buy").Use("Island/Buy");
        // Slot9 is looked at while still blocked; buying Slot7 must then bring the usable slots to
        // exactly seven.
        Assert.Equal(7, CreateMenuManager.UsableSlots);

        bob.Use("Slot1").Write("LevelName", "2").Look("saved");
        // Slot1 on the screen is entry 0 of the grid. Checking only the ending lets the copied
        // name stand before the 2.
        Assert.EndsWith("2", CreateMenuManager.instance!.gridPoint[0].DisplayName);
        bob.Use("Island/Replace").Look("replace").Back("Island/Keep").Use("Island/Delete").Look("delete");
        bob.Use("Island/DeleteConfirm");
        // This holds only if Slot1 had Bob's one level, so no earlier step may leave him a second.
        Assert.Empty(Main.UserData.levelData);

        bob.Use("Slot5").Look("free").Use("Island/Create");
        // Creating opens the editor, so the level must be there before it can be published.
        game.WaitForLevel().PublishOpenLevel("Mine");
        game.BackToMenus();
        bob.Use("Slot5").Look("published").Use("Share").Back().Use("Island/Edit");
        game.WaitForLevel().BackToMenus();
        bob.Back("Back");
    }

    static void ChangeTheSettings(Journey game, Visitor bob)
    {
        bob.Use("Settings").Look("settings").Use("Settings/Controls").Rebind("BindJump 1").Look("controls");
        bob.Use("ControlsPad", "ControlsReset");
        bob.Back("SettingsBack").Use("Settings/About").Look("about").Back("SettingsBack");

        // The volumes are read before the sliders move, to have something to compare with
        // afterwards.
        var (music, effects) = (MusicManager.Instance.musicVolume, MusicManager.Instance.sfxVolume);
        bob.Use("Settings/Audio").TurnDown("Audio/Music").TurnDown("Audio/Effects").Look("audio").Back("SettingsBack");
        Assert.True(MusicManager.Instance.musicVolume != music && MusicManager.Instance.sfxVolume != effects);

        // A fixed list makes sure that the option picked below exists, whatever screen the test
        // runs on.
        Video.Resolutions = [new(1280, 720), new(1600, 900)];
        bob.Use("Settings/Video", "Resolution", "1600 × 900", "DisplayMode", "Fullscreen", "VSync", "Video/High", "Video/Apply");
        Assert.Equal((1600, true, false, 60), (Video.WindowSize.X, Video.Fullscreen, Video.VSync, Time.TargetFrameRate));

        var language = Localisation.Language;
        // Switches to the other language and back: from fr-FR to en and then fr-FR again, so the
        // tour ends in the language it was given.
        bob.Look("video").Back("SettingsBack").Use("Settings/Language").Look("language").Use(language == "en" ? "fr-FR" : "en");
        Assert.NotEqual(language, Localisation.Language);
        bob.Use(language).Back("SettingsBack");
    }

    static void LogOutAndIn(Journey game, Visitor bob)
    {
        bob.Use("Settings/Account").Look("account").Use("Account/LogOut").Look("log-out").Use("LogOut/Confirm");
        // Asking for a reset must not shut out the old password, which is used to log in below.
        bob.Use("Start/Start", "SignIn/HaveAccount", "SignIn/Forgot").Look("forgot").Write("PromptField", Email).Use("Affirm");
        Assert.True(game.Shows("Reset/PageOpened"));

        bob.Look("recovery").Use("Affirm").Write("Your Email", Email).Write("SignIn/Password", Password).Look("log-in");
        bob.Use("Submit");
        Assert.True(game.CanClick("Menu/Play"));
    }

    // Steering the hero is not the menus' business.
    static void Win(Journey game) => game.ReachFinish().WaitUntil(() => Scene.Find<GradeManagement>()!.animationOver).Wait(0.5f);
}

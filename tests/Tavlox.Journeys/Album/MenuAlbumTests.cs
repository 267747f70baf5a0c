/*
 * Starts a fresh game with nobody signed in and takes one visitor through sign-up, chat, the
 * island of levels, the settings and logging out. The order is fixed by the account: SignUp makes
 * the one that the island and the settings need, and LogOutAndIn comes last because it gives that
 * account up. Each helper backs out to the main menu for the next one, and the faults found on the
 * way are asserted at the end.
 */
using Tavlox.App;
using Tavlox.Menus;

namespace Tavlox.Journeys.Album;

/// <summary>
/// Walks every screen and popup around play, from the start screen to the settings, proofreading each. With
/// TAVLOX_WINDOW=1 it leaves a picture of each in artifacts/screens.
/// </summary>
public sealed class MenuAlbumTests
{
    [Theory]
    [MemberData(nameof(Album.Views), MemberType = typeof(Album))]
    public void Every_screen_around_play_reads_well(int width, int height, string language)
    {
        using var game = Journey.Launch();
        // Made before the menus are awaited, because Frame sets the window size and the language.
        var visitor = new Visitor(game, Device.Mouse, Album.Frame("menus", width, height, language));
        game.WaitForMenus();

        SignUp(visitor);
        visitor.Look("main");
        visitor.Use("ChatToggle").Look("chat").Use("ChatClose");
        VisitTheIsland(game, visitor);
        VisitTheSettings(visitor);
        LogOutAndIn(game, visitor);

        visitor.AssertReadsWell();
    }

    static void SignUp(Visitor visitor)
    {
        visitor.Look("start").Use("Start/Start").Look("welcome").Use("SignIn/NewAccount").Look("sign-up");
        // Sent while the fields are still empty, to bring up the refusal.
        visitor.Use("Submit").Look("sign-up-refused");
        visitor.Write("Your Email", "cleo@ex.org").Write("SignIn/Password", "open door!").Write("SignIn/Name", "cleo");
        visitor.Look("sign-up-filled").Use("Submit");
        Assert.Equal("cleo", Main.UserData.username);
    }

    static void VisitTheIsland(Journey game, Visitor visitor)
    {
        visitor.Use("Menu/Create").Look("island").Use("Slot9").Look("island-blocked").Back();
        visitor.Use("Slot7").Look("island-buy").Back().Use("Slot1").Look("island-free").Use("Island/Create");
        game.WaitForLevel().BackToMenus();

        // Slot1 on the screen is gridPoint[0], as the buttons count from 1 and the list from 0. A
        // level never named shows the translated word for untitled.
        Assert.Equal(Localisation.Translate("Untitled"), CreateMenuManager.instance!.gridPoint[0].DisplayName);
        // Delete and Replace are both answered with Keep, so the level is still there for the next
        // look.
        visitor.Use("Slot1").Look("island-level").Use("Island/Delete").Look("island-delete").Use("Island/Keep");
        visitor.Use("Island/Replace").Look("island-replace").Use("Island/Keep").Back();

        visitor.Use("Slot2", "Island/Create");
        game.WaitForLevel().PublishOpenLevel("Mossy Leap");
        game.BackToMenus();
        visitor.Use("Slot2").Look("island-published").Use("Share").Look("island-share").Back().Back().Back("Back");
    }

    static void VisitTheSettings(Visitor visitor)
    {
        visitor.Use("Settings").Look("settings");
        foreach (var tab in (string[])["Controls", "Audio", "Video", "Language", "About"])
        {
            visitor.Use($"Settings/{tab}").Look($"settings-{tab}");
            if (tab == "Controls")
                visitor.Use("ControlsPad").Look("settings-controls-pad");
            visitor.Back("SettingsBack");
        }
    }

    static void LogOutAndIn(Journey game, Visitor visitor)
    {
        visitor.Use("Settings/Account").Look("settings-account").Use("Account/LogOut").Look("log-out");
        visitor.Use("LogOut/Confirm").Use("Start/Start", "SignIn/HaveAccount").Look("log-in");
        visitor.Use("SignIn/Forgot").Look("forgot").Back("Dismiss");
        // The button can be clicked only if the forgotten-password popup is really gone from above
        // the log-in form.
        Assert.True(game.CanClick("Submit"));
    }
}

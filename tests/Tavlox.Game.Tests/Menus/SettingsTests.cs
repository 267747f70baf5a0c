/*
 * Walks the settings window by mouse, keyboard and gamepad, and checks what a choice does at once,
 * after a relaunch and over a paused level. Tests chain Journey calls from a signed-in game and
 * then read shared state such as Video, Time and ControllerSystem. The order in a chain matters: a
 * page has to be open before its controls are clicked, and Relaunch follows the changes that must
 * have been saved.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Menus;

namespace Tavlox.Game.Tests;

public class SettingsTests
{
    [Fact]
    public void The_toast_that_a_video_change_brings_sits_clear_of_the_settings()
    {
        using var game = Journey.SignedIn();

        game.Click("Settings").Click("Settings/Video").Click("Video/Normal").Click("Video/Apply").Wait(0.5f)
            .Screenshot("video-applied");

        var window = Scene.FindAll<MenuSettings>().Single().SceneObject.FindDescendant("Panel")!.Require<UiRect>().ScreenRect;
        // A hidden toast would make the overlap check below meaningless, so it must be active
        // first.
        Assert.True(ToastManager.Instance.Toast.ActiveInTree);
        Assert.False(ToastManager.Instance.Toast.UiRect!.ScreenRect.Overlaps(window), "The toast covers the window.");
    }

    [Fact]
    public void Language_video_and_volume_are_applied_and_outlast_a_restart()
    {
        using var game = Journey.SignedIn();
        game.Click("Settings").Click("Settings/Video").Click("Video/Normal").Click("VSync").Click("DisplayMode")
            .Click("Full screen")
            .Click("Video/Apply").Click("SettingsBack").Click("Settings/Audio").Wait(0.6f).Press(Key.Left).Press(Key.Left)
            .Click("SettingsBack").Click("Settings/Language").Click("zh-CN");
        Assert.True(game.Shows("语言"));

        game.Click("Close").Relaunch().WaitForMenus();

        // The physics step follows the frame rate: 30 frames a second give a step of 1/30 s. These
        // values are read after the relaunch, so they come from what was saved.
        Assert.Equal((30, 1 / 30f, false, true), (Time.TargetFrameRate, Time.FixedDelta, Video.VSync, Video.Fullscreen));
        Assert.Equal(0.8f, MusicManager.Instance.musicVolume, 0.001f);
        Assert.True(game.Shows("大家做的关卡"));
    }

    [Fact]
    public void A_saved_full_screen_that_the_display_refuses_at_start_leaves_a_window_and_says_so()
    {
        using var game = Journey.SignedIn();
        game.Click("Settings").Click("Settings/Video").Click("DisplayMode").Click("Full screen").Click("Video/Apply")
            .Click("Close");

        game.Relaunch();
        // Proves that the saved choice was taken up at start, before the refusal is reported by
        // hand.
        Assert.True(Video.Fullscreen);
        // What the window reports when no window manager gives it the screen.
        MenuSettingsVideo.FullscreenRefused(new Vector2Int(1280, 720));
        game.WaitFor("Video/FullscreenRefused").Wait(0.5f).Screenshot("video-refused");
        Assert.True(MenuScene.IsActive);
        Assert.False(Video.Fullscreen);

        // A second relaunch shows that the fall back to a window was saved and not just applied to
        // the running game.
        game.Relaunch().WaitForMenus().Click("Settings").Click("Settings/Video");
        Assert.False(Video.Fullscreen);
        Assert.True(game.Shows("Windowed"));
    }

    [Fact]
    public void A_gamepad_alone_walks_the_pages_and_logs_out()
    {
        using var game = Journey.SignedIn();
        game.Press(Key.PadStart).Wait(0.6f).Press(Key.PadDown).Press(Key.PadRight).Press(Key.PadSouth).Wait(0.6f);
        game.Press(Key.PadSouth).Wait(0.6f).Press(Key.PadEast).Wait(0.6f);
        Assert.Equal(ControllerSystem.State.SettingsAccount, ControllerSystem.GetState());

        // PadEast backed out of this same press above; followed by PadRight and a second PadSouth,
        // it now ends at the start screen.
        game.Press(Key.PadSouth).Wait(0.6f).Press(Key.PadRight).Press(Key.PadSouth).WaitFor("Start/Start").Settle();

        Assert.False(StoredToken.Exists || ApiConnection.dataLoaded);
        // Counts inactive objects too: the return to the start screen must not leave a second
        // manager behind.
        Assert.Single(Scene.FindAll<PopupManager>(includeInactive: true));
        Assert.True(game.CanClick("Start/Start"));
    }

    [Fact]
    public void Over_the_pause_each_Escape_closes_one_thing()
    {
        using var game = Journey.SignedIn().PlayLevel(1001);
        game.Press(Key.Escape).Click("Settings").Click("Settings/Audio");
        Assert.False(game.Shows("Resume"));

        // Settings were opened over the pause and audio over the settings, so three Escapes undo
        // them in reverse. Time stays at 0 until the last one, which ends the pause.
        game.Press(Key.Escape);
        Assert.False(game.CanClick("Settings/Account"));
        game.Press(Key.Escape);
        Assert.True(game.CanClick("Resume") && Time.Scale == 0);
        game.Press(Key.Escape);
        Assert.Equal((1, ControllerSystem.State.Play), (Time.Scale, ControllerSystem.GetState()));
    }

    [Fact]
    public void Links_show_only_when_set_and_only_web_and_mail_addresses_open()
    {
        using var game = Journey.SignedIn();
        var opened = new List<Uri>();
        (WebLinks.Opener, OutsideLinks.SupportMail) = (opened.Add, "help@example.org");

        game.Click("Settings").MoveTo(game.PointOf("Settings/Suggestions")).Step();
        Assert.False(game.CanClick("chat"));
        game.Click("mail");
        // This address must be dropped: the single entry expected below is the mail link.
        WebLinks.Open("file:///etc/passwd");

        Assert.StartsWith("mailto:help@example.org?subject=Tavlox%3A%20an", Assert.Single(opened).AbsoluteUri);
    }
}

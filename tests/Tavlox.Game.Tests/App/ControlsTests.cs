/*
 * Drives a running game through its controls page, its keys and a simulated touch screen, to check
 * that rebound keys last, that keys have readable names and that touch controls and phone layouts
 * show when they should. The tests that need a game open one through Journey and dispose of it at
 * the end. Input goes in through that object or Input.Devices, and results are read from static
 * state such as Input, KeyBindings and UiQuery. A step has to pass between an input and its check,
 * since the game reads its devices frame by frame.
 */
using System.Text.RegularExpressions;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Runtime;

namespace Tavlox.Game.Tests;

public class ControlsTests
{
    [Fact]
    public void A_key_that_was_changed_still_works_after_a_restart_until_all_are_reset()
    {
        using var game = Journey.SignedIn();
        ShowControlsPage(game).Screenshot("controls");

        game.Click("BindJump 1").WaitFor("BindPressKey").Press(Key.PadNorth).Press(Key.J);
        // Escape leaves the slot as it was, which is why KFire is still expected on X after the
        // restart.
        game.Click("BindFire 1").Press(Key.Escape);

        // Going back with every click would leave the menus that the mouse works.
        game.Click("ControlsMenu").Click("BindCancel 1").Press(Key.MouseLeft).Press(Key.Escape);
        Assert.Equal(Key.Backspace, new BindingSlot("Cancel").Key);
        // K comes first and has to be passed over on the gamepad page, with the slot still
        // listening when PadNorth arrives.
        game.Click("ControlsPad").Click("BindJump 1").Press(Key.K).Press(Key.PadNorth).Step(3).Screenshot("controls-gamepad");
        game.Restart();

        // Pad 2 is read through JumpP3, so the one binding made on the page has to reach a pad
        // other than the first.
        game.Hold(Key.J).Hold(Key.PadNorth, pad: 2);
        Assert.True(Input.Button("KJump") && Input.Button("JumpP3"));
        Assert.Equal(Key.X, new BindingSlot("KFire").Key);

        // A gamepad's north button is also the menus' way into the shop.
        game.Release(Key.PadNorth, pad: 2).Click("Close").Settle();
        ShowControlsPage(game).Click("ControlsReset");
        Assert.Equal(DefaultBindings.Scheme, KeyBindings.All);
    }

    [Fact]
    public void Every_key_that_can_be_chosen_is_named_in_the_players_language()
    {
        // What is written on the key itself, such as "Q", "7" or "F5", needs no translation.
        var unnamed = Enum.GetValues<Key>().Where(key => !Localisation.Has(Localisation.English, $"Key{key}")
            && RebindButton.NameOf(key) == $"{key}" && !Regex.IsMatch($"{key}", @"^(\w|F\d+)$"));

        // A key lands here only if all three tests fail it: no English text, a caption equal to
        // its enum name, and a name that is neither one character nor F with digits. "F12" is let
        // off by the pattern, while "Space" needs a text or a caption.
        Assert.Empty(unnamed);
    }

    [Theory]
    [InlineData(false, "Touch right")]
    [InlineData(true, "Joystick")]
    public void The_on_screen_controls_come_with_a_touch_move_the_hero_and_go_with_a_key(bool joystick, string control)
    {
        using var game = Journey.SignedIn().PlayLevel(Journey.FirstLevelId).Wait(1);
        if (joystick)
            MobileHelper.Instance.SetControlsToJoystick();
        Assert.Null(UiQuery.Find(control));
        var start = GameManager.Player!.Transform.Position.X;

        // The first tap only brings the controls up. Until then the control cannot be found, so
        // its position is asked for afterwards.
        Touch(game, TouchPhase.Began, new(640, 600));
        Touch(game, TouchPhase.Ended, new(640, 600));
        var point = game.PointOf(control);
        Touch(game, TouchPhase.Began, point);
        // The finger stays 40 to the right of where it went down for 30 frames, long enough for
        // the hero to cover more than the one unit checked below.
        for (var frame = 0; frame < 30; frame++)
            Touch(game, TouchPhase.Moved, point + new Vector2(40, 0));
        game.Screenshot($"touch-{control}");
        Touch(game, TouchPhase.Ended, point);

        Assert.True(GameManager.Player.Transform.Position.X > start + 1);
        // Lifting the finger must release the direction but leave the controls on screen; only the
        // key press further down takes them away.
        game.Step(2);
        Assert.NotNull(UiQuery.Find(control));
        Assert.False(Input.Button("KHorizontal"));
        game.Press(Key.Space);
        Assert.Null(UiQuery.Find(control));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_phone_gets_the_large_buttons_and_the_pause_button(bool isPhone)
    {
        using var game = Journey.SignedIn();
        // Set before the level is opened, so that whatever looks at it while the level starts
        // already sees the chosen device.
        MobileHelper.Instance._isAndroid = isPhone;
        game.PlayLevel(Journey.FirstLevelId);
        var (forDesktop, forPhone) = (SceneObject.Create("Desktop"), SceneObject.Create("Phone"));
        SceneObject.Create("Adapters")
            .With(new IsMobile { nonMobile = forDesktop, mobile = forPhone }, new ScaleButtonsOnMobile { Buttons = [forPhone] });

        game.Wait(1).Screenshot($"phone-{isPhone}");

        Assert.Equal((!isPhone, isPhone, isPhone), (forDesktop.Active, forPhone.Active, GUIManager.Instance.PauseBtn.Active));
        Assert.Equal(isPhone ? 1.6f : 1, forPhone.Transform.LocalScale.X);
    }

    static void Touch(Journey game, TouchPhase phase, Vector2 point)
    {
        // The touch is queued first and the step then lets the game read it. The first argument is
        // the same in every call, so the phases count as one finger.
        Input.Devices.Touches.Add(new Touch(1, phase, point));
        game.Step();
    }

    static Journey ShowControlsPage(Journey game) => game.Click("Settings").Click("Settings/Controls").Wait(0.5f);
}

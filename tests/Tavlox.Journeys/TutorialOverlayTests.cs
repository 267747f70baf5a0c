/*
 * Checks the guide's overlay, a typed-out dialog at the top or bottom and an arrow that points at
 * a control, both raised through static calls on TutoSceneUtil. The tests tap through the dialog
 * and the arrow and compare the events they raise, in order. Positions are measured on the screen
 * frame by frame, because the arrow bobs and other things move out of its way. In screen
 * rectangles y grows upwards, so Top is larger than Bottom.
 */
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Editor;
using Tavlox.Learning;

namespace Tavlox.Journeys;

public sealed class TutorialOverlayTests
{
    /// <summary>
    /// Long enough to be still in typing 0.6 seconds after it is shown.
    /// </summary>
    const string Long = "Welcome, builder! This is your very own island. Let's make a first level together.";

    static TutoSceneUtil Overlay => TutoSceneUtil.Instance;

    /// <summary>
    /// Both listeners write to one list, so the order between dialog and arrow events is kept as
    /// well as their number.
    /// </summary>
    static List<string> Heard()
    {
        var heard = new List<string>();
        Main.inFTUEFastPublish = true;
        FTUEEventManager.StartListening(TutoSceneUtil.DialogClosed, () => heard.Add("dialog"));
        FTUEEventManager.StartListening(TutoSceneUtil.ArrowPressed, () => heard.Add("arrow"));
        return heard;
    }

    [Fact]
    public void A_tap_finishes_the_typing_the_next_closes_and_a_new_message_replaces_one_being_typed()
    {
        using var game = Journey.SignedIn();
        var heard = Heard();

        TutoSceneUtil.showDialog("An old message that nobody reads to the end.", isTop: false);
        game.Wait(0.3f);
        TutoSceneUtil.showDialog(Long, isTop: true);
        game.Wait(0.6f).Screenshot("tuto-dialog-typing");
        Assert.True(Overlay.isWritingText);

        game.Click("DialogTop").Screenshot("tuto-dialog-top");
        // The whole text is there at once, and the bottom dialog holds nothing of the replaced
        // message.
        Assert.Equal((Long, "", false), (Overlay.dialogTextTop.Text, Overlay.dialogText.Text, Overlay.isWritingText));
        // The first tap only finished the typing, so no closing may have been reported yet.
        Assert.Empty(heard);

        game.Click("DialogTop");
        Assert.Equal(["dialog"], heard);
        Assert.False(Overlay.SceneObject.Active);

        TutoSceneUtil.showDialog("Tap to go on.", isTop: false);
        // Two seconds let this short text finish by itself, so a single tap closes it.
        game.Wait(2).Screenshot("tuto-dialog-bottom").Click("DialogBottom");
        Assert.Equal(["dialog", "dialog"], heard);
    }

    [Fact]
    public void The_arrow_passes_the_press_to_the_control_it_points_at()
    {
        using var game = Journey.SignedIn();
        var heard = Heard();
        var create = UiQuery.FindControl("Menu/Create")!.SceneObject;

        // Each call replaces the one before, tween, delay and all: a delayed one left running would move the arrow
        // away later, and piled-up tweens would outlive it.
        TutoSceneUtil.arrowToObject(create, 3, 0, 0, 180, 0.5f);
        foreach (var orientation in new[] { 90f, 0f, 90f })
            TutoSceneUtil.arrowToObject(create, 0, -6, 0, orientation, 0);
        // The last call is the one that must count; those before it differ in offset, angle and
        // delay, so a leftover would show in the positions below.
        TutoSceneUtil.arrowToObject(create, 0, 4, 0, -90, 0);
        Assert.True(Overlay.panelArrow.Active);
        TutoSceneUtil.showDialog("Press here to build your island.", isTop: true);
        game.Wait(0.2f);
        var gaps = new List<float>();
        // Sixty frames of 1/60 second follow the bobbing for about a second.
        for (var frame = 0; frame < 60; frame++)
        {
            Assert.Equal(1, Tween.CountOn(Overlay.arrow));
            var (arrow, button) = (Overlay.arrow.UiRect!.ScreenRect, create.UiRect!.ScreenRect);
            Assert.False(arrow.Overlaps(Overlay.panelDialogTop.UiRect!.ScreenRect), "The arrow lies under the guide's dialog.");
            Assert.InRange(arrow.Center.X, button.Left, button.Right);
            // Works on either side of the button. With the arrow's bottom at 110 and the button's
            // top at 100 the first term is 10 and the second negative, so the gap is 10; an
            // overlap in height gives a negative gap.
            gaps.Add(MathF.Max(arrow.Bottom - button.Top, button.Bottom - arrow.Top));
            game.Wait(1 / 60f);
        }
        game.Screenshot("tuto-arrow");

        // Just off the button's edge above or below it, whatever its size, wherever the guide's dialog leaves room,
        // bobbing towards it and back without reaching it.
        var unit = Sprite.ArtPixelsPerUnit * Overlay.panelArrow.UiRect!.ScreenRect.Width / Overlay.panelArrow.UiRect.Width;
        Assert.InRange(gaps.Min(), 0, unit / 2);
        // The unit is a sprite unit measured in screen pixels. If it were 40, the smallest gap
        // could be 0 to 20 and the travel 10 to 21; the lower limit fails an arrow that stands
        // still.
        Assert.InRange(gaps.Max() - gaps.Min(), unit / 4, unit / 2 + 1);

        // Closing the dialog leaves the arrow that is up beside it, whose press the flow waits on.
        game.Click("DialogTop");
        Assert.Equal(["dialog"], heard);
        Assert.True(Overlay.SceneObject.ActiveInTree && Overlay.panelArrow.Active);

        game.Click("TargetButton").Settle();
        Assert.Equal(["dialog", "arrow"], heard);
        // Slot2 belongs to the create menu, so the press did reach the button behind the arrow.
        Assert.True(game.Wait(0.5f).CanClick("Slot2"));
        Assert.False(Overlay.panelArrow.Active);
    }

    [Fact]
    public void Going_back_to_the_menu_takes_the_overlay_away_every_time()
    {
        using var game = Journey.SignedIn();
        // The second round opens the level made in the first, and shows that the overlay can be
        // raised and cleared again after one cleanup.
        for (var visit = 0; visit < 2; visit++)
        {
            if (visit == 0)
                game.OpenNewLevel();
            else
                game.OpenLevel();
            TutoSceneUtil.showDialog("Let's build!", isTop: false);
            game.Wait(0.5f).Screenshot($"tuto-dialog-in-level-{visit}");
            // Makes sure that the dialog was up, or its absence after leaving would prove nothing.
            Assert.True(Overlay.panelDialog.Active);

            game.BackToMenus();
            Assert.False(Overlay.SceneObject.Active || Overlay.panelDialog.Active || Overlay.panelArrow.Active);
        }
    }

    /// <summary>
    /// The arrow stands below the editor's Publish, where the level's badge hangs: in every language, whatever the badge
    /// says, the badge makes room and no word of it lies under the arrow, nor off the screen.
    /// </summary>
    [Theory]
    [InlineData(1280, 720), InlineData(1920, 1080)]
    public void The_arrow_on_publish_leaves_the_badge_below_it_readable(int width, int height)
    {
        using var game = Journey.SignedIn();
        Screen.Resize(width, height);
        game.OpenNewLevel();
        var hud = GuiEditManager.Instance;
        // Raised once and left up, so the badge has to make room again after each change of
        // language or status.
        TutoSceneUtil.arrowToObject(hud.btnPublish, 0, -2, 0, 90, 0);
        foreach (var language in Localisation.Languages)
        {
            Localisation.Language = language;
            foreach (var status in Enum.GetValues<PublishBadge.Status>())
            {
                hud.Badge.Show(status);
                game.Wait(0.5f);
                // Ten samples 0.05 seconds apart, since a single look could miss the moment when
                // the bobbing arrow touches the badge.
                for (var sample = 0; sample < 10; sample++)
                {
                    var (arrow, badge, publish) = (Overlay.arrow.UiRect!.ScreenRect, hud.Badge.SceneObject.UiRect!.ScreenRect,
                        hud.btnPublish.UiRect!.ScreenRect);
                    Assert.False(arrow.Overlaps(badge), $"The arrow covers the badge in {language} when {status}.");
                    Assert.True(badge.Left >= 0 && arrow.Top <= publish.Bottom && arrow.Center.X >= publish.Left
                        && arrow.Center.X <= publish.Right, $"The arrow is not below Publish in {language}.");
                    game.Wait(0.05f);
                }
            }
            game.Screenshot($"tuto-arrow-publish-{width}-{language[..2]}");
        }

        // Measured while the arrow is still up, with the last language and status shown; neither
        // changes afterwards, so any movement comes from hiding the arrow.
        var aside = hud.Badge.SceneObject.UiRect!.ScreenRect;
        TutoSceneUtil.HideArrowQuietly();
        game.Wait(0.5f);
        Assert.True(hud.Badge.SceneObject.UiRect!.ScreenRect.Right > aside.Right, "The badge stays aside once the arrow is gone.");
    }
}

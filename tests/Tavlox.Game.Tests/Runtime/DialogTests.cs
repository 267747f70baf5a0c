/*
 * Tests how dialog text is typed, translated, skipped and closed, and where its bubble stands on
 * the screen. DrawDialog is the way in: without a speaker the line goes to the level's shared
 * bubble, and with one it gets an independent bubble that the tests look up in the scene. Most
 * tests let a short time pass and then compare the text typed so far or the bubble's screen
 * rectangle. Screen heights grow upwards here, so a larger Y is nearer the top.
 */
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Game.Tests;

public sealed class DialogTests : IDisposable
{
    /// <summary>
    /// Long enough to be still unfinished after 1.1 seconds of typing, which the skip test needs.
    /// </summary>
    const string Speech = "Hello, little fox. The gate lies far to the east, beyond the pit, so take a long run before you jump.";

    static LevelManager Level => LevelManager.Instance;
    static DialogBubble Shared => Level.DefaultDialogBubble;

    // The language is a setting of the test process's shared data folder: later tests must find English there.
    public void Dispose() => Localisation.Language = Localisation.English;

    [Fact]
    public void Typing_pauses_at_punctuation_and_takes_a_tag_whole()
    {
        var writer = new Typewriter("<b>a,b.<c");
        var passes = new List<(float, string)>();
        while (!writer.IsDone)
            passes.Add((writer.Type(0.01f), writer.Shown));

        // A tag appears in one pass, the comma gives 0.07 and the full stop 0.2, and a "<" that is
        // not closed is typed like any letter. The last pass is left out of the comparison.
        Assert.Equal(
            [(0, "<b>"), (0, "<b>a"), (0.07f, "<b>a,"), (0, "<b>a,b"), (0.2f, "<b>a,b."), (0, "<b>a,b.<")], passes[..^1]);

        var reworded = new Typewriter("abcdefgh");
        reworded.Type(0.15f);
        // The new text has other lengths and a tag in front, so the place reached must be carried
        // over without cutting the tag in two.
        reworded.Retext("<color=red>ab</color>");
        Assert.Equal("<color=red>", reworded.Shown);
    }

    [Fact]
    public void Lines_on_screen_follow_a_change_of_language_and_typing_goes_on_from_as_far_as_it_had_come()
    {
        using var game = Journey.SignedIn().PlayNewLevel();
        var speaker = SceneObject.Create("Speaker", LevelManager.RootElement.SceneObject).At(10, 5);
        Level.DrawDialog("Mission1_Talk1", "Checkpoint", 3, default, 10, null, true, false, null, isTerm: true);
        Level.DrawDialog("Mission1_Talk2", "???", 3, default, 10, null, true, true, speaker.Transform, isTerm: true);
        var bubble = Scene.FindAll<DialogBubble>().Single(found => found.IsIndependant);
        game.Wait(0.8f);
        // The first line is still being typed at this point, so its length can be compared across
        // the change of language.
        var typed = Shared.Text.Text.Length;

        Localisation.Language = "fr-FR";
        game.Step();

        var french = Localisation.Translate("Mission1_Talk1");
        // What is shown must be a beginning of the French text and about as long as before, to
        // within two characters. The line in the other bubble is expected whole.
        Assert.StartsWith(Shared.Text.Text, french);
        Assert.InRange(Shared.Text.Text.Length, typed - 2, typed + 2);
        Assert.Equal(Localisation.Translate("Mission1_Talk2"), bubble.Text.Text);
        Assert.Equal("Point de passage", Shared.SpeakerName!.Text);
        game.Wait(3);
        Assert.Equal(french, Shared.Text.Text);
    }

    [Fact]
    public void After_its_first_second_one_skip_completes_the_text_and_the_next_closes_it()
    {
        using var game = Journey.SignedIn().PlayNewLevel();
        Level.DrawDialog(Speech, "Checkpoint", 3, default, 10, Course.Entry(CatalogueId.Checkpoint).thumbnail, true, false, null);

        // This press comes half a second in and must be ignored: 1.1 seconds after the start the
        // text is still incomplete.
        game.Wait(0.5f).Press(Key.Enter).Wait(0.6f);
        Assert.InRange(Shared.Text.Text.Length, 1, Speech.Length - 1);

        game.Press(Key.Enter).Wait(1);
        Assert.Equal(Speech, Shared.Text.Text);
        // The text is complete but the dialog is still open, as it waits for another press.
        Assert.False(Level.DoneDrawText);

        SayOver(Course.Player.SceneObject, "Thank you! I will take care.");
        game.Wait(0.5f).Screenshot("play-dialog").Press(Key.Enter).Wait(0.5f);
        Assert.True(Level.DoneDrawText);
        Assert.False(Shared.Popup.Active);
    }

    [Fact]
    public void A_bubble_follows_its_speaker_and_its_dialog_ends_when_the_speaker_goes()
    {
        using var game = Journey.SignedIn().PlayNewLevel();
        var speaker = SceneObject.Create("Speaker", LevelManager.RootElement.SceneObject).At(10, 5);
        SayOver(speaker, "*ControlRight*");
        var bubble = Scene.FindAll<DialogBubble>().Single(found => found.IsIndependant);

        speaker.At(12, 6);
        game.Wait(0.5f).Screenshot("play-picture");
        // The speaker has moved to (12, 6), and the bubble hangs three units above it.
        Assert.Equal(new Vector3(12, 9, 0), bubble.Transform.Position);
        Assert.NotNull(bubble.Image.Sprite);
        // A picture name that climbs out of its folder must find nothing.
        Assert.Null(new DialogLine("*../../ui/logo*", "", null, 0, 0, false).FindPicture());

        speaker.Destroy();
        game.Step(3);
        Assert.False(bubble.Exists);
        Assert.True(Level.DoneDrawText);
    }

    [Theory]
    [InlineData(0.01f, true)]
    [InlineData(0.99f, true)]
    [InlineData(1.5f, false)]
    public void A_bubble_is_whole_at_the_edge_of_the_screen_and_leaves_with_its_speaker(float across, bool inView)
    {
        using var game = Journey.SignedIn().PlayNewLevel().Wait(3);
        // The place is worked out once from the camera's view, so the camera must have come to
        // rest first; hence the three seconds of waiting.
        var place = Camera.Main!.ScreenToPlane(new Vector2(Screen.Width * across, Screen.Height / 3f));
        SayOver(SceneObject.Create("Speaker", LevelManager.RootElement.SceneObject).At(place.X, place.Y), Speech);
        game.Wait(0.5f);

        var shown = Scene.FindAll<DialogBubble>().Single(found => found.IsIndependant).Popup.UiRect!.ScreenRect;
        // Near an edge the bubble is pushed in until it is whole. At 1.5 screen widths it must lie
        // wholly past the right edge, not be held at the border.
        Assert.True(inView ? shown.Left >= 0 && shown.Right <= Screen.Width : shown.Left > Screen.Width, $"{shown}");
    }

    [Fact]
    public void A_bubble_stays_below_the_top_edge_and_the_counters()
    {
        using var game = Journey.SignedIn().PlayNewLevel().Wait(3);
        var place = Camera.Main!.ScreenToPlane(new Vector2(Screen.Width / 2f, Screen.Height - 20));
        SayOver(SceneObject.Create("Speaker", LevelManager.RootElement.SceneObject).At(place.X, place.Y), Speech);
        game.Wait(0.5f);

        var bubble = Scene.FindAll<DialogBubble>().Single(found => found.IsIndependant);
        var shown = bubble.Popup.UiRect!.ScreenRect;
        var hearts = GUIManager.Instance.HUDList[0].SceneObject.UiRect!.ScreenRect;
        // The top of the bubble must lie at most 60 below the hearts and not reach over them.
        Assert.InRange(shown.Top, hearts.Bottom - 60, hearts.Bottom);
        Assert.True(bubble.Tail!.ScreenRect.Center.Y > shown.Center.Y, "The tail points away from the speaker above.");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_bubble_lies_on_its_speakers_upper_side_and_points_its_tail_at_the_speaker(int gravitySign)
    {
        using var game = Journey.SignedIn().PlayNewLevel().Wait(3);
        var place = Camera.Main!.ScreenToPlane(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        var speaker = SceneObject.Create("Speaker", LevelManager.RootElement.SceneObject).At(place.X, place.Y);
        // A sign of 1 leaves gravity as it is, and -1 turns it over.
        Physics.Gravity *= gravitySign;
        SayOver(speaker, "Up here!");
        game.Wait(0.5f);

        var bubble = Scene.FindAll<DialogBubble>().Single(found => found.IsIndependant);
        var (box, tail) = (bubble.Popup.UiRect!.ScreenRect, bubble.Tail!.ScreenRect);
        var speakerHeight = Camera.MainView.ToScreen(speaker.Transform.Position).Y;
        var towardsSpeaker = Math.Sign(speakerHeight - box.Center.Y);
        // Under normal gravity the speaker is below the box, giving -1; turned over, it is above,
        // giving 1. The tail must lie on that same side of the box's middle.
        Assert.Equal(-gravitySign, towardsSpeaker);
        Assert.Equal(towardsSpeaker, Math.Sign(tail.Center.Y - box.Center.Y));
        Assert.True(tail.Overlaps(box), $"The tail {tail} has come off the bubble {box}.");
    }

    static void SayOver(SceneObject speaker, string text) =>
        Level.DrawDialog(text, "???", 3, default, 0, null, true, true, speaker.Transform);
}

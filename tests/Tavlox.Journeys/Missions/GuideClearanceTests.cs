using Tavlox.Api;
using Tavlox.App;
using Tavlox.Journeys.Levels;
using Tavlox.Learning;
using Tavlox.Runtime;
using static Tavlox.Level.BlockName;
using static Tavlox.Testing.Journey;

namespace Tavlox.Journeys.Missions;

/// <summary>
/// At every step of the first island's guided missions, on small and large screens, the guide stands on no control,
/// neither the one its step lifts nor the tabs and slots beside it, dimmed or not, and its words point towards it.
/// </summary>
public sealed class GuideClearanceTests
{
    // Long enough for the guide to have walked to its place.
    const float WalkSeconds = 2.5f;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_guide_of_the_ground_mission_covers_no_control(int width, int height)
    {
        using var game = SignedIn();
        Screen.Resize(width, height);
        game.Call(done => ApiConnection.UserTutorialReset(3, done));
        game.FinishMission(101).FinishMission(102);
        Main.UserData.profile.adventureTutorialStep = 2;
        new Route(game).Mission(103, "mind-the-gap");
        game.WaitUntil(() => game.CanClick("BackToEditor")).Click("BackToEditor").Wait(1).CloseHelpersWords();
        Walked(game, $"guide-clear-gap-{width}");
        game.Click("Slot0(Lesson)").Click("Tile1").DragOverCells((12, 2), (19, 2));
        Walked(game, $"guide-clear-gap-play-{width}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_guide_of_the_code_mission_covers_no_control(int width, int height)
    {
        using var game = SignedIn();
        Screen.Resize(width, height);
        game.Call(done => ApiConnection.UserTutorialReset(3, done));
        game.FinishMission(101).FinishMission(102).FinishMission(103).FinishMission(104);
        Main.UserData.profile.adventureTutorialStep = 4;
        new Route(game).Mission(105, "the-ferry");
        game.WaitUntil(() => game.CanClick("BackToEditor")).Click("BackToEditor").Wait(1).CloseHelpersWords();
        Walked(game, $"guide-clear-ferry-{width}");
        game.ClickCell(12, 2);
        Walked(game, $"guide-clear-ferry-inspect-{width}");
        game.Click("InspectOpen(Lesson)");
        Walked(game, $"guide-clear-ferry-code-{width}");
        game.DragBlock("code_controls", Loop, PointInCode(40, 60)).DragBlock("code_actions", MoveForward, CodeBlock(Loop).Child!);
        Walked(game, $"guide-clear-ferry-play-{width}");
    }

    static void Walked(Journey game, string picture)
    {
        game.Wait(WalkSeconds).Screenshot(picture);
        AssertGuideInTheClearAndSpokenFor();
    }

    /// <summary>The guide stands on no control of the screen, and its words point their tail towards it.</summary>
    internal static void AssertGuideInTheClearAndSpokenFor()
    {
        var character = TutoAdventureManager.Instance.tutoCharacter!;
        var guide = character.Find("Guide")!.UiRect!.ScreenRect;
        var covered = Control.Live
            .Where(control => control.SceneObject.ActiveInTree && !control.SceneObject.IsWithin(character))
            .Where(control => control.UiRect is { } rect && rect.ScreenRect.Width < Screen.Width / 2
                && rect.ScreenRect.Height < Screen.Height / 2 && rect.ScreenRect.Overlaps(guide))
            .Select(control => control.SceneObject.Name);
        Assert.Empty(covered);

        var words = LevelManager.Instance.DefaultDialogBubble.Popup.UiRect!;
        var tail = words.SceneObject.FindDescendant("GuideTail")!.UiRect!.ScreenRect.Center;
        var speech = words.ScreenRect;
        Assert.True(guide.Center.Y < speech.Y == tail.Y < speech.Y, $"The tail at {tail} faces away from the guide at {guide}");
        Assert.True(Math.Sign(guide.Center.X - speech.Center.X) == Math.Sign(tail.X - speech.Center.X)
            || Math.Abs(tail.X - speech.Center.X) < 1, $"The tail at {tail} leans away from the guide at {guide}");
    }
}

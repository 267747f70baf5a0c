using Tavlox.Api;
using Tavlox.Editor;
using Tavlox.Journeys.Levels;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Social;
using static Tavlox.Level.BlockName;
using static Tavlox.Testing.Journey;

namespace Tavlox.Journeys.FirstTime;

/// <summary>
/// Road 1: the adventure tutorial on the first island, then the creation tutorial on the island of the player's own levels,
/// with the quit question and a restart half way.
/// </summary>
public sealed class CreationTutorialTests
{
    const int Slot = TutoCreateManager.TutorialSlot;
    const string FirstAchievement = "1";

    static TutoCreateManager Tutorial => TutoCreateManager.instance ?? throw new JourneyFailure("No creation tutorial runs.");

    [Fact]
    public void A_new_player_of_road_1_wins_the_first_island_then_builds_tests_and_programs_an_enemy()
    {
        using var game = NewPlayer(1).WaitForLevel();
        var route = new Route(game);
        route.Joined("hop-along").Jump(9, 14).Jump(18.5f, 25).Jump(29.5f, 36).WinMission();
        route.Next("up-we-go").ClimbTo(22).ClimbTo(38).WinMission();
        route.Next("mind-the-gap").Build(editor => editor.Wait(1).Click("Slot0(Lesson)").ClickCell(15, 2).PutToolDown())
            .Jump(11.5f, 15).Jump(16.5f, 21).WinMission();
        route.Next("stepping-stones")
            .Build(editor => editor.Place("Platform_Forest", 11, 3).Place("Platform_Forest", 17, 4)
                .Place("Platform_Forest", 23, 5))
            .Jump(8.6f, 12.2f).Jump(12.9f, 18.2f).Jump(18.9f, 24.2f).Jump(24.9f, 30.5f).WinMission();
        route.Next("the-ferry")
            .Build(editor => editor.Wait(0.5f).ClickCell(12, 2).Wait(1).Click("InspectOpen(Lesson)").Wait(0.3f)
                .DragBlock("code_controls", Loop, PointInCode(40, 60))
                .DragBlock("code_actions", MoveForward, CodeBlock(Loop).Child!).Wait(0.5f))
            .RideTo(31).WinMission();
        game.Click("MissionBack").WaitForMenus().Click("Back").Settle();
        Assert.Equal((0, TutoAdventureManager.nbMissions), game.TutorialSteps() is var steps ? (steps.Creation, steps.Adventure) : default);

        WalkToTheEnd(game, pictures: "creation");

        // The level stays the player's own, with the enemy placed in it; the chest is taken and popups close again.
        TakeTheCoins(game, "creation-chest-card").Screenshot("creation-after-chest");
        Assert.Equal(Settings.State.Edit, Settings.state);
        Assert.True(PopUpCameraManager.instance?.closeWhenClickOut ?? true);
        Assert.Null(TutoCreateManager.instance);
        Assert.True(game.TutorialSteps().Creation >= 10);
        // The code panel closed, the level is left by its menu's Quit, with no question, for the island of levels, and from
        // there the main menu.
        game.Click("InspectClose").Settle().Click("menu").Settle().Click("Quit").WaitForMenus().Wait(1).Settle().Click("Back").Settle()
            .Screenshot("creation-menu");
        Assert.Equal(ControllerSystem.State.MainMenu, ControllerSystem.GetState());
        var level = game.Call<List<LevelData>>(ApiConnection.LevelLoadAllPreview).Single(kept => kept.mapIndex == Slot);
        Assert.Equal(TutoCreateManager.TutorialLevel, level.copiedFromId);

        // The road's one chest is the first achievement's, claimed once at its end; the first-time flow's mark is
        // another road's and stays unset.
        Assert.Empty(FirstRoad.OpenedChests(game));
        Assert.Equal([FirstAchievement],
            game.Network.Calls("achievementAchieve").Select(call => call.Request.Form!["IdInfoAchievement"]!));
        Assert.Equal(0, Prefs.GetInt("CompletedFTUE"));
    }

    [Fact]
    public void Quitting_asks_first_then_leaves_the_player_on_the_menus_with_the_tutorial_over()
    {
        using var game = SkipToTheIsland();
        OpenTutorialLevel(game);
        game.Click("OK").Wait(0.5f);

        game.Click("QuitTuto").Settle().Screenshot("creation-quit-question");
        game.Click("Affirm").Settle();
        Assert.Equal(TutoCreateManager.Step.Edit, Tutorial.currentStep);

        game.Click("QuitTuto").Settle().Click("Dismiss").WaitForMenus().Wait(1).Settle().Screenshot("creation-quit-menus");
        Assert.Equal(Settings.State.None, Settings.state);
        Assert.Equal(-1, game.TutorialSteps().Creation);
        Assert.Null(TutoCreateManager.instance);

        // Leaving still brings the first achievement's chest, and popups close on a press outside again once it is taken.
        game.TakeChest();
        Assert.True(PopUpCameraManager.instance?.closeWhenClickOut ?? true);

        // Nothing is left half-done: the island opens as it does for anyone, with the tutorial's level kept.
        game.Click("Back").Settle().Click("Menu/Create").Settle();
        Assert.Null(TutoCreateManager.instance);
        Assert.True(game.CanClick("Slot1"));
    }

    [Fact]
    public void A_quit_that_the_server_never_answers_lets_go_of_the_menus_at_once_and_is_offered_again_next_time()
    {
        using var game = SkipToTheIsland();
        OpenTutorialLevel(game);
        game.Network.On("tutorialAbortByType", call => call.Drop());
        game.Click("OK").Wait(0.5f).Click("QuitTuto").Settle().Click("Dismiss").WaitForMenus().Wait(1).Settle();

        // The menus' buttons and the island's points no longer wait on a tutorial that has gone.
        Assert.Null(TutoCreateManager.instance);
        Assert.Equal(Settings.State.None, Settings.state);

        // The server never heard of the quit, so the island offers the tutorial from its start again.
        game.Click("Menu/Create").Settle().Wait(1);
        Assert.Equal(TutoCreateManager.Step.Map, Tutorial.currentStep);
        Assert.True(game.CanClick("Slot1(Clone)"));
    }

    [Fact]
    public void A_restart_half_way_starts_the_tutorial_afresh_and_never_deletes_a_level_that_the_player_began()
    {
        using var game = SkipToTheIsland();
        OpenTutorialLevel(game);
        game.Click("OK").Wait(0.5f).Click("PnjBtn(Clone)").Wait(1.5f);
        Assert.Equal(TutoCreateManager.Step.Object, Tutorial.currentStep);

        // The player's own level, begun in another slot, is not the tutorial's to touch.
        var own = game.Call<LevelData>(done => ApiConnection.LevelCreate(2, 0, done));
        game.Settle().Relaunch().WaitForMenus().Click("Menu/Create").Settle().Wait(1);
        Assert.Equal(TutoCreateManager.Step.Map, Tutorial.currentStep);
        var levels = game.Call<List<LevelData>>(ApiConnection.LevelLoadAllPreview);
        Assert.Contains(levels, level => level.iD == own.iD);
        Assert.Single(levels, level => level.mapIndex == Slot && level.copiedFromId == TutoCreateManager.TutorialLevel);

        // A level of the player's own in the first slot stops the tutorial rather than go, and leaves the progress that
        // the server keeps as it was.
        game.Call(done => ApiConnection.LevelDelete(levels.Single(level => level.mapIndex == Slot).iD, done));
        var first = game.Call<LevelData>(done => ApiConnection.LevelCreate(Slot, 0, done));
        game.Call(done => ApiConnection.UserTutorialNextStep(1, done));
        game.Call(done => ApiConnection.UserTutorialNextStep(1, done));
        var reached = game.TutorialSteps().Creation;
        game.Settle().Relaunch().WaitForMenus().Click("Menu/Create").Settle().Wait(1);
        Assert.Null(TutoCreateManager.instance);
        Assert.Equal(reached, game.TutorialSteps().Creation);
        Assert.Contains(game.Call<List<LevelData>>(ApiConnection.LevelLoadAllPreview), level => level.iD == first.iD);
        Assert.False(Loader.IsVisible());
    }

    // Longer words than English, and other letters: every bubble still holds its words.
    [Theory]
    [InlineData("fr-FR", "fr")]
    [InlineData("es", "es")]
    [InlineData("ru", "ru")]
    public void The_whole_tutorial_speaks_the_players_language(string language, string pictures)
    {
        using var game = SkipToTheIsland();
        Localisation.Language = language;
        WalkToTheEnd(game, pictures: "creation-" + pictures);
        TakeTheCoins(game, null);
    }

    // The first achievement's chest holds coins alone, and deals them as its card rather than open on nothing.
    static Journey TakeTheCoins(Journey game, string? screenshot)
    {
        Assert.Equal([Localisation.Translate("LABEL_GOLD")], game.TapThroughCards(screenshot));
        return game.Click("Shop/GetAll").Settle().WaitUntil(() => !ChestOpening.Popup.SceneObject.Active, what: "the chest to close");
    }

    /// <summary>A new player of road 1 who leaves the adventure tutorial at once, on the island of their levels.</summary>
    static Journey SkipToTheIsland()
    {
        var game = NewPlayer(1).WaitForLevel();
        game.Call(done => ApiConnection.UserTutorialAbort(3, done));
        return game.BackToMenus().Click("Back").Settle();
    }

    static void OpenTutorialLevel(Journey game, string? pictures = null)
    {
        game.Click("Menu/Create").Settle().Wait(1).Picture(pictures, "map");
        Assert.Equal(TutoCreateManager.Step.Map, Tutorial.currentStep);
        StepLeavesTheScreenUsable();
        game.Click("Slot1(Clone)").Settle().Wait(0.5f).Picture(pictures, "level");
        game.Click("Island/Edit").WaitForLevel().Wait(1).Picture(pictures, "welcome");
        Assert.Equal(TutoCreateManager.Step.Edit, Tutorial.currentStep);
        StepLeavesTheScreenUsable();
    }

    // Every step of the script, each ended as the bubble asks.
    static void WalkToTheEnd(Journey game, string? pictures)
    {
        var middle = new Vector2(640, 360);
        OpenTutorialLevel(game, pictures);
        game.Click("OK").Wait(0.5f).Picture(pictures, "character");
        StepLeavesTheScreenUsable();
        game.Click("PnjBtn(Clone)").Wait(1.5f).Picture(pictures, "thumbnail");
        StepLeavesTheScreenUsable();
        Assert.Equal(TutoCreateManager.Step.Object, Tutorial.currentStep);
        var (thumbnail, arrow) = (Shown("p_HedgeBlob(Clone)"), ShownArrow().ScreenRect);
        Assert.InRange(arrow.Center.X, thumbnail.Left, thumbnail.Right);
        // Its tip just under the thumbnail's edge.
        Assert.InRange(thumbnail.Bottom - arrow.Top, -arrow.Height / 4, arrow.Height / 2);
        game.Click("p_HedgeBlob(Clone)").Wait(0.5f).ClickCell(25, 2).Wait(1).Picture(pictures, "play");
        Assert.Equal(TutoCreateManager.Step.Play, Tutorial.currentStep);
        ArrowLeavesTextReadable();
        StepLeavesTheScreenUsable();
        // The way out stays in reach beside the lifted play button.
        Assert.False(Shown("QuitTuto").Overlaps(Shown("EditorPlay(Clone)")));
        game.Click("QuitTuto").Settle().Click("Affirm").Settle();
        Assert.Equal(TutoCreateManager.Step.Play, Tutorial.currentStep);
        // The undo button is under the veil, and so are its keys: the enemy that the next steps speak of stays.
        game.Hold(Key.LeftControl).Press(Key.Z).Release(Key.LeftControl).Settle();
        Assert.Single(Settings.levelData.objectInstance[ObjectLayer.Main], placed => placed.levelObject.type == BrickType.IA);
        game.Click("EditorPlay(Clone)").Wait(2).Picture(pictures, "testing");
        game.Click("BackToEditor").Wait(2).Picture(pictures, "move-and-program");
        Assert.Equal(TutoCreateManager.Step.Prog, Tutorial.currentStep);
        ArrowLeavesTextReadable();
        StepLeavesTheScreenUsable();
        game.ClickAt(middle).Wait(0.5f).Picture(pictures, "inspector");
        ArrowLeavesTextReadable();
        StepLeavesTheScreenUsable();
        game.Click("InspectOpen(Clone)").Wait(1).Picture(pictures, "blocks");
        ArrowLeavesTextReadable();
        StepLeavesTheScreenUsable();
        foreach (var name in new[] { "block-types", "code-zone", "values" })
        {
            game.ClickAt(middle).Wait(0.5f).Picture(pictures, name);
            ArrowLeavesTextReadable();
            StepLeavesTheScreenUsable();
        }
        // The last code step points at the enemy's health, from beside it: not at the tabs of the families below it.
        var (health, tip) = (Shown("EditorHealthRow"), ShownArrow().ScreenRect);
        Assert.InRange(tip.Center.Y, health.Bottom, health.Top);
        Assert.InRange(health.Left - tip.Right, -tip.Width / 4, tip.Width / 2);
        // This server gives the game no address to write to, so the tutorial has no feedback button to show.
        game.ClickAt(middle).Wait(1).Picture(pictures, "end");
        Assert.Equal(TutoCreateManager.Step.Feedback, Tutorial.currentStep);
        Assert.True(game.Shows("TutoEnd"));
        game.Click("OK").Wait(0.5f).Picture(pictures, "chest");
    }

    // The bubble is whole on the screen, and the way out of the tutorial covers none of the buttons beneath: the editor's
    // bar of play, the inspector's close button, or the player's name and currencies in the menus.
    static void StepLeavesTheScreenUsable()
    {
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        if (ShownBubbleOrNull() is { } bubble)
        {
            var (frame, words) = (bubble.panel.SceneObject.UiRect!.ScreenRect, bubble.text.UiRect);
            Assert.Equal(frame, frame.Intersection(screen));
            Assert.True(words.ScreenRect.Intersection(frame) == words.ScreenRect && bubble.text.PreferredHeight <= words.Height + 1,
                $"\"{bubble.text.Text}\" does not fit its bubble.");
        }

        var quit = Shown("QuitTuto");
        SceneObject?[] beneath = GuiEditManager.Instance is { Exists: true, SceneObject.ActiveInTree: true } hud
            ? hud.inspectorPanel.ActiveInTree ? [hud.inspectorPanel] : [hud.btnGoToPlay, hud.btnPublish, hud.btnShop]
            : [ProfilManagement.instance?.SceneObject.Children.FirstOrDefault()];
        foreach (var covered in beneath.Where(thing => thing is { ActiveInTree: true }))
            Assert.False(quit.Overlaps(covered!.UiRect!.ScreenRect), $"The way out covers {covered.Name}.");
    }

    static Rect Shown(string name) => (UiQuery.Find(name) ?? throw new JourneyFailure($"\"{name}\" does not show.")).ScreenRect;

    static BubbleTutoItem ShownBubble() => ShownBubbleOrNull() ?? throw new JourneyFailure("No bubble shows.");

    static BubbleTutoItem? ShownBubbleOrNull() =>
        Tutorial.step?.Require<TutoStepItem>().bubbles.Where(bubble => bubble.Exists).Select(bubble => bubble.Require<BubbleTutoItem>())
            .FirstOrDefault(bubble => bubble.SceneObject.ActiveInTree);

    static UiRect ShownArrow() => ShownBubble().arrow.SceneObject is { ActiveInTree: true } arrow
        ? arrow.UiRect! : throw new JourneyFailure("The bubble shows no arrow.");

    // Wherever a step puts its arrow, the words of its bubble stay readable. Only an arrow turned square to the screen
    // fills the box around it; a slanted one is left to the pictures.
    static void ArrowLeavesTextReadable()
    {
        var bubble = ShownBubble();
        if (bubble.arrow.SceneObject.ActiveInTree && bubble.arrow.LocalAngle % 90 == 0)
            Assert.False(bubble.arrow.SceneObject.UiRect!.ScreenRect.Overlaps(bubble.text.SceneObject.UiRect!.ScreenRect));
    }
}

static class Pictures
{
    /// <summary>A picture of the screen, when the journey keeps them.</summary>
    public static Journey Picture(this Journey game, string? prefix, string name) =>
        prefix is null ? game : game.Screenshot($"{prefix}-{name}");
}

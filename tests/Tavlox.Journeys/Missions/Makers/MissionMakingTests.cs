/*
 * Drives the mission editor through its buttons and fields, as a designer would, then checks what
 * the game and the server hold. The longest test fills mission 950 page by page through the helper
 * methods below, switches to the player Alice, and wins the mission from the map. The helpers
 * share only the game they are handed and depend on their order, because each starts from the
 * screen the one before it left. The other two tests start a second mission from an open one, once
 * with a request refused and once to the end.
 */
using Tavlox.Api;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;

namespace Tavlox.Journeys.Missions.Makers;

public sealed class MissionMakingTests
{
    // The last point of the first island, which the game's own missions leave free.
    const int NewMission = 950, Place = 12, Island = 0;
    /// <summary>
    /// The key under which authorizedObjects holds the number of crates allowed; the field
    /// CountCrate in AllowCrates sets that number.
    /// </summary>
    const int Crate = 5020;

    [Fact]
    public void A_designer_makes_a_mission_and_a_player_plays_it_from_the_map()
    {
        using var game = Journey.SignedIn(Journey.DesignerName);
        game.Fill("Designer/MissionId", NewMission.ToString()).Click("Designer/Create").WaitForLevel().Wait(1);
        BuildBridge(game);
        WriteTexts(game);
        SetRules(game);
        SetStarsAndPlace(game);
        AddArrow(game);
        AddInterventions(game);
        AllowCrates(game);
        game.Settle();
        // Looks back over every exchange so far, so a page whose save was turned down fails here
        // and not later as a puzzling difference on the map.
        Assert.DoesNotContain(game.Network.Sent, exchange => exchange.Result?.Answer is { Status: >= 400 });

        game.SwitchTo("Alice");
        game.Call(done => ApiConnection.UserTutorialAbort(3, done));
        // The points can only be chosen once the missions have arrived, hence the wait for a list
        // that is not empty.
        game.Click("Menu/Learn").Wait(1).Settle().WaitUntil(() => LearnMenuManager.Instance!.missions.Count > 0);
        game.Click("Island" + Island).Wait(0.5f).Click("Mission" + Place).Wait(0.3f).Settle().Screenshot("makers-on-the-map");
        game.Click("MissionPlay").WaitForLevel().Wait(1);

        var mission = Settings.levelData;
        // This is the level as loaded for Alice, so each value has made the trip from an editor
        // page through the server. The list pattern asks for exactly one arrow step.
        Assert.True(mission is
        {
            iD: NewMission, mapIndex: Place,
            adventure: { islandIndex: Island, hasJetpack: true, hasMove: true, hasJump: true, objectif: "Cross the bridge" },
            tutoSteps: [{ targetObject: "EditorPlay" }],
        });
        Assert.Equal(2, mission.adventure.authorizedObjects[Crate]);
        // One START and one TIPS, as AddInterventions made them.
        Assert.Equal(2, mission.adventure.eventsIntervention.Count);

        PlayIt(game);
    }

    // Whichever of the three requests fails, the maker hears of it and stays in the mission at hand.
    [Theory]
    [InlineData("findAllMissionPreview")]
    [InlineData("createVoidMissionLevel")]
    [InlineData("playMissionLevel")]
    public void A_new_mission_that_the_server_refuses_says_so_and_keeps_the_mission_open(string call)
    {
        using var game = Journey.SignedIn(Journey.DesignerName).AllowErrors("Refused");
        game.Fill("Designer/MissionId", NewMission.ToString()).Click("Designer/Create").WaitForLevel().Wait(1);
        // Set only once the first mission is open, so that its own creation and loading are not
        // refused too.
        game.Network.On(call, exchange => exchange.Refuse());

        game.Click("LessonEdition").Settle().Click("NewMission").Wait(0.5f);

        game.WaitFor("ServerError");
        Assert.False(Loader.IsVisible());
        Assert.Equal(NewMission, Settings.levelData.iD);
    }

    [Fact]
    public void Editing_the_mission_offers_a_new_one_which_opens_blank_in_the_level_design_mode_and_keeps_what_is_set()
    {
        using var game = Journey.SignedIn(Journey.DesignerName);
        game.Fill("Designer/MissionId", NewMission.ToString()).Click("Designer/Create").WaitForLevel().Wait(1);
        // Both must be out of reach until LessonEdition is pressed.
        Assert.False(game.CanClick("MissionEditorOpen") || game.CanClick("NewMission"));

        game.Click("LessonEdition").Settle();
        Assert.True(LessonsManager.instance!.IsLessonEdition);
        // Mission 950 is still loaded at the click, so the change of id is awaited first;
        // WaitForLevel alone could be content with the old level.
        game.Click("NewMission").WaitUntil(() => Settings.levelData.iD != NewMission).WaitForLevel().Wait(1);

        var blank = Settings.levelData;
        Assert.Equal(Settings.State.God, Settings.state);
        Assert.Equal(Localisation.TranslateOrTerm("Untitled"), blank.name);
        Assert.NotEqual(0, blank.iD);

        game.Click("LessonEdition").Click("MissionEditorOpen").Wait(0.3f).Fill("LessonGoal", "Find the key");
        game.Click("MissionType").Click(Localisation.TranslateOrTerm("MakerTypeCode")).Click("LessonSave").Settle();
        Assert.DoesNotContain(game.Network.Sent, exchange => exchange.Result?.Answer is { Status: >= 400 });
        // Loaded again by its id, so a save that changed only the open copy would fail.
        var kept = game.Call<LevelData>(done => ApiConnection.LevelMissionLoad(blank.iD, done));
        Assert.True(kept.adventure is { objectif: "Find the key", type: LevelData.Adventure.AdventureType.Code });
    }

    /// <summary>
    /// Projects two opposite corners only, which gives the box's outline as long as the camera does
    /// not turn or tilt the view.
    /// </summary>
    static Rect OnScreen(Bounds box)
    {
        var (min, max) = (Camera.Main!.WorldToScreen(box.Min), Camera.Main.WorldToScreen(box.Max));
        return Rect.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
    }

    // The gap is wider than the screen: the camera pans with the arrow keys between the two strokes.
    static void BuildBridge(Journey game)
    {
        game.Pick("Dirt").DragOverCells((8, 2), (30, 2));
        // The strokes cover cells 8 to 30 and 28 to 44; the shared cells 28 to 30 leave no hole
        // where they meet.
        game.HoldFor(Key.Right, 1).Settle().DragOverCells((28, 2), (44, 2)).PutToolDown().Settle().Screenshot("makers-bridge");
        game.Click("Recenter").Wait(0.5f);
    }

    static void WriteTexts(Journey game)
    {
        game.Click("LessonEdition").Click("MissionEditorOpen").Wait(0.3f);
        game.Fill("LessonName", "Long Bridge").Fill("LessonGoal", "Cross the bridge").Fill("Help1", "Run right!");
        // The choices are found by their translated words, so the term is translated before the
        // click.
        game.Click("MissionType").Click(Localisation.TranslateOrTerm("MakerTypeBuild")).Settle().Screenshot("makers-texts");
        game.Click("LessonSave").Settle();
        // Once saved, the button is out of reach, and SetRules has to open the editor again.
        Assert.False(game.CanClick("LessonSave"));
    }

    /// <summary>
    /// Leaves the editor open, so the helpers after it only change tabs. None of them presses
    /// LessonSave, yet the player's copy must hold their values.
    /// </summary>
    static void SetRules(Journey game)
    {
        game.Click("MissionEditorOpen").Click("TabMakerRules").Click("SwitchJetpack").Settle().Screenshot("makers-rules");
        game.Click("MakerFixCamera").Click("MakerFreeCamera");
    }

    /// <summary>
    /// PlayIt paints nothing, so its three stars at the end rest on the limit of 0 set here. The
    /// number and island are filled in before MakerPlaceIt, and name the point Alice clicks on the
    /// map.
    /// </summary>
    static void SetStarsAndPlace(Journey game)
    {
        game.Click("TabMakerGoals").Fill("MakerThreeStars", "0").Press(Key.Enter).Fill("MakerTwoStars", "4").Press(Key.Enter);
        game.Fill("MakerNumber", Place.ToString()).Fill("MakerIsland", Island.ToString()).Click("MakerPlaceIt");
        game.Settle().Screenshot("makers-stars");
    }

    static void AddArrow(Journey game)
    {
        game.Click("TabMakerArrows").Fill("ArrowCount", "1").Press(Key.Enter);
        // Below the play button, pointing up at it.
        game.Fill("ArrowTarget", "EditorPlay").Press(Key.Enter).Fill("ArrowDirection", "1").Press(Key.Enter)
            .Fill("ArrowY", "-80").Press(Key.Enter);
        // Switched on for the picture and off again, so the next page starts without the preview.
        game.Click("PreviewSwitch").Settle().Screenshot("makers-arrows");
        game.Click("PreviewSwitch");
    }

    /// <summary>
    /// The moment decides where the words turn up in PlayIt: START is said as the mission begins,
    /// while TIPS lands in the helper's list of tips.
    /// </summary>
    static void AddInterventions(Journey game)
    {
        game.Click("TabMakerHelper").Click("Moment").Click("START");
        game.Fill("InterventionText", "Welcome! The bridge is built: run to the flag.").Click("MakerAddIntervention");
        game.Click("Moment").Click("TIPS").Fill("InterventionText", "Tip_Stars").Click("MakerAddIntervention");
        game.Settle().Screenshot("makers-helper");
    }

    static void AllowCrates(Journey game)
    {
        game.Click("TabMakerAllowances").Click("AllowObjects").Wait(0.6f);
        // Enter commits the count, which the player's level must show as 2 under Crate.
        game.Fill("CountCrate", "2").Press(Key.Enter).Settle().Screenshot("makers-allowances");
        game.Click("Close").Wait(0.6f);
    }

    /// <summary>
    /// Needs the mission freshly loaded, with the start's words not yet dismissed. It goes from
    /// those words to the tips, then to the arrow, then to the run, and each stage opens only when
    /// the one before is closed.
    /// </summary>
    static void PlayIt(Journey game)
    {
        var help = LessonsManager.instance!.helpCharacter;
        // The tips come open, so the start's words play at once, without a glow to press first.
        game.Settle().Wait(1).Settle().Screenshot("makers-player-intervention");
        Assert.True(help.bubbleIntervention.Active);
        Assert.False(help.glowNotify.Active);
        // The helper walks up to the words it says, rather than speaking from across the screen.
        var (figure, words) = (help.characterHelp.UiRect!.ScreenRect, help.bubbleIntervention.UiRect!.ScreenRect);
        // Zero means the words touch the figure's right edge; a negative number would mean they
        // cover it.
        Assert.InRange(words.Left - figure.Right, 0, Theme.LargeGap);
        // The two heights must overlap: words from 100 to 180 beside a figure from 50 to 150 pass,
        // as 100 < 150 and 50 < 180.
        Assert.True(words.Bottom < figure.Top && figure.Bottom < words.Top);
        game.Click("InterventionBubble").Wait(0.3f).Settle().Screenshot("makers-player-tips");
        Assert.True(help.bubbleHelp.Active);
        // The START words must not be counted among the tips.
        Assert.Equal(["Tip_Stars"], help.tips);
        // The open tips leave the hero in sight where the mission begins.
        var hero = GameManager.Player!.SceneObject.GetAllInChildren<Renderer>().Select(part => OnScreen(part.Bounds));
        Assert.DoesNotContain(hero, part => part.Overlaps(help.bubbleHelp.UiRect!.ScreenRect));

        GuiGameManager.instance.closeGame();
        game.Wait(1).Settle().Screenshot("makers-player-arrow");
        Assert.NotNull(LessonsManager.instance!.currentTutoObject);
        // The arrow points at the play button, which is why it answers to its name with (Lesson)
        // added.
        game.Click("EditorPlay(Lesson)").Wait(1).Hold(Key.Right);
        // The win comes before the end screen opens, so both are awaited before the stars are
        // read.
        game.WaitUntil(() => LevelManager.hasWon).Release(Key.Right)
            .WaitUntil(() => GUIManager.Instance.finishLessonMgr!.SceneObject.ActiveInTree).Wait(1.5f).Settle()
            .Screenshot("makers-player-won");
        Assert.Equal(3, Settings.levelData.score!.stars);
    }
}

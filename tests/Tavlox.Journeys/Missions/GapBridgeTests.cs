using Tavlox.Api;
using Tavlox.App;
using Tavlox.Editor;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Runtime;
using Tavlox.Journeys.Levels;
using static Tavlox.Testing.Journey;

namespace Tavlox.Journeys.Missions;

/// <summary>
/// A child in the tutorial's ground mission drags dirt right across the gap, not one cell of it, and still gets from
/// the guide's last words to playing the bridge.
/// </summary>
public sealed class GapBridgeTests
{
    [Fact]
    public void Dirt_dragged_across_the_gap_leads_to_the_play_button_and_playing()
    {
        using var game = SignedIn();
        game.Call(done => ApiConnection.UserTutorialReset(3, done));
        game.FinishMission(101).FinishMission(102);
        Main.UserData.profile.adventureTutorialStep = 2;
        new Route(game).Mission(103, "mind-the-gap");

        game.WaitUntil(() => game.CanClick("BackToEditor")).Click("BackToEditor").Wait(1).CloseHelpersWords();
        game.Wait(WalkSeconds);
        GuideClearanceTests.AssertGuideInTheClearAndSpokenFor();
        game.Click("Slot0(Lesson)").Click("Tile1").DragOverCells((12, 2), (19, 2)).Wait(1);

        Assert.True(game.Shows("TutoAdventureMission3_3"));
        game.Wait(WalkSeconds);
        GuideClearanceTests.AssertGuideInTheClearAndSpokenFor();
        // The guide lifted the play button above the dark with the dirt still in hand. The pause menu, too, can be used.
        game.Press(Key.Escape).Press(Key.Escape).Click("Resume").Wait(1);
        game.Click("EditorPlay(Lesson)").Wait(1);
        game.WaitUntil(() => game.CanClick("BackToEditor"), what: "the mission to play");
        Assert.False(TutoAdventureManager.Instance.bg.Exists);
        // The guide's words of the editor stay there.
        Assert.False(game.Shows("TutoAdventureMission3_3"));
    }

    // The gap runs from column 12 to 19. The guide praises the bridge only once it has no hole, and says meanwhile what
    // is left to do; an undo that opens the bridge again takes the praise back, and a redo brings it again.
    [Fact]
    public void The_guide_praises_only_a_bridge_without_a_hole()
    {
        using var game = SignedIn();
        game.Call(done => ApiConnection.UserTutorialReset(3, done));
        game.FinishMission(101).FinishMission(102);
        Main.UserData.profile.adventureTutorialStep = 2;
        new Route(game).Mission(103, "mind-the-gap");
        game.WaitUntil(() => game.CanClick("BackToEditor")).Click("BackToEditor").Wait(1).CloseHelpersWords();
        game.Wait(WalkSeconds);

        game.Click("Slot0(Lesson)").Click("Tile1").DragOverCells((12, 2), (16, 2)).Wait(1);
        game.WaitFor("TutoAdventureMission3_Hole").Wait(WalkSeconds).Screenshot("mission-bridge-hole");
        Assert.False(TutoAdventureManager.Instance.bg.Exists);
        GuideClearanceTests.AssertGuideInTheClearAndSpokenFor();

        // A broad stroke in the sky uses up the dirt with the hole still there.
        game.Click("Tile9").DragOverCells((3, 6), (30, 6)).Wait(1);
        Assert.Equal("x0", DirtLeft);
        game.WaitFor("TutoAdventureMission3_NoDirt").Wait(WalkSeconds).Screenshot("mission-bridge-no-dirt");
        GuideClearanceTests.AssertGuideInTheClearAndSpokenFor();

        game.Undo().Wait(0.5f).Click("Slot0").Click("Tile1").DragOverCells((17, 2), (19, 2)).Wait(1);
        game.WaitFor("TutoAdventureMission3_3");

        game.Undo().Wait(1);
        game.WaitFor("TutoAdventureMission3_Hole").Wait(WalkSeconds);
        Assert.False(TutoAdventureManager.Instance.bg.Exists);
        GuideClearanceTests.AssertGuideInTheClearAndSpokenFor();
        game.Redo().Wait(1);
        game.WaitFor("TutoAdventureMission3_3");
    }

    const int DirtId = 2001;

    // Long enough for the guide to have walked to its place.
    const float WalkSeconds = 2.5f;

    // The counter beside the dirt, and what the mission still allows, which must say the same.
    static string DirtLeft
    {
        get
        {
            var left = Settings.levelData.adventure.authorizedObjects[DirtId];
            Assert.Equal($"x{left}", LevelEditor.ThumbnailText[DirtId].Text);
            return $"x{left}";
        }
    }

    // Each tile that the brush paints uses one dirt, but the ground that fills in beneath a bridge is free. The last one
    // says so and puts the brush down when the stroke ends; undo gives back what it takes away, and redo takes it again.
    [Fact]
    public void Each_painted_tile_uses_one_dirt_the_last_puts_the_brush_down_and_undo_gives_them_back()
    {
        using var game = SignedIn();
        game.Call(done => ApiConnection.UserTutorialAbort(3, done));
        game.FinishMission(101).FinishMission(102);
        new Route(game).Mission(103, "mind-the-gap");
        game.WaitUntil(() => game.CanClick("BackToEditor")).Click("BackToEditor").Wait(1).CloseHelpersWords();
        var groundBefore = LevelGround.Object.Instances.Count;

        game.Click("Slot0(Lesson)").Click("Tile1").DragOverCells((12, 2), (14, 2)).Step();
        Assert.Equal("x15", DirtLeft);

        // Five more close the bridge, and the gap beneath it fills in for nothing.
        game.DragOverCells((15, 2), (21, 2)).Step();
        Assert.Equal("x10", DirtLeft);
        Assert.Equal(36, game.GroundCellsInRow(2));
        Assert.Equal(groundBefore + 8 + 16, LevelGround.Object.Instances.Count);

        // A broad stroke in the sky runs out on the way.
        game.Click("Tile9").DragOverCells((3, 6), (30, 6)).Step();
        Assert.Equal("x0", DirtLeft);
        Assert.Equal(groundBefore + 8 + 16 + 10, LevelGround.Object.Instances.Count);
        Assert.True(game.Shows("NoMoreObject"));
        Assert.False(LevelEditor.IsBuilding);

        // With none left, a press of the brush paints nothing.
        game.Click("Slot0").ClickCell(25, 10).Step();
        Assert.Null(GridManager.Instance.GridTileFromWorldPos(new Vector2(25.5f, 10.5f))!.GroundObject[LevelGround.NormalPlane]);
        Assert.False(LevelEditor.IsBuilding);

        game.Undo().Step();
        Assert.Equal("x10", DirtLeft);
        game.Redo().Step();
        Assert.Equal("x0", DirtLeft);
        game.Undo().Undo().Step();
        Assert.Equal("x15", DirtLeft);
        Assert.Equal(groundBefore + 3, LevelGround.Object.Instances.Count);
        game.Undo().Step();
        Assert.Equal("x18", DirtLeft);
        Assert.Equal(groundBefore, LevelGround.Object.Instances.Count);
    }
}

/*
 * Drives the game through its ways of opening a level (god mode, tutorial, mission, plain editing
 * and play) and checks the state, camera, music or events that each switch leaves behind. Every
 * test starts its own Journey, which stands for a signed-in session and advances the game while it
 * waits. Static entry points such as Main and LevelManager request a switch, and the test then
 * waits before reading the shared state, since the switch takes frames to finish.
 */
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Editor;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Runtime;
using static Tavlox.Game.Tests.Course;

namespace Tavlox.Game.Tests;

public class LevelModeTests
{
    // A gap that a run into it falls through; a designer may open it without the stars that it asks.
    const int MissionId = 103;

    [Fact]
    public void A_designer_builds_a_new_mission_tests_it_and_finds_it_again()
    {
        using var game = Journey.SignedIn(Journey.DesignerName);

        Main.CreateGodMode(900);
        game.WaitForLevel().Wait(1).Screenshot("mode-god");
        Assert.Equal(LevelState.God, LevelManager.State);
        Assert.Equal(new Vector2(6.65f, 3.75f), LevelManager.GetLevelStart()!.Position);

        Bridged(game);
        // Objects built in god mode carry the designer's mark, which is checked here on the main
        // layer.
        Assert.All(Settings.levelData.objectInstance[ObjectLayer.Main], placed => Assert.True(placed.wasPlacedByLD));
        LevelManager.LoadPlayTest();
        game.Wait(1).RunRightUntil(() => LevelManager.hasWon).WaitUntil(GuiEditManager.Instance.levelEndPanel.isOpen);
        game.Click("BtnModify").Wait(1);
        // Taken after the return from the play test, so a trace that the test left in the level
        // would be part of the description compared below.
        var built = Journey.DescribeLevel();

        game.Press(Key.Escape).Click("Quit").WaitForMenus();
        // Opens the mission by its number after a trip through the menus, so the comparison sets
        // the loaded level against the built one.
        Main.EditGodMode(900);
        game.WaitForLevel();
        Assert.Equal(LevelState.God, LevelManager.State);
        Assert.Equal(built, Journey.DescribeLevel());
    }

    [Fact]
    public void A_tutorial_level_opens_for_building_and_a_win_leads_back_to_its_third_object()
    {
        using var game = Journey.SignedIn().OpenNewLevel();
        Bridged(game);
        // Read while the level is still open, because the tutorial is launched by this id from the
        // menus.
        var levelId = Settings.levelData.iD;

        game.Settle().BackToMenus();
        Main.Tutorial(levelId);
        game.WaitForLevel().Wait(1).Screenshot("mode-tutorial");
        Assert.Equal((LevelState.Tutorial, MusicManager.eMusic.TUTO),
            (LevelManager.State, MusicManager.Instance.currentMusic));

        LevelManager.LoadPlayTest();
        // No panel is closed here: the win itself has to bring the tutorial back to editing.
        game.Wait(1).RunRightUntil(() => LevelManager.hasWon).WaitUntil(() => LevelManager.State == LevelState.Edit);

        game.Wait(1).Screenshot("mode-tutorial-back");
        // Index 2 is the third object of the main layer, and Same asks for that very instance to
        // be the editor's current one.
        Assert.Same(Settings.levelData.objectInstance[ObjectLayer.Main][2], LevelEditor.LevelObjectInstance);
        Assert.NotEqual(MusicManager.eMusic.PLAY, MusicManager.Instance.currentMusic);
    }

    [Fact]
    public void A_mission_is_played_then_built_upon_then_played_again()
    {
        using var game = Journey.SignedIn(Journey.DesignerName);

        Main.MissionLaunchMode(MissionId);
        game.WaitForLevel().Wait(1).Screenshot("mode-mission");
        Assert.Equal(LevelState.Adventure, LevelManager.State);
        Assert.NotNull(GUIManager.Instance.finishLessonMgr);

        GuiGameManager.instance.closeGame();
        game.Wait(1).Screenshot("mode-mission-edit");
        Assert.Equal(LevelState.Edit, LevelManager.State);

        LevelManager.LoadPlayTest();
        // Waits for the death first, as the hero is alive at the start and the second condition
        // alone would hold at once.
        game.Wait(1).RunRightUntil(() => !HeroIsAlive).WaitUntil(() => HeroIsAlive);
        Assert.Equal(LevelState.Adventure, LevelManager.State);
    }

    [Fact]
    public void The_template_switch_goes_to_play_with_its_own_camera_and_comes_back()
    {
        using var game = Journey.SignedIn().OpenNewLevel();
        var scene = MainManager.instance;
        // The switch uses the play camera and game manager found on the scene, so both are
        // supplied before the button is pressed.
        scene.p_cameraGame = LevelCamera.Build();
        scene.p_gameManager = new SceneObject("Game");

        scene.btn_goToGameMode();
        game.WaitUntil(() => !scene.isInEditMode).Wait(1);
        Assert.Equal((1, false), (PlayerManager.Instance.Players.Count, scene.cameraEdit.SceneObject.Active));

        scene.GoToEdit(false);
        game.WaitUntil(() => scene.isInEditMode).Wait(1);
        Assert.Same(scene.cameraEdit, Camera.Main);
    }

    [Fact]
    public void Building_testing_and_publishing_raise_the_first_time_flows_events_in_order()
    {
        // Holds the names in the order of their first raising, from the creation of the level to
        // the play of the published one.
        string[] expected =
        [
            "LevelManager_LevelCreate_Init", "Main_Switch_EditToPlay", "TutoSceneUtil_PressJump", "TutoSceneUtil_PressShoot",
            "TutoSceneUtil_PressD", "LevelFinished", "Main_Switch_PlayToEdit", "EditMode_Publish_Level", "Api_LevelPublished",
            "Main_ProfileLoaded", "Main_Start_EditMode", "LevelManager_LevelLoad_Init", "Main_Start_PlayMode",
        ];
        using var game = Journey.SignedIn();
        var heard = new List<string>();
        // Listening has to begin before the level is opened, since its creation raises the first
        // expected event. Each handler captures its own name.
        foreach (var name in expected)
            FTUEEventManager.StartListening(name, () => heard.Add(name));
        Main.inFTUEFastPublish = true;

        Bridged(game.OpenNewLevel());
        LevelManager.LoadPlayTest();
        // The keys follow the expected order: the jump, then the shot, then the run to the right.
        game.Wait(1).Press(Key.Space).Wait(1).Press(Key.X).Wait(1).RunRightUntil(() => LevelManager.hasWon);
        GuiGameManager.instance.closeGame();
        Main.Publish(Settings.levelData.iD, "First");
        game.Settle();
        Main.LoadProfile(null);
        game.Settle().BackToMenus().OpenLevel().BackToMenus().PlayLevel(FTUEFastPublish.idLevelPublished);

        // Distinct keeps the first occurrence of a name, so repeats are allowed: A, B, A, C counts
        // as A, B, C. A name heard too early or not at all still fails.
        Assert.Equal(expected, heard.Distinct());
    }
}

/*
 * Tests the making and changing of levels: saving and reopening, filling, mission allowances,
 * checkpoint numbers, custom objects and the choice of ground. Each test starts its own Journey
 * and mostly works on the static Settings and LevelManager directly, with the helpers of Course
 * for ground and checkpoints. Those statics hold the level that is open, so a Journey has to open
 * one before objects are placed.
 */
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Runtime;
using static Tavlox.Game.Tests.Course;

namespace Tavlox.Game.Tests;

public class LevelEditingTests
{
    [Fact]
    public void A_new_level_has_its_start_and_finish_on_solid_blocks_when_it_is_opened_again()
    {
        using var game = Journey.SignedIn().OpenNewLevel().Settle().Restart().OpenLevel();

        // Start and finish each stand on five columns of ground, three rows deep: 30 tiles.
        Assert.Equal(2 * 5 * 3, LevelGround.Object.Instances.Count);
        Assert.Equal([new(6.5f, 4), new(46, 5)],
            Settings.levelData.objectInstance[ObjectLayer.Main].Select(placed => placed.Position));
    }

    [Fact]
    public void A_refused_creation_returns_to_the_menus()
    {
        using var game = Journey.SignedIn().AllowErrors();
        game.Network.On("createVoidLevelOnTheMap", call => call.Refuse());
        Settings.levelData = new LevelData();

        Main.Create();

        // The game scene is awaited first, because the menus may still be up at this point and
        // would satisfy the second wait too early.
        game.WaitUntil(() => Scene.ActiveName == GameScene.Name).WaitForMenus();
    }

    [Fact]
    public void A_fill_erases_what_is_enclosed_but_spares_the_start()
    {
        using var game = Journey.SignedIn().OpenNewLevel();
        var checkpoint = PlaceCheckpoint(10, 5)!;
        Paint(10, 5, 10, 5);
        // The checkpoint occupies this tile, so painting there makes no ground. Ground found here
        // after the fill therefore proves that the checkpoint gave way.
        Assert.False(HasGround(10, 5));

        // A roof in row 8 and a wall in column 12; the level's left and bottom edges close the
        // rest.
        Paint(0, 8, 12, 8);
        Paint(12, 0, 12, 8);
        LevelManager.Fill(memorize: false);

        Assert.Equal(LevelObjectState.Destroyed, checkpoint.state);
        Assert.True(HasGround(10, 5));
        Assert.True(LevelManager.GetLevelStart()!.obj.Exists);
        // The start's own tiles stay empty, and the last two, just outside wall and roof, show
        // that the fill did not leak.
        Assert.False(HasGround(6, 3) || HasGround(6, 4) || HasGround(13, 0) || HasGround(0, 9));
    }

    [Fact]
    public void A_mission_gives_out_only_its_allowance_and_takes_back_what_is_deleted()
    {
        using var game = Journey.SignedIn().OpenNewLevel().Settle();
        var allowance = Settings.levelData.adventure.authorizedObjects;
        Settings.state = Settings.State.Adventure;
        // An object without an entry in the allowance cannot be placed at all.
        Assert.Null(PlaceCheckpoint(10));

        allowance[CatalogueId.Checkpoint] = 1;
        var ranOut = 0;
        LevelManager.event_NotEnoughtItems += (_, _) => ranOut++;
        var placed = PlaceCheckpoint(10)!;
        Assert.Null(PlaceCheckpoint(12));
        // The event comes when the last one is handed out, not when a placement is refused: the
        // refusal at 12 adds nothing, while loading the object again below takes the last one and
        // raises the count to 2.
        Assert.Equal((0, 1), (allowance[CatalogueId.Checkpoint], ranOut));

        LevelManager.Delete(placed);
        Assert.Equal(1, allowance[CatalogueId.Checkpoint]);

        LevelManager.Load(placed, false, true, true, isNew: true);
        Assert.Equal((0, 2), (allowance[CatalogueId.Checkpoint], ranOut));
        Assert.True(placed.obj.Exists);
    }

    [Fact]
    public void Checkpoints_count_from_the_start_and_the_current_one_survives_a_deletion()
    {
        using var game = Journey.SignedIn().OpenNewLevel();
        var (far, behindStart, near) = (PlaceCheckpoint(30)!, PlaceCheckpoint(1)!, PlaceCheckpoint(20)!);
        var players = PlayerManager.Instance;
        players.SetCheckpointsIds();
        // Ids go by position and not by order of creation, so the one behind the start is 1 though
        // it was placed second.
        Assert.Equal([1, 2, 3], new[] { behindStart, near, far }.Select(placed => placed.obj!.GetInChildren<CheckPoint>()!.id));

        players.BindNewCheckpoint(3);
        LevelManager.Delete(near);

        // Deleting the middle checkpoint can shift the numbers, so the current index is read
        // afresh and must still lead to the one at 30.5.
        Assert.Equal(30.5f, players.GetCheckpoint(MainManager.instance.currentCheckPointIndex).Transform.Position.X);
    }

    [Fact]
    public void A_players_own_objects_join_each_level_once_and_leave_the_catalogue_alone()
    {
        using var game = Journey.SignedIn().OpenNewLevel().BackToMenus();
        Main.UserData.elementPrefab.Add(new LevelObject.Custom { iD = 9, referenceID = CatalogueId.Checkpoint, name = "Ours" });

        game.OpenLevel();

        Assert.Single(LevelManager.LevelObjectCur, entry => entry.readableName == "Ours");
        // The object may join only the open level's list; in the shared catalogue it would turn up
        // again in later levels.
        Assert.DoesNotContain(Main.LevelObject.SelectMany(universe => universe), entry => entry.custom != null);
    }

    [Fact]
    public void A_level_without_a_universe_takes_the_ground_of_the_chosen_one()
    {
        using var game = Journey.SignedIn();
        // Picks a universe with ground of its own, as one that uses the fallback could not show
        // whether the choice was followed.
        Settings.universe = Enum.GetValues<Universe>().First(other => GroundTemplates.Find(other, 0) != GroundTemplates.Fallback);
        Settings.levelData = new LevelData { universe = -1 };
        Settings.gridElemSelected = 1;

        Main.Create();
        game.WaitForLevel();

        Assert.Same(GroundTemplates.Find(Settings.universe, 0), LevelManager.GroundPrefab);
    }

    static bool HasGround(int column, int row) => GridManager.CellAt(column, row, LevelGround.NormalPlane) != null;
}

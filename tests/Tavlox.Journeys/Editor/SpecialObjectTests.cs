/*
 * Tests objects with behaviour of their own: paired teleporters, the single player character,
 * fighters and ground in a test play, enclosed decorations, and blobs with edited programs. Each
 * journey starts from NewLevel and then looks at the placed objects through Placed or compares
 * descriptions of the whole level. Where saving matters, the game is restarted and the level
 * opened again before the comparison.
 */
using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Journeys.Editor;

/// <summary>Entries with a rule of their own, and what must survive a test, a copy or an undo.</summary>
public class SpecialObjectTests
{
    /// <summary>
    /// Looks in the main layer only and gives an empty list when nothing matches.
    /// </summary>
    static List<LevelObjectInstance> Placed(int catalogueId) =>
        Settings.levelData.objectInstance[ObjectLayer.Main].FindAll(placed => placed.BrickParent_idBrickParent == catalogueId);

    static Journey NewLevel() => Journey.SignedIn().OpenNewLevel().Wait(1);

    [Fact]
    public void The_wide_preview_of_a_teleporter_does_not_widen_those_in_the_level()
    {
        using var game = NewLevel().Pick("Teleporter").ClickCell(12, 6).ClickCell(16, 6).PutToolDown();

        // Picking shows the preview once more, with the pair already placed, and the undo and redo
        // then run after it. A size shared with the preview would show in the portals below.
        game.Pick("Teleporter").PutToolDown().Undo().Redo();

        Assert.Equal([1, 1],
            Placed(CatalogueId.TeleporterPair).Select(portal => portal.selectionCollider!.Require<BoxCollider>().Size.X));
    }

    [Fact]
    public void The_players_character_is_placed_once_and_selected_after_that()
    {
        using var game = NewLevel().Click("PnjBtn").ClickCell(12, 6).ClickCell(15, 6);

        // The character is in the level by now, so picking it selects that very instance instead
        // of a new one, and the copy tool is not offered.
        game.Pick("Avatar").Click("EditorMore");

        Assert.Equal(Assert.Single(Placed(CatalogueId.PlayerStart)), LevelEditor.LevelObjectInstance);
        Assert.False(game.CanClick("EditorCopy"));
    }

    [Fact]
    public void A_fight_in_a_test_leaves_no_trace_in_the_editor_or_on_the_server()
    {
        using var game = NewLevel().Pick("Dirt").DragOverCells((10, 1), (20, 1)).PutToolDown()
            .Place("ShieldKnight", 10, 4).Place("Crate", 19, 3);
        // Both are taken before the test play: the level as data, and the names of the sprites on
        // show.
        var (level, shown) = (Journey.DescribeLevel(), ShownParts());

        game.Click("EditorPlay").Wait(0.5f);
        LevelGround.Instances[0].TakeDamage(new Vector2(16.5f, 2.5f), 5, LevelGround.DamageType.Explosion);
        // The run lasts until a sprite named alert appears, so the test play is left in the middle
        // of the fight.
        game.Hold(Key.D).WaitUntil(() => ShownParts().Contains("alert")).Release(Key.D).Click("BackToEditor").Wait(2);
        Assert.Equal(shown, ShownParts());

        // Saving any stroke would also send the cell that was blown away, had it been remembered.
        game.Pick("Dirt").ClickCell(14, 9).PutToolDown().Undo().Restart().OpenLevel();
        Assert.Equal(level, Journey.DescribeLevel());

        // Sorting makes the order of creation irrelevant, while repeated names stay, so a missing
        // or doubled part is noticed.
        static List<string> ShownParts() => LevelManager.RootElement.SceneObject.GetAllInChildren<SpriteRenderer>()
            .Select(part => part.SceneObject.Name).Order().ToList();
    }

    [Fact]
    public void A_decoration_that_ground_encloses_is_the_same_after_a_restart()
    {
        using var game = NewLevel();
        var flower = LevelManager.LevelObjectCur.First(entry => entry is { IsDecoration: true, tileSizeX: 1, tileSizeY: 1 });
        // The stroke follows the border of a square, columns 13 to 19 and rows 4 to 10, with the
        // decoration at its centre.
        game.Place(flower.readableName, 16, 7).Click("Tile1").Pick("Dirt")
            .DragOverCells((13, 4), (19, 4), (19, 10), (13, 10), (13, 4));
        var level = Journey.DescribeLevel();
        // Had the stroke removed the decoration, both descriptions would agree without it.
        Assert.Single(flower.Instances);

        game.Restart().OpenLevel();

        Assert.Equal(level, Journey.DescribeLevel());
    }

    [Fact]
    public void Copies_and_variants_keep_programs_of_their_own_through_undo_and_a_restart()
    {
        using var game = NewLevel().Place("HedgeBlob", 10, 6).UseTool(10, 6, "EditorCopy").ClickCell(14, 6).PutToolDown();
        // Dropping the blob on EditorSaveObject and naming it makes a variant, which can then be
        // picked as Blob.
        game.ClickCell(10, 6).Hold(Key.MouseLeft).MoveTo(Journey.PointOfCell(18, 9));
        game.MoveTo(game.PointOf("EditorSaveObject")).Release(Key.MouseLeft).Fill("PromptField", "Blob").Click("Affirm").Settle();
        game.Place("Blob", 18, 6).Place("Blob", 22, 6);

        // Only the copy at 14 and the first variant at 18 are edited. The blob at 10 and the
        // variant at 22 must stay without the 77.
        foreach (int column in (int[])[14, 18])
        {
            game.OpenCode(column, 6).TypeInto(Journey.CodeBlock(BlockName.MoveForward), "77").Click("InspectClose");
            game.Click("Recenter").Wait(2);
        }
        game.UseTool(18, 6, "EditorDelete").Undo();
        Assert.Equal([14, 18], Edited());

        game.Restart().OpenLevel();
        Assert.Equal([14, 18], Edited());

        // Variants keep the catalogue id of the blob they were made from, so this search covers
        // all four.
        static IEnumerable<float> Edited() => Placed(4603)
            .Where(blob => BlockJson.Write(blob.blockList).Contains("77")).Select(blob => blob.x).Order();
    }
}

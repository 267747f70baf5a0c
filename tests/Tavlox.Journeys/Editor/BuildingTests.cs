/*
 * Plays through building a level with the mouse: painting ground, placing and moving objects,
 * laying pipes, undoing, and using the inspector. Tests start from a new level and drive the real
 * screen, then compare the editor's state with what is expected. Several reopen the level or
 * restart the game, because only that shows what was saved and not merely displayed. The crowding
 * tests first store objects directly on the server and must then leave and reopen the level, so
 * that the editor loads them. Others refuse calls to see a change rolled back.
 */
using Tavlox.Editor;
using Tavlox.Level;

namespace Tavlox.Journeys.Editor;

public class BuildingTests
{
    const int Bush = 6104;

    static List<LevelObjectInstance> Checkpoints => LevelEditor.GetLevelObjectFromID(CatalogueId.Checkpoint)!.Instances;

    /// <summary>
    /// Pipes are kept apart from placed objects and are added here, while tiles are left out. A
    /// placed object whose levelObject is null still counts, since null differs from TILE.
    /// </summary>
    static int ObjectsInLevel => LevelPipe.Instances.Count + Settings.levelData.objectInstance
        .SelectMany(layer => layer).Count(placed => placed.levelObject?.type != BrickType.TILE);

    static Journey NewLevel() => Journey.SignedIn().OpenNewLevel().Wait(1);

    [Fact]
    public void A_painted_platform_is_still_there_after_a_restart()
    {
        using var game = NewLevel().Screenshot("editor-new");
        game.Click("Tile1").Pick("Dirt").DragOverCells((12, 4), (16, 4)).Screenshot("editor-painting");

        game.Restart().OpenLevel();

        // Columns 12 to 16, both ends included, make 5 cells.
        Assert.Equal(5, game.GroundCellsInRow(4));
    }

    /// <summary>
    /// From a tile of the level to a point of the screen, given as shares of its width and height. Past the bar at the top
    /// the pointer rests in the corner, where the view scrolls under it.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 2f)]
    [InlineData(0.5f, 1f, 2f)]
    public void A_stroke_is_one_piece_of_ground_across_a_panel_and_while_the_view_scrolls(float right, float up, float hold)
    {
        using var game = NewLevel().Click("Tile1").Pick("Dirt");
        var before = Cells();
        var start = Journey.PointOfCell(30, 12);
        // The end is kept two pixels inside the screen. Shares of 1 and 1 give the top right
        // corner, and 0.5 and 1 give the middle of the top edge.
        var end = new Vector2(Math.Min(right * Screen.Width, Screen.Width - 2), Math.Min(up * Screen.Height, Screen.Height - 2));

        game.MoveTo(start).Hold(Key.MouseLeft);
        // The pointer goes in eight steps, the last at 8 / 8, so it lands exactly on the end
        // instead of jumping there at once.
        for (var frame = 1; frame <= 8; frame++)
            game.MoveTo(Vector2.Lerp(start, end, frame / 8f));
        // The button stays down while the pointer rests, so painting goes on as the view scrolls.
        game.Wait(hold).Release(Key.MouseLeft);

        var painted = Cells();
        painted.ExceptWith(before);
        // A gap in the stroke would leave cells that cannot be reached from (30, 12), and the
        // joined count would be smaller than the painted one.
        Assert.Equal(painted.Count, Joined(painted, (30, 12)).Count);
    }

    /// <summary>
    /// Positions are cut down to whole numbers, so a cell centred on 12.5 becomes 12 and can be
    /// compared with the cells given to the mouse.
    /// </summary>
    static HashSet<(int, int)> Cells() =>
        [.. LevelGround.Object.Instances.Select(cell => ((int)cell.Pos.X, (int)cell.Pos.Y))];

    /// <summary>The cells that share a side with the first, one after another.</summary>
    static HashSet<(int, int)> Joined(HashSet<(int, int)> cells, (int, int) first)
    {
        var joined = new HashSet<(int, int)>();
        var next = new Stack<(int X, int Y)>([first]);
        while (next.TryPop(out var cell))
        {
            // Add returns false for a cell already joined. Without that check neighbours would
            // push each other forever.
            if (!cells.Contains(cell) || !joined.Add(cell))
                continue;
            foreach (var (x, y) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
                next.Push((cell.X + x, cell.Y + y));
        }
        return joined;
    }

    [Fact]
    public void A_ring_fills_and_swallows_what_it_encloses_until_it_is_undone()
    {
        using var game = NewLevel().Place("Checkpoint", 16, 7);
        var before = Journey.DescribeLevel();

        // The stroke ends where it began, at (13, 4), which closes the ring. Its outline alone has
        // 2 cells in row 7, at columns 13 and 19, so the 7 cells counted next prove that the
        // inside was filled.
        game.Click("Tile1").Pick("Dirt").DragOverCells((13, 4), (19, 4), (19, 10), (13, 10), (13, 4));
        Assert.Equal(7, game.GroundCellsInRow(7));
        Assert.Empty(Checkpoints);

        game.Undo();
        Assert.Equal(before, Journey.DescribeLevel());
    }

    [Fact]
    public void A_stroke_that_would_bury_the_start_is_cancelled()
    {
        using var game = NewLevel();
        var before = Journey.DescribeLevel();

        // The stroke rises at column 4, crosses row 7, comes down at column 8 and runs on along
        // row 3, arching over what stands between.
        game.Click("Tile1").Pick("Dirt").DragOverCells((4, 3), (4, 7), (8, 7), (8, 3), (12, 3));

        Assert.Equal(before, Journey.DescribeLevel());
        // A cancelled stroke must leave no step in the history, neither to undo nor to redo.
        Assert.False(LevelEditor.Memory.CanUndo || LevelEditor.Memory.CanRedo);
    }

    [Fact]
    public void A_level_near_its_bounds_says_so_and_a_full_one_takes_no_more_objects()
    {
        using var game = NewLevel();
        var id = Settings.levelData.iD;

        // The last two arguments are a range whose end is left out, so this stores MaxObjects -
        // 210 bushes.
        game.StoreObjects(id, Bush, 10, LevelCrowding.MaxObjects - 200);
        game.BackToMenus().OpenLevel().Pick("Checkpoint").WaitFor("LevelNearlyFull").Wait(0.4f).Screenshot("editor-nearly-full");
        Assert.NotNull(LevelEditor.LevelObjectInstance);
        game.PutToolDown();

        // This range begins where the first one ended, so nothing is stored twice. It adds 210
        // bushes and brings them to MaxObjects in all.
        game.StoreObjects(id, Bush, LevelCrowding.MaxObjects - 200, LevelCrowding.MaxObjects + 10);
        game.BackToMenus().OpenLevel().Pick("Checkpoint").WaitFor("LevelFullOfObjects").Wait(0.4f).Screenshot("editor-full");
        Assert.Null(LevelEditor.LevelObjectInstance);
    }

    [Fact]
    public void A_level_is_said_to_be_nearly_full_as_it_comes_near_its_bound_and_not_at_every_press()
    {
        using var game = NewLevel();
        // This brings the level to one below NearlyFullObjects. The first checkpoint then reaches
        // that number without a message, and the second brings it.
        game.StoreObjects(Settings.levelData.iD, Bush, 10, 10 + LevelCrowding.NearlyFullObjects - 1 - ObjectsInLevel);
        game.BackToMenus().OpenLevel().Pick("Checkpoint").ClickCell(12, 6).Step();
        Assert.False(game.Shows("LevelNearlyFull"));

        game.ClickCell(14, 6).WaitFor("LevelNearlyFull").WaitUntil(() => !game.Shows("LevelNearlyFull"));
        // The message has gone by now, so if it shows after these clicks it was raised again.
        game.ClickCell(16, 6).ClickCell(18, 6).Step();
        Assert.False(game.Shows("LevelNearlyFull"));

        // Back below the bound and near it once more.
        game.Undo().Undo().Undo().Undo().ClickCell(12, 6).Step();
        Assert.False(game.Shows("LevelNearlyFull"));
        game.ClickCell(14, 6).WaitFor("LevelNearlyFull");
        // The four checkpoints were undone and two placed since.
        Assert.Equal(2, Checkpoints.Count);
    }

    [Fact]
    public void A_level_near_its_enemy_bound_says_so_and_a_full_one_takes_no_more_enemies()
    {
        const int Blob = 4603;
        using var game = NewLevel();
        var id = Settings.levelData.iD;

        // Stores MaxEnemies - 5 blobs. The second range below adds the missing 5 and meets the
        // bound exactly.
        game.StoreObjects(id, Blob, 10, 10 + LevelCrowding.MaxEnemies - 5);
        game.BackToMenus().OpenLevel().Pick("HedgeBlob").WaitFor("LevelNearlyFull");
        Assert.NotNull(LevelEditor.LevelObjectInstance);
        game.PutToolDown();

        game.StoreObjects(id, Blob, 10 + LevelCrowding.MaxEnemies - 5, 10 + LevelCrowding.MaxEnemies);
        game.BackToMenus().OpenLevel().Pick("HedgeBlob").WaitFor("LevelFullOfEnemies").Wait(0.4f)
            .Screenshot("editor-full-of-enemies");
        Assert.Null(LevelEditor.LevelObjectInstance);
        // The enemy bound stops enemies alone: a checkpoint can still be taken in hand.
        game.PutToolDown().Pick("Checkpoint");
        Assert.NotNull(LevelEditor.LevelObjectInstance);
    }

    [Fact]
    public void Pressing_on_past_the_bound_fills_the_level_to_it_and_no_further()
    {
        using var game = NewLevel();
        // Leaves room for exactly three objects, so of the four clicks below the last places
        // nothing.
        game.StoreObjects(Settings.levelData.iD, Bush, 10, 10 + LevelCrowding.MaxObjects - 3 - ObjectsInLevel);
        game.BackToMenus().OpenLevel().Pick("Checkpoint").WaitFor("LevelNearlyFull");

        game.ClickCell(12, 6).ClickCell(14, 6).ClickCell(16, 6).ClickCell(18, 6).WaitFor("LevelFullOfObjects");

        Assert.Equal(3, Checkpoints.Count);
        Assert.Null(LevelEditor.LevelObjectInstance);
        // The level is loaded again so that the count is of what was stored, not of what the
        // editor shows.
        game.Settle().BackToMenus().OpenLevel();
        Assert.Equal(LevelCrowding.MaxObjects, ObjectsInLevel);
    }

    [Fact]
    public void A_pipe_laid_in_the_editor_counts_towards_the_bound()
    {
        using var game = NewLevel();
        // Leaves room for one object, which the pipe takes up.
        game.StoreObjects(Settings.levelData.iD, Bush, 10, 10 + LevelCrowding.MaxObjects - 1 - ObjectsInLevel);
        game.BackToMenus().OpenLevel().Pick("Pipe").ClickCell(14, 5).ClickCell(18, 5).PutToolDown();

        // Putting the tool down ended the first pipe but left the pipe tool in hand, so this click
        // tries to begin a second one.
        game.ClickCell(14, 8).WaitFor("LevelFullOfObjects");

        Assert.Null(LevelEditor.LevelObjectInstance);
        game.Settle().BackToMenus().OpenLevel();
        Assert.Equal(LevelCrowding.MaxObjects, ObjectsInLevel);
    }

    [Fact]
    public void An_object_the_server_refuses_goes_from_the_screen()
    {
        using var game = NewLevel().AllowErrors();
        var id = Settings.levelData.iD;
        // The level holds MaxObjects - 1. The one bush stored later fills it on the server, and
        // the editor does not learn of it.
        game.StoreObjects(id, Bush, 10, 10 + LevelCrowding.MaxObjects - 1 - ObjectsInLevel);
        game.BackToMenus().OpenLevel().Pick("Checkpoint");

        // Filled from elsewhere while this editor still sees room for one more.
        game.StoreObjects(id, Bush, 10 + LevelCrowding.MaxObjects, 11 + LevelCrowding.MaxObjects);
        game.ClickCell(12, 6).WaitFor("RollbackError");

        Assert.Empty(Checkpoints);
        // The count is the editor's own, without the bush stored from elsewhere and without the
        // checkpoint that was rolled back.
        Assert.Equal(LevelCrowding.MaxObjects - 1, ObjectsInLevel);
    }

    [Fact]
    public void The_mouse_cannot_stack_objects_or_put_them_in_the_ground()
    {
        using var game = NewLevel();

        game.Pick("Checkpoint").ClickCell(12, 6).Wait(0.5f);
        Assert.False(LevelEditor.wasBlocked, "The object just placed is not a refusal.");
        // The checkpoint on row 6 covers rows 5 to 7, so one centred on row 7 would overlap it.
        game.ClickCell(12, 7).Wait(0.5f).Screenshot("editor-blocked");
        Assert.True(LevelEditor.wasBlocked);
        // The first click aims into the ground and is refused. The second is right beside the
        // placed checkpoint and is accepted, since touching sides do not overlap.
        game.ClickCell(7, 3).ClickCell(13, 6);

        Assert.Equal([new Vector2(12.5f, 6.5f), new Vector2(13.5f, 6.5f)], Checkpoints.Select(placed => placed.Position));
    }

    [Fact]
    public void A_tall_object_stands_on_freshly_painted_ground_but_not_in_it()
    {
        using var game = NewLevel();
        game.Pick("Dirt").Click("Tile9").DragOverCells((10, 1), (20, 1)).PutToolDown();

        // A checkpoint is three tiles tall and centred on the tile under the pointer: on row 3 its foot is in the ground.
        game.Pick("Checkpoint").ClickCell(11, 3);
        Assert.Empty(Checkpoints);
        // On row 4 it covers rows 3 to 5, just above the painted ground.
        game.ClickCell(11, 4).Screenshot("editor-on-fresh-ground").PutToolDown();

        Assert.Equal(new Vector2(11.5f, 4.5f), Assert.Single(Checkpoints).Position);
    }

    [Fact]
    public void Undo_after_a_second_move_returns_to_where_that_move_began()
    {
        using var game = NewLevel().Place("Checkpoint", 12, 6);

        // The first move is undone so that a stale starting point or an old end such as (15.5,
        // 6.5) would show up when the second move is undone.
        game.ClickCell(12, 6).DragOverCells((12, 6), (15, 6)).Undo();
        game.ClickCell(12, 6).DragOverCells((12, 6), (18, 8));
        Assert.Equal(new Vector2(18.5f, 8.5f), Checkpoints[0].Position);

        game.Undo();
        Assert.Equal(new Vector2(12.5f, 6.5f), Checkpoints[0].Position);
    }

    [Fact]
    public void The_bin_takes_an_object_but_is_not_offered_to_the_start_and_the_eraser_spares_a_deselected_object()
    {
        using var game = NewLevel().Place("Checkpoint", 12, 6);

        // The click on an empty cell deselects the checkpoint before the eraser is pressed, so the
        // eraser has nothing to act on.
        game.UseTool(12, 6, "EditorFlip").Wait(0.5f).Screenshot("editor-selected").ClickCell(20, 10).Click("eraser")
            .PutToolDown();
        Assert.Single(Checkpoints);

        // The start stands on this cell. The button is held during the check because the bin is
        // offered while an object is being dragged.
        game.ClickCell(6, 4).Hold(Key.MouseLeft).MoveTo(Journey.PointOfCell(10, 9));
        Assert.False(game.Shows("EditorDelete"));
        game.PutToolDown().Release(Key.MouseLeft);

        game.ClickCell(12, 6).Hold(Key.MouseLeft).MoveTo(Journey.PointOfCell(15, 6));
        game.MoveTo(game.PointOf("Trash")).Screenshot("editor-bin").Release(Key.MouseLeft);
        Assert.Empty(Checkpoints);

        game.Undo();
        // Undo brings back the whole object: the place it had before the drag, not (15, 6), and
        // the flip made earlier, seen as -1.
        Assert.Equal((new Vector2(12.5f, 6.5f), -1f), (Checkpoints[0].Position, Checkpoints[0].f));
    }

    [Fact]
    public void A_pipe_takes_a_point_with_a_clunk_for_each_click_and_one_click_alone_leaves_nothing()
    {
        using var game = NewLevel().Pick("Pipe");

        // A pipe with a single point is dropped when the tool is put down. The Assert.Single below
        // would fail if it had stayed.
        game.ClickCell(20, 9).PutToolDown();
        game.ClickCell(11, 4).ClickCell(11, 8);
        Assert.Contains(Audio.Voices, voice => voice.Clip.Name == "editor/pipe");
        // The pointer's last place is only a preview. Without a click there it adds no point, so
        // the pipe ends at (16.5, 8.5).
        game.ClickCell(16, 8).MoveTo(Journey.PointOfCell(19, 5)).Screenshot("editor-pipe").PutToolDown();

        Assert.EndsWith("pipe 11.5,4.5 11.5,8.5 16.5,8.5", Assert.Single(Journey.DescribeLevel(), line => line.Contains("pipe")));
    }

    [Fact]
    public void A_slot_of_the_quick_bar_keeps_what_is_put_in_it()
    {
        using var game = NewLevel();

        game.Click("Slot4").Screenshot("editor-palette").Click("p_Checkpoint").ClickCell(12, 6);
        // After the restart the slot is clicked without opening the palette, so the checkpoint can
        // only come from what the slot has kept.
        game.Restart().OpenLevel().Wait(1).Click("Slot4").ClickCell(14, 6);

        Assert.Equal(2, Checkpoints.Count);
    }

    [Fact]
    public void What_the_inspector_changes_is_copied_kept_in_a_variant_and_saved()
    {
        using var game = NewLevel().Place("Checkpoint", 12, 6);

        game.UseTool(12, 6, "InspectOpen").Click("Gravity").Wait(1).Screenshot("editor-inspector").Press(Key.Escape);
        game.UseTool(12, 6, "EditorCopy").ClickCell(15, 6).PutToolDown();
        // Dragging the object onto the save button stores it as a variant under the name typed
        // into the prompt.
        game.ClickCell(12, 6).Hold(Key.MouseLeft).MoveTo(Journey.PointOfCell(18, 6));
        game.MoveTo(game.PointOf("EditorSaveObject")).Release(Key.MouseLeft).Fill("PromptField", "Heavy").Click("Affirm")
            .Settle();
        game.Restart().OpenLevel().Wait(1).Place("Heavy", 18, 6);

        // The first two entries of the layer are passed over. The three left are the checkpoint,
        // its copy and the variant, and all must have the changed gravity.
        var built = Settings.levelData.objectInstance[ObjectLayer.Main].Skip(2);
        Assert.Equal([1, 1, 1], built.Select(placed => placed.gravity));
    }

    [Fact]
    public void A_dropped_block_is_saved_before_the_inspector_closes()
    {
        using var game = NewLevel().Place("Checkpoint", 12, 6).UseTool(12, 6, "InspectOpen").Wait(0.5f);

        game.Drag(game.PointOf("Stop sounds"), game.PointOf("EmptyHint")).Screenshot("editor-code");
        // The restart comes while the inspector is still open, so saving must not wait for it to
        // close.
        game.Restart().OpenLevel();

        Assert.Single(Checkpoints[0].blockList);
    }

    /// <summary>
    /// A refused creation leaves no object. A refused change takes back the change only, so the
    /// checkpoint stays.
    /// </summary>
    [Theory]
    [InlineData("createElementUsingInventory", 0)]
    [InlineData("patchElement", 1)]
    public void A_save_that_fails_is_shown(string call, int objectsLeft)
    {
        using var game = NewLevel().AllowErrors("Refused by the test");
        game.Network.On(call, exchange => exchange.Refuse());

        game.Place("Checkpoint", 12, 6);
        // Only the patch case turns the object; in the other there is nothing left to turn.
        if (objectsLeft > 0)
            game.UseTool(12, 6, "EditorRotate");

        game.WaitFor("RollbackError");
        Assert.Equal(objectsLeft, Checkpoints.Count);
    }

    [Fact]
    public void Ground_that_the_server_refuses_is_taken_back()
    {
        using var game = NewLevel().AllowErrors();
        // The answer has status 200 and carries the error in its body, so the editor has to read
        // the body to know that the ground was refused.
        game.Network.On("createOrPatchGroundPolygon", exchange => exchange.Answer(200, """{"Error":{"message":"No"}}"""));

        game.Pick("Dirt").ClickCell(14, 6).WaitFor("RollbackError").Settle();

        Assert.Equal(0, game.GroundCellsInRow(6));
    }
}

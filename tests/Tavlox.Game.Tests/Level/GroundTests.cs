/*
 * Checks the level's ground from painted cells to traced outlines, server calls and reloaded
 * levels. Each test gets a signed-in session with a new level open, and changes the static ground
 * state through Paint, Save and OutlineOf. Edits reach the server only when Save sends the delta,
 * so a test that restarts the game must save first. Reloads are judged by comparing descriptions
 * of the level or by counting cells and pieces.
 */
using Tavlox.Core;
using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Game.Tests.Level;

public sealed class GroundTests : IDisposable
{
    readonly Journey game = Journey.SignedIn().OpenNewLevel();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Cells_are_traced_clockwise_with_slopes_where_they_step_and_all_the_way_round()
    {
        var (right, top) = (GridManager.GridWidth, GridManager.GridHeight);

        // Cell (20, 10) spans 20 to 21 across and 10 to 11 up. The outline starts at its top right
        // corner and runs down, left and up. A second cell beside it adds a point along the top
        // edge, at (21, 11), but none along the bottom.
        Assert.Equal([(21, 11), (21, 10), (20, 10), (20, 11)], OutlineOf((20, 10)));
        Assert.Equal([(22, 11), (22, 10), (20, 10), (20, 11), (21, 11)], OutlineOf((20, 10), (21, 10)));
        // The upper row starts one column later than the lower, so the line climbs from (21, 11)
        // straight to (22, 12) and the corner (21, 12) is left out. The right side has no step and
        // stays upright.
        Assert.Equal([(23, 10), (20, 10), (20, 11), (21, 11), (22, 12), (23, 12)],
            OutlineOf((20, 10), (21, 10), (22, 10), (21, 11), (22, 11)));
        // Two cells in the last columns of the top row must give the same five points as a pair in
        // the open, though they touch the edge of the grid.
        Assert.Equal(5, OutlineOf((right - 2, top - 1), (right - 1, top - 1)).Count);

        // Even columns are twelve cells high and odd ones a single cell, which makes one very long
        // outline across the whole grid. The first tooth covers rows 10 to 21, so its top left
        // corner is (0, 22), and it is missing if tracing stops early.
        var comb = Enumerable.Range(0, right).SelectMany(x => Enumerable.Range(10, x % 2 == 0 ? 12 : 1).Select(y => (x, y)));
        Assert.Contains(new Vector2(0, 22), OutlineOf([.. comb]));
    }

    [Fact]
    public void Only_the_piece_that_changed_is_rebuilt_and_sent()
    {
        // A copy taken before painting. The comparison below needs these two pieces to be still
        // first in the list, and equal to what they were.
        var untouched = LevelGround.Instances.ToList();
        Paint(Block(20, 10, 3, 3));
        int sent = game.Settle().Network.Calls("createOrPatchGroundPolygon").Count;

        // Wider by a column on each side: the same centre and the same number of points.
        Paint(Block(19, 10, 5, 3));

        Assert.Equal(untouched, LevelGround.Instances.Take(2));
        Assert.Equal(sent + 1, game.Settle().Network.Calls("createOrPatchGroundPolygon").Count);
        // The wider block covers columns 19 to 23, so row 11 must hold five cells after a restart,
        // which proves that the one call carried the change.
        Assert.Equal(5, game.Restart().OpenLevel().GroundCellsInRow(11));
    }

    [Fact]
    public void A_level_erased_to_nothing_stays_empty_until_it_is_painted_again()
    {
        LevelGround.DeleteAll();
        Save();

        // Opened twice, so that ground put back and stored by the first opening would show up in
        // the second.
        game.Restart().OpenLevel().Restart().OpenLevel();
        Assert.Empty(LevelGround.Object.Instances);

        Paint((20, 10));
        game.Restart().OpenLevel();
        Assert.Single(LevelGround.Object.Instances);
        Assert.Single(Settings.levelData.groundPolygonData!.Grounds);
    }

    [Fact]
    public void Ground_that_is_shot_away_in_a_test_is_back_in_the_editor()
    {
        var before = Journey.DescribeLevel();
        LevelManager.LoadPlayTest();
        game.Step();

        // The point is the centre of cell (4, 2). After the shot the row holds ten cells, and the
        // explosion then takes it to nine.
        LevelGround.Instances[0].TakeDamage(new Vector2(4.5f, 2.5f), 4, LevelGround.DamageType.WeaponAmmo);
        Assert.Equal(10, game.GroundCellsInRow(2));
        LevelGround.Instances[0].TakeDamage(new Vector2(4.5f, 2.5f), 1, LevelGround.DamageType.Explosion);
        Assert.Equal(9, game.GroundCellsInRow(2));
        Assert.All(LevelGround.Instances, piece => Assert.Equal(Layers.Platforms, piece.SceneObject.Layer));

        LevelManager.LoadEdit();
        Assert.Equal(before, Journey.DescribeLevel());
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void Random_edits_come_back_whatever_the_order_of_the_answers(int seed)
    {
        // One seeded generator picks each edit, so a failing seed replays the same edits.
        var random = new Random(seed);
        var checkpoint = LevelEditor.GetLevelObjectFromID(CatalogueId.Checkpoint)!;
        game.Network.Shuffle(seed, maxFrames: 12);

        for (int i = 0; i < 150; i++)
        {
            var (x, y) = (random.Next(10, 40), random.Next(0, 16));
            // With no checkpoint placed, Next(0) gives 0 and the lookup gives null; cases 5 and 6
            // then do nothing in that round.
            var placed = checkpoint.Instances.ElementAtOrDefault(random.Next(checkpoint.Instances.Count));
            switch (random.Next(7))
            {
                case 0 or 1:
                    Paint(Block(x, y, random.Next(1, 5), random.Next(1, 4)));
                    break;
                case 2:
                    foreach (var (column, row) in Block(x, y, 3, 3))
                        GridManager.CellAt(column, row, LevelGround.NormalPlane)?.Delete();
                    Save();
                    break;
                case 3 or 4:
                    LevelManager.Create(checkpoint, new Vector2(x, y), 1, 0, snap: true, memorize: false, addToData: true);
                    break;
                case 5 when placed != null:
                    placed.Move(new Vector2(x + 0.5f, y + 0.5f), lerp: false, temp: false);
                    placed.SendUpdate();
                    break;
                case 6 when placed != null:
                    LevelManager.Delete(placed);
                    // About half of the deleted checkpoints are loaded again at once, before a
                    // frame has run.
                    if (random.Next(2) == 0)
                        LevelManager.Load(placed, false, true, true, true);
                    break;
            }
            // Zero or one frame, so some edits follow each other within the same frame.
            game.Step(random.Next(2));
        }

        var built = Journey.DescribeLevel();
        // The restart must wait for the last request: an edit still on its way could be missing
        // from the level that is opened again.
        game.WaitUntil(() => Http.PendingCount == 0, seconds: 600).Restart().OpenLevel();
        Assert.Equal(built, Journey.DescribeLevel());
    }

    /// <summary>
    /// Lists the cells row by row from the bottom left. In Block(20, 10, 3, 2), index 4 gives
    /// column 20 + 1 and row 10 + 1.
    /// </summary>
    static (int, int)[] Block(int x, int y, int width, int height) =>
        [.. Enumerable.Range(0, width * height).Select(index => (x + index % width, y + index / width))];

    static void Paint(params (int X, int Y)[] cells)
    {
        foreach (var (x, y) in cells)
            LevelManager.Create(new Vector2(x, y), memorize: false, fromFill: false);
        Save();
    }

    /// <summary>
    /// The order matters: the cells are filled first, the pieces are then rebuilt, and the
    /// difference is sent last, so that it describes the rebuilt ground.
    /// </summary>
    static void Save()
    {
        LevelManager.Fill(memorize: false);
        LevelGround.ReInitializeAll();
        LevelGround.Object.UpdateDeltaToServer();
    }

    /// <summary>
    /// The cells must join into one piece, or Single fails. Points are stored relative to the
    /// piece, so its position is added, and rounding removes float error before the exact
    /// comparison.
    /// </summary>
    static List<Vector2> OutlineOf(params (int X, int Y)[] cells)
    {
        LevelGround.Object.LoadAll(cells.Select(cell => new LevelGround.Object.Data { pos = new Vector2(cell.X, cell.Y) }));
        LevelGround.ReInitializeAll();
        var piece = Assert.Single(LevelGround.Instances);
        return piece.Points.ConvertAll(point =>
            new Vector2(MathF.Round(point.X + piece.Position.X), MathF.Round(point.Y + piece.Position.Y)));
    }
}

/*
 * Times two costs of the editor: rebuilding the ground after one more cell, and the frames of a
 * held brush stroke. Run opens the saved draft first, since both timings work on the level open in
 * the editor. The stroke and the rebuilds then each move right from the same column on rows of
 * different storeys, so neither meets the other's cells.
 */
using Tavlox.Editor;
using Tavlox.Level;

namespace Tavlox.Bench;

/// <summary>Painting in the <see cref="CrowdedLevel"/>. Both figures are 95th percentiles.</summary>
sealed class EditingBenchmark : IBenchmark
{
    const int Runs = 120, FirstColumn = 10;

    public string[] Names => ["ground_rebuild_ms", "edit_frame_ms"];

    public double[] Run()
    {
        using var game = Journey.SignedIn();
        var level = new CrowdedLevel();
        level.SaveAsDraft(game, slot: 1);
        Graphics.DrawsEveryFrame = true;
        game.OpenLevel().Wait(5);
        level.CheckIsOpen();

        var stroke = TimeStroke(game, CeilingOf(storey: 2));
        return [TimeRebuilds(CeilingOf(storey: 1)).Percentile(95), stroke.Percentile(95)];
    }

    /// <summary>
    /// Storeys count from zero and this is a storey's last row: storey 1 ends at twice the storey
    /// height, less one.
    /// </summary>
    static int CeilingOf(int storey) => (storey + 1) * CrowdedLevel.StoreyHeight - 1;

    static Samples TimeRebuilds(int row)
    {
        var column = FirstColumn;
        return Samples.Time(Runs, () =>
        {
            LevelGround.CreateObject(GridManager.TileAt(column++, row)!);
            LevelGround.ReInitializeAll();
        });
    }

    /// <summary>The brush and the view move on by a cell a frame, so that frames paint, fill, rebuild and draw.</summary>
    static Samples TimeStroke(Journey game, int row)
    {
        var (column, cellsBefore) = (FirstColumn, LevelGround.Object.Instances.Count);
        game.Pick("Dirt");
        Aim();
        game.Step(2).Hold(Key.MouseLeft);
        var frames = Samples.Time(Runs, () =>
        {
            Aim();
            game.Step();
        });
        game.Release(Key.MouseLeft).Settle();

        // Objects stand in the way of some cells.
        var painted = LevelGround.Object.Instances.Count - cellsBefore;
        // Of 120 runs at least 60 must add a cell, or the frames timed would hold too little
        // painting to count.
        return painted >= Runs / 2 ? frames : throw new InvalidOperationException($"The stroke painted {painted} cells.");

        void Aim()
        {
            var camera = LevelEditor.CameraEditInternal!;
            // The pointer stays at the screen's centre, so moving the camera to the middle of the
            // next cell moves the brush.
            camera.ReInitialize(new Vector3(column++ + 0.5f, row + 0.5f, camera.Transform.Position.Z), camera.GetCurZoom());
            Input.Devices.MousePosition = Screen.Size / 2;
        }
    }
}

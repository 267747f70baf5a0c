namespace Tavlox.Bench;

/// <summary>Painting in a crowded level: 4,000 cells of ground in one rolling piece, under 2,600 objects.</summary>
sealed class EditingBenchmark : IBenchmark
{
    const int Cells = 4000, Objects = 2600, Runs = 120;

    public string[] Names => ["ground_rebuild_ms", "edit_frame_ms"];

    public double[] Run()
    {
        using var game = Journey.SignedIn().OpenNewLevel();
        BuildCrowdedLevel();
        game.Wait(1);
        return [TimeRebuilds(), TimeStroke(game)];
    }

    static int GroundHeight(int column) => 28 + (int)(3 * MathF.Sin(column / 4f));

    // Nothing is saved, so that the server's answers stay out of the figures.
    static void BuildCrowdedLevel()
    {
        var state = Settings.state;
        Settings.state = Settings.State.Adventure;
        var tiles = GridManager.Grid.Where(tile => tile.y < GroundHeight(tile.x)).OrderByDescending(tile => tile.x).Take(Cells);
        LevelGround.Object.LoadAll(
            tiles.Select(tile => new LevelGround.Object.Data { pos = new Vector2(tile.x, tile.y), health = 5 }));
        LevelGround.ReInitializeAll();

        var kinds = LevelManager.LevelObjectCur.FindAll(entry => entry.templateObject != null && entry.type != BrickType.LOGIC);
        for (int i = 0; i < Objects; i++)
        {
            var entry = kinds[i % kinds.Count];
            Settings.levelData.adventure.authorizedObjects[entry.idBrickParent] = Objects;
            var place = new Vector2(i % GridManager.GridWidth, GridManager.GridHeight - 1 - i / GridManager.GridWidth * 0.7f);
            LevelManager.Create(entry, place, 1, 0, snap: false, memorize: false, addToData: true);
        }
        Settings.state = state;
    }

    static double TimeRebuilds()
    {
        int column = 20;
        return Samples.Time(Runs, () =>
        {
            LevelGround.CreateObject(GridManager.TileAt(column, GroundHeight(column++))!);
            LevelGround.ReInitializeAll();
        }).Median;
    }

    /// <summary>The brush runs along the surface, so that every frame paints, fills, rebuilds and draws.</summary>
    static double TimeStroke(Journey game)
    {
        float column = 20;
        game.Pick("Dirt");
        Aim();
        game.Step(2).Hold(Key.MouseLeft);
        Graphics.DrawsEveryFrame = true;
        return Samples.Time(Runs, () =>
        {
            Aim();
            game.Step();
        }).Percentile(95);

        void Aim()
        {
            var camera = LevelEditor.CameraEditInternal!;
            camera.ReInitialize(new Vector3(column, GroundHeight((int)column++) + 1.5f, camera.Transform.Position.Z),
                camera.GetCurZoom());
            Input.Devices.MousePosition = Screen.Size / 2;
        }
    }
}

namespace Tavlox.Engine.Tests;

public sealed class TerrainTests : ArtTest
{
    static Terrain Make(bool closed, params Vector2[] points) => SceneObject.Create("Terrain").Add(
        new Terrain
        {
            Closed = closed,
            Points = [.. points],
            Style = new TerrainStyle(closed ? "terrain/forest" : "terrain/pipe0")
        });

    [Fact]
    public void Recentring_shifts_the_shared_list_and_keeps_the_shape_in_place()
    {
        var pipe = Make(closed: false, (1, 0), (3, 0));
        var shared = pipe.Points;

        pipe.Recenter();

        Assert.Equal(new Vector3(2, 0), pipe.Transform.Position);
        Assert.Equal([(-1, 0), (1, 0)], shared);
    }

    [Fact]
    public void A_tube_is_outlined_by_its_offsets_and_a_loop_keeps_its_hole()
    {
        var straight = Make(closed: false, (0, 0), (2, 0), (2, 0), (4, 0)).ColliderOutline(0.5f, 0.25f);
        Assert.Equal(straight[0], straight[^1]);
        Assert.Equal([(-0.25f, -0.25f), (-0.25f, 0.5f), (4.25f, -0.25f), (4.25f, 0.5f)],
            straight.Skip(1).OrderBy(point => (point.X, point.Y)));

        SceneObject.Create("Loop").Add<PolygonCollider>()
            .SetPath(Make(closed: false, (0, 0), (4, 0), (4, 4), (0, 4), (0, 0)).ColliderOutline(0.5f, 0.35f));
        Assert.NotNull(Physics.OverlapPoint((4, 2)));
        Assert.Null(Physics.OverlapPoint((2, 2)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Paths_without_a_shape_are_harmless(bool closed)
    {
        Vector2[][] paths = [[], [(1, 1)], [(1, 1), (1, 1), (1, 1)], [(0, 0), (1, 0), (2, 0), (1, 0)]];
        foreach (var path in paths)
        {
            var terrain = Make(closed, path);
            terrain.Recenter();
            Assert.Equal(path.Length > 0, terrain.ColliderOutline(0.9f, 0.67f).Count > 0);
        }

        var list = Graphics.Draw();
        Assert.All(list.Vertices.Take(list.VertexCount), vertex => Assert.True(float.IsFinite(vertex.X + vertex.Y)));
    }

    [Fact]
    public void Concave_ground_is_filled_only_inside_in_either_winding()
    {
        Vector2[] cup = [(-2, -2), (-2, 1), (-1, 1), (-1, -1), (1, -1), (1, 1), (2, 1), (2, -2), (0, -2), (-2, -2)];
        foreach (var outline in new[] { cup, [.. cup.Reverse()] })
        {
            var ground = Make(closed: true, outline);
            var picture = ScreenCapture.Take();

            Assert.Equal(Color.Black, picture.GetPixel(96, 110));
            Assert.True(picture.GetPixel(24, 96) is { R: > 0.4f, G: < 0.6f }, "soil");
            Assert.True(picture.GetPixel(24, 135).G > 0.7f, "grass");
            ground.SceneObject.DestroyNow();
        }
    }
}

/*
 * Checks the terrain's fill, stamps, meshes and collider outlines on made-up paths. Two tests draw
 * the same ground in two ways and demand identical vertices: split into runs against one run
 * holding everything, and meshes made ahead against meshes made while drawing. The rest check
 * exact points, physics queries or pixels, also for paths with no area. Terrains stay in the scene
 * until destroyed, so tests that draw several times remove them in between.
 */
using System.Runtime.InteropServices;
using Matrix3x2 = System.Numerics.Matrix3x2;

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

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 0.3f)]
    [InlineData(17, 1)]
    [InlineData(-40, 2.5f)]
    public void A_long_ground_drawn_in_runs_is_drawn_as_piece_by_piece(float degrees, float zoom)
    {
        // A bumpy top edge of 400 points, half a unit apart, closed by two points below it. The
        // ground is far wider than the view, so most runs lie outside it at any one shift.
        var outline = Enumerable.Range(0, 400).Select(i => new Vector2(i * 0.5f, 2 + MathF.Sin(i * 0.7f) + i % 3 * 0.3f))
            .Concat([(200, -1), (0, -1)]).ToArray();
        var pieces = new List<Trapezoid>();
        Trapezoid.Cut(outline, pieces);
        var stamps = outline.Select((point, i) => (Sprite.Named("test/shapes:block"),
            Matrix3x2.CreateScale(0.3f + i % 4 * 0.2f) * Matrix3x2.CreateRotation(i) * Matrix3x2.CreateTranslation(point.X, point.Y)))
            .ToArray();
        var (pieceRuns, stampRuns) = (new List<PieceRun>(), new List<PieceRun>());
        PieceRun.Split(pieces.Count, i => pieces[i].Box, pieceRuns);
        PieceRun.Split(stamps.Length, i => stamps[i].Item1.Area.Through(stamps[i].Item2), stampRuns);
        var list = new DrawList();

        for (var shift = 0f; shift < 200; shift += 1.37f)
        {
            // Moves the ground, turns it, scales it to pixels and puts the result at the centre of
            // the view, in that order. Turning after the last move would swing the ground about
            // the corner instead.
            var view = Matrix3x2.CreateTranslation(-shift, -2) * Matrix3x2.CreateRotation(degrees * Maths.DegreesToRadians)
                * Matrix3x2.CreateScale(48 * zoom) * Matrix3x2.CreateTranslation(96, 96);

            Assert.Equal(Draw([.. pieceRuns], [.. stampRuns]), Draw(AllIn(pieces.Count), AllIn(stamps.Length)));

            DrawVertex[] Draw(PieceRun[] fillRuns, PieceRun[] stampRuns)
            {
                list.Begin(View.View, Color.Black);
                list.Matrix = view;
                list.Pattern(Sprite.Named("test/shapes:block"), CollectionsMarshal.AsSpan(pieces), fillRuns, Vector2.Zero, Color.White);
                list.Stamps(stamps, stampRuns, Color.White);
                // The range makes a copy, so the first result survives when the same list is begun
                // again for the second.
                return list.Vertices[..list.VertexCount];
            }
        }

        // One run whose box reaches a million units each way is never outside the view, so nothing
        // is left out by runs.
        static PieceRun[] AllIn(int count) => [new PieceRun(count, new Rect(-1e6f, -1e6f, 2e6f, 2e6f))];
    }

    [Fact]
    public void Ground_made_on_other_threads_is_drawn_as_ground_made_while_drawing_unless_it_has_moved_since()
    {
        View.OrthographicSize = 12;
        var outlines = Enumerable.Range(0, 6).Select(Steps).ToArray();

        var drawnWhileDrawing = DrawAll(ahead: false, shift: 0);
        // Makes sure that the comparisons below are not between empty or nearly empty drawings.
        Assert.True(drawnWhileDrawing.Length > 1000);
        Assert.Equal(drawnWhileDrawing, DrawAll(ahead: true, shift: 0));
        Assert.Equal(DrawAll(ahead: false, shift: 1), DrawAll(ahead: true, shift: 1));

        // A ridge of level steps, so that lips and trims are scattered along it by where it stands.
        static Vector2[] Steps(int row) =>
        [
            .. Enumerable.Range(0, 6).SelectMany(i => new Vector2[] { (i * 3 - 9, row * 3 - 10 + i % 2), (i * 3 - 6, row * 3 - 10 + i % 2) }),
            (9, row * 3 - 11), (-9, row * 3 - 11),
        ];

        DrawVertex[] DrawAll(bool ahead, float shift)
        {
            var grounds = outlines.Select(outline => Make(closed: true, outline)).ToList();
            foreach (var ground in grounds)
            {
                ground.Recenter();
                if (ahead)
                    ground.MakeMeshAhead();
                // The move has to come after MakeMeshAhead. With a shift of 1 the mesh was made
                // for a place the ground has left, and the drawing must match one made where it
                // stands now.
                ground.Transform.Position += new Vector3(shift, 0);
            }

            var list = Graphics.Draw();
            // Otherwise the grounds would be drawn again, on top of those of the next call.
            grounds.ForEach(ground => ground.SceneObject.DestroyNow());
            return list.Vertices[..list.VertexCount];
        }
    }

    [Fact]
    public void Recentring_shifts_the_shared_list_and_keeps_the_shape_in_place()
    {
        var pipe = Make(closed: false, (1, 0), (3, 0));
        // Keeps the list itself and not a copy: the middle of 1 and 3 is 2, so the position takes
        // up 2 and the points in this same list become -1 and 1.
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
        // The outline ends on its first point, so one of the two is skipped, and sorting makes the
        // starting corner irrelevant. The tube reaches 0.5 above and 0.25 below the path and 0.25
        // past each end; the doubled middle point adds no corner.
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
        // No points, one point, one point three times, and a line that doubles back on itself.
        // Only the empty path may give an empty outline.
        Vector2[][] paths = [[], [(1, 1)], [(1, 1), (1, 1), (1, 1)], [(0, 0), (1, 0), (2, 0), (1, 0)]];
        foreach (var path in paths)
        {
            var terrain = Make(closed, path);
            terrain.Recenter();
            Assert.Equal(path.Length > 0, terrain.ColliderOutline(0.9f, 0.67f).Count > 0);
        }

        var list = Graphics.Draw();
        // The sum is finite only if both coordinates are, so one test catches NaN and infinity in
        // either.
        Assert.All(list.Vertices.Take(list.VertexCount), vertex => Assert.True(float.IsFinite(vertex.X + vertex.Y)));
    }

    [Fact]
    public void Concave_ground_is_filled_only_inside_in_either_winding()
    {
        // A cup with its notch between x = -1 and 1, above y = -1. It also has a point in the
        // middle of its straight bottom, and its last point repeats the first.
        Vector2[] cup = [(-2, -2), (-2, 1), (-1, 1), (-1, -1), (1, -1), (1, 1), (2, 1), (2, -2), (0, -2), (-2, -2)];
        foreach (var outline in new[] { cup, [.. cup.Reverse()] })
        {
            var ground = Make(closed: true, outline);
            var picture = ScreenCapture.Take();

            // Picture rows count from the bottom, with (96, 96) at the origin. This pixel is at
            // (0, 0.3), inside the notch; the next two are at (-1.5, 0) in the left wall and
            // (-1.5, 0.8) just below its top.
            Assert.Equal(Color.Black, picture.GetPixel(96, 110));
            Assert.True(picture.GetPixel(24, 96) is { R: > 0.4f, G: < 0.6f }, "soil");
            Assert.True(picture.GetPixel(24, 135).G > 0.7f, "grass");
            ground.SceneObject.DestroyNow();
        }
    }
}

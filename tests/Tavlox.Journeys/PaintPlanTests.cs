/*
 * Tests how PaintPlan leaves out what later opaque pictures hide, and how OpaqueTexels decides
 * which texels are opaque. Begin, Draw and Plan are the path of the plan tests: they start a draw
 * list, add pictures to it, and turn it into a plan with the texels of each batch's texture. Draw
 * returns the vertices of its picture, by which a test finds that picture's triangles again in the
 * plan. Vertices numbered from the list's own count upwards come from cuts. The last theory
 * compares two captures of the real window instead.
 */
using Tavlox.Desktop;

namespace Tavlox.Journeys;

/// <summary>The window spares what opaque pictures painted later would cover, and nothing else.</summary>
public sealed class PaintPlanTests
{
    const int Width = 128, Height = 64;

    /// <summary>
    /// Filled writes its value into the colour bytes as well as alpha; only alpha 255 counts as
    /// opaque, so 128 stands for any see-through picture.
    /// </summary>
    static readonly Texture Opaque = Filled(byte.MaxValue), SeeThrough = Filled(128);
    static readonly Rect Screen = new(0, 0, Width, Height), LeftHalf = new(0, 0, Width / 2, Height);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_a_later_opaque_picture_covers_is_left_out_and_the_rest_of_a_backdrop_still_painted(bool clipped)
    {
        var list = Begin();
        var backdrop = Draw(list, Opaque, Screen);
        var hidden = Draw(list, Opaque, new Rect(10, 10, 16, 16));
        if (clipped)
            list.PushClip(LeftHalf);
        // Both cases cover the same left half: one with a picture of that size, the other with a
        // full one that the clip cuts down. The clip must therefore limit what a cover hides.
        Draw(list, Opaque, clipped ? Screen : LeftHalf);
        if (clipped)
            list.PopClip();
        // This lies over the right half but lets the backdrop through, so the backdrop must still
        // be painted there.
        Draw(list, SeeThrough, Screen with { X = 64, Width = 64 });

        var plan = Plan(list);

        Assert.True(plan.CoversScreen);
        var triangles = Triangles(plan, list);
        Assert.DoesNotContain(triangles, triangle => triangle.Within(hidden));
        // What is left of the backdrop may be its own triangles or new ones made by a cut, so both
        // are gathered.
        var backdropPainted = triangles.Where(triangle => triangle.Within(backdrop) || triangle.IsCut).ToList();
        // Each pixel is tested at its centre: columns 0 to 63 must have no backdrop left, and
        // columns 64 to 127 must have all of it.
        for (int x = 0; x < Width; x++)
            for (int y = 0; y < Height; y++)
                Assert.Equal(x >= LeftHalf.Right, backdropPainted.Any(triangle => triangle.Contains(x + 0.5f, y + 0.5f)));

        // A cut keeps the picture where it lay: half way across, half the texture.
        var cutAtMiddle = backdropPainted.Where(triangle => triangle.IsCut).SelectMany(triangle => triangle.Corners)
            .Where(corner => corner.X == LeftHalf.Right).ToList();
        // Assert.All passes on an empty list, so without this check a plan that made no cut at the
        // middle would go unnoticed.
        Assert.NotEmpty(cutAtMiddle);
        Assert.All(cutAtMiddle, corner => Assert.Equal(0.5f, corner.U));
    }

    public static TheoryData<string> Covers => ["see-through texels", "a see-through tint", "added light"];

    [Theory]
    [MemberData(nameof(Covers))]
    public void A_cover_that_lets_anything_through_hides_nothing(string cover)
    {
        var list = Begin();
        Draw(list, Opaque, Screen);
        list.Additive = cover == "added light";
        // Each case spoils the cover in one way only: the tint of 0.9 goes over opaque texels, and
        // the added light uses an opaque picture with a full tint.
        Draw(list, cover == "see-through texels" ? SeeThrough : Opaque, Screen, cover == "a see-through tint" ? 0.9f : 1);

        var plan = Plan(list);

        // Equal indices mean that nothing was dropped, cut or moved. Where the cover forms a
        // second batch, it must also still be blended.
        Assert.Equal(list.Indices[..list.IndexCount], plan.Indices[..plan.IndexCount]);
        Assert.DoesNotContain(plan.Runs, run => run.Unblended && run.Batch == 1);
    }

    [Theory]
    [InlineData(Width, true, true)]
    [InlineData(Width - 1, true, false)]
    [InlineData(Width, false, false)]
    public void The_screen_needs_no_clearing_only_where_opaque_pictures_cover_all_of_it(int width, bool opaque, bool covers)
    {
        var list = Begin();
        // One column short, 127 of 128, is already enough to need clearing.
        Draw(list, opaque ? Opaque : SeeThrough, Screen with { Width = width });

        Assert.Equal(covers, Plan(list).CoversScreen);
    }

    [Theory]
    [InlineData(3, 5, true)]
    [InlineData(2.5f, 5.4f, true)]
    [InlineData(2, 5, false)]
    [InlineData(3, 6.5f, false)]
    public void A_sample_is_opaque_only_where_every_texel_it_reaches_is(float from, float to, bool opaque)
    {
        // Texels 2 to 5 of every row and column are opaque; a linear sample reaches half a texel either side of its own.
        var texels = new OpaqueTexels(8, 8);
        var pixels = new byte[8 * 8 * Texture.BytesPerPixel];
        for (int y = 2; y <= 5; y++)
            for (int x = 2; x <= 5; x++)
                pixels[(y * 8 + x) * Texture.BytesPerPixel + 3] = byte.MaxValue;
        texels.Read(pixels, 0, 8);

        // From 3 to 5 the samples reach 2.5 to 5.5, which stays within texels 2 to 5. Starting at
        // 2 reaches back to 1.5, in texel 1, and ending at 6.5 goes past texel 5, so both fail.
        Assert.Equal(opaque, texels.Covers(from / 8, from / 8, to / 8, to / 8, repeats: false));
        // From -0.5 to 0.6 is more than one whole width, so the repeated picture shows its clear
        // columns too. The rows reached, 2.7 to 5.3, are opaque, so the columns alone decide.
        Assert.False(texels.Covers(-0.5f, 0.4f, 0.6f, 0.6f, repeats: true));

        Array.Fill(pixels, byte.MaxValue);
        texels.Read(pixels, 0, 8);
        Assert.True(texels.Covers(-0.5f, 0.4f, 0.6f, 0.6f, repeats: true));
    }

    [Fact]
    public void Every_texel_of_a_wide_picture_is_read_as_opaque_or_not_across_words_and_rows_read_again()
    {
        // 131 texels a row fill two words of bits and three of a third; an alpha of 254 is not opaque.
        const int wide = 131, high = 4;
        var pixels = new byte[wide * high * Texture.BytesPerPixel];
        // The fixed seed gives the same pattern on each run; about half of the texels come out
        // opaque.
        var random = new Random(7);
        for (int alpha = Texture.BytesPerPixel - 1; alpha < pixels.Length; alpha += Texture.BytesPerPixel)
            pixels[alpha] = random.Next(4) switch { 0 => 0, 1 => 254, _ => byte.MaxValue };
        var texels = new OpaqueTexels(wide, high);
        texels.Read(pixels, 0, high);
        // Row 1 is read again from a buffer that holds just that row. The pixels array keeps its
        // old values, which is why the helper below treats row 1 as opaque.
        texels.Read(Enumerable.Repeat(byte.MaxValue, wide * Texture.BytesPerPixel).ToArray(), 1, 1);

        for (int y = 0; y + 1 < high; y++)
            for (int x = 0; x + 1 < wide; x++)
            {
                // A sample on a corner between texels reaches the four around it.
                bool expected = new[] { (x, y), (x + 1, y), (x, y + 1), (x + 1, y + 1) }.All(texel => Opaque(texel.Item1, texel.Item2));
                float u = (x + 1f) / wide, v = (y + 1f) / high;
                Assert.True(expected == texels.Covers(u, v, u, v, repeats: false), $"texels {x} and {y}");
            }

        // Inside this method the name means this function and hides the texture field of the same
        // name.
        bool Opaque(int x, int y) => y == 1 || pixels[(y * wide + x) * Texture.BytesPerPixel + 3] == byte.MaxValue;
    }

    [WindowTheory]
    [Trait("Window", "yes")]
    [InlineData("the main menu")]
    [InlineData("a level in play")]
    public void A_whole_frame_shows_what_every_quad_painted_in_order_shows(string scene)
    {
        using var game = Journey.SignedIn();
        if (scene == "a level in play")
            game.PlayLevel(Journey.FirstLevelId).Wait(2);

        var painted = DrivenWindow.Capture();
        var plain = DrivenWindow.CaptureBare();

        // A cut rectangle's texture coordinates may round one level of a channel the other way, in a few pixels.
        var off = Enumerable.Range(0, painted.Pixels.Length).Where(i => painted.Pixels[i] != plain.Pixels[i]).ToList();
        // Max throws on an empty sequence, so two equal captures are handled apart.
        int most = off.Count == 0 ? 0 : off.Max(i => Math.Abs(painted.Pixels[i] - plain.Pixels[i]));
        Assert.True(most <= 1 && off.Count < painted.Pixels.Length / 10_000,
            $"{off.Count} channels differ, by up to {most} levels");
    }

    static Texture Filled(byte alpha)
    {
        var texture = new Texture(8, 8);
        Array.Fill(texture.Pixels, alpha);
        return texture;
    }

    static DrawList Begin()
    {
        var list = new DrawList();
        list.Begin(new CameraView(default, 1, false, Width, Height), Color.Black);
        return list;
    }

    /// <summary>Draws a picture and returns the range of its vertices.</summary>
    static Range Draw(DrawList list, Texture texture, Rect rect, float alpha = 1)
    {
        int first = list.VertexCount;
        list.Sprite(Sprite.From(texture), rect, Color.White with { A = alpha });
        return first..list.VertexCount;
    }

    /// <summary>
    /// The plan finds a batch's texels by position, so there must be one entry for each batch, in
    /// the order of the list, even where batches share a texture.
    /// </summary>
    static PaintPlan Plan(DrawList list)
    {
        var opacity = new List<OpaqueTexels>();
        foreach (var batch in list.Batches)
        {
            var texels = new OpaqueTexels(batch.Texture.Width, batch.Texture.Height);
            texels.Read(batch.Texture.Pixels, 0, batch.Texture.Height);
            opacity.Add(texels);
        }
        var plan = new PaintPlan();
        plan.Make(list, opacity.ToArray());
        return plan;
    }

    /// <summary>
    /// Only the first IndexCount indices belong to the plan, and each three of them make a
    /// triangle.
    /// </summary>
    static List<Triangle> Triangles(PaintPlan plan, DrawList list) =>
    [
        .. Enumerable.Range(0, plan.IndexCount / 3).Select(i => plan.Indices[(i * 3)..(i * 3 + 3)])
            .Select(corners => new Triangle(corners, [.. corners.Select(corner => plan.Vertices[corner])], list.VertexCount)),
    ];

    sealed record Triangle(int[] Indices, DrawVertex[] Corners, int ListedVertices)
    {
        /// <summary>Whether the triangle is one of the rectangles that a cut made, whose vertices follow the list's.</summary>
        public bool IsCut => Indices.All(vertex => vertex >= ListedVertices);

        public bool Within(Range vertices) => Indices.All(vertex => vertex >= vertices.Start.Value && vertex < vertices.End.Value);

        /// <summary>
        /// A point is inside when it lies on the same side of all three edges; either winding will
        /// do, and a point on an edge counts. For corners (0,0), (128,0) and (0,64), the point
        /// (0.5, 0.5) gives 64, 8096 and 32, so it is inside.
        /// </summary>
        public bool Contains(float x, float y)
        {
            var (a, b, c) = (Corners[0], Corners[1], Corners[2]);
            float[] sides = [Side(a, b, x, y), Side(b, c, x, y), Side(c, a, x, y)];
            return sides.All(side => side >= 0) || sides.All(side => side <= 0);
        }

        static float Side(DrawVertex from, DrawVertex to, float x, float y) =>
            (to.X - from.X) * (y - from.Y) - (to.Y - from.Y) * (x - from.X);
    }
}

/// <summary>A theory that needs the real window.</summary>
sealed class WindowTheoryAttribute() : NeedsTheoryAttribute(Journey.Window);

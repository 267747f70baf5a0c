/*
 * Runs small scenes and checks what is drawn of them, either as colours at points of the view or
 * as the batches, rasters and atlas pages behind them. The earlier tests place a few sprites and
 * compare colours; the later ones follow a picture from its request, through painting at some
 * scale, to its place on a texture and its release. The view is 192 pixels square and shows 48
 * pixels to a world unit at an orthographic size of 2, from which the literal positions and scales
 * follow. Texture.PaintsAheadOnceMade is static, so the tests that turn it on turn it off in a
 * finally block.
 */
using System.Text;
using System.Xml;
using SkiaSharp;

namespace Tavlox.Engine.Tests;

public sealed class DrawingTests : ArtTest
{
    [Fact]
    public void Layer_decides_before_order_and_order_before_depth()
    {
        SortingLayers.Define("Back", "Default", "Front");
        // Both blocks start in the same layer with the same order, so depth alone decides, and the
        // lower z wins.
        var (red, green) = (Block(Color.Red, z: -1), Block(Color.Green));
        AssertShows(Color.Red);

        // The extreme orders prove that the keys are compared in turn. Orders compared by
        // subtraction would overflow between int.MaxValue and int.MinValue, and a layer merely
        // added to the order could be outweighed by it.
        green.SortingOrder = int.MaxValue;
        AssertShows(Color.Green);

        (red.SortingLayer, red.SortingOrder) = ("front", int.MinValue);
        AssertShows(Color.Red);

        // An undefined name falls back to Default, whereas "front" above was matched to Front in
        // spite of its case.
        red.SortingLayer = "Unknown";
        Assert.Equal("Default", red.SortingLayer);
    }

    [Fact]
    public void A_sprite_stands_on_its_pivot_and_mirrors_about_it()
    {
        var sprite = SceneObject.Create("Corner").Add(new SpriteRenderer("test/shapes:corner"));
        AssertShows(Color.Red, 0.5f, 0.5f);

        // X is mirrored by a negative scale and Y by the flip flag, so both ways have to turn the
        // sprite about its pivot at the origin. The bounds have to move along with the picture.
        sprite.SceneObject.Scaled(-1, 1);
        sprite.FlipY = true;

        AssertShows(Color.Black, 0.5f, 0.5f);
        AssertShows(Color.Red, -0.5f, -0.5f);
        Assert.Equal(new Vector3(-1, -1), sprite.Bounds.Min);
    }

    [Fact]
    public void A_flash_covers_and_additive_light_adds()
    {
        // The offset brings the spot that lies at (0.5, 0.5) from the pivot to the origin, where
        // the colour is looked up when no position is given.
        var sprite = SceneObject.Create("Corner").At(-0.5f, -0.5f)
            .Add(new SpriteRenderer("test/shapes:corner") { Flash = Color.Blue });
        AssertShows(Color.Blue);

        sprite.Flash = Color.Clear;
        // With the flash cleared the sprite is red (1, 0, 0) again, and green (0, 1, 0) added to
        // it gives (1, 1, 0). Ordinary blending would leave plain green.
        Block(Color.Green).Additive = true;
        AssertShows(new Color(1, 1, 0));
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_border()
    {
        // The sprite's left edge lies at x = -2, so the two probes are 0.05 and 0.2 units inside
        // it, about 2 and 10 pixels. Stretching the whole picture to 4 by 4 would widen the border
        // as well.
        SceneObject.Create("Frame").At(-2, 2)
            .Add(new SpriteRenderer("test/shapes:frame") { Mode = SpriteMode.Sliced, Size = (4, 4) });

        AssertShows(Color.Red, -1.95f);
        AssertShows(Color.Blue, -1.8f);
    }

    [Fact]
    public void Clips_nest_and_end()
    {
        var list = new DrawList();
        var all = new Rect(0, 0, 192, 192);
        list.Begin(View.View, Color.Black);
        // The two clips meet in x from 50 to 100, so the red fill shows at 75 but not at 25 or
        // 125. After one pop the first clip is in force again, and the blue shape shows at 25 but
        // not at 125.
        list.PushClip(all with { Width = 100 });
        list.PushClip(all with { X = 50 });
        list.Fill(all, Color.Red);
        list.PopClip();
        list.RoundedRect(all with { Y = 150 }, 8, Color.Blue);

        var picture = SoftwarePainter.Paint(list);

        Assert.Equal([Color.Black, Color.Red, Color.Black, Color.Blue, Color.Black],
            new[] { (25, 20), (75, 20), (125, 20), (25, 170), (125, 170) }.Select(at => picture.GetPixel(at.Item1, at.Item2)));
    }

    [Fact]
    public void Sprites_share_a_batch_and_those_off_screen_cost_no_triangles()
    {
        for (int i = 0; i < 100; i++)
            Block(Color.Red, x: i);

        var list = Graphics.Draw();

        // The view ends at x = 2, so only the blocks at 0, 1 and 2 reach into it: three quads of
        // four vertices, in one batch.
        Assert.Equal((1, 3 * 4), (list.Batches.Length, list.VertexCount));
    }

    [Fact]
    public void A_part_follows_the_bone_of_its_name_in_a_cloned_rig()
    {
        var rig = new SceneObject("Rig", new SceneObject("Arm").At(1, 0),
            new SceneObject("Sleeve").At(0.5f, 0).With(new FigurePart("test/shapes:block", "Arm")));
        // Binding comes before cloning, so the clone's part has to end up following the clone's
        // own arm and not the arm of the rig it was copied from.
        rig.GetInChildren<FigurePart>(includeInactive: true)!.Bind(FigurePart.BonesOf(rig));

        // The part's offset (0.5, 0) counts from the arm at (1, 0). Turned by 90 degrees it
        // becomes (0, 0.5), so the block covers y from 0 to 1 around x = 1 and leaves its unturned
        // place at x = 1.9 empty.
        rig.Clone().Find("Arm")!.Transform.LocalAngle = 90;

        AssertShows(Color.White, 1, 0.9f);
        AssertShows(Color.Black, 1.9f, 0);
    }

    [Fact]
    public void A_perspective_camera_shrinks_with_depth_and_maps_back()
    {
        (View.Orthographic, View.FieldOfView) = (false, 90);
        // The camera stands at z = -10, so this point is 20 deep. With a field of 90 degrees the
        // view reaches 20 units to each side there, which puts x = 10 halfway to the edge: 96 +
        // 0.5 * 96 = 144. The depth is kept as the third coordinate, since the way back needs it.
        var world = new Vector3(10, 0, 10);

        Assert.Equal(new Vector3(144, 96, 20), View.WorldToScreen(world));
        Assert.Equal(world, View.ScreenToWorld(View.WorldToScreen(world)));
        // At depth 0 the rays through all screen points meet in the camera's own position,
        // whatever x and y are.
        Assert.Equal(View.Transform.Position, View.ScreenToWorld(new Vector3(5, 7, 0)));
    }

    [Fact]
    public void An_effect_removes_itself_once_its_last_emitter_is_over()
    {
        // The parent's own particles live for only 0.1 seconds, so it is the child that keeps the
        // effect alive past 1.3 seconds. Removal by 1.7 seconds shows that the parent waits for
        // its children's emitters too.
        var effect = Scene.Add(new SceneObject("Effect",
            new SceneObject("Smoke").With(new ParticleEmitter { Rate = 20, Lifetime = 0.5f }))
            .With(new ParticleEmitter { Burst = 5, Lifetime = 0.1f, DestroyWhenDone = true }));

        Seconds(1.3f);
        Assert.True(effect.Exists);
        Seconds(0.4f);
        Assert.False(effect.Exists);
    }

    [Fact]
    public void An_idle_emitter_rests_until_it_is_played_given_particles_or_told_to_go()
    {
        var emitter = SceneObject.Create("Sparks").Add(new ParticleEmitter { PlayOnEnable = false, Burst = 3, Lifetime = 0.5f });
        Frames(2);
        Assert.True(emitter.IsResting(FrameHook.LateUpdate));

        emitter.Play();
        Frames(1);
        Assert.Equal(3, emitter.Count);
        // 0.6 seconds outlast the 0.5 seconds that a particle lives, so the count falls to zero
        // and the emitter can rest again.
        Seconds(0.6f);
        Assert.Equal(0, emitter.Count);
        Assert.True(emitter.IsResting(FrameHook.LateUpdate));

        // Emit comes while the emitter rests and has to wake it, or the two particles would not
        // age and the count would stay at 2.
        emitter.Emit(2);
        Seconds(0.6f);
        Assert.Equal(0, emitter.Count);

        // No particles are left by now, so setting the flag has to be enough to bring about the
        // removal within a frame.
        emitter.DestroyWhenDone = true;
        Frames(1);
        Assert.False(emitter.SceneObject.Exists);
    }

    [Fact]
    public void A_picture_that_failed_to_read_is_read_again_when_next_painted()
    {
        var sound = Encoding.UTF8.GetBytes(
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2 2"><rect width="2" height="2" fill="#f00"/></svg>""");
        // The lambda below captures this variable and not the array in it, so assigning it anew
        // changes what the file holds at its next read.
        var bytes = sound;
        var drawing = Sheet.Parse(new ContentFile("art/test/flaky.svg", () => bytes))!.DrawingOf("")!;
        using var surface = SKSurface.Create(new SKImageInfo(2, 2));

        // The file's elements are let go until a drawing of it is painted, and then the file no longer reads.
        GC.Collect();
        bytes = Encoding.UTF8.GetBytes("<svg");
        Assert.Throws<XmlException>(() => drawing.Paint(surface.Canvas, 2, 2, silhouette: false));

        // The same drawing object is used again, so the failed read must leave nothing behind that
        // stops a later one.
        bytes = sound;
        drawing.Paint(surface.Canvas, 2, 2, silhouette: false);
        using var image = surface.Snapshot();
        Assert.Equal(SKColors.Red, SKBitmap.FromImage(image).GetPixel(1, 1));
    }

    [Fact]
    public void A_sprite_is_painted_anew_when_a_new_scene_starts_the_pictures_afresh()
    {
        Block(Color.White);
        AssertShows(Color.White);
        Scene.Define("Next", () =>
        [
            new SceneObject("Camera").At(0, 0, -10).With(new Camera { OrthographicSize = 2, Background = Color.Black }),
            Block(Color.White).SceneObject,
        ]);

        // Loading lets go of the rasters made for the first scene, so the new block must not go on
        // using the place its picture had then.
        Scene.Load("Next");
        Frames(2);

        AssertShows(Color.White);
    }

    [Fact]
    public void A_faint_sprite_that_grows_is_stretched_until_it_shows_plainly()
    {
        Graphics.DrawsEveryFrame = true;
        var block = Block(Color.White.WithAlpha(0.05f));
        var drawing = Sprite.Named("test/shapes:block").Drawing!;
        Frames(2);

        // At an alpha of 0.05 the softness of a stretched picture hardly shows, so the raster of
        // scale 1 goes on serving a sprite four times as large.
        block.SceneObject.Scaled(4);
        Frames(10);
        Assert.Single(drawing.Rasters);

        // At 0.5 the stretching would be seen, so a raster of scale 4 is painted beside the one of
        // scale 1.
        block.Color = Color.White.WithAlpha(0.5f);
        Frames(2);
        Assert.Equal([1, 4], drawing.Rasters.Select(raster => raster.Scale).Order());
    }

    [Fact]
    public void A_clearing_keeps_the_pages_it_lets_go_and_wipes_them_when_they_are_taken_again()
    {
        // Drawing a transparent colour with SrcOver leaves what lies beneath it, so red left on a
        // reused page would be found below. Src would overwrite it and hide a missing wipe.
        static void Cover(SKCanvas canvas, SKColor colour) => canvas.DrawColor(colour, SKBlendMode.SrcOver);
        // At most four pictures of 400 by 400 fit on a page of 1024, two by two, so nine of them
        // need at least three pages.
        static List<Texture> Fill(SKColor colour) =>
            [.. Enumerable.Range(0, 9).Select(_ => Atlas.Add(400, 400, colour, Cover).Texture).Distinct()];

        Atlas.Clear();
        var pages = Fill(SKColors.Red);
        Atlas.Clear();
        var again = Fill(SKColors.Transparent);

        Assert.True(pages.Count > 2);
        Assert.Equal(pages, again);
        // The byte offset of the fifth row. The four rows above it are left out of the check; the
        // next test shows that pictures stay clear of them.
        var belowCorner = 4 * again[0].Width * Texture.BytesPerPixel;
        Assert.All(again.Skip(1), page => Assert.Equal(-1, page.Pixels.AsSpan(belowCorner).IndexOfAnyExcept((byte)0)));
    }

    [Fact]
    public void Pictures_of_many_heights_share_one_page_and_keep_their_edges_apart()
    {
        static void Cover(SKCanvas canvas, SKColor colour) => canvas.DrawColor(colour, SKBlendMode.Src);
        // The fixed seed gives the same widths on each run, so a failure can be repeated. The
        // heights go from 6 to 240 in steps of 6.
        var random = new Random(7);

        Atlas.Clear();
        var regions = Enumerable.Range(1, 40).Select(i => Atlas.Add(random.Next(8, 120), 6 * i, SKColors.Red, Cover)).ToList();

        Assert.Single(regions.Select(region => region.Texture).Distinct());
        // Regions are fractions of a page 1024 wide and high, turned back into pixels here and
        // grown by one on each side. The grown boxes may touch but not overlap, so two pictures
        // have at least two pixels between them.
        var edged = regions.Select(region => SKRectI.Round(new SKRect(region.Left * 1024 - 1, region.Top * 1024 - 1,
            region.Right * 1024 + 1, region.Bottom * 1024 + 1))).ToList();
        Assert.All(edged, box => Assert.True(box.Left >= 0 && box.Top >= 4 && box.Right <= 1024 && box.Bottom <= 1024));
        // Skip(i + 1) pairs a box with later ones only, so that no box meets itself and no pair is
        // tested twice.
        Assert.All(edged.SelectMany((box, i) => edged.Skip(i + 1), (box, other) => (box, other)),
            pair => Assert.False(pair.box.IntersectsWith(pair.other), $"{pair.box} overlaps {pair.other}"));
    }

    [Fact]
    public void A_picture_shown_larger_keeps_its_old_size_on_screen_until_a_worker_has_painted_the_new_one()
    {
        // A block is 48 pixels wide at scale 1, so the scale of 576 / 48 = 12 set below asks for a
        // picture of this side.
        const int GrownSide = 576;
        Graphics.DrawsEveryFrame = Texture.PaintsAheadOnceMade = true;
        try
        {
            var block = Block(Color.White).SceneObject.Scaled(2);
            Frames(2);
            var small = Assert.Single(Graphics.Frame.Batches.ToArray()).Texture;

            block.Transform.LocalScale = new Vector3(GrownSide / 48f, GrownSide / 48f, 1);
            Frames();
            Assert.Same(small, Assert.Single(Graphics.Frame.Batches.ToArray()).Texture);

            // The worker's pace is not known, so frames are drawn until the only batch has the new
            // width. Drawing has to go on while waiting, since the change is seen only in a newly
            // drawn frame.
            Assert.True(SpinWait.SpinUntil(() =>
            {
                Frames();
                return Graphics.Frame.Batches is [{ Texture.Width: GrownSide }];
            }, TimeSpan.FromSeconds(30)));
            Assert.False(Graphics.Frame.Batches[0].Texture.IsPaintingAhead);
        }
        finally
        {
            Texture.PaintsAheadOnceMade = false;
        }
    }

    [Fact]
    public void A_picture_painted_ahead_waits_through_idle_frames_for_its_first_showing_until_another_size_or_scene_comes()
    {
        const float Grown = 12;
        Graphics.DrawsEveryFrame = Texture.PaintsAheadOnceMade = true;
        try
        {
            var sprite = Sprite.Named("test/shapes:block");
            var drawing = sprite.Drawing!;
            Frames();
            sprite.PaintAhead(Grown);
            // A repeated request for the same scale must not add a second raster.
            sprite.PaintAhead(Grown);
            var ahead = Assert.Single(drawing.Rasters).Region.Texture;
            Seconds(5);

            Block(Color.White).SceneObject.Scaled(Grown);
            Frames();
            Assert.Same(ahead, Assert.Single(Graphics.Frame.Batches.ToArray()).Texture);

            // Neither size is shown, so the later request takes the place of the earlier one: 24
            // is gone, and 2.5 * 12 = 30 is held at scale 32. The raster of 12 stays, as the block
            // is showing it.
            sprite.PaintAhead(2 * Grown);
            sprite.PaintAhead(2.5f * Grown);
            Seconds(5);
            Assert.Equal([Grown, 32], drawing.Rasters.Select(raster => raster.Scale).Order());

            // This scene has only a camera, so nothing shows the drawing and its rasters have to
            // go, both the shown and the waiting one.
            Scene.Define("Next", () => [new SceneObject("Camera").At(0, 0, -10).With(new Camera { OrthographicSize = 2 })]);
            Scene.Load("Next");
            Seconds(5);
            Assert.Empty(drawing.Rasters);
        }
        finally
        {
            Texture.PaintsAheadOnceMade = false;
        }
    }

    [Fact]
    public void A_small_picture_painted_ahead_is_copied_onto_the_next_scene_s_page_as_it_would_be_painted_there()
    {
        // The circle's rim falls between pixels, so its smoothed edge would give away a copy that
        // is shifted or painted at another fraction of a pixel.
        Mount("Flags.svg", """
            <svg xmlns="http://www.w3.org/2000/svg">
              <symbol id="flag" viewBox="0 0 48 48">
                <rect width="48" height="48" fill="#00f"/><rect width="20" height="12" fill="#f00"/>
                <circle cx="35.5" cy="36.3" r="7" fill="#0f0"/>
              </symbol>
            </svg>
            """);
        Graphics.DrawsEveryFrame = Texture.PaintsAheadOnceMade = true;
        try
        {
            var sprite = Sprite.Named("test/flags:flag");
            Frames();
            sprite.PaintAhead(1);
            Assert.True(SpinWait.SpinUntil(() => RasterCache.HasSmallPaintedAhead(sprite.Drawing!), TimeSpan.FromSeconds(30)));

            // The first scene uses up the picture painted ahead, so the second has to paint its
            // own, which gives the bytes to compare with.
            var copied = ShownInNewScene("Next", sprite);
            Assert.False(RasterCache.HasSmallPaintedAhead(sprite.Drawing!));
            var painted = ShownInNewScene("After", sprite);

            // Checking the full size first keeps two empty or cropped results from passing as
            // equal.
            Assert.Equal(48 * 48 * Texture.BytesPerPixel, copied.Length);
            Assert.Equal(painted, copied);
        }
        finally
        {
            Texture.PaintsAheadOnceMade = false;
        }
    }

    // The pixels that the shared page holds for the sprite, shown at its own size in the first frames of a new scene.
    byte[] ShownInNewScene(string scene, Sprite sprite)
    {
        Scene.Define(scene, () =>
        [
            new SceneObject("Camera").At(0, 0, -10).With(new Camera { OrthographicSize = 2 }),
            new SceneObject("Flag").With(new SpriteRenderer(sprite.Path)),
        ]);
        Scene.Load(scene);
        Frames(2);

        var region = Assert.Single(sprite.Drawing!.Rasters).Region;
        var page = region.Texture;
        int left = (int)MathF.Round(region.Left * page.Width), top = (int)MathF.Round(region.Top * page.Height);
        int width = (int)MathF.Round((region.Right - region.Left) * page.Width);
        int height = (int)MathF.Round((region.Bottom - region.Top) * page.Height);
        var rowBytes = width * Texture.BytesPerPixel;
        // Rows of the region lie a whole page width apart in memory, so each is cut out by itself
        // and the pieces are joined without the gaps.
        return [.. Enumerable.Range(top, height)
            .SelectMany(row => page.Pixels.AsSpan((row * page.Width + left) * Texture.BytesPerPixel, rowBytes).ToArray())];
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        Graphics.DrawsEveryFrame = true;
        Block(Color.Red).Flash = Color.White;
        Block(Color.Blue, z: 1);
        SceneObject.Create("Things").With(
            new TextRenderer { Text = "Steady", OutlineWidth = 2 },
            new LineRenderer { Points = [(0, 0), (1, 1), (2, 0)] },
            new ParticleEmitter { Loop = true, Rate = 60, Speed = 1 },
            new Terrain { Style = new TerrainStyle("terrain/forest"), Points = [(-3, -3), (-3, 0), (3, 0), (3, -3)] });
        // The first seconds let one-time buffers and rasters be made and the number of live
        // particles settle, so that only the cost of a steady frame is measured after them.
        Seconds(3);

        // The counter covers the current thread only, so allocations on worker threads do not show
        // in the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Seconds(3);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

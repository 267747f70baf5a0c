/*
 * Checks that leaving out renderers beyond the camera's view never changes what is seen. Most
 * tests draw once, so that boxes are measured and kept, then change something and draw again,
 * judging by the number of vertices, at 4 for a block. Others draw the same scene twice and
 * compare a frame that may use kept boxes with one measured afresh. The first draw matters:
 * without it there would be no kept box to go out of date. The helpers at the end build the
 * renderers and the larger changes.
 */
namespace Tavlox.Engine.Tests;

/// <summary>The camera shows from -2 to 2 on both axes; a box kept from one frame must follow every change.</summary>
public sealed class CullingTests : ArtTest
{
    // Each case places a renderer just out of view and makes a change that brings it in.
    static readonly Dictionary<string, (Func<Renderer> Place, Action<Renderer> Change)> Cases = new()
    {
        ["moved in"] = (() => Square(3), renderer => renderer.Transform.Position = new Vector3(1.5f, 0)),
        ["turned in"] = (() => Corner(2.2f), renderer => renderer.Transform.LocalAngle = 90),
        ["scaled in"] = (() => Square(3), renderer => renderer.SceneObject.Scaled(4)),
        ["parent moved"] = (() => Child(Square(3)), renderer => renderer.Transform.Parent!.LocalPosition = new Vector3(-2, 0)),
        ["parent changed"] = (() => Square(3),
            renderer => renderer.SceneObject.SetParent(SceneObject.Create("Left").At(-2, 0), keepWorldPlacement: false)),
        ["sprite changed"] = (() => Corner(2.2f), renderer => ((SpriteRenderer)renderer).Sprite = Sprite.Named("test/shapes:block")),
        ["flipped"] = (() => Corner(2.2f), renderer => ((SpriteRenderer)renderer).FlipX = true),
        ["sized"] = (() => Square(3, SpriteMode.Tiled), renderer => ((SpriteRenderer)renderer).Size = (4, 1)),
        ["mode changed"] = (() => Square(3, size: (4, 1)), renderer => ((SpriteRenderer)renderer).Mode = SpriteMode.Tiled),
        ["text realigned"] = (() => Words(2.1f, TextAlign.Left), renderer => ((TextRenderer)renderer).Align = TextAlign.Right),
        ["ground rebuilt"] = (() => Ground(4), ShiftGround),
        ["moved while disabled"] = (() => Square(3), MoveWhileDisabled),
        ["camera moved"] = (() => Square(3), _ => Camera.Main!.Transform.Position = new Vector3(2, 0, -10)),
        ["camera zoomed"] = (() => Square(3), _ => Camera.Main!.OrthographicSize = 4),
        ["art remounted"] = (() => Square(3), _ => MountWideBlock()),
    };

    /// <summary>
    /// Hands over the names alone; the test looks up the delegates under them.
    /// </summary>
    public static TheoryData<string> Changes => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_brings_a_culled_renderer_into_view(string change)
    {
        var (place, apply) = Cases[change];
        var renderer = place();
        // Proves that the renderer starts out of view and leaves a kept box behind. Square(3), for
        // one, covers 2.5 to 3.5 while the view ends at 2; moved to 1.5 it covers 1 to 2.
        Assert.Equal(0, Graphics.Draw().VertexCount);

        apply(renderer);

        Assert.NotEqual(0, Graphics.Draw().VertexCount);
    }

    [Fact]
    public void A_renderer_keeps_its_box_when_another_leaves()
    {
        var hidden = Square(3);
        Square(0);
        Graphics.Draw();

        // If the visible square were now matched with the box of the one that left, it would be
        // culled and the count would be 0 rather than 4.
        hidden.Enabled = false;

        Assert.Equal(4, Graphics.Draw().VertexCount);
    }

    [Fact]
    public void An_emitter_with_nothing_in_the_air_is_drawn_again_once_it_emits()
    {
        var emitter = SceneObject.Create("Sparks").Add(new ParticleEmitter { PlayOnEnable = false, Lifetime = 0.2f, Speed = 1 });
        // The second round starts from an emitter that has already been drawn and has run empty
        // again: 0.3 seconds outlast the lifetime of 0.2. Three particles make 12 vertices.
        for (var round = 0; round < 2; round++)
        {
            Seconds(0.3f);
            Assert.Equal(0, Graphics.Draw().VertexCount);

            emitter.Emit(3);
            Frames(1);
            Assert.Equal(12, Graphics.Draw().VertexCount);
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Boxes_kept_from_the_last_frame_cull_the_same_as_fresh_ones(bool perspective, bool deepBackdrop)
    {
        (View.Orthographic, View.DeepBackdrop) = (!perspective, deepBackdrop);
        View.Transform.Position = new Vector3(0.3f, -0.7f, -10);
        var blocks = 0;
        // The camera stands at z -10, so the depths run from 0.05 in front of it to 50 away.
        foreach (var z in (float[])[-9.95f, -5, 0, 3.5f, 4.5f, 12, 40])
        {
            for (var x = -60; x <= 60; x += 3)
            {
                for (var y = -60; y <= 60; y += 7)
                {
                    // The small shift by y staggers the rows, so blocks cross the edge of the view
                    // by differing amounts.
                    Block(Color.White, x * 0.25f + 0.01f * y, y * 0.25f, z);
                    blocks++;
                }
            }
        }

        var fresh = Graphics.Draw().VertexCount;

        // At least one block is drawn and at least one culled; otherwise the two counts could
        // agree without testing anything.
        Assert.InRange(fresh, 4, 4 * (blocks - 1));
        Assert.Equal(fresh, Graphics.Draw().VertexCount);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_figure_that_moves_and_turns_is_drawn_as_if_every_part_were_measured(bool perspective, bool deepBackdrop)
    {
        (View.Orthographic, View.DeepBackdrop) = (!perspective, deepBackdrop);
        // The figure is mirrored and scaled, and its parts nest several levels deep, so a part's
        // place depends on a chain of scales and turns.
        var walker = SceneObject.Create("Walker").Containing(
            new SceneObject("Figure").At(0, -0.5f, 0.5f).Scaled(-1.2f, 1.2f).Containing(
                Part("body", 0.1f, 0.6f).Containing(
                    Part("head", 0, 0.5f, "corner").Scaled(0.8f).Containing(Part("jaw", 0.3f, -0.2f)),
                    Part("arm", -0.4f, 0.1f, "corner").Rotated(30)),
                Part("leg", 0.2f, -0.3f),
                Part("tail", -1, 0).Scaled(1.5f).Containing(Part("tip", -1, 0))));
        var arm = walker.FindDescendant("arm")!.Transform;
        arm.LocalAngles = new Vector3(35, 50, 30);
        var parts = walker.SelfAndDescendants().Select(part => part.Transform).ToList();

        // The tail stays straight, so that its tip reaches as far as the lengths on the way allow.
        var limbs = walker.FindDescendant("body")!.SelfAndDescendants().Select(part => part.Transform).ToList();
        var tip = walker.FindDescendant("tip")!.Transform;
        var (shown, passedOver) = (0, 0);

        for (var frame = 0; frame < 300; frame++)
        {
            // Walks from x -25 to almost 25, through the view and out again, while swaying in
            // height and depth.
            walker.Transform.Position = new Vector3(-25 + frame / 6f, MathF.Sin(frame * 0.1f), 6 * MathF.Sin(frame * 0.03f));
            // Reading the position works out the walker's own transform and leaves those below it
            // stale.
            _ = walker.Transform.Position;
            foreach (var limb in limbs)
                limb.LocalAngle = frame * 7 % 360;
            limbs[1].LocalScale = new Vector3(1 + frame % 5 * 0.2f, 1, 1);
            // The tip's own distance from the tail runs from 1 to 2.8 over seven frames, so the
            // figure's reach keeps changing.
            tip.LocalPosition = new Vector3(-1 - frame % 7 * 0.3f, 0);

            var drawn = Snapshot(Graphics.Draw(fullQuality: true));
            // A part still stale after the draw was passed over without being measured. The walker
            // is skipped, as it was worked out above.
            passedOver += parts.Skip(1).Any(part => part.IsStale) ? 1 : 0;
            // Reading each matrix works it out, so the next draw has nothing stale and serves as
            // the reference.
            parts.ForEach(part => _ = part.Matrix);
            var measured = Snapshot(Graphics.Draw(fullQuality: true));

            Assert.Equal(measured.Vertices, drawn.Vertices);
            Assert.Equal(measured.Indices, drawn.Indices);
            Assert.Equal(measured.Batches, drawn.Batches);
            shown += drawn.Vertices.Length > 0 ? 1 : 0;
        }

        // The figure has to be both in view and out of it for a good number of the 300 frames.
        Assert.InRange(shown, 10, 150);
        // The shortcut must be taken often but not in every frame, or the comparison above would
        // prove little.
        Assert.InRange(passedOver, 100, 290);
    }

    // Each reaches the arm of a figure off screen into view, while the figure's own transform is worked out.
    static readonly Dictionary<string, Action<Transform>> Reaches = new()
    {
        ["lengthened"] = arm => arm.LocalPosition = new Vector3(6.5f, 0),
        ["scaled"] = arm => arm.LocalScale = new Vector3(12, 1, 1),
        ["moved to another parent"] = arm => arm.SceneObject.SetParent(SceneObject.Create("Middle"), keepWorldPlacement: false),
    };

    public static TheoryData<string> ReachChanges => [.. Reaches.Keys];

    [Theory]
    [MemberData(nameof(ReachChanges))]
    public void An_arm_that_reaches_out_of_a_figure_off_screen_is_drawn(string change)
    {
        // However many frames it has moved before, and so whichever frame it was last measured in.
        for (var movedFrames = 0; movedFrames < 20; movedFrames++)
        {
            // The arm ends up at x -5, well left of the view. Lengthened to 6.5 it stands near
            // 0.5, and twelve times as wide it reaches from -11 to 1; drifting left by at most 0.2
            // does not undo either.
            var figure = SceneObject.Create("Walker").At(-6, 0).Containing(Part("arm", 1, 0));
            var arm = figure.FindDescendant("arm")!.Transform;
            Graphics.Draw();
            for (var frame = 0; frame <= movedFrames; frame++)
            {
                figure.Transform.LocalPosition -= new Vector3(0.01f, 0);
                // Works out the figure's matrix but not the arm's, so the draw meets a fresh
                // parent with a stale child.
                _ = figure.Transform.Matrix;
                Graphics.Draw();
            }

            Reaches[change](arm);

            // Figures from earlier rounds stay in the scene with their arms in view, so each round
            // adds 4 vertices: 12 after the third.
            Assert.Equal(4 * (movedFrames + 1), Graphics.Draw().VertexCount);
        }
    }

    static SceneObject Part(string name, float x, float y, string sprite = "block") =>
        new SceneObject(name).At(x, y).With(new SpriteRenderer($"test/shapes:{sprite}"));

    /// <summary>
    /// A range of an array is a copy, so a snapshot keeps its values when another frame is drawn.
    /// </summary>
    static (DrawVertex[] Vertices, int[] Indices, DrawBatch[] Batches) Snapshot(DrawList list) =>
        (list.Vertices[..list.VertexCount], list.Indices[..list.IndexCount], list.Batches.ToArray());

    static SpriteRenderer Square(float x, SpriteMode mode = SpriteMode.Simple, Vector2? size = null) =>
        SceneObject.Create("Block").At(x, 0).Add(
            new SpriteRenderer("test/shapes:block") { Mode = mode, Size = size ?? Vector2.One });

    // Covers one unit to the right of and above its pivot.
    static SpriteRenderer Corner(float x) => SceneObject.Create("Corner").At(x, 0).Add(new SpriteRenderer("test/shapes:corner"));

    /// <summary>
    /// Placed at 2.1, left-aligned words run away from the view, and right-aligned ones run back
    /// into it.
    /// </summary>
    static TextRenderer Words(float x, TextAlign align) =>
        SceneObject.Create("Words").At(x, 0).Add(new TextRenderer { Text = "Wide words", Align = align });

    static Terrain Ground(float x) => SceneObject.Create("Ground").Add(new Terrain
    {
        Style = new TerrainStyle("terrain/forest"),
        Points = [(x, -1), (x, 0), (x + 2, 0), (x + 2, -1)],
    });

    /// <summary>
    /// The parent stands at the origin and the child keeps its place at 3, so moving the parent by
    /// -2 brings it to 1.
    /// </summary>
    static Renderer Child(Renderer renderer)
    {
        renderer.SceneObject.SetParent(SceneObject.Create("Parent"), keepWorldPlacement: true);
        return renderer;
    }

    static void ShiftGround(Renderer renderer)
    {
        var ground = (Terrain)renderer;
        // Moves the outline from x 4 to 6 onto 0 to 2. The transform stays as it was, so the new
        // box has to come from the rebuild.
        for (var i = 0; i < ground.Points.Count; i++)
            ground.Points[i] -= (4, 0);
        ground.Rebuild();
    }

    static void MoveWhileDisabled(Renderer renderer)
    {
        renderer.Enabled = false;
        // A frame passes without the renderer, which then moves unseen; once enabled, it must not
        // go by its box from before.
        Graphics.Draw();
        renderer.Transform.Position = Vector3.Zero;
        renderer.Enabled = true;
    }

    /// <summary>
    /// The new block is 192 pixels or 4 units wide, so the square at 3 reaches from 1 to 5 though
    /// nothing in the scene has moved.
    /// </summary>
    static void MountWideBlock() => Mount("Shapes.svg", """
        <svg xmlns="http://www.w3.org/2000/svg">
          <symbol id="block" viewBox="-96 -24 192 48"><rect x="-96" y="-24" width="192" height="48" fill="#fff"/></symbol>
        </svg>
        """);
}

/*
 * Checks the tools that help to build and inspect scenes: the layer scraper, the material setter,
 * the component copiers, the frame rate display and the terrain point inserter. Most tests build a
 * small scene, call a tool's method directly and look at the objects it changed. Only the test of
 * the self-running tools steps the loop, because those work from their own frame updates. The
 * scene is shared static state, so each test has a loop of its own that is disposed of afterwards.
 */
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Objects;

namespace Tavlox.Game.Tests;

public sealed class DeveloperToolTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance of this class for each test, so no two tests share a loop.
    /// </summary>
    readonly GameLoop loop = new(typeof(Startup).Assembly);

    public void Dispose() => loop.Dispose();

    [Fact]
    public void The_scraper_remembers_what_has_been_active()
    {
        var scraper = SceneObject.Create("Scraper").Add<LayerScraper>();
        var (once, never) =
            (SceneObject.Create("Once").Inactive(), SceneObject.Create("Never").OnLayer(Layers.Player).Inactive());

        // Once is active in the middle round alone and is off again at the end, so it can be
        // counted only if TrackActivity remembers earlier rounds.
        foreach (var active in new[] { false, true, false })
        {
            once.Active = active;
            scraper.TrackActivity();
        }

        scraper.Scan();
        // Three objects are counted: Once, Never and the scraper's own, which is active. Two of
        // three is 66.67 percent, shown cut to 66.
        Assert.Equal("2 ACTIVATED ONCE (~66%), 1 NEVER ACTIVATED YET", scraper.ActivityInfo);
        Assert.Equal([never], scraper.layerDetailList.Single(layer => layer.layer == Layers.Player).objectInLayer);
    }

    [Fact]
    public void A_material_stops_at_a_mask_and_a_copy_only_fills_what_is_empty()
    {
        var tool = new SetMaterial { MaterialToSet = Color.Red };
        Scene.Add(Ui.Node("Root", Ui.Image("ui/cursor").As(out Image open),
            Ui.Node("Mask", Ui.Fill(Color.White).As(out Image masked)).Clipped()).With(tool));
        var copy = open.SceneObject.Add<VariableCopy>();
        copy.TargetObject = masked.SceneObject;

        // The colour is set before the copy, so that a copy which overwrote filled values would
        // turn the masked image red. It has to stay white and gain only the sprite it lacked.
        tool.OnSet();
        // Copy takes positions in the two component lists, so both are looked up by name.
        copy.Copy(Array.IndexOf(copy.GetOwnComp(), nameof(Image)), Array.IndexOf(copy.GetTargetComp()!, nameof(Image)));

        Assert.Equal((Color.Red, Color.White, 1), (open.Color, masked.Color, tool.masksFound));
        Assert.Same(open.Sprite, masked.Sprite);
    }

    [Fact]
    public void Tidying_spares_what_belongs_to_a_control_or_is_clipped()
    {
        var scraper = new LayerScraper { newMaterial = Color.Red };
        Scene.Add(Ui.Node("Root",
            Ui.Fill(Color.White).Blocking().As(out Image loose),
            Ui.Fill(Color.White).Blocking().OnClick(() => { }).As(out Image pressed),
            Ui.Node("Mask", Ui.Fill(Color.White).As(out Image clipped)).Clipped(),
            Ui.Text("<b>").Set<Label>(text => text.Rich = true).As(out Label label)).With(scraper));

        // The two Optimize methods are static and search for themselves, while SetNewMaterial
        // works from the object that its scraper sits on. A click handler is what keeps the second
        // fill blocking the pointer.
        LayerScraper.OptimizeImgRaycastTarget();
        LayerScraper.OptimizeTexts();
        scraper.SetNewMaterial();

        Assert.Equal((false, true, false), (loose.BlocksPointer, pressed.BlocksPointer, label.Rich));
        Assert.Equal((Color.Red, Color.White), (loose.Color, clipped.Color));
    }

    [Fact]
    public void The_self_running_tools_report_from_their_first_frames()
    {
        var logged = new List<string>();
        Log.Written += entry => logged.Add(entry.Message);
        var display = Scene.Add(FPSDisplay.Build()).Require<FPSDisplay>();
        var scraper = SceneObject.Create("Tools").With<OptimizedForLoop>().Add<LayerScraper>();

        // 300 frames of 0.02 seconds make 6 seconds, and 1 / 0.02 gives the 50 fps expected below.
        // The single log entry shows that the loop tool does not report on every frame.
        for (var frame = 0; frame < 300; frame++)
            loop.Step(0.02f);

        Assert.EndsWith("ms (50 fps)", display.label.Text);
        Assert.Equal(["499500"], logged);
        Assert.Equal(2, scraper.curve.Count);
    }

    [Fact]
    public void A_click_adds_a_terrain_point_between_its_nearest_neighbours()
    {
        var terrain = SceneObject.Create("Terrain").At(1, 0).Add<Terrain>();
        terrain.Points.AddRange([new(0, 0), new(4, 0), new(4, 4), new(0, 4)]);

        // The terrain stands at (1, 0), so the click at (6, 2) is (5, 2) in its own space. The
        // nearest points are (4, 0) and (4, 4), at indexes 1 and 2, and the new point goes between
        // them at index 2.
        terrain.SceneObject.With(new ProceduralInsert { terrain = terrain }).Require<ProceduralInsert>().Insert(new(6, 2));

        Assert.Equal(2, terrain.Points.IndexOf(new(5, 2)));
    }

    [Fact]
    public void A_component_is_copied_only_over_one_of_its_own_type()
    {
        var source = new RotateEffect { speed = 9 };

        // GetCopyOf hands back the component that it filled, or null when the types differ.
        Assert.Equal(9, new RotateEffect().GetCopyOf(source)!.speed);
        Assert.Null(new AutoRotate().GetCopyOf(source));
    }
}

namespace Tavlox.Game.Tests;

public sealed class DeveloperToolTests : IDisposable
{
    readonly GameLoop loop = new(typeof(Startup).Assembly);

    public void Dispose() => loop.Dispose();

    [Fact]
    public void The_scraper_remembers_what_has_been_active()
    {
        var scraper = SceneObject.Create("Scraper").Add<LayerScraper>();
        var (once, never) =
            (SceneObject.Create("Once").Inactive(), SceneObject.Create("Never").OnLayer(Layers.Player).Inactive());

        foreach (var active in new[] { false, true, false })
        {
            once.Active = active;
            scraper.TrackActivity();
        }

        scraper.Scan();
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

        tool.OnSet();
        copy.Copy(Array.IndexOf(copy.GetOwnComp(), nameof(Image)), Array.IndexOf(copy.GetTargetComp()!, nameof(Image)));

        Assert.Equal((Color.Red, Color.White, 1), (open.Color, masked.Color, tool.masksFound));
        Assert.Same(open.Sprite, masked.Sprite);
    }
}

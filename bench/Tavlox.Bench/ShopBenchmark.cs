using Tavlox.Api;
using Tavlox.App;
using Tavlox.Economy;

namespace Tavlox.Bench;

/// <summary>
/// The shop's first opening in a process, from its button to the frame that shows the loaded chests, and the frames of a
/// chest whose cards fly one after the other.
/// </summary>
sealed class ShopBenchmark : IBenchmark
{
    const int Cards = 24, FramesPerCard = 45;

    public string[] Names => ["shop_open_ms", "chest_frame_median_ms", "chest_frame_p99_ms"];

    public double[] Run()
    {
        using var game = Journey.SignedIn();
        Graphics.DrawsEveryFrame = true;
        game.Wait(1);

        var open = Samples.Time(1, () =>
        {
            BtnShop.OpenShop();
            while (ShopManager.Instance.listChests is null)
                game.Step();
            game.Step();
        });

        ChestPopup.ShowGiven(LargeChest());
        game.Wait(2.2f);
        // The first card comes by itself; the last tap brings the get button.
        var frames = Samples.Join([.. Enumerable.Range(0, Cards).Select(_ =>
        {
            var card = Samples.Time(FramesPerCard, () => game.Step());
            game.Click("TapArea");
            return card;
        })]);
        return [open.Median, frames.Median, frames.Percentile(99)];
    }

    // As many cards as the catalogue has objects to show, a few of them duplicates that turn into gold.
    static Chest LargeChest()
    {
        var objects = Main.LevelObject.SelectMany(list => list).DistinctBy(entry => entry.idBrickParent).Take(Cards).ToList();
        return new Chest
        {
            elements = [.. objects.Select((entry, index) => new Chest.Element(index, 0, entry.idBrickParent, index + 1))],
        };
    }
}

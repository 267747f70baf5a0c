using Tavlox.App;
using Tavlox.Economy;
using Tavlox.Runtime;

namespace Tavlox.Bench;

/// <summary>
/// Four players, each in a collection of its own, in the <see cref="CrowdedLevel"/> with its 300 programmed enemies.
/// Turns with the worn items shown alternate with turns in which they are hidden, so that what dressing costs a frame is
/// the difference, and the figure of its share compares like with like. Dressing one hero afresh is timed too.
/// </summary>
sealed class DressingBenchmark : IBenchmark
{
    const int LocalPlayers = 4, WarmUpFrames = 300, Turns = 6, FramesPerTurn = 300, Redressings = 200;
    const int FramesPerLap = 600, FramesPerJump = 45, SturdyHealth = 1_000_000;

    static readonly string[] Collections = ["nemesis", "candy", "steampunk", "croco"];

    public string[] Names => ["dressed_frame_median_ms", "undressed_frame_median_ms", "dressing_frame_share", "dress_hero_ms"];

    public double[] Run()
    {
        using var game = Journey.SignedIn();
        Dress();
        var level = new CrowdedLevel();
        var levelId = PlayingBenchmark.Publish(game, level, slot: 1);
        Graphics.DrawsEveryFrame = true;

        game.PlayLevel(levelId);
        level.CheckIsOpen();
        game.ForgetHistory();
        for (var pad = 0; PlayerManager.Instance.Players.Count < LocalPlayers; pad++)
            game.Press(Key.PadStart, pad);
        PlayerManager.Instance.Players.ToList().ForEach(player => player.CurrentHealth = SturdyHealth);
        var frame = 0;
        for (; frame < WarmUpFrames; frame++)
            PlayFrame(game, frame);

        var (dressed, undressed) = (new List<Samples>(), new List<Samples>());
        for (var turn = 0; turn < Turns; turn++)
        {
            ShowWorn(true);
            dressed.Add(Samples.Time(FramesPerTurn, () => PlayFrame(game, frame++)));
            ShowWorn(false);
            undressed.Add(Samples.Time(FramesPerTurn, () => PlayFrame(game, frame++)));
        }
        ShowWorn(true);

        var (withItems, without) = (Samples.Join(dressed).Median, Samples.Join(undressed).Median);
        var wardrobe = PlayerManager.Instance.Players[0].GetInChildren<CharacterCustomizationManager>()!;
        var redress = Samples.Time(Redressings, () => wardrobe.Initialize(null, 0));
        return [withItems, without, (withItems - without) / withItems, redress.Median];
    }

    // Each local player wears every item of its collection.
    static void Dress()
    {
        for (var player = 0; player < LocalPlayers; player++)
        {
            var collection = Collections[player] + "/";
            Main.UserData.equippedCustomizationObjects[player] =
                Main.allCustomizationObjects.FindAll(item => item.name.StartsWith(collection, StringComparison.Ordinal));
        }
    }

    // The worn items are the figures' children beside their rigs.
    static void ShowWorn(bool shown)
    {
        foreach (var wardrobe in PlayerManager.Instance.Players.Select(player => player.GetInChildren<CharacterCustomizationManager>()!))
        {
            foreach (var item in wardrobe.SceneObject.Children.Where(child => child != wardrobe.bonesRoot))
                item.Active = shown;
        }
    }

    static void PlayFrame(Journey game, int frame)
    {
        var keys = Input.Devices.Keys;
        var outward = frame % FramesPerLap < FramesPerLap / 2;
        keys.Set(Key.D, outward);
        keys.Set(Key.A, !outward);
        keys.Set(Key.Space, frame % FramesPerJump < FramesPerJump / 2);
        game.Step();
    }
}

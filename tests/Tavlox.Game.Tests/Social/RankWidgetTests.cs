/*
 * Checks the title and progress text of the SelectDivisionRank widget, both as first set and while
 * honour is added or taken away point by point across rank limits.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Level;
using Tavlox.Social;

namespace Tavlox.Game.Tests;

public sealed class RankWidgetTests : IDisposable
{
    /// <summary>
    /// Each division lists the honour at which its five levels begin; the next level's start, or
    /// the next division's first, closes the range.
    /// </summary>
    static readonly List<Division> Ranks =
    [
        new([0, 100, 250, 450, 700]), new([1000, 1200, 1400, 1600, 1800]), new([2000, 2200, 2400, 2600, 2800]),
        new([3000, 3200, 3400, 3600, 3800]), new([4000, 4200, 4400, 4600, 4800]),
    ];

    readonly GameLoop loop = new(typeof(Main).Assembly);

    public void Dispose() => loop.Dispose();

    /// <summary>
    /// The tens of a rank give the division and the units the level, from zero: 23 is Gold 4, and
    /// 2650 honour reads 2650 - 2600 = 50 of 200. Reaching a limit exactly does not promote: 260 +
    /// 190 = 450 is still Bronze 3, and one more point gives Bronze 4. The last level has no next
    /// one, so its range is 0.
    /// </summary>
    [Theory]
    [InlineData(2, 260, 0, "Bronze 3", "10 / 200")]
    [InlineData(0, 0, 0, "Bronze 1", "0 / 100")]
    [InlineData(23, 2650, 0, "Gold 4", "50 / 200")]
    [InlineData(44, 5000, 0, "Legend 5", "200 / 0")]
    [InlineData(2, 260, 190, "Bronze 3", "200 / 200")]
    [InlineData(2, 260, 191, "Bronze 4", "1 / 250")]
    [InlineData(14, 1850, 200, "Gold 1", "50 / 200")]
    [InlineData(3, 451, -2, "Bronze 3", "199 / 200")]
    public void The_widget_shows_the_division_level_and_honour_and_counts_across_ranks(
        int rank, int honor, int change, string title, string progress)
    {
        var widget = Show(SelectDivisionRank.Build()).Require<SelectDivisionRank>();
        widget.Initialization(rank, honor, Ranks);
        for (var point = 0; point < Math.Abs(change); point++)
        {
            if (change > 0)
                widget.AddHonor(1);
            else
                widget.SubHonor(1);
        }

        var texts = widget.GetAllInChildren<Label>().Select(label => label.Text).ToList();
        Assert.Equal([title, progress], texts);
    }

    SceneObject Show(SceneObject widget)
    {
        Scene.Add(Ui.Canvas("Screen", SortingLayerNames.UI, 0, widget));
        loop.Step();
        return widget;
    }
}

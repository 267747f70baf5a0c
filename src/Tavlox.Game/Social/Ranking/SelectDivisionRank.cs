using Tavlox.Api;
using Tavlox.Menus;

namespace Tavlox.Social;

/// <summary>The player's medal, and a bar of their honour on the way to the next rank.</summary>
public sealed class SelectDivisionRank : Component
{
    public const int Divisions = 5;

    const int RanksPerDivision = 10;

    [Copied] Image medal = null!;
    [Copied] Label title = null!, progress = null!;
    [Copied] GaugeBar bar = null!;

    /// <summary>Every rank in order, with the honour that it asks for.</summary>
    List<(int Division, int Level, int Honor)> ladder = [];
    int step, roughHonor;

    public static int DivisionOf(int rank) => rank / RanksPerDivision;

    public static Sprite MedalOf(int division) => Sprite.Named($"ui/prizes:medal-{Math.Clamp(division, 0, Divisions - 1)}");

    public static SceneObject Build()
    {
        var widget = new SelectDivisionRank();
        return Ui.Row(Theme.SmallGap,
                Ui.Image(MedalOf(0)).Size(74, 64).As(out widget.medal),
                Ui.Column(4,
                    Ui.Row(Theme.Gap,
                        Ui.Text("", Theme.ButtonSize).Bold().SingleLine().Grow().As(out widget.title),
                        Ui.Text("", 13).Muted().As(out widget.progress)),
                    Theme.Gauge(Theme.Violet, 18).As(out widget.bar)).Grow())
            .With(widget);
    }

    public void Initialization(int rank, int honor, List<Division> ranks)
    {
        ladder =
            [.. ranks.SelectMany((division, d) => division.divisionLevelsList.Select((needed, level) => (d, level, needed)))];
        (step, roughHonor) =
            (Math.Max(0, ladder.FindIndex(rung => rung.Division * RanksPerDivision + rung.Level == rank)), honor);
        DisplayRank();
    }

    /// <summary>A rank rises only once the honour has passed the next one's threshold, by at least one point.</summary>
    public void AddHonor(int sum)
    {
        roughHonor += sum;
        if (step + 1 < ladder.Count && roughHonor > ladder[step + 1].Honor)
        {
            step++;
            UiBurst.From(medal.SceneObject, "ui/tokens:star", count: 8, size: 18, reach: 30);
        }
        DisplayRank();
    }

    /// <summary>The reverse of <see cref="AddHonor"/>: below the current rank's floor, the rank before it.</summary>
    public void SubHonor(int sub)
    {
        roughHonor -= sub;
        if (step > 0 && roughHonor < ladder[step].Honor)
            step--;
        DisplayRank();
    }

    void DisplayRank()
    {
        if (ladder.Count == 0)
            return;

        var (division, level, floor) = ladder[step];
        var (earned, needed) = (roughHonor - floor, step + 1 < ladder.Count ? ladder[step + 1].Honor - floor : 0);
        medal.Sprite = MedalOf(division);
        title.Text = Localisation.Format($"Division/{division}", level + 1);
        progress.Text = $"{earned} / {needed}";

        // At the top there is no next rank to fill the bar towards, so it stays as it was.
        if (needed != 0 && needed >= earned)
            bar.Fill = (float)earned / needed;
    }
}

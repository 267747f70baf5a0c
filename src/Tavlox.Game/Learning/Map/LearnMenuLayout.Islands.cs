namespace Tavlox.Learning;

static partial class LearnMenuLayout
{
    const int SlotsPerIsland = 12;

    // Pixels of the 1280x720 design: the first point stands as far in as the map scrolls past it.
    const float Step = 300, Margin = AdventureIsland.LeftOfFirstTiles * Sprite.ArtPixelsPerUnit;
    const float StoneSpacing = 40, StoneWidth = 46, SmallStoneWidth = 38, StoneAspect = 32 / 52f;
    const float PrintWidth = 28, PrintHeight = 13, PrintLift = 2;

    // Where a path meets an islet: on the sand at its side, this far out from its middle and down from it.
    const float RimX = 80, RimDrop = 42;

    // How much of the way a path keeps level as it leaves and as it arrives, and how finely its curve is measured.
    const float LevelShare = 0.55f;
    const int CurveSamples = 64;

    // The guide's island holds five missions; while the guide runs it scrolls no further than they reach.
    const int GuideIslandPoints = 5;

    static float FullWidth => WidthFor(SlotsPerIsland);

    static float WidthFor(int points) => Margin + Step * (points - 1) + AdventureIsland.RightOfLastTiles * Sprite.ArtPixelsPerUnit;

    static int TilesFor(int points) => (int)MathF.Ceiling(WidthFor(points) / Sprite.ArtPixelsPerUnit);

    /// <summary>A chain of islets wider than the screen, joined by stepping stones and scrolled sideways.</summary>
    static SceneObject Island(int index)
    {
        var island = new AdventureIsland { startId = 0 };
        var slots = Enumerable.Range(0, SlotsPerIsland).Select(slot =>
            CentredAt(Ui.Node("Point" + (slot + 1)).Size(1), SlotX(slot), PointHeight(slot))).ToArray();
        island.levelPoints.AddRange(slots);
        var islets = Enumerable.Range(0, SlotsPerIsland).Select(slot => CentredAt(
            Ui.Image($"ui/missions:islet-{index}").Size(MissionPoint.IsletWidth, MissionPoint.IsletHeight).Blocking(false)
                .Named("Islet" + (slot + 1)), SlotX(slot), PointHeight(slot))).ToArray();
        island.islets.AddRange(islets.Select(islet => islet.Require<Image>()));
        var paths = Enumerable.Range(0, SlotsPerIsland - 1).Select(PathFrom).ToArray();
        island.paths.AddRange(paths.Select(path => path.Stones));
        island.prints.AddRange(paths.Select(path => path.Prints));
        // The stones lie over the islets' sand, and the player's track over the stones.
        var area = Ui.Node("Area", Ui.Node("Islets", islets).Stretch(), Ui.Node("Paths", [.. island.paths]).Stretch(),
                Ui.Node("Track", [.. island.prints]).Stretch(), Ui.Node("Highlight").Stretch(), Ui.Node("Points", slots).Stretch())
            .Anchors(Anchor.BottomLeft, Anchor.TopLeft, Anchor.BottomLeft).Width(FullWidth).As(out island.area);
        var content = Ui.Node("Content", area).Size(FullWidth, 0).As(out island.content);
        return Ui.Scroll(content, horizontal: true, vertical: false).Stretch().Named("Map" + index).With(island).Inactive();
    }

    static SceneObject CentredAt(SceneObject node, float x, float y) =>
        node.Anchors(Anchor.BottomLeft, Anchor.BottomLeft, Anchor.Centre).Set<UiRect>(rect => rect.AnchoredPosition = new Vector2(x, y));

    static float SlotX(int slot) => Margin + slot * Step;

    // The track rises and falls from point to point. A low point has its bubble above it and a high one below, and
    // no point stands where neither would fit the screen.
    static readonly float[] Heights = [210, 400, 240, 430, 190, 380, 260, 420, 220, 390, 250, 440];

    /// <summary>How high a point stands above the foot of the map.</summary>
    static float PointHeight(int slot) => Heights[slot];

    // A path leaves an islet from the sand at its side, facing the next islet, and lands on the sand at that one's side;
    // it sets off and arrives level, and bends between.
    static (SceneObject Stones, SceneObject Prints) PathFrom(int slot)
    {
        var from = new Vector2(SlotX(slot) + RimX, PointHeight(slot) - RimDrop);
        var to = new Vector2(SlotX(slot + 1) - RimX, PointHeight(slot + 1) - RimDrop);
        var lead = new Vector2((to.X - from.X) * LevelShare, 0);
        var steps = StepsAlong(from, from + lead, to - lead, to).ToArray();
        var stones = steps.Select((step, order) => CentredAt(Ui.Image("ui/missions:stone").Blocking(false)
            .Size(order % 2 == 0 ? StoneWidth : SmallStoneWidth, (order % 2 == 0 ? StoneWidth : SmallStoneWidth) * StoneAspect),
            step.X, step.Y));
        // A pair of prints on each stone of a path walked, heading on along the island.
        var prints = steps.Select(step => CentredAt(Ui.Image("ui/missions:print").Blocking(false).Size(PrintWidth, PrintHeight),
            step.X, step.Y + PrintLift));
        return (Ui.Node("Path" + (slot + 1), [.. stones]).Stretch(), Ui.Node("Prints" + (slot + 1), [.. prints]).Stretch());
    }

    /// <summary>Even steps along a cubic curve, from its start to its end.</summary>
    static IEnumerable<Vector2> StepsAlong(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var curve = Enumerable.Range(0, CurveSamples + 1).Select(index => Cubic(a, b, c, d, index / (float)CurveSamples)).ToArray();
        var lengths = new float[curve.Length];
        for (var index = 1; index < curve.Length; index++)
            lengths[index] = lengths[index - 1] + Vector2.Distance(curve[index - 1], curve[index]);
        var gaps = Math.Max(1, (int)MathF.Round(lengths[^1] / StoneSpacing));
        var sample = 0;
        for (var step = 0; step <= gaps; step++)
        {
            var along = lengths[^1] * step / gaps;
            while (sample < curve.Length - 2 && lengths[sample + 1] < along)
                sample++;
            var (here, next) = (curve[sample], curve[sample + 1]);
            var share = (along - lengths[sample]) / Math.Max(lengths[sample + 1] - lengths[sample], float.Epsilon);
            yield return here + (next - here) * Math.Clamp(share, 0, 1);
        }
    }

    static Vector2 Cubic(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
    {
        var u = 1 - t;
        return u * u * u * a + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * d;
    }
}

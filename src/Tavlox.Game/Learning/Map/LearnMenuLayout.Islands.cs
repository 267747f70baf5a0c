namespace Tavlox.Learning;

static partial class LearnMenuLayout
{
    const int SlotsPerIsland = 12;

    // Pixels of the 1280x720 design: the first point stands as far in as the map scrolls past it.
    const float Step = 300, Margin = AdventureIsland.LeftOfFirstTiles * Sprite.ArtPixelsPerUnit;
    const float PathSag = 26, StoneSpacing = 34, IsletRadiusX = 92, IsletRadiusY = 30;

    // The water line of an islet lies this far under its middle, and the stones keep to it.
    const float ShoreDrop = 36;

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
        island.paths.AddRange(paths);
        var area = Ui.Node("Area", Ui.Node("Track", paths).Stretch(), Ui.Node("Islets", islets).Stretch(),
                Ui.Node("Highlight").Stretch(), Ui.Node("Points", slots).Stretch())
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

    // The stones sag a little between two islets; those that reach a shore go under its foam, none onto the sand.
    static SceneObject PathFrom(int slot)
    {
        var (from, to) = (new Vector2(SlotX(slot), PointHeight(slot)), new Vector2(SlotX(slot + 1), PointHeight(slot + 1)));
        var sag = (from + to) / 2 - new Vector2(0, PathSag);
        var count = (int)(Vector2.Distance(from, to) / StoneSpacing);
        var stones = Enumerable.Range(1, count - 1)
            .Select(step => Bezier(from, sag, to, step / (float)count))
            .Where(at => !OnIslet(at, from) && !OnIslet(at, to))
            .Select((at, order) => CentredAt(Ui.Image("ui/missions:stone").Blocking(false)
                .Size(order % 2 == 0 ? 40 : 32, order % 2 == 0 ? 24 : 19), at.X, at.Y - ShoreDrop));
        return Ui.Node("Path" + (slot + 1), [.. stones]).Stretch();
    }

    static Vector2 Bezier(Vector2 from, Vector2 control, Vector2 to, float t) =>
        (1 - t) * (1 - t) * from + 2 * (1 - t) * t * control + t * t * to;

    static bool OnIslet(Vector2 at, Vector2 islet)
    {
        var (dx, dy) = ((at.X - islet.X) / IsletRadiusX, (at.Y - islet.Y + ShoreDrop) / IsletRadiusY);
        return dx * dx + dy * dy < 1;
    }
}

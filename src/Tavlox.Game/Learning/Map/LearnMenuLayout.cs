namespace Tavlox.Learning;

/// <summary>The map of missions as the menus make it: the sea, a tab for each island, its track and the bubble.</summary>
static class LearnMenuLayout
{
    public const string Path = "IslandMenu/IlesLearn";
    const int SlotsPerIsland = 12;

    // The partner island keeps its name in every language.
    const string BriskoName = "Brisko";
    const float Step = 190, Margin = 200, MapHeight = 470;

    static readonly (string Term, string Icon, Color Colour)[] Islands =
    [
        ("Tutorial", "book", Theme.Sun), ("Creation", "hammer", Theme.Leaf), ("Coding", "code", Theme.Sky), (BriskoName, "trophy", Theme.Berry),
    ];

    [Template(Path)]
    internal static SceneObject Build()
    {
        var map = new LearnMenuManager();
        var tabs = Islands.Select((island, index) => Tab(map, index, island)).ToArray();
        for (var index = 1; index < tabs.Length; index++)
            tabs[index].Require<IslandTrackElement>().previousIsland = tabs[index - 1].Require<IslandTrackElement>();
        var islands = Enumerable.Range(0, Islands.Length).Select(Island).ToArray();
        for (var index = 0; index < tabs.Length; index++)
            tabs[index].Require<IslandTrackElement>().trackObject = islands[index].FindDescendant("Track");
        map.maps = [.. islands.Select(island => island.Require<AdventureIsland>())];
        return new SceneObject("IlesLearn",
                Ui.Canvas("LearnSea", SortingLayerNames.Background, 1,
                    Ui.Image("ui/island:sky", ImageMode.Stretched).Stretch(),
                    Ui.Image("ui/island:sea", ImageMode.Stretched).Anchors(Anchor.BottomLeft, Anchor.Right, Anchor.Centre)
                        .Set<UiRect>(sea => sea.OffsetMax = new Vector2(0, 300)),
                    Ui.Image("ui/island:waves-a").Size(1280, 580).At(Anchor.Centre, 0, -90)),
                Ui.Canvas("LearnMap", SortingLayerNames.UI, 1,
                    Ui.Layer("Islands", islands).Stretch(0, 150, 0, 40),
                    Ui.Row(Theme.Gap, tabs).Named("IslandTabs").As(out map.stateBtnContent).At(Anchor.Top, 0, -84),
                    MissionBubbleLayout(map)))
            .With(map);
    }

    static SceneObject Tab(LearnMenuManager map, int index, (string Term, string Icon, Color Colour) island)
    {
        var track = new IslandTrackElement { state = (LearnMenuManager.IslandState)index };
        return Ui.Row(Theme.SmallGap,
                Theme.Icon(island.Icon, 26),
                Ui.Column(0, (island.Term == BriskoName ? Ui.Text(BriskoName) : Ui.Term(island.Term)).Bold().SingleLine(),
                    Ui.Text("0 / 0", Theme.CaptionSize).SingleLine().Named("Done").As(out track.textMissionDone)),
                Theme.Icon("lock", 22).Inactive().As(out track.lockObject))
            .Padded(Theme.Gap, 6).Height(58).Face(Theme.Deep, Theme.ButtonRadius, Theme.OutlineWidth, 4)
            .Toggled(island.Colour, () => map.selectIslandState(track)).Named("Island" + index).With(track);
    }

    /// <summary>A track that winds across a picture of the island, wider than the screen, scrolled sideways.</summary>
    static SceneObject Island(int index)
    {
        var island = new AdventureIsland { startId = 0 };
        var width = Margin * 2 + Step * (SlotsPerIsland - 1);
        var slots = Enumerable.Range(0, SlotsPerIsland).Select(slot =>
            Ui.Node("Point" + (slot + 1)).Size(110).At(Anchor.BottomLeft, Margin + slot * Step, PointHeight(slot))).ToArray();
        island.levelPoints.AddRange(slots);
        var content = Ui.Node("Content",
                Ui.Image($"ui/learn:island-{index}", ImageMode.Stretched).Stretch(0, 40, 0, 0).Blocking(false).Named("Land"),
                Ui.Node("Track", [.. Enumerable.Range(0, SlotsPerIsland - 1).SelectMany(TrackDots)]).Stretch(),
                Ui.Node("Points", slots).Stretch())
            .Size(width, MapHeight);
        return Ui.Scroll(content, horizontal: true, vertical: false).Stretch().Named("Map" + index).With(island).Inactive();
    }

    // Three dots lead from each point to the next.
    static IEnumerable<SceneObject> TrackDots(int slot)
    {
        for (var dot = 1; dot <= 3; dot++)
        {
            var along = dot / 4f;
            var height = Maths.Lerp(PointHeight(slot), PointHeight(slot + 1), along);
            yield return Ui.Image("ui/learn:dot").Size(16).Blocking(false).At(Anchor.BottomLeft, Margin + (slot + along) * Step, height);
        }
    }

    static float PointHeight(int slot) => 170 + 90 * MathF.Sin(slot * 1.1f);

    static SceneObject MissionBubbleLayout(LearnMenuManager map)
    {
        var bubble = new MissionBubble();
        var stars = Enumerable.Range(0, 3).Select(index =>
            Ui.Image("ui/tokens:star-empty").Size(index == 1 ? 64 : 50)
                .Containing(Ui.Image("ui/tokens:star").Stretch().Inactive())).ToArray();
        bubble.StarsMission.AddRange(stars);
        map.bubble = bubble;
        // Its own canvas, so that the dim covers the header with the player's name and coins, and takes its clicks.
        return Ui.Canvas("Bubble", SortingLayerNames.UI, ProfilManagement.SortingOrder + 1,
                Theme.Dim().OnClick(map.closeBulleMission).Unnavigable(),
                Theme.Popup("Mission", map.closeBulleMission,
                        Ui.Text("", Theme.HeadingSize).Bold().Centred().Named("Name").As(out bubble.missionName),
                        Ui.Text("").Muted().Centred().As(out bubble.goal),
                        Ui.Row(Theme.Gap, stars).Centred().Named("Stars").As(out bubble.starsPanel),
                        Ui.Text("").Bold().Centred().Inactive().Named("Countdown").As(out bubble.timerMissionAvailable),
                        Ui.Text("").Bold().Centred().Inactive().Named("LockedHint").As(out bubble.lockedHint),
                        Theme.Button("MissionPlay", map.launchMission, "play").Primary().Named("Button").As(out bubble.launchButton))
                    .Width(420).At(Anchor.Centre))
            .With(bubble).Inactive().As(out map.bulleMission);
    }
}

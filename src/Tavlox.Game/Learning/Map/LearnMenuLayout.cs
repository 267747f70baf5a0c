/*
 * Builds the object tree of the missions map around a single LearnMenuManager. Build makes the
 * tabs and the islands first and links them by index, then assembles the sea, the map's canvas and
 * the mission bubble. The helpers hand the pieces that change later to the manager, the tab or the
 * bubble through As(out ...), and wire clicks straight to the manager's methods. Both canvases and
 * their signs therefore act on the same manager, which is attached to the root last.
 */
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.Learning;

/// <summary>The map of missions as the menus make it: the sea, a tab for each island, its islets and the bubble.</summary>
static partial class LearnMenuLayout
{
    public const string Path = "IslandMenu/IlesLearn";

    // The partner island keeps its name in every language.
    const string BriskoName = "Brisko";

    const float BubbleDimAlpha = 0.35f, BubbleWidth = 380;

    // Over the tabs beside the chosen one, under the bubble's canvas; the tabs stand apart enough for the signs between.
    const int SignOrder = 2;
    const float TabGap = 30;

    /// <summary>
    /// The order matters: an entry's index becomes its tab's IslandState, picks the islet picture
    /// and the map, and decides which island must be finished before it opens. An entry moved here
    /// needs the enum and the scroll widths in Build to move with it.
    /// </summary>
    static readonly (string Term, string Icon, Color Colour)[] Islands =
    [
        ("Tutorial", "book", Theme.Sun), ("Creation", "hammer", Theme.Leaf), ("Coding", "code", Theme.Sky), (BriskoName, "trophy", Theme.Berry),
    ];

    /// <summary>
    /// Each movement ends on the value it began with, so the loop closes without a jump. The two
    /// wave layers drift opposite ways, and the gulls flatten to 0.7 of their height four times a
    /// loop, as if beating their wings.
    /// </summary>
    static readonly Clip Tide = new Clip("Tide", 8, loop: true)
        .MoveX("WavesA", 0, 22, 0).MoveX("WavesB", 0, -22, 0).MoveY("WavesB", 0, 4, 0, 4, 0)
        .MoveX("CloudA", 0, 24, 0).MoveX("CloudB", 0, -18, 0)
        .MoveX("Gulls", 0, 50, 0).MoveY("Gulls", 0, 8, -4, 8, 0).ScaleY("Gulls", 1, 0.7f, 1, 0.7f, 1, 0.7f, 1, 0.7f, 1);

    [Template(Path)]
    internal static SceneObject Build()
    {
        var map = new LearnMenuManager();
        // ToArray runs the factory once for each island. A lazy query would make new tabs at each
        // pass, and the links set below would be lost on objects that are not shown.
        var tabs = Islands.Select((island, index) => Tab(map, index, island)).ToArray();
        // Starts at 1, so the first tab keeps a null previousIsland and checkToLock leaves it
        // open; tab 1 then waits for tab 0, tab 2 for tab 1, and so on.
        for (var index = 1; index < tabs.Length; index++)
            tabs[index].Require<IslandTrackElement>().previousIsland = tabs[index - 1].Require<IslandTrackElement>();
        var islands = Enumerable.Range(0, Islands.Length).Select(Island).ToArray();
        // "Track" holds only the player's prints, so a tab that hides its track leaves the islets,
        // stones and points in place.
        for (var index = 0; index < tabs.Length; index++)
            tabs[index].Require<IslandTrackElement>().trackObject = islands[index].FindDescendant("Track");
        // Widths are in whole tiles, rounded up so that the end is not cut off: 7 tiles before the
        // first point, 8 after the last and 300 pixels for each gap. Five points have 4 gaps, or
        // 1200 pixels, and twelve have 11, or 3300.
        map.maps = [.. islands.Select(island => island.Require<AdventureIsland>())];
        (map.tutoScrollWidth, map.creaScrollWidth, map.codeScrollWidth, map.briskoScrollWidth) =
            (TilesFor(GuideIslandPoints), TilesFor(SlotsPerIsland), TilesFor(SlotsPerIsland), TilesFor(SlotsPerIsland));
        return new SceneObject("IlesLearn",
                Sea(),
                Ui.Canvas("LearnMap", SortingLayerNames.UI, 1,
                    Ui.Layer("Islands", islands).Stretch(0, 150, 0, 0),
                    Ui.Row(TabGap, tabs).Named("IslandTabs").As(out map.stateBtnContent).At(Anchor.Top, 0, -84),
                    Ui.Image("ui/missions:selected").Size(200, 84).Blocking(false).Named("SelectedItemEffect")
                        .As(out map.SelectedItemEffect),
                    ShoulderSign("LB").As(out map.signLB),
                    ShoulderSign("RB").As(out map.signRB),
                    LockHint(map),
                    ControllerSystem.Hints((Key.PadSouth, "Hint/Choose"), (Key.PadEast, "Back")).At(Anchor.BottomLeft, 20, 8)),
                MissionBubbleLayout(map))
            .With(map);
    }

    /// <summary>The same sea as around the player's own islands, without its boat and whale.</summary>
    static SceneObject Sea() =>
        Ui.Canvas("LearnSea", SortingLayerNames.Background, 1,
                IslandScenery.Sea(cloudA: new(-380, 262), cloudB: new(420, 270), gulls: new(520, 160)))
            .With(IslandScenery.Playing(Tide));


    // Shown beside the chosen tab while a gamepad is connected: the shoulder buttons step from island to island.
    static SceneObject ShoulderSign(string button) =>
        Theme.Pill(Theme.Mist, Ui.Text(button, Theme.CaptionSize).Bold()).Padded(7, 3).MinSize(22).Named("Sign" + button)
            .Sorted(SortingLayerNames.UI, SignOrder);

    // Hung under a locked tab while the pointer is on it.
    static SceneObject LockHint(LearnMenuManager map) =>
        Theme.Pill(Theme.Night, Theme.Icon("lock", 20), Ui.Text("", Theme.CaptionSize).Bold().SingleLine().As(out map.islandLockHint))
            .Padded(Theme.Gap, 6).Blocking(false).Named("IslandLockHint").Sorted(SortingLayerNames.UI, SignOrder).Inactive();

    static SceneObject Tab(LearnMenuManager map, int index, (string Term, string Icon, Color Colour) island)
    {
        var track = new IslandTrackElement { state = (LearnMenuManager.IslandState)index };
        // The count and the lock are only starting values, which updateStatus and checkToLock
        // replace. The partner's name is shown as plain text, while the other names are terms to
        // look up.
        return Ui.Row(Theme.SmallGap,
                Theme.Icon(island.Icon, 26),
                Ui.Column(0, (island.Term == BriskoName ? Ui.Text(BriskoName) : Ui.Term(island.Term)).Bold().SingleLine(),
                    Ui.Text("0 / 0", Theme.CaptionSize).SingleLine().Named("Done").As(out track.textMissionDone)),
                Theme.Icon("lock", 22).Inactive().As(out track.lockObject))
            .Padded(Theme.Gap, 6).Height(58).Face(Theme.Deep, Theme.ButtonRadius, Theme.OutlineWidth, 4)
            .Toggled(island.Colour, () => map.selectIslandState(track)).Named("Island" + index).With(track);
    }

    /// <summary>
    /// Both the veil and the popup's own close button call closeBulleMission. The canvas starts
    /// inactive, and the manager keeps it and the panel inside it as separate objects.
    /// </summary>
    static SceneObject MissionBubbleLayout(LearnMenuManager map)
    {
        var bubble = new MissionBubble();
        // Each star is an empty one with a hidden full one as its child, so a star is lit by
        // activating that child. The middle one, index 1, is larger: 50 against 40.
        var stars = Enumerable.Range(0, 3).Select(index =>
            Ui.Image("ui/tokens:star-empty").Size(index == 1 ? 50 : 40)
                .Containing(Ui.Image("ui/tokens:star").Stretch().Inactive())).ToArray();
        bubble.StarsMission.AddRange(stars);
        map.bubble = bubble;
        // Its own canvas, so that the veil covers the header with the player's name and coins, and takes its clicks.
        return Ui.Canvas("Bubble", SortingLayerNames.UI, ProfilManagement.SortingOrder + 1,
                Ui.Blocker().Tint(Theme.Deep.WithAlpha(BubbleDimAlpha)).Grouped().Named("BG").OnClick(map.closeBulleMission)
                    .Unnavigable(),
                Theme.Popup("Mission", map.closeBulleMission,
                        Ui.Text("", Theme.HeadingSize).Bold().Centred().Named("Name").As(out bubble.missionName),
                        Ui.Text("").Muted().Centred().As(out bubble.goal),
                        Ui.Row(Theme.Gap, stars).Centred().Named("Stars").As(out bubble.starsPanel),
                        Ui.Text("").Bold().Centred().Inactive().Named("Countdown").As(out bubble.timerMissionAvailable),
                        Ui.Text("").Bold().Centred().Inactive().Named("LockedHint").As(out bubble.lockedHint),
                        Theme.Button("MissionPlay", map.launchMission, "play").Primary().Named("Button").As(out bubble.launchButton))
                    .Width(BubbleWidth).At(Anchor.Centre).As(out map.bulleMissionPanel))
            .With(bubble).Inactive().As(out map.bulleMission);
    }
}

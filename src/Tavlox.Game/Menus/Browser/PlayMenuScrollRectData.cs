/*
 * Builds the browser's scrolling page and decides which of its sections are seen. A new page
 * begins with Clear, which hides the podium, the list and the message; AddToPodium, AddToList and
 * ShowMessage then turn on what they need. New cards are returned empty, for the browser to fill
 * and later destroy. The stands and the cards on them are placed from the same Stands table,
 * indexed by a place that starts at 0.
 */
using Tavlox.Objects;
using Tavlox.Social;

namespace Tavlox.Menus;

/// <summary>What scrolls in the browser: a podium over a list of cards, the daily quests, or a word on why it is empty.</summary>
public sealed class PlayMenuScrollRectData : Component
{
    /// <summary>
    /// Podium draws this many stands and the browser fills up to this many, so Stands needs a row,
    /// and the sprites a rosette, for each place.
    /// </summary>
    public const int PodiumPlaces = 3;

    const float PodiumHeight = 360, StepHeight = 18, ListHeight = 216;

    // The chat's tab stands out of the left edge of every menu, at its foot: the cards keep clear of it, on both sides
    // so that they stay centred.
    const float ListSide = 84;

    /// <summary>
    /// The size of a grid cell in the list; podium cards take theirs from Stands.
    /// </summary>
    static readonly Vector2 ListCard = new(232, 184);
    static readonly Color StandColour = Color.Hex(0x5B4C9E);

    /// <summary>First, second and third place.</summary>
    static readonly (float X, float Height, Vector2 Card, Color Metal)[] Stands =
    [
        (0, 68, new(336, 276), Theme.Sun),
        (-340, 46, new(284, 236), Color.Hex(0xCFD8EC)),
        (340, 32, new(284, 236), Color.Hex(0xE59A62)),
    ];

    /// <summary>
    /// The clips name the objects they move, so "Rays" here and "FairyA", "FairyB" and "Hedge"
    /// below must match the names given in Build and Podium.
    /// </summary>
    static readonly Clip Fanfare = new Clip("Fanfare", 90, loop: true).Spin("Rays", -360);

    static readonly Clip Flutter = new Clip("Flutter", 3, loop: true)
        .MoveY("FairyA", 0, 12, 0).MoveY("FairyB", 0, -10, 0).Squash("Hedge", 1, 0.94f, 1, 0.94f, 1);

    public SceneObject podium = null!, otherLevels = null!;
    public DailyQuestTab dailyMissions = null!;

    ScrollView view = null!;
    SceneObject rays = null!, floor = null!, message = null!, retry = null!;
    Label messageText = null!;

    /// <summary>
    /// The page does not know the browser: tryAgain is what the retry button runs, and the browser
    /// passes its Reload.
    /// </summary>
    public static SceneObject Build(Action tryAgain)
    {
        var page = new PlayMenuScrollRectData();
        return Ui.Layer("Page",
                Ui.Layer("Fanfare", Ui.Image("ui/prizes:rays").Size(1120).At(Anchor.Centre, 0, 30).Named("Rays"))
                    .With(IslandScenery.Playing(Fanfare)).As(out page.rays),
                Ui.Scroll(Ui.Column(0,
                        Podium().As(out page.podium),
                        Ui.Column(0,
                                Floor().As(out page.floor),
                                Ui.Grid(0, ListCard, 16).Centred().Padded(new Insets(ListSide, 18, ListSide, 14)).As(out page.otherLevels))
                            .Named("List"),
                        DailyQuestTab.Build().Inactive().As(out page.dailyMissions)))
                    .Stretch(0, PlayMenuHeaderData.Top + PlayMenuHeaderData.Height, 0, 0).As(out page.view),
                Theme.Panel("NoLevels",
                        Ui.Stack(Theme.Token("hero", 130)),
                        Theme.PanelTitle("").Centred().As(out page.messageText),
                        Theme.Button("BootRetry", tryAgain, "restart").Primary().As(out page.retry))
                    .MinSize(420).At(Anchor.Centre, 0, -40).As(out page.message))
            .With(page);
    }

    /// <summary>Puts the page back to nothing; its cards are the browser's to destroy.</summary>
    public void Clear()
    {
        // The daily quests are left alone here; SortBy closes them itself.
        podium.Active = rays.Active = floor.Active = otherLevels.Active = message.Active = false;
        // Takes back the height that AddToPodium demands, so that a tab without a podium does not
        // inherit it.
        otherLevels.MinSize(0);
        // Back to the top, or the next page would open as far down as the last one was scrolled.
        view.Offset = Vector2.Zero;
    }

    public PlayMenuThumbnail AddToPodium(int place)
    {
        // The list is turned on even if no card will follow in it: with the floor, it forms the
        // ground under the podium, and ListHeight keeps that ground from collapsing.
        podium.Active = rays.Active = floor.Active = otherLevels.Active = true;
        otherLevels.MinSize(0, ListHeight);
        var (x, height, size, metal) = Stands[place];
        // Place 0 takes the sprite rosette-0 but reads "1".
        var rosette = Ui.Image($"ui/prizes:rosette-{place}").Size(56, 78).At(Anchor.TopLeft, -16, 14)
            .Containing(Ui.Text($"{place + 1}", Theme.HeadingSize).Bold().Tint(Theme.Ink).At(Anchor.Centre, 0, 11));
        // A stand's top lies at its height above the podium's foot. The card starts 2 lower, at 66
        // for first place, so that no gap shows between them.
        podium.Containing(PlayMenuThumbnail.Build(metal).Size(size.X, size.Y).At(Anchor.Bottom, x, height - 2)
            .As(out PlayMenuThumbnail card).Containing(rosette));
        return card;
    }

    public PlayMenuThumbnail AddToList()
    {
        // The minimum height is not touched, since these cards may follow a podium that has set
        // it.
        otherLevels.Active = true;
        otherLevels.Containing(PlayMenuThumbnail.Build(metal: null).As(out PlayMenuThumbnail card));
        return card;
    }

    /// <summary>
    /// A failed request offers the retry button; a page that merely has no levels does not.
    /// </summary>
    public void ShowMessage(bool failed) =>
        (message.Active, retry.Active, messageText.Term) = (true, failed, failed ? "Browser/LoadFailed" : "Browser/Empty");

    /// <summary>
    /// The stands are appended after the scenery, one for each place, and share its bottom anchor
    /// with the cards that AddToPodium adds later.
    /// </summary>
    static SceneObject Podium() =>
        Ui.Node("Podium",
                Theme.Token("hero", 140).At(Anchor.Bottom, -560, -5),
                Ui.Image("ui/prizes:hedge").Size(96, 72).At(Anchor.Bottom, 562, -5).Named("Hedge"),
                MenuScenery.Fairy("FairyA", 54).At(Anchor.Bottom, 556, 170),
                MenuScenery.Fairy("FairyB", 38).At(Anchor.Bottom, 514, 256))
            .Containing([.. Enumerable.Range(0, PodiumPlaces).Select(Stand)])
            .Height(PodiumHeight).With(IslandScenery.Playing(Flutter));

    static SceneObject Stand(int place)
    {
        // For first place the card is 336 wide, the stand 344 and the metal step on it 360, so the
        // step juts out by 8 on each side.
        var (x, height, card, metal) = Stands[place];
        var stars = Ui.Row(Theme.SmallGap, Theme.Token("star", 24), Theme.Token("star", 36), Theme.Token("star", 24));
        // The box is taller by one outline and lowered by as much, so its bottom edge falls below
        // the podium's foot while its top stays at height. The stars are shown on the first stand
        // only.
        return Ui.Box(StandColour, 0, Theme.OutlineWidth,
                stars.At(Anchor.Centre, 0, -6).Shown(place == 0),
                Ui.Box(metal, StepHeight / 2, Theme.OutlineWidth).Size(card.X + 24, StepHeight).At(Anchor.Top))
            .Size(card.X + 8, height + Theme.OutlineWidth).At(Anchor.Bottom, x, -Theme.OutlineWidth).Named("Stand");
    }

    /// <summary>The dark ground under the podium; it reaches on down, to fill a tall window.</summary>
    static SceneObject Floor() =>
        Ui.Fill(Theme.Deep).Stretch(0, 0, 0, -2 * PodiumHeight).Containing(
            Ui.Fill(Theme.Dusk).Anchors(Anchor.TopLeft, Anchor.TopRight, Anchor.Top).Height(6),
            Ui.Fill(Theme.Ink).Anchors(Anchor.TopLeft, Anchor.TopRight, Anchor.Top).Height(Theme.OutlineWidth));
}

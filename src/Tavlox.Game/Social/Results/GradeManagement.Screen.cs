/*
 * Lays out the results panel that ends a published level and wires its buttons to the handlers in
 * the rest of the class. Build makes the component, then two pages inside one popup; the page
 * methods store the labels, blocks and buttons they make in the component's fields through As(out
 * ...). UpdatePopup, GainHonor and setBonus later work on those fields, so a block dropped from a
 * page leaves a null field behind for them. The first page carries the times and the vote, the
 * second the honour and the coins.
 */
using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Social;

public sealed partial class GradeManagement
{
    const float Width = 540;

    /// <summary>
    /// The last key of each track repeats its first (0 to 12 to 0, -4 to 4 to -4), so that the loop
    /// of 1.2 seconds restarts without a jump.
    /// </summary>
    static readonly Clip Cheer = new Clip("Cheer", 1.2f, loop: true).MoveY("hero-leap", 0, 12, 0).Turn("hero-leap", -4, 4, -4);
    /// <summary>
    /// One whole turn in 40 seconds, so that the end meets the start. The target is the node that
    /// Build names "Rays"; the two names have to stay the same.
    /// </summary>
    static readonly Clip Fanfare = new Clip("Fanfare", 40, loop: true).Spin("Rays", -360);

    public Button honorButton = null!, btnContinue = null!;
    public GradeVoteStar stars = null!;
    public SceneObject objTime = null!, objBestTime = null!, objStars = null!, newRecord = null!;
    /// <summary>
    /// GainHonor picks among these: ownLevel on the player's own level, otherwise objHonor with
    /// either rewardPanel or waitPanel, depending on canReward. videoAd needs rewardPanel and an
    /// offered card game.
    /// </summary>
    [Copied] SceneObject objHonor = null!, rewardPanel = null!, waitPanel = null!, ownLevel = null!, videoAd = null!, bonus = null!;
    public Label timeNumber = null!, bestTimeNumber = null!, honorText = null!, bonusNumber = null!;
    /// <summary>
    /// softCurrency opens at the balance less the part of the reward not yet counted up: with 530
    /// coins after a win of 30 and currentCurrency at 0, GainHonor writes 500. hardCurrency shows
    /// the balance as it is.
    /// </summary>
    public Label currenciesText = null!, softCurrency = null!, hardCurrency = null!;

    /// <summary>
    /// The two pages take turns: UpdatePopup shows the first, GainHonor swaps them. socialPosts,
    /// the row around the two posts, is hidden when neither network has an address.
    /// </summary>
    SceneObject firstPage = null!, secondPage = null!, socialPosts = null!, twitterPost = null!, facebookPost = null!;
    SelectDivisionRank displayRank = null!;
    Image currencieBonus = null!;

    public static SceneObject Build()
    {
        // Has to exist before the pages, which are instance methods: they fill this object's
        // fields and bind the buttons to its handlers.
        var results = new GradeManagement();
        var window = Theme.Popup("Victory", null, results.FirstPage(), results.SecondPage()).Width(Width)
            .Set<Label>(title => (title.Alignment, title.FontSize) = (Anchor.Centre, Theme.HeadingSize));
        var panel = Ui.Stack(
            Ui.Node("Fanfare", Ui.Image("ui/prizes:rays").Size(760).At(Anchor.Centre).Named("Rays"))
                .At(Anchor.Top, 0, 50).With(IslandScenery.Playing(Fanfare)),
            Ui.Node("Hero", Theme.Token("hero-leap", 150).At(Anchor.Centre)).At(Anchor.Top, 0, 70)
                .With(IslandScenery.Playing(Cheer)),
            window);
        // The component goes on the object that MovePanel.Build returns, because Dismiss reaches
        // the MovePanel through Require.
        return MovePanel.Build("GradePanel", panel).Sorted(SortingLayerNames.Popup, 1).With(results);
    }

    static SceneObject Tile(params SceneObject[] content) =>
        Ui.Row(10, content).Padded(Theme.Gap + 4, 10).Surface(Theme.Sand, Theme.ButtonRadius);

    /// <summary>
    /// The time starts empty and is handed out for later writing. Two tiles of 244 take 488 of the
    /// panel's 540, which leaves 52 for the gap and the padding.
    /// </summary>
    static SceneObject Timing(string term, SceneObject symbol, out Label time) =>
        Tile(symbol, Ui.Column(0, Theme.Caption(term), Ui.Text("", Theme.HeadingSize).Bold().SingleLine().As(out time)).Grow())
            .Size(244, 76);

    /// <summary>
    /// The minimum size keeps the column's room while the text is still empty or as short as "+ 5".
    /// </summary>
    static SceneObject Gain(out Label amount) =>
        Ui.Text("", Theme.HeadingSize).Bold().SingleLine().Centred().MinSize(70).As(out amount);

    /// <summary>
    /// The new-record pill sits inside the best-time tile, so hiding that tile hides the pill too.
    /// The button runs LaunchCardGame, which opens the card game if a spin is left today and
    /// otherwise goes straight on to GainHonor.
    /// </summary>
    SceneObject FirstPage() =>
        Ui.Column(Theme.Gap,
                Ui.Row(Theme.Gap,
                    Timing("Your time", Theme.Token("chronometer", 48), out timeNumber).As(out objTime),
                    Timing("Best time", Theme.Badge("trophy", Theme.Sun, 44), out bestTimeNumber).As(out objBestTime).Containing(
                        Theme.Pill(Theme.Berry, Ui.Term("Results/NewRecord", 13).Bold()).Set<RoundedBox>(pill => pill.Outline = 2)
                            .At(Anchor.TopRight, 6, 12).As(out newRecord))),
                Ui.Column(Theme.SmallGap,
                        Theme.PanelTitle("Results/Vote"),
                        Ui.Row(Theme.Gap,
                            PlayMenuHeaderData.ShoulderSign("LB"), GradeVoteStar.Build().As(out stars),
                            PlayMenuHeaderData.ShoulderSign("RB")))
                    .Centred().Padded(0, Theme.Gap).As(out objStars),
                Theme.Button("Results/Next", LaunchCardGame, "forward").Primary().Height(56).FontSize(Theme.PanelTitleSize)
                    .As(out honorButton))
            .As(out firstPage);

    // Posts on the networks whose pages the server names; the buttons say that it happens in the browser.
    SceneObject SocialPosts() =>
        Ui.Row(Theme.Gap,
                Theme.Button("Share/Twitter", ShareTwitter.Share).Small().As(out twitterPost),
                Theme.Button("Share/Facebook", ShareFacebook.Share).Small().As(out facebookPost))
            .Centred().As(out socialPosts);

    /// <summary>
    /// GainHonor pops in each active direct child of this page, so blocks wrapped in a common
    /// container would appear as one. The page starts inactive and stays so until GainHonor shows
    /// it.
    /// </summary>
    SceneObject SecondPage() =>
        Ui.Column(Theme.Gap,
                Tile(SelectDivisionRank.Build().Grow().As(out displayRank),
                    Ui.Column(0, Gain(out honorText), Theme.Caption("Results/Honor").Centred())).As(out objHonor),
                Tile(Theme.Token("coin", 48), Gain(out currenciesText),
                    Theme.Pill(Theme.Sun, Ui.Text("").Bold().As(out bonusNumber), Theme.Token("coin", 22).As(out currencieBonus))
                        .As(out bonus),
                    Ui.Spacer(),
                    Theme.Pill(Theme.Night, Theme.Token("coin", 22), Ui.Text("").Bold().As(out softCurrency)),
                    Theme.Pill(Theme.Night, Theme.Token("gem", 22), Ui.Text("").Bold().As(out hardCurrency))).As(out rewardPanel),
                Tile(Theme.Badge("clock", Theme.Sky, 44), Theme.Body("Results/NoReward").Grow()).As(out waitPanel),
                Tile(Theme.Badge("hammer", Theme.Peach, 44), Theme.Body("Results/OwnLevel").Grow()).As(out ownLevel),
                Theme.Button("Results/Video", watchRewardedAd, "gift").Positive().As(out videoAd),
                Theme.Actions(Theme.Button("Results/Replay", Restart, "restart"), Theme.Button("Share", shareLevel, "share")),
                SocialPosts(),
                Theme.Button("Results/Continue", Send, "grid").Primary().Height(56).FontSize(Theme.PanelTitleSize)
                    .As(out btnContinue))
            .Inactive().As(out secondPage);
}

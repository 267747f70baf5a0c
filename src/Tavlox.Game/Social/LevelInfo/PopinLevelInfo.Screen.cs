/*
 * Builds the node tree of the level details popin and hands its labels, buttons and pictures to
 * the component's fields. Build creates the component first, because the button handlers and the
 * As calls need it while the tree is put together. The texts start empty and InitContent writes
 * them for each level, so Build has to come before it.
 */
using Tavlox.Menus;

namespace Tavlox.Social;

public sealed partial class PopinLevelInfo
{
    const float Width = 880;

    public static SceneObject Build()
    {
        var popin = new PopinLevelInfo { genericPopup = new() { data = { isPooling = false } } };
        var panel = Theme.Popup("", popin.Close,
                Ui.Row(Theme.LargeGap, LevelPicture.Build().Size(470, 274).As(out popin.preview), popin.Facts().Grow()),
                Ui.Row(Theme.Gap,
                    Theme.Button("Level/Report", popin.onReport, "flag").Tint(Theme.Sand),
                    Theme.Button("Share", popin.shareLevel, "share"),
                    Theme.Button("Level/Copy", popin.onDownLoad, "download"),
                    Theme.Button("Level/Play", popin.LaunchLevel, "play").Primary().Height(60).FontSize(Theme.HeadingSize).Grow()
                        .As(out popin.playBtn)))
            .MaxSize(Width).Width(Width).As(out popin.levelName).As(out popin.closeBtn);
        // The result window belongs to the popin's own tree; ReportDownload writes the title and
        // text into genericPopup before opening it.
        return OpenAndClosePopupManager.Around("PopinLevelInfo", panel, PopupManager.PanelOrder - 1).As(out popin.openAndClose)
            .Containing(PopupTypes.Window("DownloadResult", popin.genericPopup, "",
                Theme.Button("OK", popin.genericPopup.PressClose).Primary()))
            .With(popin);
    }

    /// <summary>
    /// The label must stay a direct child of the row: InitContent hides the players' row through
    /// the label's parent.
    /// </summary>
    static SceneObject Fact(string icon, Color colour, out Label text, SceneObject? aside = null) =>
        Ui.Row(10, Theme.Badge(icon, colour, 32), Ui.Text("").SingleLine().Grow().As(out text), aside);

    /// <summary>
    /// The tick and its green are only a start, since MarkSuccess swaps both by the level's plays
    /// and wins.
    /// </summary>
    SceneObject Facts() =>
        Ui.Column(9,
            Ui.Column(0,
                Ui.Text("", Theme.PanelTitleSize).Bold().SingleLine().As(out creatorName),
                Ui.Text("", 13).Muted().As(out creationDate)),
            Ui.Row(10, GradeManager.Build(34).As(out stars), Ui.Text("", 14).Muted().As(out nbVoteText)),
            Fact("play", Theme.Sky, out playedTimes),
            Fact("check", Theme.Leaf, out successNumber, DifficultyPicto.Build().As(out difficultyPicto)).As(out successMark),
            Fact("trophy", Theme.Sun, out bestTime),
            Fact("users", Theme.Peach, out multiMinimumPlayers),
            Ui.Row(Theme.SmallGap).MinSize(0, 26).As(out levelTagContainer));
}

/*
 * Lays out the old profile popup and ties its parts to the component that runs it. Build makes the
 * component first, since As stores each label, quest card and the scroll area in that instance's
 * fields while the tree is being put together, and the popup's close action is its Hide. OnCreate
 * measures scrollViewport and writes the labels through Init, so a field left unfilled here would
 * fail there.
 */
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Social.Old;

public sealed partial class MenuProfil
{
    const float QuestListHeight = 240;

    /// <summary>The screen, hidden once it has joined the scene.</summary>
    public static SceneObject Build()
    {
        var screen = new MenuProfil();
        return Ui.Canvas("OldProfile", SortingLayerNames.Popup, PopupManager.PanelOrder,
                Theme.Dim(),
                Theme.Popup("Profile/Title", screen.Hide,
                        Ui.Row(Theme.Gap,
                            Ui.Text("", Theme.HeadingSize).Bold().SingleLine().Grow().As(out screen.username),
                            Ui.Row(Theme.SmallGap, Theme.Token("star", 30), Ui.Text("0", Theme.HeadingSize).Bold().As(out screen.level))),
                        Ui.Row(Theme.Gap, Total("coin", out screen.softCurrencyText), Total("gem", out screen.hardCurrencyText)),
                        Ui.Row(Theme.SmallGap, Theme.Token("chronometer", 28), Ui.Text("").SingleLine().As(out screen.timerText))
                            .Centred(),
                        Ui.ScrollColumn(Theme.Gap,
                                DailyQuestUI.Build().As(out screen.firstQuestUI),
                                DailyQuestUI.Build().As(out screen.secondQuestUI),
                                DailyQuestUI.Build().As(out screen.thirdQuestUI),
                                Ui.Column(Theme.Gap).Named("BottomPart").As(out screen.bottomPart))
                            .Height(QuestListHeight).As(out screen.scrollViewport))
                    .Width(520).At(Anchor.Centre))
            .With(screen);
    }

    /// <summary>
    /// The label goes out to the caller so that Init can later replace the "0": the coin tile's
    /// becomes softCurrencyText, the gem tile's hardCurrencyText.
    /// </summary>
    static SceneObject Total(string token, out Label amount) =>
        Ui.Row(Theme.SmallGap, Theme.Token(token, 30), Ui.Text("0", Theme.PanelTitleSize).Bold().SingleLine().As(out amount))
            .Padded(Theme.Gap, 6).Surface(Theme.Night, Theme.Round).Grow();
}

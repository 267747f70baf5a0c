/*
 * Builds the ranking popup around a new component, with the empty-list message stacked on the
 * scrolling list; the rows come later, from BuildPopup.
 */
using Tavlox.Menus;

namespace Tavlox.Social;

public sealed partial class RankingPanel
{
    const float Width = 560, ListHeight = 330;

    [Template(PopupManager.PanelPath + nameof(PopupManager.RankingPanel))]
    internal static SceneObject Build()
    {
        var ranking = new RankingPanel();
        var list = Ui.ScrollColumn(Theme.SmallGap).Height(ListHeight).As(out ranking.scrollRect);
        // Rows go into this inner object, not the list itself, because BuildPopup destroys all its
        // children before each refill.
        ranking.content = list.FindDescendant("Content")!;
        var panel = Theme.Popup("Ranking/Title", ranking.ClosePopup,
                Ui.Row(Theme.Gap,
                    Ui.Image(SelectDivisionRank.MedalOf(0)).Size(74, 64).As(out ranking.medalImage),
                    Ui.Column(0,
                        Ui.Text("", Theme.HeadingSize).Bold().SingleLine().As(out ranking.level),
                        Theme.Caption("Ranking/ThisMonth"))).Centred(),
                Ui.Stack(list, Theme.Body("Ranking/Empty").Centred().As(out ranking.status)))
            .Width(Width);
        // The close button is made inside Theme.Popup, so it is fetched from the finished panel
        // for the navigation module.
        panel.As(out Button close);
        return OpenAndClosePopupManager.Around("RankingPanel", panel)
            .With(ranking, NavigationModulePopup.For(ControllerSystem.State.ProfilRanking, close, close)).As(out ranking.manager);
    }
}

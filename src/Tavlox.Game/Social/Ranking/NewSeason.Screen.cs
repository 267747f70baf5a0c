/*
 * Builds the season popup as two columns in one panel, of which only the first starts active.
 * Build fills the fields of a new component as the tree grows, and the component then switches the
 * columns: Initialize shows step1, and ShowNewRank swaps it for step2 once the chest has closed.
 * Both columns show a rank through a tile from RankTile.
 */
using Tavlox.Menus;

namespace Tavlox.Social;

public sealed partial class NewSeason
{
    const float Width = 520;

    [Template(PopupManager.PanelPath + nameof(PopupManager.popupNewSeason))]
    internal static SceneObject Build()
    {
        var season = new NewSeason();
        var panel = Theme.Popup("Season/Title", null,
                Ui.Column(Theme.Gap,
                        Theme.Body("Season/Ended").Centred(),
                        RankTile(out season.previousRank),
                        Ui.Stack(Ui.Image("ui/prizes:chest").Size(150, 130)).Named("Chest"),
                        Theme.Button("Season/GetReward", season.ClickGetReward, "gift").Primary().Height(56)
                            .FontSize(Theme.PanelTitleSize).As(out season.getRewardButton))
                    .As(out season.step1),
                Ui.Column(Theme.Gap,
                        Theme.Body("Season/Started").Centred(),
                        RankTile(out season.newRank),
                        Theme.Button("Season/Done", season.ClosePopup, "check").Primary().Height(56)
                            .FontSize(Theme.PanelTitleSize).As(out season.doneButton))
                    .Inactive().As(out season.step2))
            .Width(Width);
        // Theme.Popup makes the header itself, so its label is looked up by name. Initialize and
        // ShowNewRank change its term for each step.
        season.title = panel.FindDescendant("Header")!.FindDescendant("Title")!.Require<Label>();
        // Needs the panel built first, as that sets getRewardButton. OpenPopup moves the default
        // to doneButton for the second step.
        season.navigationModulePopup = NavigationModulePopup.For(ControllerSystem.State.NewSeason, season.getRewardButton);
        return OpenAndClosePopupManager.Around("NewSeason", panel, PopupManager.PanelOrder + 2).As(out season.manager)
            .With(season, season.navigationModulePopup);
    }

    static SceneObject RankTile(out SelectDivisionRank? widget)
    {
        var tile = Ui.Row(Theme.Gap, SelectDivisionRank.Build().Grow().As(out SelectDivisionRank rank))
            .Padded(Theme.Gap + 4, 10).Surface(Theme.Sand, Theme.ButtonRadius);
        widget = rank;
        return tile;
    }
}

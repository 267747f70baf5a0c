/*
 * Builds the achievements popup: a title, a progress line and a scrolling list with its own
 * scrollbar. The panel component is created first, so that the layout calls can fill its fields as
 * they make each element. OpenPopup and BuildPopup rely on those fields later.
 */
using Tavlox.Menus;

namespace Tavlox.Social;

public sealed partial class AchievementsPanel
{
    const float Width = 720, ListHeight = 420;

    [Template(PopupManager.PanelPath + nameof(PopupManager.achievementPanel))]
    internal static SceneObject Build()
    {
        var panel = new AchievementsPanel();
        var list = Ui.ScrollColumn(Theme.SmallGap).Height(ListHeight).As(out panel.ScrollView);
        // BuildPopup destroys this object's children and adds one row per listed achievement, so
        // nothing lasting belongs in it.
        panel.content = list.FindDescendant("Content")!;
        list.FindDescendant("Scrollbar")!.With(new ListScrollbar { view = panel.ScrollView }).As(out panel.scrollbar);
        var window = Theme.Popup("Achievement/Title", panel.ClosePopup,
                Ui.Row(Theme.Gap,
                    Theme.Badge("trophy", Theme.Sun, 40),
                    Theme.Body("Achievement/Progress").Grow(),
                    Ui.Text("", Theme.PanelTitleSize).Bold().SingleLine().As(out panel.achievementsProgression)),
                list)
            .Width(Width).MaxSize(Width);
        window.As(out Button close);
        // The close button also steps back through the older menus' history, when they showed the panel.
        close.SceneObject.With<AchievementBtnClose>();
        return OpenAndClosePopupManager.Around("AchievementsPanel", window)
            .With(panel, NavigationModulePopup.For(ControllerSystem.State.ProfilAchievement, close, close)).As(out panel.manager);
    }
}

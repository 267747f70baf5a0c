using Tavlox.App;

namespace Tavlox.Menus;

/// <summary>The popup that lists the player's own levels, with how often each was played and how it is rated.</summary>
public sealed class LevelPanel : Component
{
    public SceneObject content = null!;
    [Copied] OpenAndClosePopupManager manager = null!;

    public void OpenPopup()
    {
        BuildPopup(null);
        manager.SetModeVisible();
        Main.LoadIsland(BuildPopup);
    }

    public void BuildPopup(object? data)
    {
        content.DestroyChildrenNow();
        foreach (var level in Main.UserData.levelData)
            content.Containing(LevelDetail.Build(level));
    }

    public void QuitPopup()
    {
        manager.SetModeHide();
        ControllerSystem.Instance.Leave(ControllerSystem.State.ProfilLevel);
    }

    [Template(PopupManager.PanelPath + nameof(PopupManager.LevelsPanel))]
    internal static SceneObject Build()
    {
        var list = new LevelPanel();
        var panel = Theme.Popup("Section/Create", list.QuitPopup, Ui.Column(Theme.SmallGap).As(out list.content)).Width(520);
        panel.As(out Button close);
        return OpenAndClosePopupManager.Around("LevelsPanel", panel)
            .With(list, NavigationModulePopup.For(ControllerSystem.State.ProfilLevel, close, close)).As(out list.manager);
    }
}

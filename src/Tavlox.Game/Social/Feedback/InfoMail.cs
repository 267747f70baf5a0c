using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Social;

/// <summary>Tells a player without an e-mail account what one brings, and leads to making one.</summary>
public sealed class InfoMail : Component
{
    const float Width = 480;
    const int AboveEverything = 1000;

    /// <summary>Closes first, so that leaving its navigation state does not take the account's with it.</summary>
    public void GetMyLink()
    {
        ClosePopUp();
        if (PopupManager.instance.createAccountPopup is { } account)
        {
            account.OpenPopup(false, null);
            account.GetInParents<Canvas>()?.SortingLayer = SortingLayerNames.Loader;
            account.GetInParents<Canvas>()?.SortingOrder = AboveEverything;
        }
    }

    public void ClosePopUp() => Require<PopupGrowth>().Shrink();

    [Template(PopupManager.PanelPath + nameof(InfoMail))]
    internal static SceneObject Build()
    {
        var popup = new InfoMail();
        var panel = Theme.Popup("InfoMail/Title", popup.ClosePopUp,
                Ui.Row(Theme.Gap, Theme.Badge("mail", Theme.Sky, 72), Theme.Body("InfoMail/Body").Grow()).Centred(),
                Theme.Button("InfoMail/Create", popup.GetMyLink, "user").Primary().As(out SceneObject create))
            .Width(Width);
        return Ui.Canvas("InfoMail", SortingLayerNames.Popup, PopupManager.PanelOrder, Theme.Dim(), panel)
            .With(popup, new PopupGrowth { state = ControllerSystem.State.AskLoginWebGL, selected = create }).Inactive();
    }
}

/*
 * Build wraps the panel in an OpenAndClosePopupManager, and the other methods show or hide it
 * through that manager while they hand the controls to the popup and back. Both ways out, CloseAll
 * and OpenGemsShop, also let the chest popup open chests again.
 */
using Tavlox.Menus;

namespace Tavlox.Economy;

/// <summary>Tells the player that gems are short, and can lead to the gems of the shop.</summary>
public sealed class GoToHardPopup : ShopPopup
{
    [Copied] Button goButton = null!;

    public void Open()
    {
        Get<OpenAndClosePopupManager>()!.SetModeVisible();
        ControllerSystem.Instance.SetShopGoToHard(goButton.SceneObject, CloseAll);
    }

    public void CloseAll()
    {
        // Leaving this out could keep the chest popup refusing to open a chest after the popup has
        // gone; the ?. passes over a shop without one.
        ShopManager.Instance.chestPopup?.canOpenChest = true;
        Get<OpenAndClosePopupManager>()!.SetModeHide();
        ControllerSystem.Instance.Leave(ControllerSystem.State.ShopChestGoHard);
    }

    public void OpenGemsShop()
    {
        ShopManager.Instance.chestPopup?.canOpenChest = true;
        Get<OpenAndClosePopupManager>()!.SetModeHide();
        ControllerSystem.Instance.Leave(ControllerSystem.State.ShopChestGoHard);
        ShopManager.Instance.ShowGems();
    }

    public void CloseAndOpenGen()
    {
        CloseAll();
        OpenGemsShop();
        // Comes last, once the gems show: ShopData.OnCreate has set btnShopHardMenu to the third
        // tab, the gems' own.
        ControllerSystem.Instance.SetEvtSys(ControllerSystem.Instance.btnShopHardMenu);
    }

    [Template(PopupManager.PanelPath + nameof(PopupManager.GoToHardPopup))]
    internal static SceneObject Build()
    {
        var popup = new GoToHardPopup();
        var panel = Theme.Popup("Shop/NotEnoughGems", popup.CloseAll,
            Ui.Image("shop/gems:bundle-2").Size(130, 92).Centred(),
            Theme.Body("Shop/GetMoreGems").Centred(),
            Theme.Actions(
                Theme.Button("Cancel", popup.CloseAll),
                Theme.Button("Shop/SeeGems", popup.CloseAndOpenGen, "gem").Primary().As(out popup.goButton)));
        return OpenAndClosePopupManager.Around("GoToHardPopup", panel, PopupManager.PanelOrder + 4).With(popup);
    }
}

using Tavlox.Menus;

namespace Tavlox.Economy;

/// <summary>How a popup over the shop steps aside: it hides, hands the controls back and lets chests open again.</summary>
static class ShopPopupClosing
{
    public static void Close(OpenAndClosePopupManager popup, NavigationModulePopup navigation)
    {
        if (!popup.IsOpen)
            return;

        popup.SetModeHide();
        navigation.Back();
        ShopManager.Instance.chestPopup?.canOpenChest = true;
        ControllerSystem.Instance.SetShop();
    }
}

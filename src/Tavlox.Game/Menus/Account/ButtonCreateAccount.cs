namespace Tavlox.Menus;

/// <summary>What the buttons that offer an e-mail account do.</summary>
public static class ButtonCreateAccount
{
    public static void Click() => PopupManager.instance.createAccountPopup?.ClickOpenPopup();
}

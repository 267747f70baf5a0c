namespace Tavlox.Economy;

/// <summary>The edit screen's way into the shop. While the game has no shop it stays out of sight.</summary>
public static class BtnShop
{
    public static bool ShopIsOpen => false;

    public static void OpenShop() { }

    /// <summary>Draws attention to the shop when an object has run out.</summary>
    public static void OnNotEnoughtItems() { }
}

using Tavlox.Menus;

namespace Tavlox.Economy;

/// <summary>A popup of the shop that only closes.</summary>
public sealed class ComplementHardPopup : ShopPopup
{
    public void CloseAll() => PopupManager.instance.ClosePopup(Get<GenericPopup>()!);
}

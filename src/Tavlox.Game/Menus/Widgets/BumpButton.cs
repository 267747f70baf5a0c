using Tavlox.Economy;
using Tavlox.Learning;

namespace Tavlox.Menus;

/// <summary>A button of the world that grows under the pointer, once the shop has been visited and left.</summary>
public sealed class BumpButton : Component, IWorldPointerListener
{
    const float HoverScale = 1.25f;

    public void OnMouseEnter()
    {
        if (TutoCreateManager.instance is null && ShopManager.Instance.IsShopInstantiated && !ShopManager.Instance.IsVisible())
            SceneObject.Scaled(HoverScale);
    }

    public void OnMouseExit()
    {
        if (TutoCreateManager.instance is null)
            SceneObject.Scaled(1);
    }
}

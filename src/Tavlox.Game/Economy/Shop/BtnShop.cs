namespace Tavlox.Economy;

/// <summary>The way into the shop, at rest: <see cref="instance"/> is only set once there is a shop to open.</summary>
public sealed class BtnShop
{
    public static BtnShop? instance;

    [OnBoot]
    public static void Reset() => instance = null;

    public void OpenShop(int category)
    {
        ShopManager.Instance.ChangeCategory(category);
        ControllerSystem.Instance.SetShop();
    }
}

namespace Tavlox.Economy;

/// <summary>The shop, at rest: it has no screen, so it never shows.</summary>
public sealed class ShopManager
{
    public SceneObject? Shop;
    public bool canOpenChest = true;
    public int category;

    public static ShopManager Instance { get; private set; } = new();

    public bool IsShopInstantiated => Shop.Exists;

    [OnBoot]
    public static void Reset() => Instance = new();

    public bool IsVisible() => Shop.Exists && Shop.Active;

    public void ChangeCategory(int id) => category = id;
}

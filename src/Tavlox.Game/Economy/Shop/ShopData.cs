using Tavlox.App;
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.Economy;

/// <summary>The shop's screen: its tabs, its panels and its own counters of the two currencies.</summary>
public sealed partial class ShopData : Component
{
    public const string TemplatePath = "Shop/Shop";

    public ShopManager.ShopContent Content = new();
    public ShopManager.ShopCategories Categories = new();
    public SceneObject btnClose = null!;
    public Button btn_ClassicChest = null!, btn_EpicChest = null!, btn_LegendaryChest = null!;
    public DailyOfferManager dailyOfferManager = null!;
    public PromoManager? promoManager;
    public Label SoftCurrency = null!, HardCurrency = null!;

    Toggle[] tabs = [];
    [Copied] SceneObject loading = null!, tabRow = null!, gemsFromPlay = null!;

    /// <summary>The gem packs, one row a bundle in bundle order.</summary>
    public SceneObject gemRows = null!;
    Routine? softCount, hardCount;

    /// <summary>A tab that the player chose.</summary>
    public void ChangeCategory(int i)
    {
        ShopManager.Instance.categoryToSet = -1;
        ShopManager.Instance.ChangeCategory(i);
    }

    public void BuyHard(int i) => ShopManager.Instance.BuyHard(i);

    public void CloseShop() => ShopManager.Instance.CloseShop();

    /// <summary>Shows the tab of the category that is shown, as the shop may be sent to one.</summary>
    public void ShowTab(int category)
    {
        foreach (var (index, tab) in tabs.Index())
            tab.SetSilently(index == category - 1);
    }

    public SceneObject? TabOf(int category) => tabs.ElementAtOrDefault(category - 1)?.SceneObject;

    /// <summary>The category of a tab, or 0 for any other control.</summary>
    public int CategoryOf(SceneObject? control) => Array.FindIndex(tabs, tab => tab.SceneObject == control) + 1;

    /// <summary>Packs for money where a store can take the payment; otherwise the ways that gems are won.</summary>
    public void ShowGemOffers(bool payable)
    {
        gemRows.Active = payable;
        gemsFromPlay.Active = !payable;
    }

    public void ShowLoading() => loading.Active = true;

    public void ShowLoaded() => loading.Active = false;

    /// <summary>With <paramref name="force"/> the counters jump to the profile's totals; otherwise they count there.</summary>
    public void UpdateCurrencies(bool force)
    {
        var profile = Main.UserData.profile;
        ShopManager.Instance.ShowPrices();
        if (force || !IsRunning)
        {
            Write(SoftCurrency, profile.softCurrency, ref softCount);
            Write(HardCurrency, profile.hardCurrency, ref hardCount);
            return;
        }

        CountTo(SoftCurrency, profile.softCurrency, ref softCount);
        CountTo(HardCurrency, profile.hardCurrency, ref hardCount);
    }

    protected override void OnCreate()
    {
        btn_ClassicChest.Action = () => OpenChest(ShopManager.ChestID.Classic);
        btn_EpicChest.Action = () => OpenChest(ShopManager.ChestID.Epic);
        btn_LegendaryChest.Action = () => OpenChest(ShopManager.ChestID.Legendary);
        Categories.PromoIcon.Active = true;
        tabs = [.. tabRow.GetAllInChildren<Toggle>(includeInactive: true)];
        var navigation = ControllerSystem.Instance;
        (navigation.btnShopClose, navigation.btnShopChestMenu, navigation.btnShopHardMenu) =
            (btnClose, tabs[0].SceneObject, tabs[2].SceneObject);
    }

    protected override void OnDisable()
    {
        softCount?.Stop();
        hardCount?.Stop();
    }

    static void OpenChest(ShopManager.ChestID iD) => ShopManager.Instance.chestPopup?.OpenPopup(iD, true);

    static void Write(Label text, int value, ref Routine? count)
    {
        count?.Stop();
        text.Text = IntDisplay.separateNumbers(value);
    }

    void CountTo(Label text, int target, ref Routine? count)
    {
        count?.Stop();
        if (!int.TryParse(text.Text.Replace(" ", ""), out var shown))
            return;

        if (target > shown && CurrencyFloatingComponent.InFlight == 0)
            CurrencyFloatingComponent.FlyFrom(text, text == HardCurrency, target - shown);
        count = StartRoutine(ProfilManagement.currencyAnime(text, shown, target));
    }
}

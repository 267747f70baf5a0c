using Tavlox.Api;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.Economy;

/// <summary>
/// The shop: one full-screen popup of the menus and of the editor, with chests, adventure, gems and promotions. It
/// loads what it sells each time it opens, and decides between buying, completing with gems and the gems category.
/// </summary>
public sealed partial class ShopManager
{
    public enum eCategoryShop { ID_CHESTCATEGORY = 1, ID_ADVENTURECATEGORY = 2, ID_GEMCATEGORY = 3, ID_PROMOCATEGORY = 4 }

    /// <summary>Ids of the server's chest catalogue.</summary>
    public enum ChestID { Classic = 1, Legendary = 4, TutorialAdventure = 8, Epic = 32, Tutorial = 426 }

    // The header's totals come back once the shop has finished closing.
    const float ShowCurrenciesDelaySeconds = 0.31f;

    /// <summary>
    /// A chest that stands in for the requested one at the next purchase; -1 for none. The tile of the chest that it
    /// stands in for shows its price at once, so that a chest given for nothing reads free on its tile too.
    /// </summary>
    public static int overideChestId
    {
        get => standInId;
        set
        {
            standInId = value;
            Instance.ShowPrices();
        }
    }

    static int standInId = -1;

    /// <summary>Where the shop was last opened from, for analytics.</summary>
    public static string clickSource = "";

    public List<ChestReference>? listChests;

    /// <summary>A chest bought by <see cref="OpenChest"/> is on its way.</summary>
    public bool alreadyCallServer;

    public List<Promo>? promos;
    public int categoryToSet = -1;
    public eCategoryShop currentCategory;

    SceneObject? shop;

    public static ShopManager Instance { get; private set; } = new();

    /// <summary>The store's authorisations of an order come here while the store is connected.</summary>
    public ShopManager() => ListenToStore();

    /// <summary>The shop's screen, made on first use beside the popups.</summary>
    public SceneObject Shop => shop.OrNull() ?? (shop = MakeShop());

    public bool IsShopInstantiated => shop.Exists;

    public ShopData? Data => shop.OrNull()?.Get<ShopData>();

    public ShopManager.ShopContent? Content => Shop.Get<ShopData>()?.Content;

    public ShopManager.ShopCategories? Categories => Shop.Get<ShopData>()?.Categories;

    public Button? ClassicChestBtn => Data?.btn_ClassicChest;
    public Button? EpicChestBtn => Data?.btn_EpicChest;
    public Button? LegendaryChestBtn => Data?.btn_LegendaryChest;
    public DailyOfferManager? DailyOfferManager => Shop.Get<ShopData>()?.dailyOfferManager;

    public ChestPopup? chestPopup => PopupManager.instance.ChestPopup?.Get<ChestPopup>();
    public ChestPopupGain? chestPopupGain => PopupManager.instance.ChestPopupGain?.Get<ChestPopupGain>();
    public GoToHardPopup? goToHardPopup => PopupManager.instance.GoToHardPopup?.Get<GoToHardPopup>();
    public SceneObject? avertissementPopup => PopupManager.instance.AvertissementPopup;

    public ComplementWithHardPopup? complementWithHardPopup =>
        PopupManager.instance.CompleteWithHardPopup?.Get<ComplementWithHardPopup>();

    /// <summary>Clears what a logout leaves behind.</summary>
    [OnBoot]
    public static void Reset()
    {
        (clickSource, currentBundleId, overideChestId) = ("", -1, -1);
        Instance = new();
    }

    public bool IsVisible() => shop.Exists && shop.Active;

    /// <summary>Leads to the gems category, opening the shop on it where it is closed.</summary>
    public void ShowGems()
    {
        if (IsVisible())
            ChangeCategory((int)eCategoryShop.ID_GEMCATEGORY);
        else
            OpenShop(eCategoryShop.ID_GEMCATEGORY, "unknown", false);
        ControllerSystem.Instance.SetShop();
    }

    public eCategoryShop CurrentShopCategory() => currentCategory;

    public static bool isChestFeaturedInShop(ChestID iD) => iD is ChestID.Classic or ChestID.Legendary or ChestID.Epic;

    public ChestReference? GetChest(int IDChest) => listChests?.Find(chest => chest.idInfoChest == IDChest);

    public void OpenShop(eCategoryShop categorie, string source, bool openPromos)
    {
        FTUEEventManager.TriggerEvent("Any_Open_Shop");
        ShowHeaderTotals(false);
        chestPopup?.canOpenChest = true;
        ApiConnection.Payment.FindAllApiInfoPayBundle(GetPayBundleInfoCallback);
        clickSource = source;
        AnalyticsCustom.sendEvent("Shop", "OpenShop", "", -1, new()
        {
            ["scene"] = Scene.ActiveName, ["source"] = clickSource, ["state"] = Settings.state.ToString(),
        });
        // The category shows at once; the promotions, when they come, may show theirs instead.
        ChangeCategory((int)categorie);
        if (openPromos && promos is null)
        {
            categoryToSet = (int)categorie;
            ApiConnection.ShopLoadCurrentPromos(CallbackFillPromos);
        }

        PopUpCameraManager.instance?.openPopUp(Shop);
        Shop.Get<NavigationModulePopup>()?.LaunchDataToConSys(true);
        Loader.Enable();
        Data?.ShowLoading();
        ApiConnection.LoadAllChests(CallBackLoadAllChests);
        DailyOfferManager?.Initialize();
        SetCameraFree(false);
        Data?.UpdateCurrencies(true);
    }

    public void CloseShop()
    {
        ControllerSystem.Instance.RemoveQuitShop();
        PopUpCameraManager.instance?.closePopUp(Shop);
        ControllerSystem.Instance.Leave(ControllerSystem.State.Shop);

        // A player on keys or a gamepad goes on from the button that opened the shop, which leaving it selects again.
        if (!UiFocus.UsesKeys)
            UiFocus.Selected = null;
        MenuSounds.Close();
        SetCameraFree(true);
        FTUEEventManager.TriggerEvent("Shop_CloseShop");
        if (ProfilManagement.instance is { userName: not null })
            Tween.Value(Shop, 0, 1, ShowCurrenciesDelaySeconds, _ => { }).Then(() => ShowHeaderTotals(true));
    }

    public void ChangeCategory(int IDCategory)
    {
        currentCategory = (eCategoryShop)IDCategory;
        if (Categories is not { } categories)
            return;

        Data!.ShowTab(IDCategory is >= 1 and <= 4 ? IDCategory : 1);
        foreach (var panel in (SceneObject[])[categories.Chest, categories.Adventure, categories.Gems, categories.Promo])
            panel.Active = false;
        foreach (var icon in (SceneObject[])[categories.ChestIcone, categories.AdventureIcone, categories.GemsIcone, categories.PromoIcon])
            ChangeImageChildrensAlpha(icon, DimmedAlpha);

        switch (IDCategory)
        {
            case 1: DisplayCategory(categories.Chest, "Chest", categories.ChestIcone); break;
            case 2: DisplayCategory(categories.Adventure, "Adenture", categories.AdventureIcone); break;
            case 3:
                Data.ShowGemOffers(CanTakePayments);
                DisplayCategory(categories.Gems, "Diamond", categories.GemsIcone);
                break;
            case 4:
                DisplayCategory(categories.Promo, "Promo", categories.PromoIcon);
                if (promos is not [_, ..])
                    ApiConnection.ShopLoadCurrentPromos(CallbackJustFillPromos);
                break;
            default:
                Log.Warning("Mauvais ID de Catégorie, l'ID de catégorie par defaut à été choisi");
                categories.Chest.Active = true;
                ChangeImageChildrensAlpha(categories.ChestIcone, 1);
                break;
        }
        MenuSounds.Click();
    }

    public static void DisplayCategory(SceneObject category, string categoryName, SceneObject categoryIcon)
    {
        category.Active = true;
        ChangeImageChildrensAlpha(categoryIcon, 1);
        AnalyticsCustom.sendEvent("Shop", "SelectCategory", "", -1,
            new() { ["section"] = categoryName, ["source"] = clickSource });
    }

    /// <summary>Every shown picture of the icon keeps its colour and takes that alpha.</summary>
    public static void ChangeImageChildrensAlpha(SceneObject go, float alpha)
    {
        foreach (var image in go.GetAllInChildren<Image>().Where(image => image.SceneObject.ActiveInTree))
            image.Alpha = alpha;
    }

    const float DimmedAlpha = 0.5f;

    static SceneObject MakeShop() => Templates.Find(ShopData.TemplatePath)!.Clone(PopupManager.instance.SceneObject);

    static void SetCameraFree(bool free)
    {
        if (Settings.state != Settings.State.None)
            LevelEditor.CameraEditInternal?.ZoomEnabled = free;
        else
            MenuCamera.AllowPan(free);
    }

    static void ShowHeaderTotals(bool shown)
    {
        // In a level the header has only its dial of fairies.
        if (ProfilManagement.instance is not { userName: not null } header)
            return;

        header.softCurrencyText.SceneObject.Parent?.Active = shown;
        header.hardCurrencyText.SceneObject.Parent?.Active = shown;
    }

    void CallbackFillPromos(object? answer, int errorCode)
    {
        if (!KeepPromos(answer, errorCode))
            return;

        // A player who chose a tab while the promotions were on their way stays there.
        if (categoryToSet != -1)
            ChangeCategory(promos!.Count >= 2 ? (int)eCategoryShop.ID_PROMOCATEGORY : categoryToSet);
        categoryToSet = -1;
        Data?.promoManager?.FillPromos(promos!);
    }

    void CallbackJustFillPromos(object? answer, int errorCode)
    {
        if (KeepPromos(answer, errorCode))
            Data?.promoManager?.FillPromos(promos!);
    }

    bool KeepPromos(object? answer, int errorCode)
    {
        if (errorCode != -1 || answer is not List<Promo> list)
        {
            Log.Info("No promos: Error/null");
            return false;
        }

        // Every pack is paid for through a store; where none can take the payment, none is offered.
        promos = CanTakePayments ? list : [];
        return true;
    }
}

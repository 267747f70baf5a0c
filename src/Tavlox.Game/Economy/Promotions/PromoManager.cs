/*
 * Shows the packs on sale as a grid of tiles and sends a purchase to the server. FillPromos takes
 * the list from its caller, rebuilds the tiles and shows a notice when there are none. A click on
 * a tile hands the promotion to the popup, whose buy button may come back to BuyPromo;
 * CallbackBuyPromo then ends in OnPurchaseValidated or a toast. Tiles keep the language they were
 * written in, which lang records so that CheckLang can rewrite them.
 */
using Tavlox.Api;
using Tavlox.Editor;
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.Economy;

/// <summary>
/// The promotions of the shop: one tile for each pack that the server offers, a popup to buy one, and the way to type a
/// promo code. With no pack on offer it says that there is none.
/// </summary>
public sealed class PromoManager : Component
{
    /// <summary>A pack's store bundle is its id plus this.</summary>
    public const int BundleOffset = 10;

    public const string NoPromotionsTerm = "Shop/NoPromotions", NotSoldTerm = "Shop/PacksNotSold";

    const float ToastSeconds = 2, TileGap = 16;
    const int TilesPerRow = 4;

    [Copied] Control promosSelectable = null!;
    [Copied] PromoPopup? promoPopup;
    public SceneObject PromoUIList = null!, UnavailableBlocker = null!;
    [Copied] SceneObject tileTemplate = null!;
    public List<PromoUI> promos = [];
    public Sprite[] objectsImage = [], backgroundImage = [];
    /// <summary>
    /// Empty until OnStart, which makes a CheckLang from an earlier OnEnable do nothing.
    /// </summary>
    [Copied] string lang = "";

    PromoPopup? Popup => promoPopup.OrNull() ?? (promoPopup = PopupManager.instance.PopupPromo?.Get<PromoPopup>());

    protected override void OnStart()
    {
        UnavailableBlocker.Active = promos.Count == 0;
        lang = Localisation.Language;
    }

    protected override void OnEnable() => CheckLang();

    /// <summary>Tiles built in another language are written again.</summary>
    public void CheckLang()
    {
        if (lang.Length == 0 || lang == Localisation.Language)
            return;

        foreach (var tile in promos)
            tile.Retranslate();
        lang = Localisation.Language;
    }

    /// <summary>
    /// Null and an empty list both bring up the notice. With null its text stays as it was; with an
    /// empty list the text is chosen below.
    /// </summary>
    public void FillPromos(List<Promo>? current)
    {
        Log.Info("We get the answer for the promo");
        PromoUIList.DestroyChildrenNow();
        promos.Clear();
        if (current is null)
        {
            UnavailableBlocker.Active = true;
            Log.Info("Promos not filled!");
            return;
        }

        foreach (var promo in current)
        {
            var tile = tileTemplate.Clone(PromoUIList).Require<PromoUI>();
            tile.Initialize(this, promo);
            promos.Add(tile);
        }

        UnavailableBlocker.Active = promos.Count == 0;
        if (promos.Count == 0)
        {
            // Where payments cannot be taken, players are told that packs are not sold, rather
            // than that none is on offer.
            UnavailableBlocker.GetInChildren<Label>()!.Term = ShopManager.CanTakePayments ? NoPromotionsTerm : NotSoldTerm;
            return;
        }

        if (ShopManager.Instance.currentCategory == ShopManager.eCategoryShop.ID_PROMOCATEGORY)
            StartRoutine(ShowFirstRow());
        SetNavigation();
    }

    /// <summary>Across the tiles, left and right wrap round; up leads back to the promo code.</summary>
    public void SetNavigation()
    {
        // Needs at least one tile, which FillPromos ensures by returning early on an empty list.
        promosSelectable.Down = promos[0].button;
        for (var i = 0; i < promos.Count; i++)
        {
            // The wrap covers the whole list, not a row. With six tiles, tile 0 has (0 + 6 - 1) %
            // 6 = 5 on its left, tile 3 leads right to tile 4 in the next row, and tile 5 leads
            // back to 0.
            var (left, right) = (promos[(i + promos.Count - 1) % promos.Count], promos[(i + 1) % promos.Count]);
            promos[i].SetNavigation(left.button, right.button, promosSelectable);
        }
    }

    public void ClickPromo(PromoUI tile)
    {
        if (Popup is not { } popup || tile.promo is null)
            return;

        // The manager has to be in place before SetPromo, which hands it to the popup's tile.
        popup.manager = this;
        popup.OpenPopup();
        popup.SetPromo(tile.promo);
    }

    public void BuyPromo(Promo promo, string language, string currency, string serviceName) =>
        ApiConnection.ShopBuyPromo(promo.idPromos, language, currency, serviceName, CallbackBuyPromo);

    /// <summary>An unanswered purchase is a failed one: the buy button comes back.</summary>
    public void CallbackBuyPromo(object? answer, int errorCode)
    {
        // Just true counts as bought: false and null both enable the buy button again and show the
        // toast.
        if (answer is true)
        {
            OnPurchaseValidated();
            return;
        }

        Popup?.buyButton.Interactable = true;
        ToastManager.Instance.ShowToast(Localisation.Translate("Transaction Failed"), ToastSeconds, true);
    }

    public void OnPurchaseValidated()
    {
        var popup = Popup!;
        popup.ShowPurchaseSuccess();
        ProfilManagement.instance?.SetHudFromFamily(true, false);
        popup.promoUI.SetLocked(false);
        if (LevelEditor.CameraEditInternal is not null)
            LevelEditor.ReloadProfile();
    }

    // The list starts at its first row whenever it is filled while shown.
    IEnumerable<Wait> ShowFirstRow()
    {
        // The tiles were cloned in this same frame; the wait gives the layout time to place them
        // before the scroll.
        yield return Wait.EndOfFrame;
        PromoUIList.GetInParents<ScrollView>()?.Reveal(promos[0].SceneObject.UiRect!);
        yield return Wait.Frame;
    }

    public static SceneObject Build()
    {
        // Pack pictures are numbered from 1 but stored from 0, so pack-1 sits at index 0 and
        // pack-10 at index 9; the three backgrounds start at 0 in both.
        var manager = new PromoManager
        {
            tileTemplate = Templates.Find(PromoUI.TemplatePath)!,
            objectsImage = [.. Enumerable.Range(1, 10).Select(pack => Sprite.Named($"shop/promos:pack-{pack}"))],
            backgroundImage = [.. Enumerable.Range(0, 3).Select(band => Sprite.Named($"shop/promos:background-{band}"))],
        };
        return Ui.Column(Theme.Gap,
                Ui.Row(Theme.Gap,
                        Theme.Icon("tag", 30).Tint(Theme.Sun), Theme.Heading("Shop/PromotionsTitle"), Ui.Spacer(),
                        PromoCode.Build().As(out manager.promosSelectable)),
                Ui.Stack(
                        Ui.Scroll(Ui.Grid(TilesPerRow, new Vector2(PromoUI.Width, PromoUI.Height), TileGap).Centred()
                                .Padded(new Insets(6, 6, 14, 6)).Named("PromoUIList").As(out manager.PromoUIList))
                            .Stretch(),
                        Ui.Column(Theme.Gap,
                                Theme.Icon("tag", 64).Tint(Theme.Mist),
                                Theme.Body(NoPromotionsTerm).Centred().Width(620))
                            .Centred().Stretch().Named("Unavailable").As(out manager.UnavailableBlocker))
                    .Grow())
            .Stretch().With(manager);
    }
}

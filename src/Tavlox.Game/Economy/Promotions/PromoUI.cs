/*
 * Fills a promotion tile from a Promo and passes its clicks to the manager. Initialize stores the
 * manager and puts the panels back to their ordinary state, then SetPromo writes the texts and
 * pictures. SetPromo's steps depend on their order: ShowBonus switches the bonus row on or off,
 * ShowContents follows that state, and ShowSpecialPanels comes after both to override them for
 * particular packs. Retranslate runs SetPromo again on the stored promo.
 */
using System.Globalization;
using System.Text;
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Menus;

namespace Tavlox.Economy;

/// <summary>A promotion pack as a tile: its title, picture, bonus, contents, value and price.</summary>
public sealed partial class PromoUI : Component
{
    public const string TemplatePath = "Shop/PromoTile";

    /// <summary>
    /// Values of Promo.boosters that ShowBonus recognises; another value hides the bonus row.
    /// </summary>
    const int BuilderBonus = 1, ExpertBonus = 32, GemBonus = 3;
    /// <summary>
    /// Values of idPromos with panels of their own. The first three also lie within the thumbnail's
    /// range of 1 to 10; 11 does not, so that pack shows no thumbnail.
    /// </summary>
    const int SceneryPack = 8, WardrobePack = 9, BossPack = 10, UltimatePack = 11;

    public Label title = null!, costText = null!, valueNumber = null!, bigImageText = null!, boostersNumber = null!;
    public Label atmosphereText = null!, objectsContainer = null!;
    public Image thumbnail = null!, bigImage = null!, boostersImage = null!, backgroundImage = null!;
    public Sprite[] rewardCurrenciesSprites = [];
    [Copied] SceneObject panelClassicBundle = null!, panelBigImage = null!, panelAmbiants = null!, panelKelvorPlus = null!;
    public SceneObject coinObject = null!, gemObject = null!;
    public Button button = null!;
    public Promo? promo;
    public PromoManager? manager;

    /// <summary>
    /// The row is reached through the bonus picture, which therefore needs a parent. Hiding the
    /// picture alone leaves the row on, as the scenery pack requires.
    /// </summary>
    SceneObject BonusRow => boostersImage.SceneObject.Parent!;

    /// <summary>
    /// The manager is stored before SetPromo, which takes its pictures from there. The panels are
    /// reset here because ShowSpecialPanels changes them for its own packs and does not change them
    /// back for others.
    /// </summary>
    public void Initialize(PromoManager owner, Promo shown)
    {
        manager = owner;
        panelClassicBundle.Active = true;
        panelBigImage.Active = panelAmbiants.Active = panelKelvorPlus.Active = false;
        BonusRow.Active = boostersImage.SceneObject.Active = true;
        SetPromo(shown);
    }

    public void SetPromo(Promo shown)
    {
        promo = shown;
        costText.Text = Price(shown.promoPriceEUR);
        title.Term = shown.titleEN ?? "";
        var images = manager?.objectsImage ?? [];
        // Ids count from 1 and the array from 0, so id 3 takes images[2]. An id beyond the array,
        // or a tile without a manager, hides the thumbnail instead of failing.
        thumbnail.SceneObject.Active = shown.idPromos is >= 1 and <= 10 && shown.idPromos <= images.Length;
        if (thumbnail.SceneObject.Active)
            thumbnail.Sprite = images[shown.idPromos - 1];
        ShowBonus(shown.boosters);
        // The price band is the index of the background: 4.99 takes the first, 7.50 the second, 12
        // the third. A missing entry gives no sprite.
        backgroundImage.Sprite = manager?.backgroundImage.ElementAtOrDefault(PriceBand(shown.promoPriceEUR));
        ShowContents(shown);
        ShowSpecialPanels(shown, images);
        valueNumber.SceneObject.Active = shown.promoPriceEUR > 0;
        // The cast drops the fraction: a pack worth 10 and sold for 4 shows "x 2". The test for a
        // positive price also keeps zero out of the division.
        if (shown.promoPriceEUR > 0)
            valueNumber.Text = "x " + (int)(shown.initialPriceEUR / shown.promoPriceEUR);
    }

    /// <summary>
    /// Texts such as the contents list and the price are composed once as plain strings, so the
    /// whole tile is filled again. Before a promo is set there is nothing to do.
    /// </summary>
    public void Retranslate()
    {
        if (promo is not null)
            SetPromo(promo);
    }

    /// <summary>
    /// Locking stops the click but keeps the tile visible; either value switches the tile on.
    /// </summary>
    public void SetLocked(bool locked)
    {
        button.Interactable = !locked;
        SceneObject.Active = true;
    }

    /// <summary>Keeps the button's down target.</summary>
    public void SetNavigation(Control? left, Control? right, Control? up) =>
        (button.Left, button.Right, button.Up) = (left, right, up);

    public void Click()
    {
        if (manager is null)
            return;

        MenuSounds.Click();
        manager.ClickPromo(this);
    }

    /// <summary>The euro price, marked in dollars on a device whose money is the dollar.</summary>
    public static string Price(float euros) =>
        euros.ToString("0.00", CultureInfo.CurrentCulture) + (PaymentHelper.GetISOCurrencySymbol() == "USD" ? " $" : " €");

    /// <summary>0 up to 5 euros, 1 up to 10, 2 above.</summary>
    public static int PriceBand(float euros) => euros > 10 ? 2 : euros > 5 ? 1 : 0;

    /// <summary>
    /// A Picture of -1 marks a value without a bonus; the others index rewardCurrenciesSprites. A
    /// value of 32, for instance, shows picture 1 with "x 5000" and the coin.
    /// </summary>
    void ShowBonus(int boosters)
    {
        var bonus = boosters switch
        {
            BuilderBonus => (Picture: 0, Text: "x 1000", Gems: false),
            ExpertBonus => (Picture: 1, Text: "x 5000", Gems: false),
            GemBonus => (Picture: 2, Text: "x 180", Gems: true),
            _ => (Picture: -1, Text: "", Gems: false),
        };
        // Cleared before the early return, so that a tile refilled with another pack does not keep
        // the scenery text.
        atmosphereText.SceneObject.Active = false;
        BonusRow.Active = bonus.Picture >= 0;
        if (!BonusRow.Active)
            return;

        boostersImage.Sprite = rewardCurrenciesSprites.ElementAtOrDefault(bonus.Picture);
        // The scenery pack switches these two off within a visible row, so a bonus has to switch
        // them on again.
        boostersImage.SceneObject.Active = boostersNumber.SceneObject.Active = true;
        boostersNumber.Text = bonus.Text;
        (coinObject.Active, gemObject.Active) = (!bonus.Gems, bonus.Gems);
    }

    /// <summary>One line for each entry that comes more than once.</summary>
    void ShowContents(Promo shown)
    {
        // The list follows the row as ShowBonus left it. The scenery pack turns the row on later,
        // and its list stays hidden.
        objectsContainer.SceneObject.Active = BonusRow.Active;
        if (!BonusRow.Active)
            return;

        var lines = new StringBuilder();
        // A quantity of 1 is skipped: quantities 1, 3 and 2 give two lines, "x 3" and "x 2", each
        // followed by the name. An id without a level object leaves the name empty.
        foreach (var entry in shown.chests.Where(entry => entry.quantity != 1))
            lines.Append("x ").Append(entry.quantity).Append(' ').Append(NameOf(entry.apiInfoElementIdInfoElement)).Append('\n');
        objectsContainer.Text = lines.ToString().TrimEnd('\n');
    }

    /// <summary>
    /// Runs last because it overrides what ShowBonus and ShowContents have set. A pack with no case
    /// here keeps the ordinary layout.
    /// </summary>
    void ShowSpecialPanels(Promo shown, Sprite[] images)
    {
        if (shown.idPromos is WardrobePack or BossPack)
        {
            panelClassicBundle.Active = false;
            panelBigImage.Active = true;
            bigImage.Sprite = images.ElementAtOrDefault(shown.idPromos - 1);
            bigImageText.Term = shown.idPromos == BossPack ? "KelvorBoss" : "EverySkinsItems";
        }
        else if (shown.idPromos == SceneryPack)
        {
            // ShowBonus may have hidden the row, so it is turned on again, now without picture,
            // number or currency.
            BonusRow.Active = true;
            boostersImage.SceneObject.Active = boostersNumber.SceneObject.Active = false;
            coinObject.Active = gemObject.Active = false;
            panelAmbiants.Active = true;
            atmosphereText.SceneObject.Active = true;
            atmosphereText.Term = "AllAtmospheres";
        }
        else if (shown.idPromos == UltimatePack)
        {
            panelClassicBundle.Active = false;
            panelKelvorPlus.Active = true;
        }
    }

    /// <summary>
    /// Searches the lists in order and takes the first object with this parent id; none gives an
    /// empty name.
    /// </summary>
    static string NameOf(int parentId) =>
        Main.LevelObject.SelectMany(list => list).FirstOrDefault(entry => entry.idBrickParent == parentId) is { } entry
            ? Localisation.Translate(entry.readableName)
            : "";
}

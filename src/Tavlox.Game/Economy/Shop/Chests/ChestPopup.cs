/*
 * Previews a chest, sells it and leads into its opening. OpenPopup checks canOpenChest, has
 * BuildPopup fill in the picture, name, price and drop counts, and only then brings the window up;
 * ShowGiven takes the same path for a chest that needs no purchase and goes straight on to its
 * contents. BuildPopup also wires the buy button, which ends in ShopManager.OpenChest. Close sets
 * canOpenChest again, and until that is true OpenPopup does nothing. OnEnable puts the window back
 * into its preview state, whatever the last opening left behind.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.Economy;

/// <summary>
/// Shows a chest, buys it, and opens it card by card: the level objects first, then the items, with a gold card after
/// each item that the player had already.
/// </summary>
public sealed partial class ChestPopup : ShopPopup
{
    public Label costText = null!, NameChest = null!;
    public Image currencyImage = null!;
    public SceneObject ChestImage = null!;
    public Button btnBuy = null!, btnClose = null!;
    public SceneObject classicReward = null!, EpicReward = null!, legendaryReward = null!;
    public SceneObject containGetChest = null!, containDetailsChest = null!;
    public SceneObject cardElement = null!, contentCard = null!;
    public SceneObject cardWon = null!, thumbnailCardWon = null!, nameCardWon = null!, numberCardWon = null!, cadreCardWon = null!;
    public SceneObject actionPanel = null!, getButton = null!, tapHint = null!;
    public Sprite softCurrencyImage = Sprite.Named("ui/tokens:coin"), hardCurrencyImage = Sprite.Named("ui/tokens:gem");
    public SceneObject notBuyableChestTemplate = null!, classicChestTemplate = null!, epicChestTemplate = null!;
    public SceneObject legendaryChestTemplate = null!;
    public Label classicBoosterNormal = null!, classicBoosterRare = null!, epicBoosterRare = null!, epicBoosterEpic = null!;
    public Label legBoosterNormal = null!, legBoosterRare = null!, legBoosterEpic = null!;
    /// <summary>
    /// Starting values for the drop labels. CountDrops overwrites those of the chest being shown,
    /// and the new values stay in the component for later openings.
    /// </summary>
    public int numberOfClassicNormalDrops = 16, numberOfClassicRareDrops = 3, numberOfEpicRareDrops = 6;
    public int numberOfEpicEpicDrops = 2, numberOfLegNormalDrops = 12, numberOfLegRareDrops = 5, numberOfLegEpicDrops = 2;
    public Sprite[] coinSprites = [.. Enumerable.Range(0, 4).Select(level => Sprite.Named($"shop/coins:pile-{level}"))];
    public int[] coinThreshold = [5, 25, 100];
    public float fadeOutTime = 0.25f, fadeInTime = 0.35f;
    /// <summary>
    /// This is the array of Rarity itself, not a copy, so changing an entry here changes it for
    /// every reader of Rarity.Colours.
    /// </summary>
    public Color[] rarityColor = Rarity.Colours;
    public Sprite[] cadres = Rarity.Frames;

    public ShopManager.ChestID chestID;
    public Chest? currentChest;
    /// <summary>
    /// OpenPopup turns this off and Close turns it on, so a second press on a tile while a chest is
    /// showing has no effect.
    /// </summary>
    public bool canOpenChest = true;
    public int numberCardOpened;
    public List<Chest.Element> savedListElements = [];
    public List<CustomizationObject> savedListCustomization = [];
    public List<int> savedListCustomizationRefund = [];
    public int nextCardIsRefund;

    public event Action? OnChestPopupClose;

    public const string FreeTerm = "Shop/Free", BuyTerm = "Shop/Buy", OpenTerm = "Shop/Open";

    /// <summary>Opens a chest that a reward gave, card by card, over whatever screen gave it.</summary>
    /// <param name="closed">Runs once, when the player has taken the chest's contents.</param>
    public static void ShowGiven(Chest chest, bool buyable = false, Action? closed = null)
    {
        // With no chest popup in the shop, nothing opens and closed is not called.
        if (ShopManager.Instance.chestPopup is not { } popup)
            return;

        if (closed is not null)
        {
            void Once()
            {
                // Unsubscribes before calling back, so a callback that gives another chest does
                // not find this handler still waiting for that chest's close.
                popup.OnChestPopupClose -= Once;
                closed();
            }
            popup.OnChestPopupClose += Once;
        }
        // OpenPopup would return without building anything if an earlier chest had left this
        // false, and the contents would then play over the old picture and name.
        popup.canOpenChest = true;
        popup.OpenPopup(ShopManager.ChestID.Tutorial, buyable);
        popup.OpenCurrentChest(chest, -1);
    }

    /// <summary>Shows a chest before it is bought; a chest that was given shows no price.</summary>
    public void OpenPopup(ShopManager.ChestID iD, bool buyable)
    {
        if (!canOpenChest)
            return;

        MenuSounds.Click();
        canOpenChest = false;
        ControllerSystem.Instance.SetShopChest(btnBuy.SceneObject, Close);
        var entry = buyable ? ShopManager.Instance.GetChest((int)iD) : null;
        var properties = new Dictionary<string, object?> { ["name"] = NameOf(iD), ["price"] = entry?.costSoftCurrency ?? -1 };
        BuildPopup(iD, buyable);
        AnalyticsCustom.sendEvent("Shop", "ElementClicked", "", -1, properties);
        PopUpCameraManager.instance?.openPopUp(SceneObject);
        FTUEEventManager.TriggerEvent("Shop_ChestPopup_Open");
    }

    public void BuildPopup(ShopManager.ChestID iD, bool buyable)
    {
        // Cleared first because only a featured chest gets an action below; otherwise the button
        // would still buy the chest shown before.
        btnBuy.Action = null;
        ChestImage.DestroyChildrenNow();
        var featured = ShopManager.isChestFeaturedInShop(iD);
        // The price comes from the chest that Bought picks, while the picture, name and reward
        // panel follow iD. With overideChestId at 7, a Classic tile keeps its classic look but
        // shows the price of chest 7.
        var entry = buyable ? ShopManager.Instance.GetChest(Bought(iD)) : null;
        if (featured)
        {
            if (entry is not null)
                costText.Text = IntDisplay.separateNumbers(entry.costSoftCurrency);
            btnBuy.Action = () => Buy(iD);
        }
        btnBuy.SceneObject.Active = featured && buyable;
        costText.SceneObject.Parent!.Active = featured && buyable;

        PlacePicture(getTemplateFromChestID((int)iD, buyable));
        switch (iD)
        {
            case ShopManager.ChestID.Classic or ShopManager.ChestID.TutorialAdventure:
                (currencyImage.Sprite, NameChest.Term) = (softCurrencyImage, "Classic Chest Name");
                break;
            case ShopManager.ChestID.Legendary:
                currencyImage.Sprite = hardCurrencyImage;
                // Replaces the soft price written above, since this chest is paid for in hard
                // currency. When buyable is false there is no entry and the label keeps its old
                // text, but its parent is hidden by then.
                if (entry is not null)
                    costText.Text = IntDisplay.separateNumbers(entry.costHardCurrency);
                NameChest.Term = "Legendary Chest Name";
                break;
            case ShopManager.ChestID.Epic:
                (currencyImage.Sprite, NameChest.Term) = (softCurrencyImage, "Epic");
                break;
            case ShopManager.ChestID.Tutorial:
                NameChest.Term = "LABEL_FIRST_REWARD";
                break;
        }
        // Must come after the switch: for a free chest it replaces the price that was just written
        // to costText.
        ShowIfFree(entry);
        SwitchRewardVisibility((int)iD);
        // A chest that stands in for the one shown is the one paid for and opened, so it is the one whose drops show.
        if ((entry ?? ShopManager.Instance.GetChest((int)iD)) is { } known)
            CountDrops(iD, known);
        chestID = iD;
        Log.Info("BUILT POP UP : " + NameOf(iD));
    }

    /// <summary>Leaves the popup, and asks for the player's data again.</summary>
    public void Close()
    {
        // Set before the event at the end is raised, so a handler can already call OpenPopup for
        // the next chest.
        canOpenChest = true;
        ShopManager.Instance.Data?.UpdateCurrencies(false);
        App.InputManager.BlockBack = false;
        PopUpCameraManager.instance?.animPopUp(SceneObject, false);
        MenuSounds.Close();
        ControllerSystem.Instance.Leave(ControllerSystem.State.ShopChest);
        if (ShopManager.Instance.IsVisible())
            ControllerSystem.Instance.SetShop();
        // The close event below follows the request, not its callback, so a handler cannot count
        // on the reloaded currencies being there yet.
        ApiConnection.TavloxLoadData(UpdateCurrenciesVisual);
        OnChestPopupClose?.Invoke();
    }

    /// <summary>
    /// The id matters only for a buyable chest. An id other than Legendary or Epic, such as
    /// TutorialAdventure, gets the classic picture.
    /// </summary>
    public SceneObject getTemplateFromChestID(int iD, bool buyable) => !buyable ? notBuyableChestTemplate : iD switch
    {
        (int)ShopManager.ChestID.Legendary => legendaryChestTemplate,
        (int)ShopManager.ChestID.Epic => epicChestTemplate,
        _ => classicChestTemplate,
    };

    public void SwitchRewardVisibility(int iD)
    {
        // Each panel needs an exact match, so an id such as Tutorial hides all three.
        classicReward.Active = iD == (int)ShopManager.ChestID.Classic;
        EpicReward.Active = iD == (int)ShopManager.ChestID.Epic;
        legendaryReward.Active = iD == (int)ShopManager.ChestID.Legendary;
    }

    /// <summary>Plays the opening of the chest's picture.</summary>
    public void LaunchBoosterAnim() => ChestImage.Children.FirstOrDefault()?.Get<ChestPicture>()?.Open();

    protected override void OnEnable()
    {
        btnBuy.Interactable = true;
        (Group(containDetailsChest).Alpha, Group(btnBuy.SceneObject).Alpha, Group(btnClose.SceneObject).Alpha) = (1, 1, 1);
        (Group(containGetChest).Alpha, Group(ChestImage).Alpha) = (0, 1);
        btnClose.SceneObject.Active = true;
        cardWon.Active = getButton.Active = false;
        getButton.Get<Button>()!.Interactable = true;
        tapHint.Active = true;
        Group(nameCardWon).Alpha = 0;
        var tapArea = Group(actionPanel);
        (tapArea.Alpha, tapArea.Interactable, tapArea.BlocksPointer) = (0, false, false);
        actionPanel.Active = false;
        contentCard.DestroyChildrenNow();
        // New lists rather than emptied ones: whoever still holds a list from the last opening
        // keeps its contents.
        savedListElements = [];
        savedListCustomization = [];
        savedListCustomizationRefund = [];
        nextCardIsRefund = 0;
        ShowDropCounts();
    }

    // The first-time flow puts a chest of its own in the place of the one shown, and that is the one paid for.
    static int Bought(ShopManager.ChestID iD) => ShopManager.overideChestId != -1 ? ShopManager.overideChestId : (int)iD;

    // A free chest is opened, not bought.
    void ShowIfFree(ChestReference? bought)
    {
        var free = ShopManager.IsFree(bought);
        if (free)
            costText.Term = FreeTerm;
        currencyImage.SceneObject.Active = !free;
        // BuildPopup may already have switched the button off, and its label with it, so inactive
        // children must be searched too; the term is then set on whatever label is found first.
        btnBuy.SceneObject.GetInChildren<Label>(includeInactive: true)!.Term = free ? OpenTerm : BuyTerm;
        btnBuy.SceneObject.FindDescendant("Icon")?.Get<Image>()?.Sprite = Theme.IconSprite(free ? "gift" : "shop");
    }

    /// <summary>
    /// An id outside the enum is logged as its number, so 42 without a name gives "42".
    /// </summary>
    static string NameOf(ShopManager.ChestID iD) =>
        Enum.IsDefined(iD) ? iD.ToString() : ((int)iD).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Adds the group on first use, so callers can set the alpha of a node that was built without
    /// one.
    /// </summary>
    static CanvasGroup Group(SceneObject node) => node.GetOrAdd<CanvasGroup>();

    void Buy(ShopManager.ChestID iD)
    {
        ShopManager.Instance.OpenChest(iD);
        MenuSounds.Click();
        ShopManager.Instance.Data?.UpdateCurrencies(false);
    }

    void PlacePicture(SceneObject template)
    {
        var picture = template.Clone(ChestImage);
        picture.Transform.LocalScale = Vector3.One;
        picture.UiRect!.AnchoredPosition = Vector2.Zero;
    }

    void ShowDropCounts()
    {
        foreach (var (text, count) in new[]
                 {
                     (classicBoosterNormal, numberOfClassicNormalDrops), (classicBoosterRare, numberOfClassicRareDrops),
                     (epicBoosterRare, numberOfEpicRareDrops), (epicBoosterEpic, numberOfEpicEpicDrops),
                     (legBoosterNormal, numberOfLegNormalDrops), (legBoosterRare, numberOfLegRareDrops),
                     (legBoosterEpic, numberOfLegEpicDrops),
                 })
            text.Text = count + " x";
    }

    /// <summary>How many of each rarity the catalogue says the chest holds, its items among them.</summary>
    public static int[] DropsOf(ChestReference chest)
    {
        var drops = new int[Rarity.Count];
        foreach (var element in chest.elements)
        {
            // Catalogue qualities count from 1 and the array from 0: quality "3" with quantity 2
            // adds 2 to drops[2]. Numbers out of range land in the nearest rarity, so "9" counts
            // as legendary, and text that is not a number is left out.
            if (int.TryParse(element.quality, out var quality))
                drops[Rarity.Clamp(quality - 1)] += element.quantity;
        }
        return drops;
    }

    /// <summary>The chest's counts in the panel of the tile that was pressed, in place of the template's.</summary>
    void CountDrops(ShopManager.ChestID shown, ChestReference chest)
    {
        var drops = DropsOf(chest);
        switch (shown)
        {
            case ShopManager.ChestID.Classic:
                (numberOfClassicNormalDrops, numberOfClassicRareDrops) = (drops[0], drops[1]);
                ShowDrops(classicReward, drops);
                break;
            case ShopManager.ChestID.Epic:
                (numberOfEpicRareDrops, numberOfEpicEpicDrops) = (drops[1], drops[2]);
                ShowDrops(EpicReward, drops);
                break;
            // These three fields sit one rarity above their names: drops of [0, 4, 2, 1] put 4 in
            // the Normal field, 2 in Rare and 1 in Epic.
            case ShopManager.ChestID.Legendary:
                (numberOfLegNormalDrops, numberOfLegRareDrops, numberOfLegEpicDrops) = (drops[1], drops[2], drops[3]);
                ShowDrops(legendaryReward, drops);
                break;
        }
        ShowDropCounts();
    }

    static void ShowDrops(SceneObject panel, int[] drops)
    {
        // Walks all four rarities, so the panel needs children named Drop0 to Drop3. A count of
        // zero hides its row, and a later chest with a higher count brings it back.
        foreach (var (rarity, count) in drops.Index())
        {
            DropText(panel, rarity).Text = count + " x";
            panel.Find($"Drop{rarity}")!.Active = count > 0;
        }
    }

    void UpdateCurrenciesVisual(object? answer, int errorCode)
    {
        // A null answer, another type or game data without a player all end here, and the profile
        // already held stays in place.
        if (answer is not GameData { Player: { } player })
        {
            ServerDebug.Print("Wrong data for Statistics", ServerDebug.LogType.ERROR);
            return;
        }

        Main.UserData.profile = player.profile;
        ProfilManagement.instance?.UpdateCurrenciesFromUserData();
    }
}

/*
 * Sums up an opened chest in one window and records what the player got. OpenPopup clears other
 * popups away, BuildPopup fills the strip with cards, and the button runs Take, which counts the
 * objects towards an achievement and leaves the window. BuildPopup stores the element list in
 * shownElements for Take, so that list must stay unchanged in between. The methods marked Template
 * build the window and its card templates; Build looks those up by the same CardsPath names under
 * which they are registered.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.Economy;

/// <summary>Everything that a chest gave, in one panel: the opened chest and a card for each object and item.</summary>
public sealed class ChestPopupGain : ShopPopup
{
    public SceneObject panelGain = null!, objectGainCardTemplate = null!, customizationGainCardTemplate = null!;
    public Label chestName = null!;
    public SceneObject chestImage = null!;
    public Button button = null!;
    public SceneObject classicBoosterOpened = null!, legendaryBoosterOpened = null!;
    /// <summary>
    /// Shared with Rarity.Colours, so an entry changed here changes there too.
    /// </summary>
    public Color[] rarityColor = Rarity.Colours;
    /// <summary>
    /// Set on the first opening, when the button gets its action. Later openings leave the button
    /// alone, so code that clears the action must also reset this.
    /// </summary>
    public bool alreadyHaveListener;

    List<Chest.Element> shownElements = [];

    public void OpenPopup(List<Chest.Element> listElements, List<CustomizationObject> listCustomizationObjects, ChestType chestType)
    {
        ControllerSystem.Instance.SetShopChestGain(button.SceneObject, Take);
        if (PopupManager.listOfPopup.Count > 0)
            PopupManager.instance.CloseCurrentPopup();
        // Animates the chest popup out directly rather than through its Close, so this step does
        // not raise OnChestPopupClose.
        if (ShopManager.Instance.chestPopup is { SceneObject.Active: true } chest)
            PopUpCameraManager.instance?.animPopUp(chest.SceneObject, false);
        BuildPopup(listElements, listCustomizationObjects, chestType);
        PopUpCameraManager.instance?.openPopUp(SceneObject);
        if (!alreadyHaveListener)
        {
            button.Action = Take;
            alreadyHaveListener = true;
        }
    }

    public void BuildPopup(List<Chest.Element> listElements, List<CustomizationObject> listCustomizationObjects, ChestType chestType)
    {
        Log.Info("BuildPopup " + chestType);
        // Old cards have to go before new ones come, as CentreCards measures the whole row at the
        // end.
        ResetPopup();
        shownElements = listElements;
        // Types other than Legendary and Classic share the first-reward name and the classic
        // picture.
        var (term, picture) = chestType switch
        {
            ChestType.Legendary => ("LABEL_CHEST_HARD", legendaryBoosterOpened),
            ChestType.Classic => ("LABEL_CHEST_SOFT", classicBoosterOpened),
            _ => ("LABEL_FIRST_REWARD", classicBoosterOpened),
        };
        chestName.Term = term;
        var copy = picture.Clone(chestImage);
        copy.Transform.LocalScale = Vector3.One;
        copy.UiRect!.AnchoredPosition = Vector2.Zero;

        Log.Info("BuildPopup customization" + listCustomizationObjects.Count);
        foreach (var saved in listCustomizationObjects)
        {
            // The saved object only supplies an id; the card and the player's list use the full
            // entry from the catalogue. If an id occurs twice there, the last one wins.
            if (Main.allCustomizationObjects.LastOrDefault(item => item.id == saved.id) is not { } item)
            {
                Log.Warning($"The customization with ID {saved.id} wasn't found");
                continue;
            }

            // Building the panel also gives the player the item locally, so a second call with the
            // same list would repeat this Add.
            Main.UserData.customizationObjects.Add(item);
            CreateCustomizationGainCard(item.thumbnail, item.localizationKey, item);
        }

        Log.Info("BuildPopup elements" + listElements.Count);
        // An element with no quantity gets no card. The level objects come as a list of lists,
        // which is flattened to find the one whose idBrickParent matches.
        foreach (var element in listElements.Where(element => element.quantity != 0))
        {
            var id = element.api_infoElement_idInfoElement;
            if (Main.LevelObject.SelectMany(list => list).LastOrDefault(entry => entry.idBrickParent == id) is { } entry)
                CreateObjectGainCard(entry.thumbnail, element.quantity, entry.readableName, entry);
            else
                Log.Warning($"The level object with ID {id} wasn't found");
        }
        // Runs after the last card is placed, because the padding depends on the width of them
        // all.
        CentreCards();
    }

    // A few cards sit in the middle of the strip rather than at its left; more than it holds scroll from its left.
    void CentreCards()
    {
        var row = panelGain.Get<LayoutGroup>()!;
        // Takes the current padding off the row's width to get that of the cards alone, so an
        // earlier result does not distort the next. In a strip of 900, cards of 400 get (900 -
        // 400) / 2 = 250 on each side; cards of 1000 would give -50, so Theme.Gap is used.
        var side = Math.Max(Theme.Gap, (panelGain.Parent!.UiRect!.Width - (row.PreferredWidth - row.Padding.Horizontal)) / 2);
        row.Padding = new Insets(side, Theme.Gap, side, Theme.Gap);
    }

    public void ResetPopup()
    {
        panelGain.DestroyChildrenNow();
        chestImage.DestroyChildrenNow();
    }

    public void CreateObjectGainCard(Sprite? sprite, int nb, string name, LevelObject levelObject)
    {
        // Rarity.Of clamps to 0 to 3, which keeps the index within the frames, icons and colours.
        var card = Place(objectGainCardTemplate, Rarity.Of(levelObject));
        card.Get<ObjectGainCard>()!.setElement(sprite, nb, name, rarityColor[Rarity.Of(levelObject)]);
    }

    public void CreateCustomizationGainCard(Sprite? sprite, string name, CustomizationObject item)
    {
        var card = Place(customizationGainCardTemplate, Rarity.Of(item));
        card.Get<CustomizationGainCard>()!.Initialize(sprite, name, rarityColor[Rarity.Of(item)]);
    }

    // The frame wears the card's rarity, as its name's colour does.
    SceneObject Place(SceneObject template, int rarity)
    {
        // The sprites are set on the copy, so the template stays neutral for the next card. A
        // template must have children named Cadre and Rarity, each with an Image.
        var card = template.Clone(panelGain);
        card.Find("Cadre")!.Get<Image>()!.Sprite = Rarity.Frames[rarity];
        card.Find("Rarity")!.Get<Image>()!.Sprite = Rarity.Icons[rarity];
        card.Transform.LocalScale = Vector3.One;
        return card;
    }

    void Take()
    {
        if (LevelEditor.CameraEditInternal is not null)
            LevelEditor.ReloadProfile();
        // Adds up quantities, not cards: elements of 3 and 5 add 8. Items for the hero are not
        // counted.
        AchievementManager.Instance.IncrementCounter(CONDITIONS.collectObjects, shownElements.Sum(element => element.quantity));
        var navigation = ControllerSystem.Instance;
        Log.Info("Previous navigation state: " + navigation.prevState);
        // Checked before Leave below, which may change the navigation state. Only a player who
        // came here from the chest popup is taken out of the shop as well.
        if (navigation.prevState == ControllerSystem.State.ShopChest)
            navigation.QuitShop();
        PopUpCameraManager.instance?.animPopUp(SceneObject, false);
        navigation.Leave(ControllerSystem.State.ShopChestGain);
        PopUpCameraManager.instance?.closeWhenClickOut = true;
    }

    [Template(PopupManager.PanelPath + nameof(PopupManager.ChestPopupGain))]
    internal static SceneObject Build()
    {
        // Created before the tree, because the As calls below write the label, image, strip and
        // button straight into its fields.
        var popup = new ChestPopupGain
        {
            objectGainCardTemplate = Templates.Find(CardsPath + "Object")!,
            customizationGainCardTemplate = Templates.Find(CardsPath + "Item")!,
            classicBoosterOpened = Templates.Find(CardsPath + "ClassicOpened")!,
            legendaryBoosterOpened = Templates.Find(CardsPath + "LegendaryOpened")!,
        };
        var panel = Ui.Column(Theme.Gap,
                Ui.Term("", Theme.TitleSize).Bold().SingleLine().Centred().As(out popup.chestName),
                Ui.Node("ChestImage").Size(200, 170).Centred().As(out popup.chestImage),
                Ui.Scroll(Ui.Row(Theme.Gap).Padded(Theme.Gap).As(out popup.panelGain), horizontal: true, vertical: false)
                    .Size(900, 200),
                Theme.Button("Shop/GetAll", null, "check").Primary().Width(260).Centred().As(out popup.button))
            .Padded(Theme.LargeGap).Raised(Theme.Night, Theme.PanelRadius).Named("Panel");
        return Ui.Canvas("ChestPopupGain", SortingLayerNames.Popup, PopupManager.PanelOrder + 2, Theme.Dim(), panel.At(Anchor.Centre))
            .With(popup).Inactive();
    }

    const string CardsPath = "Shop/Gains/";
    const float GainBadge = 38;

    [Template(CardsPath + "Object")]
    internal static SceneObject ObjectCard()
    {
        var card = new ObjectGainCard();
        // The assignment stores the glow in the card and passes it on in one go, while the out
        // arguments fill the other fields. The count label goes in as an extra child, which the
        // item card does without.
        return GainCard(card.particles = Particles(), out card.asset, out card.objectName,
                Ui.Text("", Theme.HeadingSize).Bold().SingleLine().Outlined(3).At(Anchor.Top, 0, -6).As(out card.NbGainText))
            .With(card);
    }

    [Template(CardsPath + "Item")]
    internal static SceneObject ItemCard()
    {
        var card = new CustomizationGainCard();
        return GainCard(card.particles = Particles(), out card.asset, out card.objectName).With(card);
    }

    [Template(CardsPath + "ClassicOpened")]
    internal static SceneObject ClassicOpened() => Ui.Image("shop/chests:classic-open").Size(200, 170);

    [Template(CardsPath + "LegendaryOpened")]
    internal static SceneObject LegendaryOpened() => Ui.Image("shop/chests:legendary-open").Size(200, 170);

    /// <summary>
    /// At 160 wide on a card of 120, the glow reaches 20 past each side. Both card types switch it
    /// off in OnEnable.
    /// </summary>
    static SceneObject Particles() => Ui.Image("ui/tokens:glow").Size(160).At(Anchor.Centre).Named("Particles");

    static SceneObject GainCard(SceneObject particles, out Image asset, out Label name, params SceneObject[] more) =>
        Ui.Node("GainCard",
                [particles,
                 Ui.Image("shop/cards:frame-0").Stretch().Named("Cadre"),
                 ChestPopup.Badge(GainBadge),
                 Ui.Image((Sprite?)null).Size(80).At(Anchor.Centre, 0, 8).As(out asset),
                 Ui.Text("", Theme.CaptionSize).Bold().SingleLine().Outlined(3).At(Anchor.Bottom, 0, 8).As(out name),
                 .. more])
            .Size(120, 160);
}

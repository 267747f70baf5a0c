/*
 * Runs the opening of a chest, from the server's answer to the player's return to the menu.
 * OpenCurrentChest checks the answer and starts AnimOpenChest, which waits for the animation,
 * copies the chest's lists and calls NextCard; each tap then calls NextCard again. Objects come
 * first, then customization items, then any money cards, and at last EndOpening offers the get
 * button, which runs TakeAll. Between taps the state lives in the saved lists, the card counter,
 * the money queue and nextCardIsRefund, the gold still owed for the item on show.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.Economy;

// A drawn chest arrives, opens, and deals its cards one tap at a time.
public sealed partial class ChestPopup
{
    // The chest's own animation takes this long before the first card.
    const float OpeningSeconds = 2;
    /// <summary>
    /// The name's delay lets the card land before its name fades in; the two together take 0.55
    /// seconds of the 0.7 that ShowCard lasts.
    /// </summary>
    const float DetailsFadeSeconds = 0.3f, ChestFadeSeconds = 0.4f, NameFadeSeconds = 0.25f, NameDelaySeconds = 0.3f;
    /// <summary>
    /// Translation terms, which ShowMoney turns into the player's language.
    /// </summary>
    const string CoinsTerm = "LABEL_GOLD", GemsTerm = "LABEL_GEMS";
    /// <summary>
    /// Money has no rarity of its own but still needs an index for the frame, the sound and the
    /// halo's colour.
    /// </summary>
    const int PlainRarity = 0;

    /// <summary>
    /// Refilled for each chest by AnimOpenChest and emptied by NextCard.
    /// </summary>
    Queue<(Sprite Sprite, int Amount, string Term)> moneyCards = new();

    /// <summary>The completion of every chest that is bought or given.</summary>
    public void OpenCurrentChest(object? pChest, int errorCode)
    {
        // The call has ended whether or not it brought a chest, so the flag is cleared before the
        // outcome is examined.
        ShopManager.Instance.alreadyCallServer = false;
        if (pChest is not Chest chest)
        {
            // Null and an object of another type both end here. The loader must be removed on this
            // path too, and canOpenChest is given back because no opening follows.
            Log.Warning("Chest is null");
            Loader.Disable();
            Notices.Failure("Shop/PurchaseFailed");
            canOpenChest = true;
            return;
        }

        currentChest = chest;
        canOpenChest = false;
        // A chest can arrive without its details having been shown, and then no picture is in
        // place; the classic one stands in.
        if (ChestImage.Children.Count == 0)
            PlacePicture(classicChestTemplate);
        ShopManager.Instance.complementWithHardPopup?.Close();
        ControllerSystem.Instance.SetShopChest(actionPanel, null);
        // When the chest was bought from its details the popup is already open and is not opened a
        // second time.
        if (!SceneObject.Active)
            PopUpCameraManager.instance?.openPopUp(SceneObject);
        AnalyticsCustom.sendEvent("Shop", "OpenChest", "", -1, Describe(chest));
        Loader.Disable();
        // The back action stays blocked until TakeAll releases it, so the player cannot leave
        // halfway through the cards.
        App.InputManager.BlockBack = true;
        StartRoutine(AnimOpenChest(chest.elements, chest.customizationObjects, chest.customizationRefunds));
    }

    /// <summary>Shows the next card, or the get button after the last.</summary>
    public void NextCard()
    {
        var show = cardWon.Get<ClipPlayer>()!;
        // A tap while the card is still arriving does not deal another. It replays the same card
        // with the short clip, and the counter stays where it is.
        if (show.IsPlaying)
        {
            cardWon.Active = false;
            show.DefaultClip = show.FindClip(FastShowClip);
            cardWon.Active = true;
            show.Play();
            return;
        }

        // The short clip may still be the default from a hurried card; the next card gets the full
        // entrance.
        show.DefaultClip = show.FindClip(ShowCardClip);
        // A duplicate takes two taps: this one turns the card on show into gold, and the counter
        // moves on at the following tap.
        if (nextCardIsRefund > 0)
        {
            StartRoutine(SwitchToCompensation(nextCardIsRefund));
            return;
        }

        // Loops past entries that show nothing, so that one tap still brings a card. With 2
        // objects and 1 item, n = 1 and 2 read elements 0 and 1, n = 3 reads item 3 - 2 - 1 = 0,
        // and n = 4 ends the opening.
        while (true)
        {
            var n = ++numberCardOpened;
            var (objects, items) = (savedListElements.Count, savedListCustomization.Count);
            if (n > objects + items)
            {
                // The queue is empty when the chest holds things. A chest of coins and gems alone
                // deals the coins at n = 1, the gems at n = 2, and ends at n = 3.
                if (moneyCards.TryDequeue(out var money))
                    ShowMoney(money.Sprite, money.Amount, money.Term);
                else
                    EndOpening();
                return;
            }

            if (n <= objects ? ShowElement(savedListElements[n - 1]) : ShowItem(n - objects - 1))
                return;
        }
    }

    /// <summary>
    /// The tap area lies over the get button, so it is made to let the pointer through and switched
    /// off before the button is offered. The small cards, gathered unseen during the dealing,
    /// appear together here.
    /// </summary>
    void EndOpening()
    {
        cardWon.Active = false;
        var tapArea = Group(actionPanel);
        (tapArea.Alpha, tapArea.BlocksPointer, tapArea.Interactable) = (0, false, true);
        actionPanel.Active = tapHint.Active = false;
        getButton.Active = true;
        getButton.Get<Button>()!.Action = TakeAll;
        ControllerSystem.Instance.SetDefaultButton(getButton);
        foreach (var card in contentCard.Children)
            card.Active = true;
        FTUEEventManager.TriggerEvent("EndAnimOpenChest");
    }

    /// <summary>False when there is nothing to show for it, so that the next card follows at once.</summary>
    bool ShowElement(Chest.Element? element)
    {
        if (element is null or { quantity: 0 })
            return false;

        // Taps are held off while the card is prepared; ShowBigCard allows them again.
        SetTapArea(interactable: false);
        if (FindLevelObject(element.api_infoElement_idInfoElement) is not { } entry)
        {
            Log.Warning($"The level object with ID {element.api_infoElement_idInfoElement} wasn't found");
            return false;
        }

        CreateCardElement(entry.thumbnail, element.quantity, entry);
        return true;
    }

    /// <summary>
    /// Index counts within the items alone. An item that the catalogue lacks is reported and
    /// skipped before the profile or the refund is touched.
    /// </summary>
    bool ShowItem(int index)
    {
        SetTapArea(interactable: false);
        var saved = savedListCustomization[index];
        if (Main.allCustomizationObjects.Find(item => item.id == saved?.id) is not { } item)
        {
            Log.Warning($"The customization with ID {saved?.id} wasn't found");
            return false;
        }

        // Only the server knows whether it gave the item or its worth in gold: a card of gold is shown only when paid.
        nextCardIsRefund = Math.Max(0, savedListCustomizationRefund.ElementAtOrDefault(index));
        // A refund above zero means the player is paid in gold, so the item is not added. With
        // none, the local profile receives it unless the id is already there. A refund list
        // shorter than the items counts as no refund.
        if (nextCardIsRefund == 0 && !Main.UserData.customizationObjects.Exists(own => own.id == item.id))
            Main.UserData.customizationObjects.Add(item);
        CreateCardCustomization(item.thumbnail, item.localizationKey, item, nextCardIsRefund);
        return true;
    }

    // A chest of coins or gems alone, as an achievement gives, deals them as its cards rather than open on nothing. Beside
    // things, they reach the player's counters as before.
    Queue<(Sprite Sprite, int Amount, string Term)> MoneyCards(Chest? chest, int things)
    {
        var cards = new Queue<(Sprite, int, string)>();
        // Things counts objects and items together, so a single one of either is enough to leave
        // the queue empty.
        if (chest is null || things > 0)
            return cards;
        if (chest.softCurrency > 0)
            cards.Enqueue((CoinPile(chest.softCurrency), chest.softCurrency, CoinsTerm));
        if (chest.hardCurrency > 0)
            cards.Enqueue((hardCurrencyImage, chest.hardCurrency, GemsTerm));
        return cards;
    }

    void ShowMoney(Sprite sprite, int amount, string term)
    {
        cadreCardWon.Get<Image>()!.Sprite = cadres[PlainRarity];
        ShowBigCard(sprite, "x " + amount, Localisation.Translate(term), PlainRarity);
        // ShowBigCard has just put on the badge of the plain rarity, so it must be hidden
        // afterwards, not before.
        ShowBadge(cadreCardWon, null);
        AddSmallCard(sprite, "x" + amount, null);
    }

    /// <summary>
    /// Picks the first threshold above the amount, which needs them in ascending order. With
    /// thresholds of 100 and 500, 99 gives sprite 0, 100 gives 1, and 500 or more gives 2, so there
    /// must be one sprite more than thresholds.
    /// </summary>
    Sprite CoinPile(int amount) => coinSprites[
        Array.FindIndex(coinThreshold, threshold => amount < threshold) is >= 0 and var found ? found : coinThreshold.Length];

    /// <summary>
    /// The rarity is an index into the frames, the badges, the sounds and the colours alike.
    /// </summary>
    void CreateCardElement(Sprite? thumbnail, int quantity, LevelObject entry)
    {
        var rarity = Rarity.Of(entry);
        cadreCardWon.Get<Image>()!.Sprite = cadres[rarity];
        ShowBigCard(thumbnail, "x" + quantity, Localisation.Translate(entry.readableName), rarity);
        AddSmallCard(thumbnail, "x" + quantity, rarity);
    }

    void CreateCardCustomization(Sprite? thumbnail, string name, CustomizationObject item, int refund)
    {
        var rarity = Rarity.Of(item);
        // The frame keeps up with each card, items included, so that none wears the rarity of the card before it.
        cadreCardWon.Get<Image>()!.Sprite = cadres[rarity];
        ShowBigCard(thumbnail, "x 1", Localisation.Translate(name), rarity);
        // A refunded item gets no small card here. SwitchToCompensation adds one of gold instead,
        // so the summary shows what the player really receives.
        if (refund <= 0)
            AddSmallCard(thumbnail, "x 1", rarity);
    }

    void ShowBigCard(Sprite? thumbnail, string count, string name, int rarity)
    {
        // The card is off while its contents change and comes back on just before its clip plays,
        // so no mixture of two cards is seen.
        cardWon.Active = false;
        // Must come before FadeTo below, which takes the present alpha as its starting point. The
        // colours are set again too, since FadeCard leaves them white after a refund.
        Group(nameCardWon).Alpha = 0;
        thumbnailCardWon.Get<Image>()!.Sprite = thumbnail;
        numberCardWon.Get<Label>()!.Text = count;
        nameCardWon.Get<Label>()!.Text = name;
        (numberCardWon.Get<Label>()!.Color, nameCardWon.Get<Label>()!.Color) = (Theme.Cream, Theme.Cream);
        ShowBadge(cadreCardWon, rarity);
        MenuSounds.Play(MusicManager.Instance.sfxShowCard.ElementAtOrDefault(rarity));
        cardWon.Active = true;
        cardWon.Get<ClipPlayer>()!.Play();
        FadeTo(nameCardWon, 1, NameFadeSeconds, NameDelaySeconds);
        SetParticleObject(rarity);
        // Taps are allowed as soon as the clip starts, which is what lets NextCard cut it short.
        SetTapArea(interactable: true);
    }

    /// <summary>A card of the row that sums the chest up; gold has neither frame nor rarity.</summary>
    void AddSmallCard(Sprite? thumbnail, string count, int? rarity)
    {
        var card = cardElement.Clone(contentCard);
        // Stays hidden until EndOpening shows the whole row.
        card.Active = false;
        card.Transform.LocalScale = Vector3.One;
        card.Find("Thumbnail")!.Get<Image>()!.Sprite = thumbnail;
        card.Find("Number")!.Get<Label>()!.Text = count;
        var cadre = card.Find("Cadre")!;
        (cadre.Get<Image>()!.Sprite, cadre.Active) = (rarity is { } known ? cadres[known] : null, rarity is not null);
        ShowBadge(card, rarity);
    }

    /// <summary>
    /// Works for the big card and the small ones, since Badge gives both a child named "Rarity". A
    /// null rarity hides the banner and leaves its old sprite in place.
    /// </summary>
    static void ShowBadge(SceneObject card, int? rarity)
    {
        var badge = card.Find("Rarity")!;
        badge.Active = rarity is not null;
        if (rarity is { } known)
            badge.Require<Image>().Sprite = Rarity.Icons[known];
    }

    /// <summary>
    /// Tints the glows around the big card to match its rarity; a path that is not found is passed
    /// over.
    /// </summary>
    void SetParticleObject(int rarity)
    {
        foreach (var path in (string[])["Halo", "Halo/Stars", "Halo/Paf", "GlowName"])
            cardWon.Find(path)?.Get<Image>()?.Color = rarityColor[rarity];
    }

    /// <summary>
    /// The area goes on blocking the pointer even when it takes no taps, so a tap during a change
    /// cannot fall through to what lies beneath. Both the group and the button are switched.
    /// </summary>
    void SetTapArea(bool interactable)
    {
        var tapArea = Group(actionPanel);
        (tapArea.Interactable, tapArea.BlocksPointer) = (interactable, true);
        actionPanel.Get<Button>()!.Interactable = interactable;
    }

    IEnumerable<Wait> AnimOpenChest(List<Chest.Element> elements, List<CustomizationObject> items, List<int> refunds)
    {
        MenuSounds.Play(MusicManager.Instance.sfxBuyBooster);
        btnBuy.Interactable = false;
        PlayOpeningAnimation();
        // Unscaled, as the popup's clips are, so a slowed or paused game does not hold the cards
        // back.
        yield return Wait.UnscaledSeconds(OpeningSeconds);

        SetFlash(0);
        // NextCard raises the counter before reading it, so zero makes the first card number 1.
        // The counter, queue and lists must all be set before that call.
        numberCardOpened = 0;
        moneyCards = MoneyCards(currentChest, elements.Count + items.Count);
        (savedListElements, savedListCustomization, savedListCustomizationRefund) = ([.. elements], [.. items], [.. refunds]);
        Log.Info($"{items.Count} __ {items.Count}");
        actionPanel.Active = true;
        // The first card is dealt without a tap.
        NextCard();
        ControllerSystem.Instance.SetDefaultButton(actionPanel);
    }

    /// <summary>The details fade, the chest shakes and bursts open, and the cards' side takes its place.</summary>
    void PlayOpeningAnimation()
    {
        btnClose.SceneObject.Active = false;
        FadeTo(containDetailsChest, 0, DetailsFadeSeconds, 0);
        LaunchBoosterAnim();
        // Both fades start at 2 - 0.4 = 1.6 seconds and end at 2, just when AnimOpenChest stops
        // waiting and deals the first card.
        FadeTo(ChestImage, 0, ChestFadeSeconds, OpeningSeconds - ChestFadeSeconds);
        FadeTo(containGetChest, 1, ChestFadeSeconds, OpeningSeconds - ChestFadeSeconds);
    }

    static void FadeTo(SceneObject node, float alpha, float seconds, float delay)
    {
        var group = Group(node);
        // The start is read when the fade is requested, not when its delay ends. Going from 1 to
        // 0, a progress of 0.25 gives 1 + (0 - 1) * 0.25 = 0.75.
        var from = group.Alpha;
        Tween.Value(group, 0, 1, seconds, progress => group.Alpha = from + (alpha - from) * progress, "alpha")
            .Delayed(delay);
    }

    /// <summary>The duplicate's card fades to white, turns into gold, and comes back.</summary>
    IEnumerable<Wait> SwitchToCompensation(int amount)
    {
        SetTapArea(interactable: false);
        SetFlash(0);
        // The time left runs down, so the share of text showing falls from 1 towards 0 while the
        // flash rises over the picture.
        for (var t = fadeOutTime; t >= 0; t -= Time.UnscaledDelta)
        {
            FadeCard(t / fadeOutTime);
            yield return Wait.Frame;
        }

        // The picture and texts are exchanged while the flash covers the one and the others are
        // faded out, so the change itself is not seen.
        var pile = CoinPile(amount);
        thumbnailCardWon.Get<Image>()!.Sprite = pile;
        numberCardWon.Get<Label>()!.Text = "x " + amount;
        nameCardWon.Get<Label>()!.Text = Localisation.Translate("goldcompensation");
        ShowBadge(cadreCardWon, null);
        AddSmallCard(pile, "x" + amount, null);
        // Cleared so that the next tap deals a new card instead of paying this one again.
        nextCardIsRefund = 0;
        MenuSounds.Play(MusicManager.Instance.sfxGetRewardLevel);

        for (var t = fadeInTime; t >= 0; t -= Time.UnscaledDelta)
        {
            FadeCard(1 - t / fadeInTime);
            yield return Wait.Frame;
        }
        // The loop can stop just short of the end, so the flash is removed completely before taps
        // return.
        SetFlash(0);
        SetTapArea(interactable: true);
    }

    // f is how much of the card's texts show; the flash covers the picture as they go.
    void FadeCard(float f)
    {
        // With f at 0.8 the flash has an alpha of 0.2 and the texts 0.8.
        SetFlash(1 - f);
        var colour = Color.White.WithAlpha(f);
        (numberCardWon.Get<Label>()!.Color, nameCardWon.Get<Label>()!.Color) = (colour, colour);
    }

    void SetFlash(float alpha) => thumbnailCardWon.Find("Flash")?.Get<Image>()?.Alpha = alpha;

    void TakeAll()
    {
        // The editor works with its own view of the profile, so it is reloaded when its camera
        // shows that the editor is open.
        if (LevelEditor.CameraEditInternal is not null)
            LevelEditor.ReloadProfile();
        // Counts pieces, not cards: 3 of one object and 2 of another add 5. Customization items
        // are not counted.
        AchievementManager.Instance.IncrementCounter(CONDITIONS.collectObjects, savedListElements.Sum(element => element.quantity));
        // Ends the block that OpenCurrentChest began; without it the back action would stay dead
        // after the popup closes.
        App.InputManager.BlockBack = false;
        Close();
        PopUpCameraManager.instance?.closeWhenClickOut = true;
        ShopManager.Instance.Data?.UpdateCurrencies(false);
        FTUEEventManager.TriggerEvent("CloseChest");
    }

    /// <summary>
    /// Takes the last object with this parent id, where PromoUI.NameOf takes the first.
    /// </summary>
    static LevelObject? FindLevelObject(int id) =>
        Main.LevelObject.SelectMany(list => list).LastOrDefault(entry => entry.idBrickParent == id);

    /// <summary>What the analytics learn of an opened chest; an entry that the catalogues lack is left out and reported.</summary>
    static Dictionary<string, object?> Describe(Chest chest) => new()
    {
        ["content"] = string.Join(", ", DescribeObjects(chest.elements)),
        ["customizations"] = string.Join(", ", DescribeItems(chest.customizationObjects)),
        ["nameChest"] = chest.keyName,
        ["idChest"] = chest.ID,
        ["hardCurrency"] = chest.hardCurrency,
        ["softCurrency"] = chest.softCurrency,
    };

    /// <summary>
    /// Yields texts such as "Name : 3". It runs lazily, so the warnings are written while Describe
    /// joins the texts. A null entry or an unknown id is skipped, and the rest still follow.
    /// </summary>
    static IEnumerable<string> DescribeObjects(List<Chest.Element> elements)
    {
        foreach (var (index, element) in elements.Index())
        {
            if (element is null)
                Log.Warning($"currentChest.elements[{index}] == null");
            else if (FindLevelObject(element.api_infoElement_idInfoElement) is not { } entry)
                Log.Warning($"levelObject == null; id = {element.api_infoElement_idInfoElement}");
            else
                yield return $"{entry.readableName} : {element.quantity}";
        }
    }

    /// <summary>
    /// The name comes from the catalogue's entry with the same id, not from the chest's own item.
    /// </summary>
    static IEnumerable<string> DescribeItems(List<CustomizationObject> items)
    {
        foreach (var (index, item) in items.Index())
        {
            if (item is null)
                Log.Warning($"currentChest.customizationObjects[{index}] == null");
            else if (Main.allCustomizationObjects.Find(known => known.id == item.id) is not { } found)
                Log.Warning("customizationObject == null");
            else
                yield return found.name;
        }
    }
}

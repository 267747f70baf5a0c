namespace Tavlox.Menus;

// The entries and steps of the shop, the card game and the customisation screen.
public sealed partial class ControllerSystem
{
    const int ChestCategory = 1, GemCategory = 3, PromoCategory = 4;

    // Units a frame at full tilt of the stick.
    const float GainSlideSpeed = 10;

    public SceneObject? btnShopClose, btnShopChestMenu, btnShopHardMenu;

    /// <summary>The strip of gained items that the stick slides.</summary>
    public SceneObject? objChestGainContent;

    readonly List<Button> cardGameCards = [];
    Action? closeCardGame;
    int shopCategory, stateCustomizationCategories;

    public void SetShop() => Enter(isInTutoShop ? State.TutoShop : State.Shop, btnShopChestMenu, QuitShop);

    public void SetShopChest() => EnterShopPopup(State.ShopChest, PopupManager.instance.ChestPopup, into: true);

    public void SetShopChestGain()
    {
        EnterShopPopup(State.ShopChestGain, PopupManager.instance.ChestPopupGain, into: false);
        objChestGainContent = genericPopup?.GetInChildren<ScrollView>()?.Content.SceneObject;
    }

    public void SetShopComplement() =>
        EnterShopPopup(State.ShopChestComplement, PopupManager.instance.PopupCompletePurchaseWithHard, into: false);

    public void SetShopGoToHard() => EnterShopPopup(State.ShopChestGoHard, PopupManager.instance.GoToHardPopup, into: false);

    public void AddQuitShop() => backActions[State.Shop] = QuitShop;

    public void RemoveQuitShop() => backActions.Remove(State.Shop);

    public void QuitShop()
    {
        if (state == State.Shop || (state == State.TutoShop && !isInTutoShop))
            btnShopClose?.Get<Button>()?.Click();
        else if (state is >= State.ShopChest and <= State.ShopChestGoHard)
            LeaveChest();
        else if (state != State.TutoShop)
            Trace("Can't handle " + state);
    }

    public void SetBuySlotWithHardCurrency(SceneObject popup, SceneObject button) =>
        Enter(State.BuySlotWithHardCurrency, button, popup.Get<OpenAndClosePopupManager>() is { } opener
            ? opener.SetModeHide + (Action)QuitBuySlotWithHardCurrency
            : null);

    public void QuitBuySlotWithHardCurrency() => Leave(State.BuySlotWithHardCurrency);

    public void SetCardGame(Action close) => Enter(State.CardGame, null, closeCardGame = close);

    public void CardGameAddBack() => backActions[State.CardGame] = closeCardGame;

    public void CardGameStopBack() => (backActions[State.CardGame], UiFocus.Selected) = (null, null);

    public void AddCardGameCard(Button button) => cardGameCards.Add(button);

    public void ClearCardGameCard() => cardGameCards.Clear();

    public void SetCardGameNav() => cardGameCards.FirstOrDefault()?.Select();

    public void QuitCardGame() => Leave(State.CardGame);

    /// <summary>Selecting a category's tab opens it.</summary>
    public void CustomizationAutoClick(List<Button> categories)
    {
        var justReturned = state == State.ProfilCusto && prevState is State.CustomizableUnavailable or State.ProfilCustoPopupShop;
        if (justReturned || !UiFocus.UsesKeys || UiFocus.Current is not Button tab)
            return;

        if (categories.IndexOf(tab) is >= 0 and var index && index != stateCustomizationCategories)
        {
            stateCustomizationCategories = index;
            tab.Click();
        }
    }

    void EnterShopPopup(State target, SceneObject? popup, bool into)
    {
        genericPopup = popup?.Get<GenericPopup>();
        Enter(target, MainButtonOf(popup), QuitShop, into);
    }

    void LeaveChest()
    {
        ShopManager.Instance.canOpenChest = true;
        if (!isInReward)
            genericPopup?.Get<OpenAndClosePopupManager>()?.SetModeHide();
        ChangeState(isInReward ? State.MenuPlayPopinDaily : State.Shop, false);
        isInReward = false;
    }

    void StepShop()
    {
        if (state == State.ShopChestGain)
            objChestGainContent?.Transform.LocalPosition -= new Vector3(Input.Axis("HorizontalX") * GainSlideSpeed, 0, 0);
        if (state != State.Shop || UiFocus.Selected is not { } selected)
            return;

        // Selecting a category's button shows the category.
        var category = selected == btnShopChestMenu ? ChestCategory
            : selected == btnShopHardMenu ? GemCategory
            : btnShopChestMenu is not null && selected.Get<Control>()?.Left?.SceneObject == btnShopChestMenu ? PromoCategory
            : shopCategory;
        if (category != shopCategory)
            ShopManager.Instance.ChangeCategory(shopCategory = category);
    }
}

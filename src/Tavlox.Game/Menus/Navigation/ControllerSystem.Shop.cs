/*
 * Enters and leaves the states of the shop, its chest popups, the slot purchase and the card game,
 * and lets a moved selection open category tabs. The Set methods give Enter a button to select and
 * a Back action, which OnBack later finds in backActions; the Quit methods close or leave again.
 * Once a frame OnUpdate falls through to StepShop, which slides the gained items or follows the
 * selection in the shop. CustomizationAutoClick does the like for the customisation tabs, but its
 * caller supplies the tabs.
 */
using Tavlox.Economy;

namespace Tavlox.Menus;

// The entries and steps of the shop, the card game and the customisation screen.
public sealed partial class ControllerSystem
{
    // Units a frame at full tilt of the stick.
    const float GainSlideSpeed = 10;

    public SceneObject? btnShopClose, btnShopChestMenu, btnShopHardMenu;

    /// <summary>The strip of gained items that the stick slides.</summary>
    [Copied] SceneObject? objChestGainContent;

    readonly List<Button> cardGameCards = [];
    Action? closeCardGame;
    int stateCustomizationCategories;
    SceneObject? lastShopSelection;

    /// <summary>The shop starts from the tab of the category that it shows.</summary>
    public void SetShop() => Enter(isInTutoShop ? State.TutoShop : State.Shop,
        ShopManager.Instance.Data?.TabOf((int)ShopManager.Instance.currentCategory) ?? btnShopChestMenu,
        isInTutoShop ? null : QuitShop);

    /// <summary>The chest popup, over the shop or over whatever gave the chest.</summary>
    public void SetShopChest(SceneObject? button, Action? back) => Enter(State.ShopChest, button, back);

    public void SetShopChestGain(SceneObject? button, Action? back)
    {
        Enter(State.ShopChestGain, button, back, into: true);
        // Without a gain popup or a scroll view this becomes null, and StepShop then slides
        // nothing.
        objChestGainContent = PopupManager.instance.ChestPopupGain?.GetInChildren<ScrollView>()?.Content.SceneObject;
    }

    public void SetShopComplement(SceneObject? button, Action? back) => Enter(State.ShopChestComplement, button, back);

    public void SetShopGoToHard(SceneObject? button, Action? back) => Enter(State.ShopChestGoHard, button, back);

    /// <summary>
    /// Puts back the action that RemoveQuitShop took away, without entering the shop again.
    /// </summary>
    public void AddQuitShop() => backActions[State.Shop] = QuitShop;

    public void RemoveQuitShop() => backActions.Remove(State.Shop);

    public void QuitShop()
    {
        // TutoShop closes this way only once isInTutoShop is cleared; until then the call does
        // nothing, not even a trace.
        if (state == State.Shop || (state == State.TutoShop && !isInTutoShop))
            btnShopClose?.Get<Button>()?.Click();
        else if (state is >= State.ShopChest and <= State.ShopChestGoHard)
            backActions.GetValueOrDefault(state)?.Invoke();
        else if (state != State.TutoShop)
            Trace("Can't handle " + state);
    }

    /// <summary>
    /// Back hides the popup first and then leaves the state. Without an opener on the popup, the
    /// state has no Back action.
    /// </summary>
    public void SetBuySlotWithHardCurrency(SceneObject popup, SceneObject button) =>
        Enter(State.BuySlotWithHardCurrency, button, popup.Get<OpenAndClosePopupManager>() is { } opener
            ? opener.SetModeHide + (Action)QuitBuySlotWithHardCurrency
            : null);

    public void QuitBuySlotWithHardCurrency() => Leave(State.BuySlotWithHardCurrency);

    /// <summary>
    /// The action is also kept in closeCardGame, so that CardGameAddBack can restore it after
    /// CardGameStopBack has cleared it.
    /// </summary>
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
        // Coming back from either popup must not click the tab that is selected again on arrival.
        var justReturned = state == State.ProfilCusto && prevState is State.CustomizableUnavailable or State.ProfilCustoPopupShop;
        if (justReturned || !UiFocus.UsesKeys || UiFocus.Current is not Button tab)
            return;

        // A control that is not among the tabs gives -1 and is ignored. The remembered index
        // starts at 0, so the first tab is not clicked until another has been opened.
        if (categories.IndexOf(tab) is >= 0 and var index && index != stateCustomizationCategories)
        {
            stateCustomizationCategories = index;
            tab.Click();
        }
    }

    void StepShop()
    {
        // Full tilt to the right moves the strip 10 units left in a frame, and half tilt 5.
        if (state == State.ShopChestGain)
            objChestGainContent?.Transform.LocalPosition -= new Vector3(Input.Axis("HorizontalX") * GainSlideSpeed, 0, 0);
        if (state != State.Shop || UiFocus.Selected is not { } selected)
            return;

        // Moving the selection onto a category's tab shows the category; a click elsewhere leaves the selection behind.
        if (selected == lastShopSelection || !UiFocus.UsesKeys)
            return;

        // Remembered before the category is looked at, so that each move of the selection is
        // handled once and a category changed by a click is not changed back.
        lastShopSelection = selected;
        // Zero stands for a selection that belongs to no category, or for shop data that is not
        // there.
        var category = ShopManager.Instance.Data?.CategoryOf(selected) ?? 0;
        if (category > 0 && category != (int)ShopManager.Instance.currentCategory)
            ShopManager.Instance.ChangeCategory(category);
    }
}

using Tavlox.Economy;
using Tavlox.Menus;

namespace Tavlox.Learning;

// While the guide waits for a press inside the shop, the shop's back (Escape, a gamepad's B) would close it with its
// own button locked, the guide's arrow on a chest no longer there and nothing left to press: back is held for as long
// as the guide waits on a press inside the shop, and given back after. So are the day's offers, whose popup would open
// under the guide's words, and the tabs and purses, which would hide the chest it points at. The shop's cross stays the
// player's: closed before its chest, the shop is shown again.
public sealed partial class FTUEFastPublish
{
    const string FirstShopTalk = "FirstShopTalk", ShopCloseArrow = "ShopCloseArrow", SecondChestHint = "SecondChestHint";
    const string ChestTalk = "ChestTalk", FirstChestPress = "FirstChestPress", SecondChestPress = "SecondChestPress";
    const string FirstChestOpening = "FirstChestOpening", SecondChestOpening = "SecondChestOpening";
    const string FirstCardsTalk = "FirstCardsTalk", FirstCardsHint = "FirstCardsHint", FirstCardsArrow = "FirstCardsArrow";
    const string SecondShopLeaving = "SecondShopLeaving";

    // How far left of the editor's shop button the arrow stands on each visit, in units of the world.
    const float FirstShopArrowX = -5, SecondShopArrowX = -4;

    (int From, int To)[]? shopStretches;
    bool holdingShop, otherWaysHeld, shopLeft;
    FTUEStep? chestWatched;
    bool chestSeen, chestPutOff;

    (int From, int To)[] ShopStretches => shopStretches ??=
    [
        (steps.IndexOf(Step(FirstShopTalk)), steps.IndexOf(Step(ShopCloseArrow))),
        (steps.IndexOf(Awaiting("Shop_Loaded")) + 1, steps.IndexOf(Step(SecondChestHint))),
    ];

    void HoldTheShop(FTUEStep at)
    {
        var index = steps.IndexOf(at);
        var hold = Shop.IsVisible() && ShopStretches.Any(stretch => index >= stretch.From && index <= stretch.To);
        if (hold)
            ControllerSystem.Instance.RemoveQuitShop();
        else if (holdingShop && Shop.IsVisible())
            ControllerSystem.Instance.AddQuitShop();
        holdingShop = hold;
        HoldTheOtherWays(hold);
    }

    void HoldTheOtherWays(bool hold)
    {
        if (hold == otherWaysHeld || Shop.Data is not { } shop)
            return;

        foreach (var way in OtherWays(shop))
            way.GetOrAdd<CanvasGroup>().Interactable = !hold;
        otherWaysHeld = hold;
    }

    // What leads elsewhere in the shop than its chests: the day's offers, the tabs and the purses.
    static IEnumerable<SceneObject> OtherWays(ShopData shop) =>
    [
        shop.dailyOfferManager.SceneObject,
        .. Enumerable.Range(1, 4).Select(shop.TabOf).OfType<SceneObject>(),
        .. new[] { "SoftBooster", "HardBooster" }.Select(shop.SceneObject.FindDescendant).OfType<SceneObject>(),
    ];

    static bool ChestPopupShown => Shop.chestPopup is { SceneObject.ActiveInTree: true };

    // A chest's press is heard only as it opens its popup: the press of the arrow on the shop's button, shown again after
    // the shop was closed, is not the chest's.
    void HearChestsOnlyInTheShop()
    {
        foreach (var name in new[] { FirstChestPress, SecondChestPress })
            ((FTUEStep_WaitForTrigger)Step(name)).heardWhile = () => ChestPopupShown;
    }

    // The shop closed by its cross while the guide spoke of it or pointed at its chest: the guide stops speaking of a shop
    // that has gone and points at the shop's button, given back; in the shop again, it points at the chest once more.
    void FollowTheClosedShop(FTUEStep at)
    {
        if (ChestAwaited(at) is not { } first)
        {
            shopLeft = false;
            return;
        }

        if (Shop.IsVisible())
        {
            if (shopLeft)
                ShowTheChestAgain(first);
        }
        else if (!shopLeft && !ChestPopupShown)
        {
            LeaveTheShop(at, first);
        }
    }

    void LeaveTheShop(FTUEStep at, bool first)
    {
        shopLeft = true;
        TutoSceneUtil.HideDialogQuietly();
        TutoSceneUtil.HideArrowQuietly();
        if (at == Step(FirstShopTalk) || at == Step(ChestTalk))
            FTUEManager.Instance.JumpToStep(Step(FirstChestPress));
        PointAtShop(first ? FirstShopArrowX : SecondShopArrowX, 0);
    }

    void ShowTheChestAgain(bool first)
    {
        shopLeft = false;
        if (!first)
        {
            ShowTheLegendaryChest();
            return;
        }

        SetShopButton(false);
        SetChestButtons(false);
        ShowTheClassicChest();
    }

    // Whether the step waits for the first visit's chest or the second's, before that chest was bought; null for any other.
    bool? ChestAwaited(FTUEStep at) => at.Name switch
    {
        FirstShopTalk or ChestTalk or FirstChestPress or FirstChestOpening => true,
        SecondChestPress or SecondChestOpening => false,
        _ => null,
    };

    static void ShowTheClassicChest()
    {
        Arrow(Shop.ClassicChestBtn?.SceneObject, -4, 0, 10, 0, 0);
        ShopManager.overideChestId = ClassicChest;
        Shop.ClassicChestBtn?.Interactable = true;
    }

    static void ShowTheLegendaryChest()
    {
        SetShopButton(false);
        SetChestButtons(false);
        Shop.LegendaryChestBtn?.Interactable = true;
        Arrow(Shop.LegendaryChestBtn?.SceneObject, -4, 0, 0, 0, 0.2f);
        ShopManager.overideChestId = LegendaryChest;
    }

    // The chest's popup closed before its chest was bought, by its close or by back, leaves the guide waiting for the
    // chest to open: the arrow goes back to the chest's button, and to the buy button once the popup is up again.
    void FollowTheChest(FTUEStep at)
    {
        if (at != chestWatched)
            (chestWatched, chestSeen, chestPutOff) = (at, false, false);
        if (ChestButtonAwaited(at) is not ({ } button, var offsetY, var delay) || !Shop.IsVisible())
            return;

        var shown = Shop.chestPopup is { SceneObject.ActiveInTree: true };
        chestSeen |= shown;
        if (chestSeen && !shown && !chestPutOff)
        {
            chestPutOff = true;
            Arrow(button, -4, 0, offsetY, 0, delay);
        }
        else if (shown && chestPutOff)
        {
            chestPutOff = false;
            PointAtBuyButton();
        }
    }

    // The cards may be taken while the guide still speaks of them or points at them: it goes on to the way out of the shop
    // rather than point at a button that has gone.
    void FollowTheTakenCards(FTUEStep at)
    {
        if (GetButton is { ActiveInTree: true })
            return;

        if (at == Step(FirstCardsTalk) || at == Step(FirstCardsHint) || at == Step(FirstCardsArrow))
            SkipTo(Step(ShopCloseArrow), PointAtShopClose);
        else if (at == Step(SecondChestHint))
            SkipTo(Step(SecondShopLeaving), null);
    }

    // The chest's button, as the script first pointed at it, for a step that waits for its chest to open.
    static (SceneObject? Button, float OffsetY, float Delay)? ChestButtonAwaited(FTUEStep at) => at.Name switch
    {
        FirstChestOpening => (Shop.ClassicChestBtn?.SceneObject, 10, 0),
        SecondChestOpening => (Shop.LegendaryChestBtn?.SceneObject, 0, 0.2f),
        _ => null,
    };
}

using Tavlox.Menus;

namespace Tavlox.Learning;

// While the guide waits for a press inside the shop, the shop's back (Escape, a gamepad's B) would close it with its
// own button locked, the guide's arrow on a chest no longer there and nothing left to press: back is held for as long
// as the guide waits on a press inside the shop, and given back after.
public sealed partial class FTUEFastPublish
{
    const string FirstShopTalk = "FirstShopTalk", ShopCloseArrow = "ShopCloseArrow", SecondChestHint = "SecondChestHint";
    const string FirstChestOpening = "FirstChestOpening", SecondChestOpening = "SecondChestOpening";
    const string FirstCardsTalk = "FirstCardsTalk", FirstCardsHint = "FirstCardsHint", FirstCardsArrow = "FirstCardsArrow";
    const string SecondShopLeaving = "SecondShopLeaving";

    (int From, int To)[]? shopStretches;
    bool holdingShop;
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
    }

    // The chest's popup closed before its chest was bought, by its close or by back, leaves the guide waiting for the
    // chest to open: the arrow goes back to the chest's button, and to the buy button once the popup is up again.
    void FollowTheChest(FTUEStep at)
    {
        if (at != chestWatched)
            (chestWatched, chestSeen, chestPutOff) = (at, false, false);
        if (ChestButtonAwaited(at) is not ({ } button, var offsetY, var delay))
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

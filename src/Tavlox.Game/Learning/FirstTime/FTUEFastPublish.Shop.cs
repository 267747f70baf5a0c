namespace Tavlox.Learning;

// While the guide waits for a press inside the shop, the shop's back (Escape, a gamepad's B) would close it with its
// own button locked, the guide's arrow on a chest no longer there and nothing left to press: back is held for as long
// as the guide waits on a press inside the shop, and given back after.
public sealed partial class FTUEFastPublish
{
    const int FirstShopTalk = 38, ShopCloseArrow = 15, SecondChestHint = 71;

    (int From, int To)[]? shopStretches;
    bool holdingShop;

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
}

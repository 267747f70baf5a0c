using Tavlox.Menus;

namespace Tavlox.Economy;

/// <summary>The prize panel of the card game: what the picked card won, a video offered to double it, and collect.</summary>
public sealed class CardPrize : Component
{
    public Image Border = null!, Reward = null!, Currency = null!;
    public Label CurrencyAmount = null!;
    public SceneObject MobileAdTxt = null!, MobileAdBtn = null!;
    public Button CollectBtn = null!;
    [Copied] CardInfo prize;
    public CardGameBehaviour behaviour = null!;

    public void SetBehaviour(CardGameBehaviour game) => behaviour = game;

    /// <summary>A video is offered only for a prize that it doubles, and only where videos can be shown.</summary>
    public void Show(CardInfo won, Sprite? currency)
    {
        prize = won;
        var offersVideo = won.doubleAfterAd && AdsManager.Instance.AdsActivated;
        MobileAdTxt.Active = MobileAdBtn.Active = offersVideo;
        var video = MobileAdBtn.Get<Button>()!;
        video.Action = behaviour.OnClickWatchAd;
        CollectBtn.Action = behaviour.OnClickCollect;
        CollectBtn.Left = offersVideo ? video : null;
        video.Right = CollectBtn;
        (Border.Sprite, Reward.Sprite, Currency.Sprite) = (won.borderTexture, won.objectTexture, currency);
        CurrencyAmount.Text = IntDisplay.separateNumbers(won.prizeAmount) + " x";
        SceneObject.Active = true;
        CollectBtn.Select();
    }

    /// <summary>The collection has gone wrong: the prize can be collected again.</summary>
    public void Restore()
    {
        CollectBtn.Interactable = true;
        MobileAdBtn.Active = MobileAdTxt.Active = false;
        CollectBtn.Select();
    }
}

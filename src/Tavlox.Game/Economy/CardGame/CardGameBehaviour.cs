using Tavlox.Api;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Menus;
using Tavlox.Runtime;
using Tavlox.Social;

namespace Tavlox.Economy;

/// <summary>
/// The reward card game: six cards are dealt face down, the player picks one, and it turns over on the prize that the
/// server drew. Collecting the prize ends the game, which uses one of the player's spins.
/// </summary>
public sealed partial class CardGameBehaviour : Component
{
    public const string TemplatePath = "Prefab/CardGame";

    /// <summary>The status of a draw that the server refused because the day has no spin left.</summary>
    public const int NoSpinLeft = 417;

    const float PanelScale = 0.9f;
    const int CoinRewardType = 2, GemRewardType = 3;

    /// <summary>A prize that a card can show: the server's id of it and its picture.</summary>
    public sealed record Item(int ID, string Picture)
    {
        public Sprite Texture => Sprite.Named(Picture);
    }

    public SceneObject FxsParent = null!, PlayAgain = null!, CloseButton = null!;
    public Card[] cardsBack = [];
    [Copied] Sprite[] borders = [];
    [Copied] Item[] commonItems = [], rareItems = [], epicItems = [], legendaryItems = [];
    [Copied] CardPrize Prize = null!;
    public OpenAndClosePopupManager Popup = null!;
    [Copied] bool handleNbspinsDone, hasWatchedAd, hasAlreadyGottenReward, isSingleSpin, isFreeSpin;
    [Copied] ClipPlayer animator = null!;
    public CardInfo lastSelectedCard;

    Action? AfterCardGameAction;
    bool prizeIsKnown;

    static int MaxSpinsPerDay => GUIManager.Instance.maxSpinPerDay;

    /// <summary>The server has answered the draw, so the picked card may turn over.</summary>
    public bool PrizeIsKnown => prizeIsKnown;

    /// <summary>Gems for the prizes 4, 6 and 7, coins for the others.</summary>
    public static int RewardTypeOf(int objectId) => objectId is 4 or 6 or 7 ? GemRewardType : CoinRewardType;

    /// <summary>A card's rarity is fixed by its place in the deck.</summary>
    public static int RandomRarety(int cardId) => cardId switch
    {
        0 => 3,
        2 => 2,
        3 or 5 => 1,
        _ => 0,
    };

    public void SetSingleSpin() => isSingleSpin = true;

    public void SetAfterCardGameAction(Action action) => AfterCardGameAction = action;

    /// <summary>Opening the popup deals a new game.</summary>
    protected override void OnEnable() => StartCardGame(false);

    public void StartCardGame(bool isFreeSpin)
    {
        Reset();
        Popup.panel.Transform.LocalScale = new Vector3(PanelScale, PanelScale, PanelScale);
        foreach (var card in cardsBack)
            Deal(card);
        DisableFX();
        animator.Play(DealClip.Name);
        (hasWatchedAd, this.isFreeSpin, hasAlreadyGottenReward, prizeIsKnown) = (false, isFreeSpin, false, false);
        ControllerSystem.Instance.SetCardGame(OnClose);
    }

    public void OnAnimationEnded()
    {
        animator.Stop();
        foreach (var card in cardsBack)
        {
            card.MakeClickable();
            ControllerSystem.Instance.AddCardGameCard(card.selectable);
        }
        ControllerSystem.Instance.SetCardGameNav();
    }

    /// <summary>A card was picked: the server draws the prize while the cards move.</summary>
    public void OnCardSelected()
    {
        CloseButton.Active = false;
        ControllerSystem.Instance.CardGameStopBack();
        foreach (var card in cardsBack)
            card.EnterFinalPhase();
        ApiConnection.DrawCard(OnCardDrawn);
    }

    public void StopCardGame()
    {
        animator.Stop();
        if (handleNbspinsDone)
            return;

        Prize.Show(lastSelectedCard, GetCurrency(lastSelectedCard.ObjectID));
        if (!isFreeSpin)
        {
            // The server counted the spin when it drew the card.
            Main.UserData.spinsUnlocked = Math.Max(0, Main.UserData.spinsUnlocked - 1);
            ApiConnection.UpdateNbSpin(Main.UserData.profile.nbSpin);
        }
        handleNbspinsDone = true;
    }

    public void OnClickWatchAd() => AdsManager.Instance.LaunchRewardedVideo(OnVideoResult);

    public void OnVideoResult(AdsManager.ShowResult result)
    {
        hasWatchedAd = result == AdsManager.ShowResult.Finished;
        Log.Info(AdsManager.Describe(result, "Rewarded"));
        OnClickCollect();
    }

    /// <summary>Every prize is sent, so that one which no video doubles is paid as it is.</summary>
    public void OnClickCollect()
    {
        if (hasAlreadyGottenReward)
            return;

        hasAlreadyGottenReward = true;
        Prize.CollectBtn.Interactable = false;
        Prize.MobileAdBtn.Active = false;
        ApiConnection.RewardAfterCardGame(lastSelectedCard.prizeAmount, RewardTypeOf(lastSelectedCard.ObjectID), hasWatchedAd,
            OnRewardResult);
    }

    /// <summary>
    /// A prize that could not be paid stays on the panel, to be collected again; the game may also be closed, since the
    /// server keeps the drawn card for the next game.
    /// </summary>
    public void OnRewardResult(object? answer, int errorCode)
    {
        if (!this.Exists)
            return;

        if (answer is not true || errorCode != -1)
        {
            Log.Warning("The card game's prize could not be collected.");
            hasAlreadyGottenReward = false;
            Prize.Restore();
            CloseButton.Active = true;
            ControllerSystem.Instance.CardGameAddBack();
            Notices.Failure("CardGame/CollectFailed");
            return;
        }

        Prize.SceneObject.Active = false;
        MenuSounds.Play(MusicManager.Instance.sfxGetRewardLevel);
        ProfilManagement.instance?.UpdateCurrenciesFromUserData();
        if (Main.UserData.profile.nbSpin >= MaxSpinsPerDay || isSingleSpin || Main.UserData.spinsUnlocked < 1)
        {
            OnClose();
            return;
        }

        PlayAgain.Active = true;
        PlayAgain.Get<Button>()!.Select();
    }

    public void OnPlayAgain()
    {
        ControllerSystem.Instance.CardGameAddBack();
        StartCardGame(false);
    }

    public void OnClose()
    {
        if (Popup.IsOpen)
            Popup.SetModeHide();
        ControllerSystem.Instance.QuitCardGame();
        isSingleSpin = false;
        var after = AfterCardGameAction;
        AfterCardGameAction = null;
        after?.Invoke();
    }

    public Sprite GetCurrency(int objectId) =>
        (RewardTypeOf(objectId) == GemRewardType ? legendaryItems : commonItems)[0].Texture;

    void Reset()
    {
        animator.Stop();
        PlayAgain.Active = Prize.SceneObject.Active = false;
        Prize.CollectBtn.Interactable = true;
        Prize.MobileAdBtn.Active = true;
        CloseButton.Active = true;
        handleNbspinsDone = false;
        ControllerSystem.Instance.ClearCardGameCard();
    }

    void Deal(Card card)
    {
        var rarity = RandomRarety(card.info.cardID);
        card.InitVariables(rarity, borders[rarity]);
        AssignItemOfRarety(card, rarity);
    }

    void AssignItemOfRarety(Card card, int rarity)
    {
        var items = ItemsOf(rarity);
        var item = items[Rng.Range(0, items.Length)];
        card.SetIconTexture(item.Texture, item.ID);
    }

    Item[] ItemsOf(int rarity) => rarity switch
    {
        3 => legendaryItems,
        2 => epicItems,
        1 => rareItems,
        _ => commonItems,
    };

    void DisableFX()
    {
        foreach (var effect in FxsParent.Children)
            effect.Active = false;
    }

    void OnCardDrawn(object? answer, int errorCode)
    {
        if (!this.Exists)
            return;

        if (answer is not DrawnCard drawn)
        {
            Notices.Failure(errorCode == NoSpinLeft ? "CardGame/NoSpinLeft" : "CardGame/DrawFailed");
            OnClose();
            return;
        }

        lastSelectedCard = PrizeOf(drawn);
        Log.Info($"Card info is : {drawn.Id} __ {drawn.Amount} __ {drawn.Rarity}");
        foreach (var card in cardsBack)
            card.CardIsSelected(lastSelectedCard);
        FxsParent.Children.ElementAtOrDefault(Math.Clamp(drawn.Rarity, 0, 3))?.Active = true;
        prizeIsKnown = true;
    }

    CardInfo PrizeOf(DrawnCard drawn)
    {
        var rarity = Math.Clamp(drawn.Rarity, 0, borders.Length - 1);
        var picture = ItemsOf(rarity).Concat(commonItems).Concat(legendaryItems)
            .FirstOrDefault(item => item.ID == drawn.Id)?.Texture ?? GetCurrency(drawn.Id);
        return new CardInfo
        {
            ObjectID = drawn.Id, objectTexture = picture, rarety = rarity, borderTexture = borders[rarity],
            prizeAmount = drawn.Amount, doubleAfterAd = drawn.DoubleAfterAd,
        };
    }
}

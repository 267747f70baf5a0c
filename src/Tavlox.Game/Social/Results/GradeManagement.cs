using Tavlox.Api;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Economy;
using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;

namespace Tavlox.Social;

/// <summary>The end of a published level: the time and the vote on a first page, honour and coins on a second.</summary>
public sealed partial class GradeManagement : Component
{
    // The first page's blocks come one after the other, each growing after a short delay.
    const float WaitTimeAnimation = 0.3f, PopSeconds = 0.4f, PopDelaySeconds = 0.2f;

    public bool animationOver;
    bool isHonorAsked;

    /// <summary>What the server paid for the win, once it has answered.</summary>
    public bool canReward;
    public int maxCurrencies, maxHonor;

    /// <summary>The card game that a spin opens, made beside the results on first use.</summary>
    [Copied] CardGameBehaviour? cardGameBeh;

    /// <summary>This run, in hundredths of a second.</summary>
    int maxTime;

    /// <summary>The vote, or 0.</summary>
    public int currentRank => stars.Vote;

    /// <summary>False while the stars move after a vote, and on the player's own level, which has none.</summary>
    public bool starsCanInteract => objStars.ActiveInTree && stars.CanInteract;

    static bool IsOwnLevel => Settings.levelData.authorID == Main.UserData.iD;

    static bool HasSpin => Main.UserData.spinsUnlocked > 0 && Main.UserData.profile.nbSpin < GUIManager.Instance.maxSpinPerDay;

    // The card game is offered again only to a player who has spun today or earned a spin with fairies today.
    static bool OffersCardGame => HasSpin && (Main.UserData.profile.nbSpin > 0 || ProfilManagement.instance?.Score > 0);

    CardGameBehaviour CardGame => cardGameBeh.OrNull()
        ?? (cardGameBeh = Templates.Find(CardGameBehaviour.TemplatePath)!.Clone(SceneObject.Parent!).Get<CardGameBehaviour>()!);

    public void UpdatePopup(float timeToComplete, int score, bool isNew)
    {
        StopAllRoutines();
        (maxTime, maxHonor, canReward, animationOver, isHonorAsked) = (RunTime.Hundredths(timeToComplete), 0, false, false, false);
        ResetCounts();
        (firstPage.Active, secondPage.Active, bonus.Active) = (true, false, false);

        // Authors may not vote for themselves.
        objStars.Active = !IsOwnLevel;
        stars.Show(0);
        displayRank.Initialization(Main.UserData.profile.rank, Main.UserData.profile.honor, Main.ranks);
        ControllerSystem.Instance.SetPopupFinishGame(this);
        StartRoutine(PresentFirstPage());
    }

    /// <summary>The server has counted the win; these are the rank and honour from before it.</summary>
    public void CallbackHonor(int rank, int honor)
    {
        displayRank.Initialization(rank, honor, Main.ranks);
        maxHonor = Main.UserData.profile.honor - honor;
        honorText.Text = $"+ {Math.Max(0, maxHonor)}";
    }

    public void OnClickStar(int value) => stars.Choose(value);

    public void LaunchCardGame()
    {
        if (!HasSpin)
        {
            GainHonor();
            return;
        }

        var game = CardGame;
        game.SetAfterCardGameAction(GainHonor);
        game.SetSingleSpin();
        game.Popup.SetModeVisible();
    }

    public void GainHonor()
    {
        // The button shows a moment before the first page has settled: a click then is kept for when it has.
        if (!animationOver)
        {
            isHonorAsked = true;
            return;
        }

        MenuSounds.Click();
        (firstPage.Active, secondPage.Active, ownLevel.Active, objHonor.Active) = (false, true, IsOwnLevel, !IsOwnLevel);
        (rewardPanel.Active, waitPanel.Active) = (!IsOwnLevel && canReward, !IsOwnLevel && !canReward);
        videoAd.Active = rewardPanel.Active && OffersCardGame;
        honorText.Text = $"+ {Math.Max(0, maxHonor - currentHonor)}";
        hardCurrency.Text = IntDisplay.separateNumbers(Main.UserData.profile.hardCurrency);
        softCurrency.Text = IntDisplay.separateNumbers(Main.UserData.profile.softCurrency - maxCurrencies + currentCurrency);
        (twitterPost.Active, facebookPost.Active) = (OutsideLinks.Twitter.Length > 0, OutsideLinks.Facebook.Length > 0);
        socialPosts.Active = twitterPost.Active || facebookPost.Active;
        foreach (var block in secondPage.Children.Where(block => block.Active))
            PopIn(block);
        ControllerSystem.Instance.SetPopupFinishGameHonor();
    }

    /// <summary>Back to the menus, with the vote if there is one.</summary>
    public void Send()
    {
        MenuSounds.Click();
        Main.UserData.numberOfGrovin = ProfilManagement.instance!.GetNbDedod();
        Dismiss();
        LevelGround.Instances.Clear();
        if (currentRank == 0)
        {
            Main.LoadMainScene();
            return;
        }

        AchievementManager.Instance.IncrementCounter(CONDITIONS.markLevels, 1);
        if (RateTheGamePopup.ShowMe)
            PopupManager.instance.OpenRateGamePopup();
        Main.PlayRate(Settings.levelData.iD, currentRank);
    }

    /// <summary>The level restarts where it is, so that it can be played even if it cannot be fetched again.</summary>
    public void Restart()
    {
        MenuSounds.Click();
        Dismiss();
        PlayerManager.Instance.RestartLevel();
        if (currentRank == 0)
            Main.Play(Settings.levelData.iD);
        else
            Main.PlayRateNReplay(Settings.levelData.iD, currentRank);
    }

    public void shareLevel() =>
        PopupManager.instance.openShareLevelPopup("PlayMenuDetails", MiscTools.buildShareLink(Settings.levelData.iD));

    public void watchRewardedAd()
    {
        CardGame.Popup.SetModeVisible();
        videoAd.Active = false;
    }

    public void setBonus(int dailyLevelNumber)
    {
        bonus.Active = true;
        (bonusNumber.Text, currencieBonus.Sprite) = dailyLevelNumber switch
        {
            0 => ("10 x", Sprite.Named("ui/tokens:coin")),
            1 => ("20 x", Sprite.Named("ui/tokens:coin")),
            2 => ("2 x", Sprite.Named("ui/tokens:gem")),
            _ => (bonusNumber.Text, currencieBonus.Sprite),
        };
    }

    static void PopIn(SceneObject block) => PanelMotion.PopIn(block, PopSeconds).Delayed(PopDelaySeconds);

    void Dismiss()
    {
        LevelManager.hasWon = false;
        ControllerSystem.Instance.Leave(ControllerSystem.State.PopupGradeHonor);
        Require<MovePanel>().Hide();
    }
}

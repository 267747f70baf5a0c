/*
 * Checks the card game that pays out coins or gems, both after a finished level and from the
 * editor's button. InAlicesLevelWithASpin earns the one spin that opens a game from the results,
 * while the editor tests use a video instead. PickCard waits for the deal, turns a card and stops
 * with the prize on screen, ready to be collected. Payments are judged by comparing the server's
 * money before and after, so the first reading has to be taken before Collect.
 */
using Tavlox.App;
using Tavlox.Economy;
using Tavlox.Editor;
using Tavlox.Social;

namespace Tavlox.Journeys;

public sealed class CardGameTests
{
    /// <summary>
    /// The game stays hidden until it is opened, so the search includes inactive objects.
    /// </summary>
    static CardGameBehaviour Game => Scene.Find<CardGameBehaviour>(includeInactive: true)!;

    static GradeManagement Results => Scene.Find<GradeManagement>()!;

    /// <summary>Bob, at the start of a flat level of Alice's, with a full dial of fairies.</summary>
    static Journey InAlicesLevelWithASpin()
    {
        var game = Journey.SignedIn("Alice").OpenNewLevel();
        var levelId = game.PublishOpenLevel();
        game.SwitchTo("Bob").PlayLevel(levelId);
        var dial = ProfilManagement.instance!;
        // Adds exactly the score that the dial asks for at this step. The assertion makes sure
        // that it gave one spin, on which the tests rely.
        dial.AddScore(dial.nbDedodNeeded[1]);
        Assert.Equal(1, Main.UserData.spinsUnlocked);
        return game;
    }

    static Journey PickCard(Journey game, int card, string picture)
    {
        // Cards cannot be clicked while they are being dealt, so a click has to wait for the last
        // of them.
        game.WaitUntil(() => Game.cardsBack.All(dealt => dealt.info.clickable), what: "the end of the deal").Screenshot(picture);
        var picked = Game.cardsBack[card];
        // Half turned is about 90 degrees; the range from 60 to 120 lets the check catch the
        // turning card even if no frame falls exactly on 90.
        return game.ClickAt(UiQuery.PointOf(picked.selectable.UiRect!))
            .WaitUntil(() => picked.Angle is > 60 and < 120, what: "the card half turned").Screenshot(picture + "-flip")
            .WaitFor("CardGame/Collect").Wait(0.4f).Screenshot(picture + "-prize");
    }

    [Fact]
    public void A_rating_opens_one_game_whose_picked_card_turns_over_on_the_prize_the_server_pays()
    {
        using var game = InAlicesLevelWithASpin();
        game.ReachFinish().WaitUntil(() => Results.animationOver).Wait(0.5f).Click("Star4").Click("Results/Next");
        // Read after the finish and the rating, so that nothing they pay is taken for the card's
        // prize.
        var before = game.ServerMoney();

        PickCard(game, 3, "card-game");
        var prize = Game.lastSelectedCard;
        // The card that was clicked must show the picture of the prize that was drawn.
        Assert.Equal(prize.objectTexture, Game.cardsBack[3].iconMeshRenderer.Sprite);
        // No video can be shown here, so none is offered to double the prize.
        Assert.False(game.CanClick("CardGame/WatchVideo") || game.Shows("CardGame/Double"));

        game.Click("CardGame/Collect").WaitFor("Results/Continue").Settle();
        var gems = CardGameBehaviour.RewardTypeOf(prize.ObjectID) == 3;
        // Just one of the two sums may change. With 100 coins and 5 gems, a prize of 20 coins must
        // give 120 and 5.
        Assert.Equal(gems ? (before.Coins, before.Gems + prize.prizeAmount) : (before.Coins + prize.prizeAmount, before.Gems),
            game.ServerMoney());
        // The spin is used up and counted once in the profile.
        Assert.Equal((0, 1), (Main.UserData.spinsUnlocked, Main.UserData.profile.nbSpin));
        Assert.False(Game.PlayAgain.Active);
        Assert.False(Game.Popup.IsOpen);
    }

    /// <summary>An advert service whose videos end as soon as they start.</summary>
    sealed class Videos : IAdService
    {
        public bool IsAvailable => true;
        /// <summary>
        /// Can be switched off during a test to act as a service that has no video to show.
        /// </summary>
        public bool Ready { get; set; } = true;
        public int Shown { get; private set; }

        public bool IsReady(string placement) => Ready;

        public void Show(string placement, Action<AdsManager.ShowResult> ended)
        {
            Shown++;
            // Reports the end before Show returns, and as skipped. The editor's game opens all the
            // same.
            ended(AdsManager.ShowResult.Skipped);
        }
    }

    [Fact]
    public void The_editors_button_comes_ten_minutes_after_building_starts_and_opens_one_game_after_a_video()
    {
        var videos = new Videos();
        using var game = Journey.SignedIn();
        // Set before the level opens, so that the editor finds an advert service when it starts.
        Platform.Ads = videos;
        game.OpenNewLevel();
        Assert.False(game.CanClick("CardGame/EditorButton"));
        // 9.9 minutes are 594 seconds, just short of ten minutes. The 12 seconds added below bring
        // it to 606, just past them.
        game.Wait(9.9f * 60);
        Assert.False(game.CanClick("CardGame/EditorButton"));
        game.Wait(0.2f * 60).Screenshot("editor-card-game-button");

        game.Click("CardGame/EditorButton").WaitFor("CardGame/Title");
        Assert.Equal(1, videos.Shown);
        Assert.False(game.CanClick("CardGame/EditorButton"));
        var before = game.ServerMoney();
        PickCard(game, 0, "editor-card-game").Click("CardGame/Collect").Settle().Wait(1);

        var prize = Game.lastSelectedCard;
        var gems = CardGameBehaviour.RewardTypeOf(prize.ObjectID) == 3;
        Assert.Equal(gems ? (before.Coins, before.Gems + prize.prizeAmount) : (before.Coins + prize.prizeAmount, before.Gems),
            game.ServerMoney());
        Assert.False(Game.Popup.IsOpen || Game.PlayAgain.Active);
        // The editor's panel must be fully visible again once the game has closed.
        Assert.Equal(1, GuiEditManager.Instance.rectTransformAmbiencePanel.SceneObject.Get<CanvasGroup>()!.Alpha);
        Assert.Equal(0, Main.UserData.spinsUnlocked);
        // The button was used up, so another ten minutes have to pass before it can be clicked
        // again.
        game.Wait(10 * 60);

        // A video that cannot be shown opens no game.
        videos.Ready = false;
        game.Click("CardGame/EditorButton").Settle().Wait(1);
        Assert.False(Game.Popup.IsOpen || game.CanClick("CardGame/EditorButton"));
    }

    [Fact]
    public void Without_an_advert_service_the_editor_offers_no_card_game()
    {
        // 10.5 minutes is past the moment when the button would appear with a service, so its
        // absence is not a matter of waiting longer.
        using var game = Journey.SignedIn().OpenNewLevel().Wait(10.5f * 60);

        Assert.False(game.CanClick("CardGame/EditorButton"));
    }

    [Fact]
    public void A_prize_whose_payment_is_refused_can_be_collected_again_and_a_refused_draw_lets_the_results_go_on()
    {
        using var game = InAlicesLevelWithASpin().AllowErrors();
        game.ReachFinish().WaitUntil(() => Results.animationOver).Wait(0.5f).Click("Results/Next");
        var before = game.ServerMoney();
        PickCard(game, 1, "card-game-lost");
        var prize = Game.lastSelectedCard;

        game.Network.On("OnRewardingAdFinishedAndCardPlayed", call => call.Refuse());
        game.Click("CardGame/Collect").WaitFor("CardGame/CollectFailed");
        // A refused payment leaves the money unchanged, and the game stays open with its close
        // button in reach.
        Assert.Equal(before, game.ServerMoney());
        Assert.True(Game.CloseButton.ActiveInTree);
        game.Network.Tamper = null;
        game.Click("CardGame/Collect").WaitFor("Results/Continue").Settle();
        // The prize may be coins or gems, so the two are added together. The sum must grow by the
        // prize once, despite two attempts.
        Assert.Equal(before.Coins + before.Gems + prize.prizeAmount, game.ServerMoney().Coins + game.ServerMoney().Gems);

        game.Network.On("drawCard", call => call.Refuse());
        game.Click("Results/Replay").Settle().ReachFinish().WaitUntil(() => Results.animationOver).Wait(0.5f);
        // The earned spin was spent on the first game, so another is given by hand just before the
        // results move on.
        Main.UserData.spinsUnlocked = 1;
        game.Click("Results/Next");
        // The deal still completes although draws are refused, because the draw is asked for when
        // a card is picked.
        game.WaitUntil(() => Game.cardsBack.All(dealt => dealt.info.clickable), what: "the deal");
        game.ClickAt(UiQuery.PointOf(Game.cardsBack[2].selectable.UiRect!)).WaitFor("CardGame/DrawFailed")
            .WaitFor("Results/Continue");
    }
}

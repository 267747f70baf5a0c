/*
 * Spends and earns through the ApiConnection calls and compares the answers with the balances in
 * Main.UserData, which many of these calls update. Expected sums are worked out from values read
 * before a call, so the order of reading, calling, settling and asserting must be kept. Where
 * something has to last, the test restarts the game or loads the profile again and looks at what
 * the server kept. Each test has its own Journey, but the steps within one build on each other.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Level;
using static Tavlox.Api.ApiConnection;

namespace Tavlox.Game.Tests;

/// <summary>The client against the real server: the shop, progress and rewards.</summary>
public class RewardCallTests
{
    /// <summary>
    /// Looked up at each use, so it follows a profile that a call or a restart has replaced. Copy
    /// single values from it before a call that may change them.
    /// </summary>
    static UserData.Profile Profile => Main.UserData.profile;

    [Fact]
    public void Purchases_reach_the_players_balances()
    {
        using var game = Journey.SignedIn();
        // The price must be above zero, or the balance check below could not tell a paid chest
        // from a free one.
        var forSale =
            game.Call<ChestReference[]>(LoadAllChests).First(chest => chest is { isSalable: true, costSoftCurrency: > 0 });
        var coins = Profile.softCurrency;

        var opened = game.Call<Chest>(done => OpenChest(forSale.idInfoChest, 0, done));
        game.Settle();
        Assert.NotEmpty(opened.elements);
        // The price goes out and the chest's own coins come in: 100 coins, a price of 20 and 30
        // coins inside would leave 110.
        Assert.Equal(coins - forSale.costSoftCurrency + opened.softCurrency, Profile.softCurrency);

        Assert.NotNull(game.Call<PromoCodeData>(done => ValidatePromoCode("WELCOME", done)).chest);
        // The same code a second time is refused through a non-zero errorCode in the answer.
        Assert.NotEqual(0, game.Call<PromoCodeData>(done => ValidatePromoCode("WELCOME", done)).errorCode);

        var slots = Profile.levelUnlockedCount;
        Assert.True(game.Call<bool>(done => UserBuyNextLevelSlot(false, done)));
        // The second slot is refused, so the count below rises by one and not by two.
        Assert.False(game.Call<bool>(done => UserBuyNextLevelSlot(false, done)));
        Assert.Equal(slots + 1, Profile.levelUnlockedCount);

        var exchange = game.Call<List<CurrencyTransfer>>(ShopCurrencyLoadAllBundle)[0];
        game.Call<List<CurrencyTransfer>>(done => ShopCurrencyBuy(exchange.idInfoCurrencyTransferBundle, done));
        Assert.Equal(0.99f, game.Call<List<GemBundle>>(Payment.FindAllApiInfoPayBundle)[0].valueEUR);
        Assert.NotEmpty(game.Call<List<Promo>>(ShopLoadAllPromos)[0].chests);
        game.Call<List<Promo>>(ShopLoadCurrentPromos);
    }

    [Fact]
    public void A_purchase_whose_answer_is_lost_is_paid_for_once_and_the_next_one_again()
    {
        const int ClassicChest = 1;
        using var game = Journey.SignedIn();
        var price = game.Call<ChestReference[]>(LoadAllChests).First(chest => chest.idInfoChest == ClassicChest).costSoftCurrency;
        var coins = Profile.softCurrency;
        var tries = new List<Exchange>();
        game.Network.On("openABuyableChestWithHardTransfer", exchange =>
        {
            // tries is still empty at the first request, so only that one's answer is lost and the
            // client has to send the purchase again.
            exchange.LosesAnswer = tries.Count == 0;
            tries.Add(exchange);
        });

        game.Call<Chest>(done => OpenChest(ClassicChest, 0, done));
        game.Settle();
        // Both tries got the same text: the server repeated its first answer instead of opening
        // another chest.
        Assert.Equal(tries[0].Result!.Value.Answer!.Text, tries[1].Result!.Value.Answer!.Text);
        // The chest's contents are not added here, so this sum holds only while this chest gives
        // no coins.
        Assert.Equal(coins - price, Profile.softCurrency);

        // The arguments are the same as before, yet this is a new purchase and is charged again,
        // unlike the resend above.
        game.Call<Chest>(done => OpenChest(ClassicChest, 0, done));
        game.Settle();
        Assert.Equal(coins - 2 * price, Profile.softCurrency);
    }

    [Fact]
    public void The_item_of_the_day_is_bought_once_and_worn()
    {
        using var game = Journey.SignedIn();
        game.Call<PromoCodeData>(done => ValidatePromoCode("WELCOME", done));
        // Whichever item the day offers, even a legendary one, can be paid for.
        game.SetServerMoney(coins: 5000, gems: 100);
        var offers = game.Call<List<DailyOffer>>(ShopLoadCurrentDailyOffer);
        // Relies on the second offer being an item to wear; another kind of offer fails here.
        var item = Assert.IsType<DailyCustomizationOffer>(offers[1]).customizationObject!;

        Assert.True(game.Call<bool>(done => ShopBuyDailyOffer(1, true, done)));
        // Buying one offer locks the day: the next purchase returns false even though there is
        // money for it.
        Assert.True(game.Settle().Call<bool>(done => ShopBuyDailyOffer(2, true, done)) is false && Profile.dailyOfferLocked);
        Assert.Equal(
            new OutfitChange(item.id, 0), game.Call<OutfitChange>(done => UserSetCustomizationLocal(item.id, 0, -1, done)));

        Action<Callback>[] lists =
        [
            UserGetCustomizationInventory,
            UserGetEquipedCustomizations,
            done => UserGetEquipedCustomizations(Main.UserData.iD, done),
            done => UserAddToCustomizationInventory(item.id, true, -1, done),
        ];
        // Bought and worn, the item must be in the inventory, in both forms of the worn list and
        // in the list that adding it returns. Name and type are compared, as each answer is read
        // into new objects.
        Assert.All(lists, list =>
            Assert.Contains(game.Call<List<CustomizationObject>>(list), own => (own.name, own.type) == (item.name, item.type)));
        game.Restart();
        // The restart makes the outfit come from the server. Single also requires that no second
        // item of this type is worn.
        Assert.Equal(item.id, Main.UserData.equippedCustomizationObjects[0].Single(worn => worn.type == item.type).id);
    }

    [Fact]
    public void The_days_quests_and_the_season_pay_a_player_who_earned_them()
    {
        using var game = Journey.SignedIn();
        var today = game.Call<DailyLevels>(LevelLoadDailyMission);
        // The server's date must agree with the game's clock to within two seconds.
        Assert.Equal(Clock.UtcNow, today.ServerDate.ToUniversalTime(), TimeSpan.FromSeconds(2));

        foreach (var quest in today.Levels!)
        {
            // A quest has to be played and won before its reward can be claimed. coins comes from
            // the win's own answer, so what the level itself paid is already in it and only the
            // quest's reward is added below.
            game.Call<LevelData>(done => LevelPlay(quest.iD, null, done));
            var coins = game.Wait(5).Call<UserData>(done => LevelSucceed(quest.iD, 0, 5, done)).profile.softCurrency;
            Assert.True(game.Call<bool>(done => RewardMissionOfDay(quest.dailyMissionId, done)));
            Assert.Equal(coins + quest.dailyMissionSoftReward, Profile.softCurrency);
        }

        var reward = game.Call<ChestReward>(RewardDailyMissions);
        // Profile does not have the chest's coins yet at this point, whereas the profile in the
        // answer does.
        Assert.Equal(Profile.softCurrency + reward.Chest.softCurrency, reward.Profile.softCurrency);
        game.Restart();
        // The only player on this server must be alone in the ranking and first.
        var row = Assert.Single(game.Call<List<RankedUser>>(done => UserLoadRankedUsers(50, reward.Profile.rank, done)));
        Assert.Equal(("Alice", Main.UserData.iD, 1), (row.name, row.idUser, row.position));

        game.Calendar.Advance(TimeSpan.FromDays(25));
        // The calendar has moved on, but the client learns of the ended season only by loading the
        // profile again.
        Assert.True(game.Call<UserData>(UserLoadProfile).profile.hasEndSeasonRewards);
        game.Call<Chest>(UserRetrieveRewardEndMonthRank);
        Assert.False(Profile.hasEndSeasonRewards);
    }

    [Fact]
    public void Tutorial_steps_counters_and_prizes_are_kept()
    {
        using var game = Journey.SignedIn();
        const int ShopTutorial = 4, FighterAchievement = 7, AxeAlley = 1011;

        // Reset answers with status 200 and no result. From there a step counts up to 1, and
        // aborting sets the counter to -1.
        Assert.Equal((null, 200), game.Call(done => UserTutorialReset(ShopTutorial, done)));
        game.Call(done => UserTutorialNextStep(ShopTutorial, done));
        Assert.Equal(1, Profile.shopTutorialStep);
        game.Call(done => UserTutorialAbort(ShopTutorial, done));
        Assert.Equal(-1, Profile.shopTutorialStep);

        // The server takes the enemies felled within what a level that it sent holds: Axe Alley's five, and the hundred
        // copies of them that the game lets be about at once.
        game.Call<LevelData>(done => LevelPlay(AxeAlley, null, done));
        // 500 are claimed, but only 5 + 100 are credited.
        Assert.Equal(105, game.Call<UserData.Statistics>(done => UserStatIncrement("ENEMY_KILLED", 500, done)).killedEnemies);
        Assert.True(game.Call<Chest>(done => UserAchieve(FighterAchievement, 1, done)).softCurrency > 0);

        game.Call<LevelData>(done => LevelPlay(Journey.FirstLevelId, null, done));
        var won = game.Wait(5).Call<UserData>(done => LevelSucceed(Journey.FirstLevelId, 0, 5, done)).profile;
        // Claiming the video bonus gives no result here, and the freshly loaded profile below
        // shows that no coins were added either.
        Assert.Null(game.AllowErrors().Call(done => OnRewardedVideoFinished(won.softCurrencyReward, done)).Result);
        var held = game.Call<UserData>(UserLoadProfile).profile;
        Assert.Equal(won.softCurrency, held.softCurrency);
        var card = game.Call<DrawnCard>(done => DrawCard(done));
        Assert.Equal(1, Profile.nbSpin);
        Assert.True(game.Call<bool>(done => UpdateNbSpin(1, done)));
        // Copied before the card pays out, because the balances in Profile change with the next
        // call.
        var (coins, gems) = (held.softCurrency, held.hardCurrency);
        Assert.True(game.Call<bool>(done => RewardAfterCardGame(card.Amount, card.RewardType, false, done)));
        // Reward type 3 pays in gems, any other in coins; the other balance must stay as it was.
        Assert.Equal(card.RewardType == 3 ? (coins, gems + card.Amount) : (coins + card.Amount, gems),
            (Profile.softCurrency, Profile.hardCurrency));
        // Still 1 after the draw and the update, so UpdateNbSpin(1) stores the number and does not
        // add to it.
        Assert.Equal(1, game.Call<int>(GetNbOfSpins));

        game.Restart();
        // After the restart the achievement can only come from what the server stored.
        Assert.Equal(1, Assert.Single(Main.UserData.playerAchievements).unlockedLevel);

        game.Call(GetAmbiance);
        game.Call<HttpAnswer>(UserCollectSharingBox);
        Assert.Contains(4, Main.UserData.enviro);
        Assert.NotNull(game.Call<News>(GetLastNews).TitleFR);
        Assert.Equal(ABTestingManager.instance.currentABTesting, game.Call<UserData>(UserLoadProfile).profile.ABTestingNumber);
    }
}

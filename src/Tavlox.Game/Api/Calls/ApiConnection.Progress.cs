namespace Tavlox.Api;

// The player's progress and what the server grants for it.
public static partial class ApiConnection
{
    static readonly Reply TutorialReply =
        Reply.From(answer => SignedIn.Player.profile = UserReader.Profile(answer.RequireObject("ApiUserData"), ignoreFTUE: true));

    static readonly Reply RewardedReply = Reply.From(answer =>
    {
        SignedIn.Player.profile = RewardedProfile(answer);
        return true;
    });

    /// <summary>Keeps the new profile and completes with no result. After a failure the callback never runs.</summary>
    public static void UserTutorialNextStep(int type, Callback? callback = null) =>
        TutorialCall("tutorialStepAchieveByType", type).Send(TutorialReply, OnlyOnSuccess(callback));

    /// <summary>As the other, and runs <paramref name="failed"/> when the server does not move the tutorial on.</summary>
    public static void UserTutorialNextStep(int type, Callback callback, Action failed) =>
        TutorialCall("tutorialStepAchieveByType", type).Send(TutorialReply, (result, code) =>
        {
            if (result != null)
                callback(null, code);
            else
                failed();
        });

    /// <inheritdoc cref="UserTutorialNextStep(int, Callback?)"/>
    public static void UserTutorialAbort(int type, Callback? callback = null) =>
        TutorialCall("tutorialAbortByType", type).Send(TutorialReply, OnlyOnSuccess(callback));

    /// <summary>Completes with no result and the HTTP status.</summary>
    public static void UserTutorialReset(int type, Callback? callback = null) =>
        TutorialCall("tutorialResetByType", type)
            .Send(new Reply(answer => (null, answer.Status)) { Failure = status => (null, status) }, callback);

    /// <summary>Gives the <see cref="UserData.Statistics"/>. For a guest nothing is sent and the callback never runs.</summary>
    public static void UserStatIncrement(string name, int incrementValue, Callback? callback = null)
    {
        if (string.IsNullOrEmpty(Token))
            return;

        Patch("ApiUserStats", "incrementStat",
            new() { { "IdUser", PlayerId }, { "StatName", name }, { "incrementBy", incrementValue } })
            .Send(Reply.From(answer => UserReader.Statistics(answer.RequireObject("updatedStat"))), callback);
    }

    /// <summary>Claims one level of an achievement and gives its <see cref="Chest"/>.</summary>
    public static void UserAchieve(int iD, int level, Callback? callback = null) =>
        Post("ApiUserAchievements", "achievementAchieve", new() { { "IdInfoAchievement", iD }, { "level", level } })
            .Send(ChestReply, callback);

    /// <summary>Claims the reward for all of the day's quests and gives a <see cref="ChestReward"/>.</summary>
    public static void RewardDailyMissions(Callback? callback = null) =>
        Get("UserRewards", "retrieveRewardAllDailyMissionCompleted").Send(Reply.From(ReadChestReward), callback);

    /// <summary>Claims one quest's reward, keeps the new balances and gives true.</summary>
    public static void RewardMissionOfDay(int ID, Callback? callback = null) =>
        Get("UserRewards", "retrieveRewardDailyMissionX", new() { { "X", ID } }).Send(Reply.From(answer =>
        {
            KeepBalances(answer.RequireObject("UserReward").RequireObject("userData"));
            return true;
        }), callback);

    /// <summary>Keeps the new profile and gives true.</summary>
    public static void OnRewardedVideoFinished(double toAdd, Callback? callback = null) =>
        Post("UserRewards", "OnRewardingAdFinished", new() { { "toAdd", toAdd } }).Send(RewardedReply, callback);

    /// <summary>Keeps the new profile and gives true.</summary>
    public static void RewardAfterCardGame(int amount, int rewardType, bool hasWatchedAd, Callback? callback = null) =>
        Post("UserRewards", "OnRewardingAdFinishedAndCardPlayed", new()
        {
            { "toAdd", amount }, { "rewardType", rewardType }, { "hasWatchedAd", Spelt(hasWatchedAd) },
        }).Send(RewardedReply, callback);

    /// <summary>Keeps the new profile and gives the season's <see cref="Chest"/>.</summary>
    public static void UserRetrieveRewardEndMonthRank(Callback? callback = null) =>
        Get("UserRewards", "retrieveRewardEndMonthRank").Send(Reply.From(answer =>
        {
            (var chest, SignedIn.Player.profile) = ReadChestReward(answer);
            return chest;
        }), callback);

    /// <summary>Keeps and gives the number of spins.</summary>
    public static void GetNbOfSpins(Callback? callback = null) =>
        Get("ApiUsersData", "getNbSpin").Send(Reply.WithStatus(answer => KeepSpins(answer).AsInt), callback);

    /// <summary>
    /// Uses one of the day's spins, keeps the new count and gives the <see cref="DrawnCard"/>; a card drawn and not
    /// collected yet comes again without another spin. A failure gives the status, 417 when the day has no spin left.
    /// </summary>
    public static void DrawCard(Callback? callback = null) =>
        Post("ApiUsersData", "drawCard").Send(Reply.From(ReadDrawnCard) with { Failure = NoCard }, callback);

    /// <summary>Keeps the number of spins and gives whether the answer named one.</summary>
    public static void UpdateNbSpin(int nbSpinsUsed, Callback? callback = null) =>
        Patch("ApiUsersData", "updateNbSpin", new() { { "nbSpinUsed", nbSpinsUsed } })
            .Send(Reply.WithStatus(answer => KeepSpins(answer).HasValue), callback);

    /// <summary>Keeps the new profile and gives whether the player could pay.</summary>
    public static void UserBuyNextLevelSlot(bool canUseHardCurrency, Callback? callback = null) =>
        Patch("ApiUsersData", "buyLevelSlot", new() { { "canUseHardCurrency", Spelt(canUseHardCurrency) } })
            .Send(Reply.From(answer =>
            {
                var purchase = answer.RequireObject("ApiUserData");
                SignedIn.Player.profile = UserReader.Profile(purchase.RequireObject("userData"));
                return !purchase.Bool("errorCurrency");
            }), callback);

    /// <summary>Gives the raw answer.</summary>
    public static void UserCollectSharingBox(Callback? callback = null) =>
        Get("ApiUserStats", "getRewardsForSharingLevels").Send(Reply.Raw, callback);

    /// <summary>Gives the raw answer.</summary>
    public static void UserSetABTesting(int ABTestingNumber, Callback? callback = null) =>
        Patch("ApiUsersData", "setABTesting", new() { { "ABTestValue", ABTestingNumber } }).Send(Reply.Raw, callback);

    /// <summary>Gives the raw answer.</summary>
    public static void UserGetAllCreations(Callback? callback = null) =>
        Patch("ApiUsers", "", new() { { "IdUser", PlayerId } }).Send(Reply.Raw, callback);

    static ServerCall TutorialCall(string name, int type) =>
        Patch("ApiUsersData", name, new() { { "IdUser", PlayerId }, { "TutorialType", type } });

    static UserData.Profile RewardedProfile(Json answer) =>
        UserReader.Profile(answer.RequireObject("UserReward").RequireObject("userData"));

    static ChestReward ReadChestReward(Json answer) => answer["UserReward"]["Chests"][0] is { IsObject: true } chest
        ? new ChestReward(ShopReader.Chest(chest), RewardedProfile(answer))
        : throw new System.Text.Json.JsonException("No chest in \"Chests\".");

    static DrawnCard ReadDrawnCard(Json answer)
    {
        KeepSpins(answer);
        var card = answer.RequireObject("CardPrize");
        return new DrawnCard(card.Int("id"), card.Int("rarity"), card.Int("amount"), card.Int("rewardType"),
            card.Bool("doubleAfterAd"));
    }

    static (object? Result, int Code) NoCard(int status) => (null, status);

    static Json KeepSpins(Json answer)
    {
        var spins = answer.RequireObject("ApiUserData")["nbSpin"];
        SignedIn.Player.profile.nbSpin = spins.AsInt;
        return spins;
    }

    static void KeepBalances(Json profile)
    {
        SignedIn.Player.profile.softCurrency = profile.Int("softCurrency");
        SignedIn.Player.profile.hardCurrency = profile.Int("hardCurrency");
    }
}

/*
 * Shapes a stored account into the JSON that the game reads, so the member names here are part of
 * the answer. Signing in runs through SignedIn, which opens a session and hands its token to
 * Access. Whole gathers everything the signed-in player owns and embeds Profile and Statistics,
 * while Rewarded sends Profile again with the chests just won.
 */
using System.Text.Json;

namespace Tavlox.Server.Accounts;

/// <summary>The player as the game reads it.</summary>
static class PlayerJson
{
    /// <summary>
    /// Opening the session adds to call.Db, so this belongs inside a write, as in SignInAsync,
    /// which begins one first.
    /// </summary>
    public static object SignedIn(Call call, Player player, bool isNew = false) =>
        new { AccessToken = Access(call, player, Sessions.Open(call, player.Id), isNew) };

    /// <summary>
    /// Renewing closes the token that the call came with, so the game has to go on with the id
    /// returned here.
    /// </summary>
    public static object Linked(Call call) => new { AccessToken = new { id = Sessions.Renew(call) } };

    /// <summary>
    /// Only reads: the token is opened beforehand and passed in, which lets the sign-in rehearsal
    /// run this with an empty one.
    /// </summary>
    public static object Access(Call call, Player player, string token, bool isNew = false)
    {
        // Fetched once, so that the flags below are looked up in memory. A player known only
        // through the Mobile service gets false for each of them.
        var services = call.Db.StoreAccounts.Where(account => account.PlayerId == player.Id).Select(a => a.Service).ToList();
        return new
        {
            token = new { id = token, userId = player.Id, register = isNew },
            accountInfo = new
            {
                hasTavlox = player.Email is not null,
                hasSteam = services.Contains(SignInService.DesktopStore),
                hasAndroid = services.Contains(SignInService.Android),
            },
        };
    }

    public static object Whole(Call call)
    {
        // Each list below is loaded by ToList while the answer is built; the Select after it
        // shapes the rows in memory, when the answer is written out.
        var (db, player) = (call.Db, call.Player);
        return new
        {
            connectionToken = call.Form.Token,
            idUser = player.Id,
            username = player.Name,
            language = player.Language,
            email = player.Email,
            isSuperUser = call.IsDesigner,
            ApiUserRole = new { isSuperUser = WireJson.Flag(call.IsDesigner) },

            // True while the day's chest is still to be won.
            DailyMissionRewards = player.LastQuestChestDay != call.Today,
            ApiUserData = Profile(call),
            ApiUserStat = Statistics(call),
            ApiUserElementInventory = Inventory.ToJson(call),
            ApiUserAchievement = db.Achievements.Where(progress => progress.PlayerId == player.Id).ToList()
                .Select(progress => new { apiInfoAchievementIdInfoAchievement = progress.Id, unlockedLevel = progress.Level }),
            ApiPrefabObject = db.Variants.Where(variant => variant.OwnerId == player.Id).OrderBy(variant => variant.Id).ToList()
                .Select(variant => variant.ToJson()),
            ApiPrefabCode = db.Functions.Where(function => function.OwnerId == player.Id).OrderBy(function => function.Id)
                .ToList().Select(function => function.ToJson()),
        };
    }

    /// <summary>The reward is the coins that this call has just paid for a level.</summary>
    public static object Profile(Call call, int reward = 0)
    {
        // Daily values are compared with today instead of being reset at midnight. With SpinDay
        // 100, SpinsUsed 3 and today 101, nbSpin is 0 although the row still says 3.
        var player = call.Player;
        return new
        {
            apiUserIdUser = player.Id,
            softCurrency = player.Coins,
            hardCurrency = player.Gems,
            xp = player.Xp,
            level = call.Economy.LevelAt(player.Xp),
            nbLevelUnlocked = call.Economy.SlotsOf(player),
            nbLevelBought = player.SlotsBought,
            editTutorialStep = player.EditTutorialStep,
            playTutorialStep = Tutorials.Over,
            adventureTutorialStep = player.AdventureTutorialStep,
            fastPublishStep = player.FastPublishStep,
            shopTutorialStep = player.ShopTutorialStep,
            Reward = new { softCurrency = reward },
            ABTestingNumber = player.AbTestingNumber,
            rank = Seasons.RankAt(call.Catalogue, player.Honor),
            honor = player.Honor,
            nbSpin = player.SpinDay == call.Today ? player.SpinsUsed : 0,
            warningChat = player.ChatWarnings,
            endSeasonRewards = Seasons.HasReward(call),
            dailyOffer = WireJson.Flag(player.LastOfferDay != call.Today),
        };
    }

    public static object Statistics(Call call)
    {
        var values = Counters.All(call.Db, call.PlayerId);
        // Every member of Stat becomes a key in camel case, so a member named LevelsWon would be
        // sent as levelsWon, and renaming one changes the answer. The values are typed as object
        // so that the player's id, a string, can sit beside them.
        var json = Enum.GetValues<Stat>()
            .ToDictionary(stat => JsonNamingPolicy.CamelCase.ConvertName(stat.ToString()), object (stat) => values[stat]);
        json["apiUserIdUser"] = call.PlayerId;
        return json;
    }

    /// <summary>The answer of every call under "UserRewards".</summary>
    public static object Rewarded(Call call, params object[] chests) =>
        new { UserReward = new { userData = Profile(call), Chests = chests } };
}

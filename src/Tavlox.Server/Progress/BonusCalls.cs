using System.Security.Cryptography;

namespace Tavlox.Server.Progress;

/// <summary>
/// The card game, doubled level rewards and the reward for sharing. The game names amounts and spins; here they are
/// drawn or checked, and a prize is paid only as it was drawn.
/// </summary>
static class BonusCalls
{
    public static void Map(Routes routes)
    {
        routes.Get("ApiUsersData/getNbSpin", call => new { ApiUserData = PlayerJson.Profile(call) });
        routes.Patch("ApiUsersData/updateNbSpin", UseSpins);
        routes.Post("ApiUsersData/drawCard", DrawCard).Refused(Refusal.Quietly);
        routes.Post("UserRewards/OnRewardingAdFinishedAndCardPlayed", TakePrize);
        routes.Post("UserRewards/OnRewardingAdFinished", DoubleLevelReward);
        routes.Get("ApiUserStats/getRewardsForSharingLevels", CollectSharingReward).Writing();
    }

    // The field is the day's total, which never goes down; the draws count their spins themselves.
    static object UseSpins(Call call)
    {
        var player = Spinner(call);
        player.SpinsUsed = Math.Max(player.SpinsUsed, call.Form.Int("nbSpinUsed", 0, call.Economy.SpinsPerDay));
        return new { ApiUserData = PlayerJson.Profile(call) };
    }

    // A prize that was drawn and not collected is drawn again as it was, so that a lost answer costs no spin and a
    // second draw changes nothing.
    static object DrawCard(Call call)
    {
        var player = Spinner(call);
        if (Drawn(call) is not { } prize)
        {
            Refusal.If(player.SpinsUsed >= call.Economy.SpinsPerDay, "No spins are left today.");
            player.SpinsUsed++;
            prize = Draw(call.Economy);
            player.CardPrize = prize.Id;
        }

        return new { ApiUserData = PlayerJson.Profile(call), CardPrize = ToJson(call.Economy, prize) };
    }

    // The amount and kind that the game sends must be those drawn. The prize is paid as drawn, whatever the game says
    // of a video: no advert service reports to this server, so nothing shows that one was watched.
    static object TakePrize(Call call)
    {
        var amount = call.Form.Int("toAdd", 0);
        var rewardType = call.Form.Int("rewardType", CardPrize.CoinType, CardPrize.GemType);
        var prize = Drawn(call) ?? throw new Refusal("No card was drawn.");
        Refusal.If(amount != prize.Amount || rewardType != prize.RewardType, "That is not the prize that was drawn.");

        call.Player.CardPrize = null;
        call.Player.Earn(prize.Pay);
        return PlayerJson.Rewarded(call);
    }

    // Only a video watched to its end doubles a level's coins, and no advert service reports to this server.
    static object DoubleLevelReward(Call call) => throw new Refusal("No video can be vouched for here.");

    static object CollectSharingReward(Call call)
    {
        var shares = Counters.Get(call.Db, call.PlayerId, Stat.SharingRewardToGet);
        Counters.Add(call.Db, call.PlayerId, Stat.SharingRewardToGet, -shares);
        call.Player.Earn(new Money(shares * call.Economy.CoinsPerShare));
        return PlayerJson.Rewarded(call);
    }

    static CardPrize Draw(Economy economy)
    {
        var draw = RandomNumberGenerator.GetInt32(1000);
        var rarity = Array.FindIndex(Economy.RarityDraws, last => draw <= last);
        var prizes = economy.CardPrizes[rarity];
        return prizes[RandomNumberGenerator.GetInt32(prizes.Length)];
    }

    static CardPrize? Drawn(Call call) =>
        call.Economy.CardPrizes.SelectMany(prizes => prizes).FirstOrDefault(prize => prize.Id == call.Player.CardPrize);

    static object ToJson(Economy economy, CardPrize prize) => new
    {
        id = prize.Id,
        rarity = Array.FindIndex(economy.CardPrizes, prizes => prizes.Contains(prize)),
        amount = prize.Amount,
        rewardType = prize.RewardType,
        doubleAfterAd = prize.DoubleAfterAd,
    };

    static Player Spinner(Call call)
    {
        var player = call.Player;
        if (player.SpinDay != call.Today)
            (player.SpinDay, player.SpinsUsed) = (call.Today, 0);
        return player;
    }
}

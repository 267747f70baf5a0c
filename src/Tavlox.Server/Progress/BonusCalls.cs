using System.Security.Cryptography;

namespace Tavlox.Server.Progress;

/// <summary>
/// The card game, doubled level rewards and the reward for sharing. The game names the amounts; here they are decided
/// or checked.
/// </summary>
static class BonusCalls
{
    const int CoinPrize = 2;
    const int GemPrize = 3;

    public static void Map(Routes routes)
    {
        routes.Get("ApiUsersData/getNbSpin", call => new { ApiUserData = PlayerJson.Profile(call) });
        routes.Patch("ApiUsersData/updateNbSpin", UseSpins);
        routes.Post("UserRewards/OnRewardingAdFinishedAndCardPlayed", TakePrize);
        routes.Post("UserRewards/OnRewardingAdFinished", DoubleLevelReward);
        routes.Get("ApiUserStats/getRewardsForSharingLevels", CollectSharingReward).Writing();
    }

    // The field is the day's total, which never goes down.
    static object UseSpins(Call call)
    {
        var player = Spinner(call);
        player.SpinsUsed = Math.Max(player.SpinsUsed, call.Form.Int("nbSpinUsed", 0, call.Economy.SpinsPerDay));
        return new { ApiUserData = PlayerJson.Profile(call) };
    }

    // The game sends the spin and its prize together, so the prize may well arrive first. The card that the game names is
    // read for its form only: the prize is the server's draw, and no advert service here can vouch for a doubling.
    static object TakePrize(Call call)
    {
        call.Form.Int("toAdd", 1);
        call.Form.Int("rewardType", CoinPrize, GemPrize);

        var player = Spinner(call);
        Refusal.If(++player.PrizesTaken > call.Economy.SpinsPerDay, "No spins are left today.");
        player.SpinsUsed = Math.Max(player.SpinsUsed, player.PrizesTaken);
        var prizes = call.Economy.CardPrizes;
        player.Earn(prizes[RandomNumberGenerator.GetInt32(prizes.Length)]);
        return PlayerJson.Rewarded(call);
    }

    static object DoubleLevelReward(Call call)
    {
        var player = call.Player;
        Refusal.If(call.Form.Int("toAdd", 1) != player.RewardToDouble, "That is not the reward of your last level.");
        player.Earn(new Money(player.RewardToDouble));
        player.RewardToDouble = 0;
        return PlayerJson.Rewarded(call);
    }

    static object CollectSharingReward(Call call)
    {
        var shares = Counters.Get(call.Db, call.PlayerId, Stat.SharingRewardToGet);
        Counters.Add(call.Db, call.PlayerId, Stat.SharingRewardToGet, -shares);
        call.Player.Earn(new Money(shares * call.Economy.CoinsPerShare));
        return PlayerJson.Rewarded(call);
    }

    static Player Spinner(Call call)
    {
        var player = call.Player;
        if (player.SpinDay != call.Today)
            (player.SpinDay, player.SpinsUsed, player.PrizesTaken) = (call.Today, 0, 0);
        return player;
    }
}

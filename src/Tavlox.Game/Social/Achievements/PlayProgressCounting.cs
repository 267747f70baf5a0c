using Tavlox.Api;
using Tavlox.Objects;

namespace Tavlox.Social;

/// <summary>Counts what is killed and collected in play towards the achievements, the daily quests and the score.</summary>
static class PlayProgressCounting
{
    [OnBoot]
    internal static void Listen()
    {
        PlayProgress.EnemyKilled = () => AchievementManager.Instance.IncrementCounter(CONDITIONS.killEnemy, 1);
        PlayProgress.CoinCollected = () =>
        {
            Quest.UpdateDailyQuestsIfNeeded(Quest.GET_X_COINS_IN_LEVELS, Quest.eGameMode.COMMUNITY_LEVEL);
            AchievementManager.Instance.IncrementCounter(CONDITIONS.collectCollectibles, 1);
        };
        PlayProgress.Scored = points => ProfilManagement.instance?.AddScore(points);
    }
}

namespace Tavlox.Economy;

/// <summary>Rewarded videos. The desktop has no advert service, so every video fails at once.</summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    public enum ShowResult { Failed, Skipped, Finished }

    public bool AdsActivated => Platform.Ads.IsAvailable;

    /// <summary>The coins that watching a video would double.</summary>
    public int RewardToDouble { get; private set; }

    public void SetRewardToDouble(int reward) => RewardToDouble = reward;

    public void RespawnWatchAd(Action<ShowResult> onResult)
    {
        AnalyticsCustom.sendEvent("Ads", "ShowOnPlayerDeath");
        Platform.Ads.Show("video", onResult);
    }
}

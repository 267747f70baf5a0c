using Tavlox.App;
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Economy;

/// <summary>
/// Shows the advert service's videos: a skippable one after every third finished level or sixth death, one that the
/// player chooses to watch, and a rewarded one that doubles a reward. A caller that waits for a video always hears how
/// it went, at once when none could be shown.
/// </summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    public enum ShowResult { Failed, Skipped, Finished }

    public const string VideoPlacement = "video", RewardedVideoPlacement = "rewardedVideo";

    /// <summary>Coins, the only reward that a video doubles.</summary>
    public const int CoinReward = 0;

    // The build's id at the advert service.
    const string BuildGameId = "3804127";

    readonly int amountOfGameToPlayAd = 3, amountOfDeathToPlayAd = 6;

    /// <summary>Videos are shown only while the platform has an advert service.</summary>
    public bool activated => Platform.Ads.IsAvailable;

    public int amountOfGamePlayed, amountOfDeath;
    [Copied] int rewardToDouble, rewardType;
    [Copied] VideoAdHelper? rewardTarget;
    readonly string gameID = BuildGameId;

    public bool AdsActivated => activated;

    /// <summary>The coins that watching a video would double.</summary>
    public int RewardToDouble => rewardToDouble;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!Platform.Ads.IsInitialized)
            Platform.Ads.Initialize(gameID, testMode: true);
    }

    public void SetRewardToDouble(int reward) => rewardToDouble = reward;

    public void PassGradeTarget(VideoAdHelper target, int type) => (rewardTarget, rewardType) = (target, type);

    public void OnGameEnd() => CountTowardsAd(ref amountOfGamePlayed, amountOfGameToPlayAd, "ShowOnGameEnd");

    public void OnPlayerDeath() => CountTowardsAd(ref amountOfDeath, amountOfDeathToPlayAd, "ShowOnPlayerDeath");

    /// <summary>A video that the player asked for, to respawn or for a spin of the card game.</summary>
    public void RespawnWatchAd(Action<ShowResult> onResult)
    {
        ShowIfActivated(VideoPlacement, onResult);
        AnalyticsCustom.sendEvent("Ads", "ShowOnPlayerDeath");
    }

    public void LaunchRewardedVideo(Action<ShowResult> onResult)
    {
        ShowIfActivated(RewardedVideoPlacement, onResult);
        AnalyticsCustom.sendEvent("Ads", "ShowRewardedVideo");
    }

    /// <summary>A rewarded video that doubles the last level's coins once it has been watched to the end.</summary>
    public void LaunchRewardedVideo() => LaunchRewardedVideo(OnRewardedVideoResult);

    /// <summary>Whether a video of the placement would be shown now.</summary>
    public bool CanShow(string placement) => activated && Platform.Ads.IsReady(placement);

    /// <summary>The one place that shows a video; without one ready the caller is told it failed.</summary>
    public static void ShowEngineAd(string placement, Action<ShowResult>? onResult)
    {
        if (!Platform.Ads.IsReady(placement))
        {
            Log.Warning("Ad is not ready for " + placement);
            onResult?.Invoke(ShowResult.Failed);
            return;
        }

        Platform.Ads.Show(placement, onResult ?? (_ => { }));
    }

    public void OnVideoResult(ShowResult result) => Log.Info(Describe(result, "Skippable"));

    public void OnRewardedVideoResult(ShowResult result)
    {
        Log.Info(Describe(result, "Rewarded"));
        if (result == ShowResult.Finished)
            rewardTarget?.RewardPlayer(rewardToDouble, rewardType);
    }

    /// <summary>What the log says of a video's end; a failed or skipped one is always called skippable.</summary>
    public static string Describe(ShowResult result, string kind) => result switch
    {
        ShowResult.Failed => "Skippable AD display failed",
        ShowResult.Skipped => "Skippable AD was shown successfully and skipped",
        _ => kind + " AD was shown successfully and played throughout",
    };

    // One ad resets both counts, so the next comes after three more level ends or six more deaths.
    void CountTowardsAd(ref int count, int every, string action)
    {
        if (LevelManager.State == LevelState.Tutorial || ++count != every)
            return;

        (amountOfGamePlayed, amountOfDeath) = (0, 0);
        if (activated)
            ShowEngineAd(VideoPlacement, OnVideoResult);
        AnalyticsCustom.sendEvent("Ads", action);
    }

    void ShowIfActivated(string placement, Action<ShowResult> onResult)
    {
        if (activated)
            ShowEngineAd(placement, onResult);
        else
            onResult(ShowResult.Failed);
    }
}

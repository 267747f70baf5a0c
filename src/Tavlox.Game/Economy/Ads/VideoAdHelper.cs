/*
 * Reports a finished video to the server with the undoubled coin amount, and shows the doubled
 * total only once an answer comes back.
 */
using System.Globalization;
using Tavlox.Api;

namespace Tavlox.Economy;

/// <summary>The end-of-level display of coins that a rewarded video doubles, once the server has credited them.</summary>
public sealed class VideoAdHelper : Component
{
    public const string GainedClip = "VideoAdRewardGained";

    [Copied] readonly Label coinText = null!;
    public ClipPlayer? rewardAnimation;
    [Copied] int rewardAmount;

    public void RewardPlayer(int amount, int type)
    {
        if (type != AdsManager.CoinReward)
        {
            Log.Info("Unknown reward type");
            return;
        }

        // The field keeps the total for the callback: with 50 coins, 50 is sent and 100 is shown.
        rewardAmount = amount * 2;
        ApiConnection.OnRewardedVideoFinished(amount, CallbackRewardedAd);
    }

    public void CallbackRewardedAd(object? answer, int errorCode)
    {
        // The answer may arrive after this display is destroyed, so the label is touched only
        // while the component exists.
        if (answer is null || !this.Exists)
            return;

        coinText.Text = rewardAmount.ToString(CultureInfo.InvariantCulture);
        rewardAnimation?.Play(GainedClip);
    }
}

/*
 * Checks when AdsManager plays a video after level ends and deaths, and what its callers hear when
 * no advert service is there to play one.
 */
using Tavlox.App;
using Tavlox.Economy;

namespace Tavlox.Game.Tests;

public sealed class AdvertTests
{
    [Fact]
    public void A_video_follows_the_third_level_end_or_the_sixth_death_whichever_comes_first_and_both_counts_start_again()
    {
        var adverts = new FakeServices();
        using var game = Journey.SignedIn();
        Platform.Ads = adverts;
        var ads = AdsManager.Instance;

        ads.OnGameEnd();
        ads.OnGameEnd();
        for (var death = 0; death < 5; death++)
            ads.OnPlayerDeath();
        // Two level ends and five deaths are each one short of their limit, and they are not added
        // together.
        Assert.Null(adverts.EndVideo);

        ads.OnPlayerDeath();
        Assert.NotNull(adverts.EndVideo);
        ads.OnGameEnd();
        // The sixth death also cleared the two earlier level ends, so only the one just made is
        // counted.
        Assert.Equal((1, 0), (ads.amountOfGamePlayed, ads.amountOfDeath));
    }

    [Fact]
    public void Without_an_advert_service_every_caller_hears_at_once_that_its_video_failed()
    {
        using var game = Journey.SignedIn();
        var heard = new List<AdsManager.ShowResult>();

        AdsManager.Instance.RespawnWatchAd(heard.Add);
        AdsManager.Instance.LaunchRewardedVideo(heard.Add);
        AdsManager.ShowEngineAd(AdsManager.RewardedVideoPlacement, heard.Add);

        // Nothing is waited for, so the three callbacks must have run inside the calls.
        Assert.Equal(Enumerable.Repeat(AdsManager.ShowResult.Failed, 3), heard);
    }
}

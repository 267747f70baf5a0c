using System.Diagnostics;
using System.Net;
using Tavlox.Server.Wire;

namespace Tavlox.Server.Tests;

public sealed class LimitTests : ServerTest
{
    [Fact]
    public void An_account_that_calls_like_a_script_is_told_to_slow_down_and_nobody_else_is()
    {
        Options = Options with { CallsPerSecond = 1 };
        var (ann, bob) = (SignUp(), SignUp("bob"));

        var started = Stopwatch.GetTimestamp();
        var answers = Enumerable.Range(0, 60).Select(_ => ann.Me().Status).ToList();
        var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;

        Assert.InRange(answers.Count(status => status == 200), 10, 11 + seconds);
        Assert.All(answers, status => Assert.True(status is 200 or 429));
        Assert.Contains(429, answers);
        bob.Me().Accepted();
    }

    [Fact]
    public void A_guest_downloads_few_levels_a_minute_even_on_loopback()
    {
        var level = new { IdLevelData = HouseLevel };

        var answers = Enumerable.Range(0, 15).Select(_ => Guest.Get("APILevelScores/playAsGuest", level).Status).ToList();

        Assert.Equal([.. Enumerable.Repeat(200, 10), .. Enumerable.Repeat(429, 5)], answers);
        SignUp().Play(HouseLevel).Accepted();
    }

    [Fact]
    public void A_published_level_is_sent_as_prepared_without_reading_its_body_again()
    {
        var ann = SignUp();
        var draft = ann.NewLevel();
        ann.Place(draft, 1);
        ann.SaveGround(draft, 1);
        var published = ann.Publish(draft);
        var level = new { IdLevelData = published };
        var before = Guest.Get("APILevelScores/playAsGuest", level).Accepted();

        Arrange(db => db.Snapshots.Find(published)!.Json = "not to be read");
        var after = Guest.Get("APILevelScores/playAsGuest", level).Accepted();

        Assert.Equal(before.ToString(), after.ToString());
        Assert.Equal([1], after.Ints("ApiLevelData.ApiElements", "idElement"));
        Assert.Single(after.Items("ApiLevelData.ApiGroundPolygons"));
    }

    [Fact]
    public void An_address_is_limited_apart_from_the_others_but_loopback_is_left_to_the_proxy()
    {
        using var limits = new CallLimits(callsPerSecond: 1);
        var (script, neighbour) = (IPAddress.Parse("203.0.113.5"), IPAddress.Parse("203.0.113.6"));

        var allowed = Enumerable.Range(0, 100).Count(_ => limits.AllowsAddress(script));

        Assert.InRange(allowed, 30, 35);
        Assert.True(limits.AllowsAddress(neighbour));
        Assert.True(limits.AllowsAddress(IPAddress.Parse("::ffff:203.0.113.6")));
        Assert.All(Enumerable.Range(0, 100), _ => Assert.True(limits.AllowsAddress(IPAddress.Loopback)));
    }
}

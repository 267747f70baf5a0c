using System.Diagnostics;
using System.Net;
using Tavlox.Server.Wire;

namespace Tavlox.Server.Tests;

public sealed class LimitTests : ServerTest
{
    const int Bush = 7001;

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

        var started = Stopwatch.GetTimestamp();
        var answers = Enumerable.Range(0, 15).Select(_ => Guest.Get("APILevelScores/playAsGuest", level).Status).ToList();
        var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;

        // The bucket gives a download back every six seconds, and a slow database can stretch the fifteen calls.
        Assert.Equal(Enumerable.Repeat(200, 10), answers.Take(10));
        Assert.All(answers, status => Assert.True(status is 200 or 429));
        Assert.InRange(answers.Count(status => status == 200), 10, 10 + (int)(seconds / 6));
        Assert.Contains(429, answers);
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

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_address_is_limited_apart_from_the_others_and_loopback_only_off_the_game(bool exemptsLoopback)
    {
        using var limits = new CallLimits(callsPerSecond: 1, exemptsLoopback);
        var (script, neighbour) = (IPAddress.Parse("203.0.113.5"), IPAddress.Parse("203.0.113.6"));

        var allowed = Enumerable.Range(0, 100).Count(_ => limits.AllowsAddress(script));

        Assert.InRange(allowed, 30, 35);
        Assert.True(limits.AllowsAddress(neighbour));
        Assert.True(limits.AllowsAddress(IPAddress.Parse("::ffff:203.0.113.6")));
        Assert.Equal(exemptsLoopback, Enumerable.Range(0, 100).All(_ => limits.AllowsAddress(IPAddress.Loopback)));
    }

    // Behind its proxy, as a hosted server runs: every caller comes from loopback, and says who it is in the header.
    void BehindProxy(string proxy) =>
        Options = Options with { CallsPerSecond = 1, ExemptsLoopback = false, Proxies = [proxy] };

    Client From(string address) => new(() => Server.Address) { ForwardedFor = address };

    [Fact]
    public void A_script_without_an_account_is_told_to_slow_down_by_its_address_and_its_chat_too()
    {
        BehindProxy("127.0.0.1");
        var script = From("203.0.113.5");

        var answers = Enumerable.Range(0, 40).Select(_ => script.Get("ApiInfoAssetBundles/getAllInfoAssetBundle")).ToList();
        var chat = Enumerable.Range(0, 40).Select(_ => script.Send("GET", "/socket.io/?EIO=4&transport=polling").Status);

        // Only the last address is the proxy's own finding; the caller wrote those before it.
        var forged = Enumerable.Range(0, 40).Select(index => From($"198.51.100.{index}, 203.0.113.5").Get("ApiInfoAssetBundles/getAllInfoAssetBundle"));

        Assert.Contains(answers, answer => answer.Status == 429 && answer.Text("Error.message").Contains("Slow down"));
        Assert.Contains(429, chat);
        Assert.Contains(forged, answer => answer.Status == 429);
        var neighbour = From("203.0.113.6");
        neighbour.Get("ApiInfoAssetBundles/getAllInfoAssetBundle").Accepted();
        Assert.Equal(200, neighbour.Send("GET", "/socket.io/?EIO=4&transport=polling").Status);
    }

    [Theory]
    [InlineData("127.0.0.1", false)]
    [InlineData("10.0.0.0/8", true)]
    public void A_callers_address_is_taken_from_the_header_only_when_a_known_proxy_sends_it(string proxy, bool limitedTogether)
    {
        BehindProxy(proxy);

        var answers = Enumerable.Range(0, 60).Select(index => From($"203.0.113.{index}").Get("ApiInfoAssetBundles/getAllInfoAssetBundle").Status);

        Assert.Equal(limitedTogether, answers.Contains(429));
    }

    [Fact]
    public async Task A_guest_that_reads_its_levels_slowly_holds_back_its_own_downloads_and_only_until_cut_off()
    {
        Options = Options with { Proxies = ["127.0.0.1"], SendDeadline = TimeSpan.FromSeconds(20) };
        var level = PublishHeaviestLevel();
        using var http = new HttpClient { BaseAddress = Server.Address };

        var unread = new List<HttpResponseMessage>();
        for (var download = 0; download < 4; download++)
            unread.Add(await StartGuestDownloadAsync(http, "203.0.113.5", level));

        Assert.Equal([200, 200, 429, 429], unread.Select(answer => (int)answer.StatusCode));
        foreach (var neighbour in Enumerable.Range(10, 4))
        {
            using var answer = await StartGuestDownloadAsync(http, $"203.0.113.{neighbour}", level);
            Assert.True((await answer.Content.ReadAsByteArrayAsync()).Length > 10 << 20);
        }

        // Cut off at its deadline, the slow guest may download again.
        var downloadsAgain = DownloadOnceAdmittedAsync(http, "203.0.113.5", level);
        Assert.Same(downloadsAgain, await Task.WhenAny(downloadsAgain, Task.Delay(TimeSpan.FromMinutes(1))));
        unread.ForEach(answer => answer.Dispose());
    }

    static async Task DownloadOnceAdmittedAsync(HttpClient http, string from, int level)
    {
        while (true)
        {
            using var answer = await StartGuestDownloadAsync(http, from, level);
            if (answer.StatusCode == HttpStatusCode.OK)
                return;
            await Task.Delay(500);
        }
    }

    static Task<HttpResponseMessage> StartGuestDownloadAsync(HttpClient http, string from, int level)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, "/api/APILevelScores/playAsGuest")
        {
            Content = new FormUrlEncodedContent([KeyValuePair.Create("IdLevelData", $"{level}")]),
            Headers = { { "X-Forwarded-For", from } },
        };
        return http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
    }

    // What the game sends from its start to a first win, as fast as it can: the menus, the browsing, a level painted and
    // saved object by object, then played and won.
    static IEnumerable<Answer> PlayLikeAPlayer(Client player, int level, int published)
    {
        foreach (var menu in (string[])["ApiUsers/getMyUserInfo", "ApiTavlox/loadTavloxDataConnected", "ApiInfoAssetBundles/getAllInfoAssetBundle",
            "ApiInfoElements/getAllWithCode", "ApiInfoSubstances", "ApiInfoChests/getAllInfoChest", "ApiCustomizations/getAllCustomizations",
            "ApiInfoNews/getCurrentNews", "ApiMissions/findAllMissionPreview", "ApiDailyoffers/getCurrentDay", "ApiUsersData/getNbSpin",
            "ApiLevelData/getPublishLevelPreviewOfTheDay"])
        {
            yield return player.Get(menu);
        }

        foreach (var page in Enumerable.Range(1, 5))
            yield return player.Get("ApiLevelData/getPublishLevelPreviewByCreateDate", new { Day = 7, Page = page, Limit = 27 });
        yield return player.Load(level);
        foreach (var id in Enumerable.Range(1, 60))
        {
            yield return player.Place(level, id, new { Type = Bush });
            yield return player.SaveGround(level, id);
        }

        yield return player.Play(published);
        yield return player.Win(published);
    }

    [Fact]
    public void A_player_who_plays_as_fast_as_the_game_goes_is_never_refused_but_a_script_is_told_to_slow_down()
    {
        Options = Options with { ExemptsLoopback = false, Proxies = ["127.0.0.1"] };
        var author = SignUp("author");
        var published = author.Publish(author.NewLevel());
        var registered = Register("ann");
        var ann = new Client(() => Server.Address, registered.Text("AccessToken.token.id"), registered.Text("AccessToken.token.userId"))
        {
            ForwardedFor = "203.0.113.5",
            Runs = time => PassDays(time.TotalDays),
        };

        var answers = PlayLikeAPlayer(ann, ann.NewLevel(), published).ToList();

        Assert.All(answers, answer => Assert.NotEqual(429, answer.Status));
        answers[^1].Accepted();
        var flood = Enumerable.Range(0, 1000).Select(_ => ann.Me()).First(answer => answer.Status == 429);
        Assert.Contains("Slow down", flood.Text("Error.message"));
    }
}

/*
 * Checks how the server slows callers down: by account, by address, by guesses at one account's
 * password and by guest downloads. A test that changes Options does so before its first request;
 * several then call until they get a 429 and compare the number of answers with the size of the
 * bucket. PassTime moves the server's clock, which refills the buckets without waiting, while the
 * slow download waits in real time. From and BehindProxy let one machine pass for many callers by
 * way of the forwarded address.
 */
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

        // The refused call ends the list, so Count - 1 is the number that got through.
        var answers = UntilRefused(ann.Me);

        // Ten at once, then one for each second of the server's clock.
        Assert.All(answers[..^1], answer => answer.Accepted());
        Assert.Equal(10, answers.Count - 1);
        // Ann's bucket is empty at this point, so this would fail if the two accounts shared one.
        bob.Me().Accepted();
        // 2.5 seconds at one call a second refill two whole calls; the half left over is not
        // enough for a third.
        PassTime(TimeSpan.FromSeconds(2.5));
        Assert.Equal(2, UntilRefused(ann.Me).Count - 1);
    }

    // A script calls until it is told to slow down, for however long a busy machine takes to answer: once its burst is
    // spent it is refused, as long as it calls faster than its bucket fills again.
    static List<Answer> UntilRefused(Func<Answer> call, int most = 1000)
    {
        var answers = new List<Answer>();
        // An empty list does not match the pattern, so at least one call is made; the loop ends
        // once the newest answer is a 429.
        while (answers is not [.., { Status: 429 }])
        {
            // Checked before each call, so that a limit that never bites fails the test instead of
            // looping for ever.
            Assert.True(answers.Count < most, $"{most} calls in a row were answered.");
            answers.Add(call());
        }

        return answers;
    }

    [Fact]
    public void A_guest_downloads_few_levels_a_minute_even_on_loopback()
    {
        var level = new { IdLevelData = HouseLevel };

        var answers = UntilRefused(() => Guest.Get("APILevelScores/playAsGuest", level), most: 100);

        // Ten at once, then one for each six seconds.
        Assert.All(answers[..^1], answer => answer.Accepted());
        Assert.Equal(10, answers.Count - 1);
        // A signed-in player does not draw on the allowance that the guest has just spent.
        SignUp().Play(HouseLevel).Accepted();
        // One second short of the six that a download costs. The refused try must not use up what
        // has gathered, since one second more lets a download through.
        PassTime(TimeSpan.FromSeconds(5));
        Assert.Equal(429, Guest.Get("APILevelScores/playAsGuest", level).Status);
        PassTime(TimeSpan.FromSeconds(1));
        Guest.Get("APILevelScores/playAsGuest", level).Accepted();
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

        // The stored body is replaced by text that is not JSON, so an answer built from it again
        // could not equal the one before.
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
        using var limits = new CallLimits(Options.Clock, callsPerSecond: 1, exemptsLoopback);
        var (script, neighbour) = (IPAddress.Parse("203.0.113.5"), IPAddress.Parse("203.0.113.6"));
        // Makes 100 tries, more than the bucket holds, so the count is what was left in it and the
        // bucket ends up empty.
        int Allowed() => Enumerable.Range(0, 100).Count(_ => limits.AllowsAddress(script));

        // Thirty at once, then three a second, and never more than thirty however long the script waited.
        Assert.Equal(30, Allowed());
        PassTime(TimeSpan.FromSeconds(2));
        Assert.Equal(6, Allowed());
        // An hour at three a second would be 10,800 calls, but the bucket is cut off at its
        // thirty.
        PassTime(TimeSpan.FromHours(1));
        Assert.Equal(30, Allowed());
        Assert.True(limits.AllowsAddress(neighbour));
        // The neighbour's address in its IPv4-mapped form, as a dual-stack socket reports an IPv4
        // caller.
        Assert.True(limits.AllowsAddress(IPAddress.Parse("::ffff:203.0.113.6")));
        // With the exemption all hundred calls pass; without it loopback runs out like any other
        // address, and All stops at the first refusal.
        Assert.Equal(exemptsLoopback, Enumerable.Range(0, 100).All(_ => limits.AllowsAddress(IPAddress.Loopback)));
    }

    // Behind its proxy, as a hosted server runs: every caller comes from loopback, and says who it is in the header.
    void BehindProxy(string proxy) =>
        Options = Options with { CallsPerSecond = 1, ExemptsLoopback = false, Proxies = [proxy] };

    /// <summary>
    /// The address travels in the forwarding header, so it counts only where Options.Proxies covers
    /// the loopback address that the call really comes from.
    /// </summary>
    Client From(string address) => new(() => Server.Address) { ForwardedFor = address };

    [Fact]
    public void A_script_without_an_account_is_told_to_slow_down_by_its_address_and_its_chat_too()
    {
        BehindProxy("127.0.0.1");
        var script = From("203.0.113.5");

        var answers = UntilRefused(() => script.Get("ApiInfoAssetBundles/getAllInfoAssetBundle"));
        // The chat's polling path lies outside the API, yet it must run into a limit as well.
        UntilRefused(() => script.Send("GET", "/socket.io/?EIO=4&transport=polling"));

        // Only the last address is the proxy's own finding; the caller wrote those before it.
        var forger = 0;
        // At most 1000 calls over 256 forged addresses are about four for each, far below a bucket
        // of thirty. A server that believed the first address would therefore refuse none of them,
        // and UntilRefused would fail.
        UntilRefused(() => From($"198.51.100.{forger++ % 256}, 203.0.113.5").Get("ApiInfoAssetBundles/getAllInfoAssetBundle"));

        Assert.Contains("Slow down", answers[^1].Text("Error.message"));
        var neighbour = From("203.0.113.6");
        neighbour.Get("ApiInfoAssetBundles/getAllInfoAssetBundle").Accepted();
        Assert.Equal(200, neighbour.Send("GET", "/socket.io/?EIO=4&transport=polling").Status);
    }

    [Fact]
    public void Guesses_at_one_account_are_slowed_whatever_their_addresses_and_hold_its_owner_back_a_minute_at_most()
    {
        Options = Options with { ExemptsLoopback = false, Proxies = ["127.0.0.1"] };
        const string Home = "192.0.2.1";
        From(Home).Post("ApiUsers/register", new { UserName = "ann", Email = "ann@example.com", Password }).Accepted();
        Register("bob").Accepted();
        Answer Guess(string address, string password) =>
            From(address).Post("ApiUsers/loginEmail", new { Email = "ann@example.com", Password = password });

        // 50 addresses with 3 guesses each make 150 tries, too few from any one address to meet
        // its own limit, so it is the account's limit that refuses them. They are sent in order,
        // because the check below expects the answered ones first.
        var answers = Enumerable.Range(0, 50).SelectMany(address => Enumerable.Range(0, 3)
            .Select(guess => Guess($"203.0.113.{address}", $"guess {address} {guess}"))).ToList();

        // The first are told that the password is wrong; the rest are not even checked.
        var (told, held) = (Throttle.GuessesPerAccountPerMinute, answers.Count - Throttle.GuessesPerAccountPerMinute);
        Assert.Equal([.. Enumerable.Repeat(200, told), .. Enumerable.Repeat(429, held)], answers.Select(answer => answer.Status));
        // From an address new to the account even the right password is refused, while Home, where
        // the account was registered, still gets in.
        Assert.Equal(429, Guess("198.51.100.7", Password).Status);
        Guess(Home, Password).Accepted();
        // This address took part in the guessing and still reaches bob's account, so the hold lies
        // on ann's account and not on the address.
        From("203.0.113.9").Post("ApiUsers/loginEmail", new { Email = "bob@example.com", Password }).Accepted();
        PassTime(TimeSpan.FromMinutes(1));
        Guess("198.51.100.7", Password).Accepted();
    }

    [Fact]
    public void An_owner_held_back_on_a_new_address_gets_in_from_there_by_resetting_the_password_and_the_addresses_stay_unreadable()
    {
        Options = Options with { ExemptsLoopback = false, Proxies = ["127.0.0.1"], HandsResetLinksToTheGame = true };
        const string Home = "192.0.2.1", Away = "198.51.100.7";
        From(Home).Post("ApiUsers/register", new { UserName = "ann", Email = "ann@example.com", Password }).Accepted();
        From(Home).Post("ApiUsers/register", new { UserName = "bob", Email = "bob@example.com", Password }).Accepted();
        Answer LogInAs(string address, string password) =>
            From(address).Post("ApiUsers/loginEmail", new { Email = "ann@example.com", Password = password });
        // Goes one guess past the limit, each from an address of its own.
        for (var guess = 0; guess <= Throttle.GuessesPerAccountPerMinute; guess++)
            LogInAs($"203.0.113.{guess}", $"guess {guess}");
        Assert.Equal(429, LogInAs(Away, Password).Status);

        // HandsResetLinksToTheGame puts the link into the answer. Only its path and query are used
        // below, so the request goes to the address that the client already has.
        var link = From(Away).Post("/request-password-reset", new { email = "ann@example.com" }).Text("ResetLink");
        Assert.Equal(200, From(Away).Post(new Uri(link).PathAndQuery, new { password = "a new secret" }).Status);
        // The clock has not been moved, so it is the reset made from Away that lets the owner in,
        // not the end of the minute.
        LogInAs(Away, "a new secret").Accepted();

        // Where the accounts signed in from is kept by no digest that anyone could work out from an address alone.
        var stored = StoredText();
        Assert.DoesNotContain(Convert.ToHexString(System.Security.Cryptography.SHA256.HashData("192.0.2.1"u8)), stored);
        Assert.DoesNotContain(Convert.ToHexString(System.Security.Cryptography.SHA256.HashData("198.51.100.7"u8)), stored);
    }

    [Theory]
    [InlineData("127.0.0.1", false)]
    [InlineData("10.0.0.0/8", true)]
    public void A_callers_address_is_taken_from_the_header_only_when_a_known_proxy_sends_it(string proxy, bool limitedTogether)
    {
        BehindProxy(proxy);

        // Nothing is sent yet: Contains below makes the calls one by one and stops at the first
        // 429.
        var answers = Enumerable.Range(0, 200).Select(index => From($"203.0.113.{index}").Get("ApiInfoAssetBundles/getAllInfoAssetBundle").Status);

        // Thirty at once, then three a second: two hundred calls from one address meet the limit unless each takes a
        // quarter of a second.
        Assert.Equal(limitedTogether, answers.Contains(429));
    }

    [Fact]
    public async Task A_guest_that_reads_its_levels_slowly_holds_back_its_own_downloads_and_only_until_cut_off()
    {
        Options = Options with { Proxies = ["127.0.0.1"], SendDeadline = TimeSpan.FromSeconds(20) };
        var level = PublishHeaviestLevel();
        using var http = new HttpClient { BaseAddress = Server.Address };

        // These answers stay open and unread until the end. Disposing of one earlier would end its
        // download, and the test could not tell that the deadline had done so.
        var unread = new List<HttpResponseMessage>();
        for (var download = 0; download < 4; download++)
            unread.Add(await StartGuestDownloadAsync(http, "203.0.113.5", level));

        // One address may have two downloads under way; the third and fourth are refused while
        // those two are unread.
        Assert.Equal([200, 200, 429, 429], unread.Select(answer => (int)answer.StatusCode));
        foreach (var neighbour in Enumerable.Range(10, 4))
        {
            using var answer = await StartGuestDownloadAsync(http, $"203.0.113.{neighbour}", level);
            // Each neighbour reads its whole answer, more than 10 << 20 = 10,485,760 bytes,
            // although the slow guest still leaves its own unread.
            Assert.True((await answer.Content.ReadAsByteArrayAsync()).Length > 10 << 20);
        }

        // Cut off at its deadline, the slow guest may download again.
        var downloadsAgain = DownloadOnceAdmittedAsync(http, "203.0.113.5", level);
        // WhenAny returns the task that ends first, so a minute without admission fails the test;
        // the send deadline is 20 seconds.
        Assert.Same(downloadsAgain, await Task.WhenAny(downloadsAgain, Task.Delay(TimeSpan.FromMinutes(1))));
        unread.ForEach(answer => answer.Dispose());
    }

    static async Task DownloadOnceAdmittedAsync(HttpClient http, string from, int level)
    {
        // Has no limit of its own; the caller sets one by racing it against a delay.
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
        // Completes once the headers have arrived and leaves the body unread until the caller asks
        // for it, which is what makes a guest slow.
        return http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
    }

    // What the game sends from its start to a first win, as fast as it can: the menus, the browsing, a level painted and
    // saved object by object, then played and won.
    static IEnumerable<Answer> PlayLikeAPlayer(Client player, int level, int published)
    {
        // Each request is sent only when the sequence is read on, so the caller's ToList drives
        // it. There are 12 menus, 5 pages, 1 load, 60 x 2 saves, a play and a win: 140 calls, with
        // the win last.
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
        // Built by hand from the registration's token, so that ann's calls carry a forwarded
        // address. Runs moves the server's clock by the time it is given, turned into a fraction
        // of a day.
        var ann = new Client(() => Server.Address, registered.Text("AccessToken.token.id"), registered.Text("AccessToken.token.userId"))
        {
            ForwardedFor = "203.0.113.5",
            Runs = time => PassDays(time.TotalDays),
        };

        var answers = PlayLikeAPlayer(ann, ann.NewLevel(), published).ToList();

        Assert.All(answers, answer => Assert.NotEqual(429, answer.Status));
        answers[^1].Accepted();
        // From several threads, as a script floods, so that it outruns the limit even where each answer is slow.
        var flood = Enumerable.Range(0, 1000).AsParallel().WithDegreeOfParallelism(8).Select(_ => ann.Me())
            .First(answer => answer.Status == 429);
        // First throws when none of the 1000 answers is a 429, so a flood that is never refused
        // fails before this line.
        Assert.Contains("Slow down", flood.Text("Error.message"));
    }
}

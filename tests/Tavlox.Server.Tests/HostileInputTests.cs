/*
 * Sends forged, foreign and malformed input to the server and checks that nothing leaks, changes
 * or breaks. The broad tests walk the dispatcher's own route table, so a newly added route is
 * covered without being listed here. GoodFields supplies one set of fields that serves every
 * route, which lets a call get past its first checks before a bad value or a foreign id matters.
 * The smaller tests each pin down one rule, such as call keys, look-alike names or unreadable
 * bodies.
 */
using System.Net.Http.Headers;
using Tavlox.Server.Wire;

namespace Tavlox.Server.Tests;

public sealed class HostileInputTests : ServerTest
{
    static readonly string[] Nasty =
    [
        "", "-1", "0", "2147483647", "-2147483648", "99999999999", "NaN", "1e39", "null", "[null]", "[[]]", "{}", "[{}]", "\0",
        "' OR 1=1; --", "../../tavlox.db", "[\"\\ud800\"]", """{"Pos":null,"Points":[null],"points":null}""",
        new string('[', 300),
        """{"Pos":{"x":1e39},"Points":[{}],"points":[{"x":1e39}],"cameraSize":1e39}""",
    ];

    /// <summary>
    /// Logging out is left out because it would end the player's token, and the calls after it
    /// would then only be refused for lack of one.
    /// </summary>
    static IEnumerable<Route> Calls => Dispatcher.Routes.Where(route => !route.Path.EndsWith("/logout"));

    /// <summary>A good value for every field of every call, all aimed at one level.</summary>
    static Dictionary<string, string> GoodFields(int level) => Client.Flatten(
        Client.ObjectFields(level, 1),
        new { pIdLevelData = level, pAmbiance = 1, Theme = 1, LevelVariables = "[{}]", Name = "Taken" },
        new { arrayTags = "[]", MapIndex = 2, Day = 7, Page = 1, Limit = 24, Keyword = "a", TutorialType = 1, UserId = "x" },
        new { Universe = 2, IdGroundPolygon = 1, Health = 5, PolygonsData = Client.Square, ListElementCreate = "[]" },
        new { ListElement = $$"""[{"IdElement":9,"IdLevelData":{{level}}}]""", ListElementDelete = "[]" },
        new { IdPrefab = 1, IdPrefabCode = 1, IdPrefabObject = 1, Configuration = "{}", IdInfoElement = Client.Crate },
        new { Time = 5, Score = 0, FunGrade = 3, Reason = 1, Commentary = "", IdUserShare = "x", XFirst = 5, Rank = 0, X = 1 },
        new { IdMission = 5, ChosenLevelId = 5, Stars = 1, MissionData = "null", IdCodeBlock = 1, Quantity = 1 },
        new { IdInfoChest = 1, HardCurrency = 0, pType = 2, canUseHard = true, IdCustomization = -1, LocalPlayer = 1 },
        new { StatName = "ENEMY_KILLED", incrementBy = 1, IdInfoAchievement = 1, level = 1, toAdd = 10, rewardType = 2 });

    [Fact]
    public void Every_private_call_needs_a_token()
    {
        var forger = new Client(() => Server.Address, token: "forged");

        // The calls carry no fields, so the 401 also shows that the token is checked before the
        // fields.
        Assert.All(Dispatcher.Routes.Where(route => !route.IsPublic), route =>
            Assert.Equal(401, forger.Call(route.Method, route.Path).Status));
    }

    [Fact]
    public void No_call_lets_a_player_read_or_change_what_is_anothers()
    {
        var (ann, eve) = (SignUp(), SignUp("designer"));
        var level = ann.NewLevel();
        // The word "secret" is planted in the level, the function and the variant. The ground is
        // shifted from 5 to 7, so that overwriting it with the plain square from GoodFields would
        // show.
        ann.Place(level, 1, new { CodeBlock = """[{"argText":"secret"}]""", PositionX = 9 });
        ann.SaveGround(level, 1, Client.Square.Replace("5", "7"));
        ann.Post("ApiPrefabCodes/createNewPrefabCode", new { CodeBlock = """[{"argText":"secret"}]""" });
        ann.Post("ApiPrefabObjects/createNewPrefabObject", GoodFields(level), new { Name = "secret" });
        // Joins all that ann can see into one text, so a change to any part of it fails the
        // comparison at the end.
        string Belongings() => $"{ann.Me()}{ann.Load(level)}";
        var before = Belongings();

        foreach (var route in Calls)
        {
            // The status is not checked, since many of these calls may rightly succeed on eve's
            // own things.
            var answer = eve.Call(route.Method, route.Path, GoodFields(level), new { Ghost = 0, IdUser = ann.Id });
            Assert.DoesNotContain("secret", answer.ToString());
        }

        Assert.Equal(before, Belongings());
    }

    [Fact]
    public void No_field_makes_a_call_fail_or_signs_the_player_out()
    {
        // Calling as fast as this is what the limits are for.
        Options = Options with { CallsPerSecond = 100_000 };
        var player = SignUp("designer");
        var level = player.NewLevel();
        // The mission level, the published level and the play give later calls something to find,
        // so that they go further than a 404.
        player.Post("ApiLevelData/createVoidMissionLevel", new { ChosenLevelId = 5 });
        player.Play(player.Publish(level));
        var good = Client.Flatten(GoodFields(level), new { Ghost = 0, Email = "a@b.c", UserName = "x" });

        // One spoilt field in four keeps most calls going until they meet a bad one.
        var random = new Random(1);
        // Deleting the level is left out because the other calls still aim at it. The fixed seed
        // keeps the choice of spoilt fields the same from run to run.
        foreach (var route in Calls.Where(route => !route.Path.EndsWith("/deleteLevel")))
        {
            // An ordinary route gets each of the 20 values three times, 60 calls in all, and a
            // throttled one gets each value once.
            foreach (var value in Nasty.SelectMany(value => Enumerable.Repeat(value, route.IsThrottled ? 1 : 3)))
            {
                var fields = good.ToDictionary(field => field.Key, field => random.Next(4) == 0 ? value : field.Value);
                AssertHarmless(route, player.Call(route.Method, route.Path, fields));
            }

            AssertHarmless(route, player.Send(route.Method, route.Path));
        }
    }

    [Fact]
    public void Calls_under_one_key_act_once_for_each_player_even_side_by_side()
    {
        Client[] players = [SignUp("ann"), SignUp("eve")];
        players[0].CallKey = players[1].CallKey = Guid.NewGuid();

        // Even turns go to ann and odd ones to eve, eight calls each under the same key. One
        // function for each player shows that a key counts per player and not for the whole
        // server.
        Parallel.For(0, 16, turn => players[turn % 2].Post("ApiPrefabCodes/createNewPrefabCode", new { CodeBlock = "[]" }));

        Assert.All(players, player => Assert.Single(player.Me().Items("ApiUser.ApiPrefabCode")));
    }

    [Fact]
    public void A_look_alike_name_is_neither_the_house_nor_a_designer()
    {
        // The listed name ends in a final sigma and the registered one in an ordinary sigma. Both
        // have the same capital, so a comparison that ignores case could take them for one name.
        Options = Options with { Designers = ["Νίκος"] };

        // U+200B has no width: the first name looks like the house's own and the second looks
        // empty.
        Assert.All(["Tavlox\u200B", "\u200B\u200B"], name =>
            Assert.DoesNotContain("AccessToken", Register("eve", new { UserName = name }).ToString()));
        SignedIn(Register("eve", new { UserName = "Νίκοσ" }))
            .Post("ApiLevelData/createVoidMissionLevel", new { ChosenLevelId = 5 }).Refused();
    }

    [Fact]
    public void An_outline_cannot_hide_a_far_position_behind_opposite_points()
    {
        var player = SignUp();

        // Position and point add up to 0 in x, so a check of the sum alone would accept this
        // outline.
        player.SaveGround(player.NewLevel(), 1, """{"Pos":{"x":3e38,"y":1},"Points":[{"x":-3e38,"y":1}]}""").Refused();
    }

    /// <summary>
    /// The cases are a multipart type without a boundary, one whose body has no parts, a utf-7
    /// charset, and two bodies of 5 MiB.
    /// </summary>
    [Theory]
    [InlineData("multipart/form-data", 10)]
    [InlineData("multipart/form-data; boundary=x", 10)]
    [InlineData("application/x-www-form-urlencoded; charset=utf-7", 10)]
    [InlineData("application/x-www-form-urlencoded", 5 << 20)]
    [InlineData("application/json", 5 << 20)]
    public void An_unreadable_body_is_refused(string type, int length)
    {
        var body = new StringContent(new string('%', length), MediaTypeHeaderValue.Parse(type));

        SignUp().Send("POST", "ApiElements/createElementUsingInventory", body).Refused();
    }

    /// <summary>
    /// A 500 would mean that the call failed and a 401 that the player was signed out, so neither
    /// is in the list.
    /// </summary>
    static void AssertHarmless(Route route, Answer answer) =>
        Assert.True(answer.Status is 200 or 404 or 417 or 422 or 429, $"{route.Method} {route.Path}: {answer}");
}

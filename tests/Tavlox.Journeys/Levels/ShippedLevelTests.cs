/*
 * Checks that the browser offers the game's own levels, then wins each of them by following a
 * written path through it. Every case gets its own Journey, and Play wraps that in a Route whose
 * chained calls drive the hero one after another, each starting where the last one left off. The
 * order of a chain is therefore the path itself, and moving or dropping one call changes the start
 * of the next. ThumbnailAt moves nothing: it only notes a column that must be passed later. Finish
 * ends a route by steering into the gate.
 */
using Tavlox.Api;
using Tavlox.Menus;
using Tavlox.Runtime;

namespace Tavlox.Journeys.Levels;

/// <summary>Every level that comes with the game can be won. Two routes die on the way, to try their checkpoints.</summary>
public sealed class ShippedLevelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every case, so no route inherits the level or
    /// the player state of another.
    /// </summary>
    readonly Journey game = Journey.SignedIn();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_player_finds_all_twelve_with_their_pictures_whatever_their_universe()
    {
        game.Click("Menu/Play").Settle().Click("Browser/Featured").Settle().Wait(1).Screenshot("browser-featured");

        var levels = PlayMenu.Instance.Thumbnails.Select(card => card.LevelData.iD).ToList();
        // The comparison covers order as well as content: a missing, extra, repeated or misplaced
        // card fails, since the ids must run on from the first without a gap.
        Assert.Equal(Enumerable.Range(Journey.FirstLevelId, 12), levels);
        // A card can be listed while its picture is missing, so each address is really requested.
        Assert.All(levels, id => Assert.True(IsServed(ApiConnection.ThumbnailUrl(id))));
    }

    // The first level asks for every move once, so it is played by a gamepad alone as well.
    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void First_steps(Device device) => Play(1001, "first-steps", device).ThumbnailAt(62, (63, 8))
        .Jump(34.5f, 39).Jump(50, 55.5f).Jump(60.5f, 66)
        .RunTo(68.5f).Hear("Try it on the crates")
        .Sparing("Elder", route => route.Shoot("Crate").Shoot("Crate").Shoot("Crate"))
        .RunTo(86).Shoot("HedgeBlob").ClimbTo(102)
        .Dash(136.5f, 146)
        .RunTo(150).Bounce(153.5f, 157).RunTo(166)
        .Jump(171, 176.5f).Finish();

    /// <summary>
    /// Column 76.8 lies between the bounce columns 76 and 81, so the picture is taken in the middle
    /// of that chain.
    /// </summary>
    [Fact]
    public void Spring_fever() => Play(1002, "spring-fever").ThumbnailAt(76.8f, (78, 6.5f))
        .RunTo(11).Bounce(15, 19).RunTo(26).Bounce(29.5f, 33.5f)
        .RunTo(49.5f).Bounce(53, 58)
        .RunTo(67).Bounce(71, 76, 81, 86, 89).Shoot("HedgeBlob")
        .RunTo(101).Bounce(104.5f, 110.5f, 117.5f, 123)
        .RunTo(131.5f).Bounce(136.5f, 142, 147.5f, 153, 158.5f, 163.5f)
        .RunTo(172).Bounce(175.5f, 179).Shoot("GreedyBear").Finish();

    [Fact]
    public void Pipe_beach() => Play(1003, "pipe-beach").ThumbnailAt(60, (59, 7))
        .Jump(52, 56.5f).RunTo(100)
        .Jump(138, 143.5f)
        .Jump(185, 190.5f).Jump(200, 205.5f).Finish();

    /// <summary>
    /// The thumbnail column 108 falls within the ride from 102 to 127, so the picture shows the
    /// hero under way there.
    /// </summary>
    [Fact]
    public void Going_up() => Play(1004, "going-up").ThumbnailAt(108, (106, 28.5f))
        .StopAt(13).Board("Lift").RideUpTo(11).JumpTo(19.5f)
        .StopAt(27).Board("MovingPlatform").RideTo(38).JumpTo(42.5f)
        .StopAt(52.5f).Board("Lift").RideUpTo(23).JumpTo(58.5f)
        .StopAt(68).Board("TimedPlatform").RideTo(75).JumpTo(79.7f)
        .StopAt(83).Board("PathPlatform").RideUpTo(25.5f).JumpTo(93.5f)
        .StopAt(102).Board("Platform_Forest").RideTo(127).Shoot("Bat").RideTo(143).Shoot("Bat").RideTo(157)
        .Dash(157, 164).Finish();

    /// <summary>
    /// PerishAt needs the death at 119: Until tests its goal before it tests for a dead hero, so
    /// dying there counts as success, while surviving for 25 seconds fails. The columns then start
    /// again at 111, as the hero goes on from a checkpoint.
    /// </summary>
    [Fact]
    public void Lost_caramels() => Play(1005, "lost-caramels").ThumbnailAt(12, (12, 12.5f))
        .RunTo(11).Hear("ran off").RunTo(31).Shoot("HedgeBlob")
        .JumpTo(40.5f, 43.5f, 46.5f, 50).RunTo(52.5f).Hear("could not get down")
        .RunTo(68.5f).Shoot("Bat").RunTo(81.5f).Hear("so dark")
        .RunTo(91).Bounce(93.5f, 96.5f)
        .PerishAt(119)
        .RunTo(111).Shoot("Plant").RunTo(125).Shoot("Plant").ClimbTo(140.5f).Hear("would not let me by")
        .ClimbTo(162).Hear("All three are safe").WaitUntilOn("Door").Finish();

    /// <summary>
    /// The buttons share one name, and WaitUntilOn picks the one nearest to the feet when it is
    /// called. The stop or jump before each wait therefore decides which button is meant. Some
    /// moves go left on purpose, such as the jump from 55.5 to 52.
    /// </summary>
    [Fact]
    public void Four_locks() => Play(1006, "four-locks").ThumbnailAt(19.2f, (21, 8))
        .ClimbTo(15).StopAt(16.5f).WaitUntilOn("Door")
        .RunTo(48).StopAt(51.5f).WaitUntilOn("PushButton").ClimbTo(55.5f).Shoot("Knight")
        .Jump(55.5f, 52).ClimbTo(39).JumpTo(36.5f, 41).StopAt(42.5f).WaitUntilOn("PushButton")
        .Jump(44.5f, 49.5f).Jump(50.5f, 55).Jump(57.5f, 62).StopAt(65.5f).WaitUntilOn("PushButton")
        .RunTo(59)
        .Jump(99.5f, 103.5f).WaitUntilOn("PushButton").RunTo(100)
        .Jump(89.5f, 85.5f).WaitUntilOn("PushButton").RunTo(88)
        .Jump(90.5f, 94.5f).WaitUntilOn("PushButton")
        .RunTo(127.5f).Jump(131.5f, 135.5f).Jump(140.5f, 144.5f).Finish();

    [Fact]
    public void Melody_bay() => Play(1007, "melody-bay").ThumbnailAt(33.2f, (31, 9.5f))
        .Jump(69.5f, 73.5f).JumpTo(78.5f, 83.5f, 88.5f, 93.5f, 98.5f, 103.5f, 107.5f)
        .RunTo(117).Bounce(121, 126, 131, 136, 141, 146, 151, 155)
        .StopAt(164.5f).Board("Platform_Raft").RideTo(213.5f).Dash(214, 220).Finish();

    // The raft once ended its run over the first tiles of the last island, so a hero who waited there by the audience was
    // lifted onto it and carried back over the gap.
    [Theory]
    [InlineData(1.05f)]
    [InlineData(1.2f)]
    public void Melody_bay_s_raft_leaves_a_hero_waiting_by_the_audience_where_they_stand(float hopSeconds)
    {
        // The hero is set down at 218.5, half a tile inside this edge.
        const float IslandEdge = 218;
        // The ride is left at 196, short of the island, so that the raft has yet to arrive while
        // the hero hops there.
        var route = Play(1007, "melody-bay")
            .Jump(69.5f, 73.5f).JumpTo(78.5f, 83.5f, 88.5f, 93.5f, 98.5f, 103.5f, 107.5f)
            .RunTo(117).Bounce(121, 126, 131, 136, 141, 146, 151, 155)
            .StopAt(164.5f).Board("Platform_Raft").RideTo(196)
            .SetDownAt(IslandEdge + 0.5f, 6).HopFor(12, hopSeconds);

        // Being carried back over the gap would bring X below 218. Finishing afterwards shows that
        // the level can still be won from there.
        Assert.True(GameManager.Player!.Transform.Position.X >= IslandEdge, "The raft took the hero off the island.");
        route.Finish();
    }

    /// <summary>
    /// WaitForSwitch first waits for the platform to be off and then for it to come on. A platform
    /// that is already on is let go by, because too little of its time may be left for the jumps
    /// that follow.
    /// </summary>
    [Fact]
    public void Storm_run() => Play(1008, "storm-run").ThumbnailAt(97.5f, (99, 8))
        .Jump(15, 19).Jump(19.5f, 24.5f).Jump(25.5f, 29.7f).Shoot("HedgeBlob")
        .Jump(37.5f, 42).JumpTo(47, 52).Jump(52.7f, 57.7f).Shoot("Eagle")
        .Jump(67.5f, 72).JumpTo(77, 82)
        .Jump(91, 95).JumpTo(100, 105, 110, 115)
        .StopAt(125.3f).WaitForSwitch("DislocatingPlatform", on: true).Jump(125.8f, 131).Jump(132.7f, 137.5f).Shoot("HedgeBlob")
        .StopAt(143).WaitForSwitch("DislocatingPlatform", on: true).JumpTo(148).Jump(149.7f, 155).Jump(156.7f, 162)
        .Jump(171, 175).JumpTo(180, 185, 190).Jump(193.5f, 198).JumpTo(203).Dash(203.5f, 212).Finish();

    [Fact]
    public void Crate_cove() => Play(1009, "crate-cove").ThumbnailAt(106, (108, 9))
        .RunTo(13).Shoot("Crate").Shoot("Crate").Shoot("Crate").Shoot("BigCrate")
        .RunTo(49.7f).WaitUntilOn("Door").ClimbTo(60)
        .RunTo(69).Shoot("Mine").ClimbTo(81).Shoot("Mine").ClimbTo(100)
        .RunTo(121.5f).WaitUntilOn("Door").ClimbTo(142).Shoot("ExplosiveToad")
        .RunTo(166).Duel("Snapjaw", distance: 9, left: 140, right: 183).RunTo(183).WaitUntilOn("Door").Finish();

    /// <summary>
    /// The picture at 42 is taken on the way to the death at 45.5. Route clears the request once it
    /// is used, so the second approach does not take it again. The jump from 43 to 47.5 then clears
    /// the place where the hero died.
    /// </summary>
    [Fact]
    public void Topsy_turvy() => Play(1010, "topsy-turvy").ThumbnailAt(42, (42, 9))
        .PerishAt(45.5f)
        .Jump(43, 47.5f).Jump(100.5f, 105.5f)
        .RunTo(114).Shoot("Bat").RunTo(142)
        .RunTo(163).Jump(164.5f, 171).Shoot("HedgeBlob").Finish();

    /// <summary>
    /// With on: false the wait runs until the spikes have been on and then go off, so the hero sets
    /// out at the start of the harmless spell.
    /// </summary>
    [Fact]
    public void Axe_alley() => Play(1011, "axe-alley").ThumbnailAt(48, (50, 7))
        .PassAxe(19.5f).Shoot("Knight")
        .PassAxe(43.5f).PassAxe(52.5f).PassAxe(61.5f)
        .StopAt(77.5f).WaitForSwitch("DislocatingSpikes", on: false).RunTo(83).Shoot("SwordKnight")
        .StopAt(94.5f).WaitForSwitch("DislocatingSpikes", on: false).StopAt(100)
        .Jump(100, 104.5f).Jump(105, 110.5f)
        .ClimbTo(140).Shoot("ShieldKnight").RunTo(148).Shoot("Wizard")
        .PassAxe(178.5f).WaitForSwitch("DislocatingSpikes", on: false).PassAxe(191.5f).Shoot("Scarecrow").Finish();

    [Fact]
    public void Nemesis() => Play(1012, "nemesis").ThumbnailAt(81.5f, (85, 8))
        .RunTo(10).Hear("harmless traveller").Jump(21.5f, 27).ClimbTo(34.7f).Shoot("Knight").Jump(45.5f, 51)
        .RunTo(82).Duel("Boss1", distance: 9, left: 63, right: 95).RunTo(95).WaitUntilOn("Door")
        .RunTo(136).Duel("Nemesis", distance: 9, left: 108, right: 155).RunTo(155).WaitUntilOn("Door").Finish();

    static bool IsServed(string url)
    {
        using var client = new HttpClient();
        // Any status from 200 to 299 passes, and the body is not read. A server that cannot be
        // reached throws instead, which fails the test too.
        return client.Send(new HttpRequestMessage(HttpMethod.Get, url)).IsSuccessStatusCode;
    }

    /// <summary>
    /// The id chooses the level that opens, while the file name only labels the pictures and the
    /// failure screenshot. The two must belong together, or one level's run would renew another
    /// level's thumbnail.
    /// </summary>
    Route Play(int levelId, string file, Device device = Device.Keyboard) => new Route(game, device).Play(levelId, file);
}

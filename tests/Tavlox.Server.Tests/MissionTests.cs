/*
 * Drives the mission endpoints as designers and players would, to check authoring, lessons, star
 * rewards, unlocking and the least time a mission may take. Open starts a mission, Send moves the
 * test's clock forward and then reports success, and Finish chains the two. The clock is shared
 * with the server, so the time between an opening and a finish is whatever Send was told to let
 * pass. Tests that need mission files write them before the first call, because that call starts
 * the server.
 */
namespace Tavlox.Server.Tests;

public sealed class MissionTests : ServerTest
{
    static Answer Open(Client player, int mission) => player.Get("ApiMissions/playMissionLevel", new { IdMission = mission });

    /// <summary>
    /// Passes the playing time on the test clock before the report, LeastPlay unless told
    /// otherwise. Time adds up over repeated calls, so a refused early report still brings the next
    /// one closer to being accepted. Runs must be set, as it is on clients that come from SignedIn.
    /// </summary>
    static Answer Send(Client player, int mission, int stars, TimeSpan? played = null)
    {
        player.Runs!(played ?? Missions.MissionPace.LeastPlay);
        return player.Patch("ApiMissions/missionSucceed", new { IdMission = mission, Score = 0, Time = 1, Stars = stars });
    }

    /// <summary>
    /// The answer to Open is dropped, so a locked mission shows up here as a refused Send.
    /// </summary>
    static Answer Finish(Client player, int mission, int stars)
    {
        Open(player, mission);
        return Send(player, mission, stars);
    }

    [Fact]
    public void Only_a_designer_authors_a_mission()
    {
        // The name matters: "designer" is the one listed under Designers in the test server's
        // options, and ann is an ordinary player.
        var (designer, ann) = (SignUp("designer"), SignUp());
        var mission = new { IdMission = 5 };
        (string Method, string Path, object Fields)[] steps =
        [
            ("POST", "ApiLevelData/createVoidMissionLevel", new { ChosenLevelId = 5 }),
            ("PATCH", "ApiMissions/patchMission", new { Dash = 1, Jump = 0, MapIndex = 1, BlockLimit3 = 4 }),
            ("PATCH", "ApiMissions/patchMission", new { MissionData = """{"cameraSize":6,"previousMissionIds":[]}""" }),
            ("POST", "ApiMissionInventories/patchMissionElementInventory", new { IdInfoElement = Client.Crate, Quantity = 2 }),
            ("POST", "ApiMissionCodeBlockAuthorizeds/patchMissionCodeBlockAuthorized", new { IdCodeBlock = 31, Quantity = 1 }),
            ("POST", "ApiMissionCodeBlockAuthorizeds/patchMissionCodeBlockAuthorized", new { IdCodeBlock = 31, Quantity = 0 }),
            ("POST", "ApiElements/createElementUsingInventory",
                Client.Flatten(Client.ObjectFields(5, 1), new { WasPlaceByLD = 1 })),
        ];
        // The order counts: the first step creates mission 5 and the later ones change it. Both
        // players send identical fields, so the caller alone decides between refusal and
        // acceptance. Ann goes first, so a refused call that still wrote something would be there
        // before the designer's own step.
        foreach (var (method, path, fields) in steps)
        {
            ann.Call(method, path, mission, fields).Refused();
            designer.Call(method, path, mission, fields).Accepted();
        }

        // Read after the last step. Dash 1, jump 0, blockLimit3 4 and the crate quantity 2 were
        // sent, while move was not, so its 1 is a default that the patches left alone.
        var one = ann.Get("ApiMissions/playMissionLevel", mission);
        string[] settings = ["dash", "jump", "move", "blockLimit3", "ApiMissionInventory.0.quantity"];
        Assert.Equal([1, 0, 1, 4, 2], settings.Select(key => one.Int("Result.ApiMission." + key)));
        // Code block 31 was allowed with quantity 1 and then sent again with quantity 0, which
        // takes it off the list instead of keeping an entry of zero.
        Assert.Empty(one.Items("Result.ApiMission.ApiMissionCodeBlockAuthorized"));
        Assert.Equal(1, one.Int("Result.ApiLevelData.ApiElements.0.ApiElementMission.wasPlacedByLD"));
        // The designer sent a single object, but the mission is answered with it wrapped in a
        // list. The preview below reads cameraSize through index 0 for the same reason.
        Assert.StartsWith("[{", one.Text("Result.ApiMission.missionData"));
        Assert.Equal(6, ann.Get("ApiMissions/findAllMissionPreview").Int("Result.0.ApiMission.missionData.0.cameraSize"));
    }

    [Fact]
    public void A_lesson_keeps_each_panel_apart_and_refuses_what_the_game_could_not_show()
    {
        var designer = SignUp("designer");
        var mission = new { IdMission = 5 };
        designer.Post("ApiLevelData/createVoidMissionLevel", new { ChosenLevelId = 5 }).Accepted();
        // Steps and Said are valid samples of one entry each. They go out in separate patches, so
        // a patch that cleared the panels it does not mention would fail the reads at the end.
        const string Steps = """[{"targetObject":"EditorPlay","direction":1,"xOffset":0,"yOffset":40,"scale":1}]""";
        const string Said = """[{"type":2,"text":"Hello","idFollowedBy":-1,"value":0,"once":true,"addToTips":true,"hasHand":true,"dir":90,"posHand":{"x":1,"y":2,"z":0},"isMovingHand":false}]""";
        Patch(designer, new { Texts = """{"objectif":"Cross","help1":"Jump"}""" }).Accepted();
        Patch(designer, new { LessonSteps = Steps, MissionType = 2 }).Accepted();
        Patch(designer, new { Interventions = Said }).Accepted();

        // Each case breaks one thing: a text of 401 characters, an offset of 1e39 that is beyond
        // the range of a float, an unknown intervention type, and mission type 0. The idFollowedBy
        // cases count from zero in a list of one: 1 points past its end, 0 points at the entry
        // itself, and -1 means that nothing follows.
        foreach (var wrong in new object[]
        {
            new { Texts = $$"""{"objectif":"{{new string('a', 401)}}"}""" },
            new { LessonSteps = """[{"targetObject":"A","direction":0,"xOffset":1e39,"yOffset":0,"scale":1}]""" },
            new { Interventions = Said.Replace("\"type\":2", "\"type\":9") },
            new { Interventions = Said.Replace("\"idFollowedBy\":-1", "\"idFollowedBy\":1") },
            new { Interventions = Said.Replace("\"idFollowedBy\":-1", "\"idFollowedBy\":0") },
            new { MissionType = 0 },
        })
            Patch(designer, wrong).Refused();

        // A new player reads the lesson after the refusals, so these values also show that no
        // refused patch replaced an accepted one.
        var lesson = SignUp().Get("ApiMissions/playMissionLevel", mission);
        Assert.Equal(("Cross", "Jump", 2), (lesson.Text("Result.ApiMission.lesson.objectif"),
            lesson.Text("Result.ApiMission.lesson.help1"), lesson.Int("Result.ApiMission.missionType")));
        Assert.Equal(("EditorPlay", 40), (lesson.Text("Result.ApiMission.lesson.tutoSteps.0.targetObject"),
            lesson.Int("Result.ApiMission.lesson.tutoSteps.0.yOffset")));
        Assert.Equal((2, 2), (lesson.Int("Result.ApiMission.lesson.eventsIntervention.0.type"),
            lesson.Int("Result.ApiMission.lesson.eventsIntervention.0.posHand.y")));

        Answer Patch(Client player, object fields) => player.Call("PATCH", "ApiMissions/patchMission", mission, fields);
    }

    [Fact]
    public void A_mission_file_gives_its_lesson()
    {
        // Tips and says share one list in file order, counted from zero: "Tip1" is 0, "Late" is 1
        // and "Later" is 2. So then=2 makes "Later" follow "Late". The map goes last, after the
        // indented mission block.
        WriteContent("levels/one.txt", $$"""
            id 1
            mission place=1
                goal "Goal1"
                help "Help1" "Help2"
                arrow "Slot0(Lesson)" down y=40
                tip "Tip1"
                say time "Late" at=5 once keep hand=10,20 dir=90 then=2
                say none "Later"
                Crate 2
            {{Map}}
            """);

        var lesson = SignUp().Get("ApiMissions/playMissionLevel", new { IdMission = 1 });
        const string At = "Result.ApiMission.lesson.";
        Assert.Equal(["Goal1", "Help2", "Slot0(Lesson)", "Tip1", "Late"],
            new[] { "objectif", "help2", "tutoSteps.0.targetObject", "eventsIntervention.0.text", "eventsIntervention.1.text" }
                .Select(key => lesson.Text(At + key)));
        // Traced from the file: "down" gives direction 1, y=40 the offset, "say time" type 7, at=5
        // the value, then=2 the follower, hand=10,20 a y of 20, and "Crate 2" the quantity. Keys
        // that start with "Api" are read from the mission, the others from its lesson.
        Assert.Equal([1, 40, 7, 5, 2, 20, 2], new[]
        {
            "tutoSteps.0.direction", "tutoSteps.0.yOffset", "eventsIntervention.1.type", "eventsIntervention.1.value",
            "eventsIntervention.1.idFollowedBy", "eventsIntervention.1.posHand.y", "ApiMissionInventory.0.quantity",
        }.Select(key => key.StartsWith("Api") ? lesson.Int("Result.ApiMission." + key) : lesson.Int(At + key)));
    }

    [Fact]
    public void Stars_unlock_missions_and_only_new_ones_pay()
    {
        // Mission 1 is of type code. Mission 2 names no type and stays locked until the player
        // holds 3 stars and has done mission 1.
        WriteContent("levels/one.txt", $"id 1\nmission type=code place=1\n    Loop 2\n    Crate 1\n{Map}");
        WriteContent("levels/two.txt", $"id 2\nmission place=2 stars=3 after=1\n{Map}");
        var ann = SignUp();
        // Opens the mission again for each finish, since an opening serves for one success.
        int Coins(int stars) => Finish(ann, 1, stars).Int("Result.rewards.0.softCurrency");

        Finish(ann, 1, 4).Refused();
        // Pay follows the gain over the best result so far: 2 stars from none pay for two, then 1
        // star pays nothing. The later 3 pays for the single star above 2.
        Assert.Equal([2 * Economy.CoinsPerStar, 0], [Coins(2), Coins(1)]);
        // With 2 stars held the mission still asks for one more, and neither finishing it nor
        // copying its level gets round that.
        Finish(ann, 2, 1).Refused();
        var copyOfTwo = new { IdLevelData = 2, MapIndex = 1 };
        ann.Post("ApiLevelData/makePersonalCopy", copyOfTwo).Refused();
        Assert.Equal(Economy.CoinsPerStar, Coins(3));
        Finish(ann, 2, 1).Accepted();
        ann.Post("ApiLevelData/makePersonalCopy", copyOfTwo).Accepted();

        // The total adds up the best result of each mission, 3 and 1, not every finish. Likewise
        // mission 1 counts once as a code mission although it was finished three times, and
        // mission 2, having no type, counts as a build mission.
        Assert.Equal(4, ann.Stat("nbTotalStars"));
        Assert.Equal((1, 1), (ann.Stat("codeMissionsSucceeded"), ann.Stat("buildMissionsSucceeded")));
        Assert.Equal(3, ann.Get("ApiMissions/playMissionLevel", new { IdMission = 1 }).Int("Result.ApilevelScore.stars"));
    }

    [Fact]
    public void Only_a_mission_opened_and_not_yet_finished_since_can_be_finished()
    {
        WriteContent("levels/one.txt", $"id 1\nmission place=1\n{Map}");
        var ann = SignUp();

        // A report without an opening is refused. The accepted one uses the opening up, so the
        // better result sent after it is refused too and the total stays at 2.
        Send(ann, 1, 3).Refused();
        Open(ann, 1).Accepted();
        Send(ann, 1, 2).Accepted();
        Send(ann, 1, 3).Refused();
        Assert.Equal(2, ann.Stat("nbTotalStars"));
    }

    [Fact]
    public void A_mission_cannot_be_finished_sooner_after_its_opening_than_the_hero_can_cross_it()
    {
        const int Tiles = 120;
        WriteContent("levels/near.txt", $"id 1\nmission place=1\n{Map}");
        // The row is 1 + 1 + 120 + 1 + 3 = 126 characters wide, which is why the ground below it
        // is Tiles + 6.
        WriteContent("levels/far.txt", $"id 2\nmission place=2\nmap\n.S{new string('.', Tiles)}F...\n{new string('#', Tiles + 6)}\n");
        var ann = SignUp();
        var crossing = TimeSpan.FromSeconds((Tiles - 4) / Levels.LevelFigures.HeroTopSpeed);

        Open(ann, 1).Accepted();
        // A refusal for haste leaves the mission open, so the next report needs no new opening.
        Send(ann, 1, 3, played: TimeSpan.FromSeconds(0.5)).Refused();
        Send(ann, 1, 3, played: Missions.MissionPace.LeastPlay).Accepted();
        // Without this the far mission would be held back by the general minimum alone, and the
        // test would say nothing about distance.
        Assert.True(crossing > Missions.MissionPace.LeastPlay);
        Open(ann, 2).Accepted();
        Send(ann, 2, 3, played: crossing - TimeSpan.FromSeconds(0.5)).Refused();
        // The second passes on top of the time already spent: crossing - 0.5 + 1 is half a second
        // more than the crossing needs.
        Send(ann, 2, 3, played: TimeSpan.FromSeconds(1)).Accepted();
        Assert.Equal(6, ann.Stat("nbTotalStars"));
    }
}

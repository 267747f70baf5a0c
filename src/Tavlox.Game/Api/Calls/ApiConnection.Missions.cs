/*
 * Loads missions, reports their outcome, and saves the changes a level designer makes to them.
 * Most authoring calls send only the mission's id and the fields that changed, through
 * PatchMission; the code block and inventory limits have server calls of their own but share the
 * same save subject. Finishing a mission also writes to shared state: the signed-in player's
 * statistics and the level held in Settings. The daily levels are read from the whole HTTP answer
 * instead of its JSON alone, because their date comes with the answer.
 */
using Tavlox.Level;

namespace Tavlox.Api;

// Missions: playing them, and authoring them in the level-design mode.
public static partial class ApiConnection
{
    /// <summary>
    /// Shared by all the authoring saves, whichever part of a mission they change and whichever
    /// mission it is, so that they form one queue.
    /// </summary>
    const string MissionSubject = "mission";

    /// <summary>
    /// Field names as the server expects them. Their order is the order of the values given to
    /// LevelMissionPlayerAction, so moving a name here would save a value under the wrong switch.
    /// </summary>
    static readonly string[] MissionSwitches = ["Jetpack", "Dash", "Melee", "Shoot", "Move", "Jump", "CenterCameraActive"];

    /// <summary>Gives a List&lt;LevelData&gt; with each mission's rules and the player's score.</summary>
    public static void LevelMissionLoadAllPreview(Callback? callback = null) =>
        Get("ApiMissions", "findAllMissionPreview")
            .Send(Reply.From(answer => answer.RequireList("Result", MissionReader.Preview)), callback);

    /// <summary>Gives the mission's <see cref="LevelData"/>.</summary>
    public static void LevelMissionLoad(int iD, Callback? callback = null) =>
        Get("ApiMissions", "playMissionLevel", MissionId(iD))
            .SendAfterSaves(Reply.From(answer => MissionReader.Mission(answer.RequireObject("Result"))), callback);

    /// <summary>Updates the player's statistics and the open level's score and reward, then gives true.</summary>
    public static void LevelMissionFinish(int iD, int nbStars, float timer, int score, Callback? callback = null) =>
        Patch("ApiMissions", "missionSucceed",
            new() { { "IdMission", iD }, { "Score", score }, { "Time", timer }, { "Stars", nbStars } })
            .Send(Reply.From(answer => KeepMissionResult(answer.RequireObject("Result"))), callback);

    /// <summary>Gives the <see cref="DailyLevels"/>, or fails with the code 1.</summary>
    public static void LevelLoadDailyMission(Callback? callback = null) =>
        Get("ApiLevelData", "getPublishLevelPreviewOfTheDay", new() { { "inMostRecent", 100 } })
            .Send(LevelReply with { Read = answer => (ReadDailyLevels(answer), Reply.Usual) }, callback);

    /// <summary>Gives the new mission's <see cref="LevelData"/>.</summary>
    public static void LevelMissionCreate(int iD, Callback? callback = null) =>
        Post("ApiLevelData", "createVoidMissionLevel", new() { { "ChosenLevelId", iD }, { "IdLevelDesigner", "gameDesigner" } })
            .Send(LevelReply, callback);

    /// <summary>Saves the switches, 1 or 0, for jetpack, dash, melee, shoot, move, jump and camera centring.</summary>
    public static void LevelMissionPlayerAction(int iD, IReadOnlyList<int> actionsEnabled, Callback? callback = null)
    {
        // Zip stops at the shorter sequence, so a short list would silently leave switches out.
        // With fewer than seven values this throws before anything is sent, and the callback does
        // not run; values after the seventh are ignored.
        ArgumentOutOfRangeException.ThrowIfLessThan(actionsEnabled.Count, MissionSwitches.Length);
        var fields = MissionId(iD);
        // Pairs by position: a list starting 1, 0 sends Jetpack as 1 and Dash as 0.
        foreach (var (name, value) in MissionSwitches.Zip(actionsEnabled))
            fields.Add(name, value);
        PatchMission(fields, callback);
    }

    /// <summary>
    /// The data is sent as the caller wrote it, with no check or conversion here.
    /// </summary>
    public static void LevelMissionUpdateMissionData(int iD, string data, Callback? callback = null) =>
        PatchMission(new() { { "IdMission", iD }, { "MissionData", data } }, callback);

    /// <summary>
    /// The three numbers are sent together, so a caller changing one must pass the current values
    /// of the other two.
    /// </summary>
    public static void LevelMissionUpdateMissionSettings(
        int iD, int blockLimit2, int blockLimit3, int nbStarsRequired, Callback? callback = null) =>
        PatchMission(new()
        {
            { "IdMission", iD }, { "BlockLimit2", blockLimit2 }, { "BlockLimit3", blockLimit3 },
            { "NbStarToUnblock", nbStarsRequired },
        }, callback);

    public static void LevelMissionUpdateIndex(int iD, int mapIndex, int islandIndex, Callback? callback = null) =>
        PatchMission(new() { { "IdMission", iD }, { "MapIndex", mapIndex }, { "IslandIndex", islandIndex } }, callback);

    /// <summary>Saves which of the editor's tools, code panel and selection tools the player has.</summary>
    public static void LevelMissionUpdateTools(int iD, LevelData.Adventure rules, Callback? callback = null) =>
        PatchMission(new()
        {
            { "IdMission", iD }, { "Tools", rules.Tools }, { "Code", rules.Code }, { "SelectionTools", rules.SelectionTools },
        }, callback);

    /// <summary>
    /// The type is sent as its number, so renumbering the enum's members would change what is
    /// saved.
    /// </summary>
    public static void LevelMissionUpdateType(int iD, LevelData.Adventure.AdventureType type, Callback? callback = null) =>
        PatchMission(new() { { "IdMission", iD }, { "MissionType", (int)type } }, callback);

    /// <summary>Saves the goal, the text of the upper window and the three help texts together.</summary>
    public static void LevelMissionUpdateTexts(int iD, LevelData.Adventure rules, Callback? callback = null) =>
        PatchMission(new() { { "IdMission", iD }, { "Texts", LessonForms.Texts(rules) } }, callback);

    /// <summary>
    /// Sends the steps as one field, so the caller passes the full sequence and not just the step
    /// that changed.
    /// </summary>
    public static void LevelMissionUpdateLessonSteps(int iD, IEnumerable<TutoItem> steps, Callback? callback = null) =>
        PatchMission(new() { { "IdMission", iD }, { "LessonSteps", LessonForms.Steps(steps) } }, callback);

    public static void LevelMissionUpdateInterventions(int iD, IEnumerable<EventIntervention> said, Callback? callback = null) =>
        PatchMission(new() { { "IdMission", iD }, { "Interventions", LessonForms.Interventions(said) } }, callback);

    /// <summary>
    /// This has its own server call, yet it is saved under the mission subject to stay in line with
    /// the other edits.
    /// </summary>
    public static void LevelMissionEditBlockWhiteList(int iD, int iDCodeBlock, int count, Callback? callback = null) =>
        Post("ApiMissionCodeBlockAuthorizeds", "patchMissionCodeBlockAuthorized", new()
        {
            { "IdMission", iD }, { "IdCodeBlock", iDCodeBlock }, { "Quantity", count },
        }).Save(MissionSubject, LevelReply, callback);

    /// <summary>Gives true or false.</summary>
    public static void LevelMissionEditInventory(int iD, int iDElementInfo, int count, Callback? callback = null) =>
        Post("ApiMissionInventories", "patchMissionElementInventory", new()
        {
            { "IdMission", iD }, { "IdInfoElement", iDElementInfo }, { "Quantity", count },
        }).Save(MissionSubject, Reply.TrueOrFalse, callback);

    static Form MissionId(int iD) => new() { { "IdMission", iD } };

    /// <summary>
    /// The form must already hold IdMission, since nothing is added here. The fields it leaves out
    /// are simply not part of the request.
    /// </summary>
    static void PatchMission(Form fields, Callback? callback) =>
        Patch("ApiMissions", "patchMission", fields).Save(MissionSubject, LevelReply, callback);

    /// <summary>
    /// Runs while the answer is being read, so statistics, score and reward are already up to date
    /// when the callback gets its true.
    /// </summary>
    static bool KeepMissionResult(Json result)
    {
        SignedIn.Player.statistics = UserReader.Statistics(result.RequireObject("ApiUserStat"));
        // The statistics above are kept in any case, but score and reward need an open level to be
        // written to. With none open they are dropped and the result is still true.
        if (Settings.levelData is { } level)
        {
            level.score = LevelReader.Score(result["ApiLevelScore"]);
            // Only the first entry of the rewards is used.
            level.softReward = result["rewards"][0].Int("softCurrency");
        }

        return true;
    }

    /// <summary>
    /// Takes the HttpAnswer because the date is not in the JSON, and so has to parse the body
    /// itself. It replaces only the Read of LevelReply, whose failure code of 1 still applies.
    /// </summary>
    static DailyLevels ReadDailyLevels(HttpAnswer answer)
    {
        var levels = LevelReader.LevelOrPreviews(Reply.Parse(answer));
        // The server's date is converted to local time, and the game's clock stands in when the
        // answer carries none.
        var serverDate = answer.Date?.LocalDateTime ?? Clock.Now;
        // A lone level is wrapped in a list of one, so that readers of DailyLevels handle a single
        // shape. An answer without levels gives a null list, not an empty one.
        return new DailyLevels(levels is LevelData only ? [only] : levels as List<LevelData>, serverDate);
    }
}

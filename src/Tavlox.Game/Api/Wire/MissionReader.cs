/*
 * Reads a mission by taking its level from LevelReader and completing it with rules, tutorial
 * steps and a score. Preview and Mission differ in how much of the level they read and in the key
 * of the score; both end in Complete, which changes the level and returns it. The lesson part uses
 * the same keys that LessonForms writes, with enums as numbers, so a key must be changed in both
 * places.
 */
using Tavlox.Level;

namespace Tavlox.Api;

/// <summary>Reads missions: a level, its rules and the player's score, side by side in one object.</summary>
static class MissionReader
{
    /// <summary>
    /// Uses the short form of the level, without its elements or ground polygons. Unlike Mission,
    /// it does not demand that ApiLevelData is an object.
    /// </summary>
    public static LevelData Preview(Json json) =>
        Complete(LevelReader.Preview(json["ApiLevelData"]), json["ApiMission"], json["ApiLevelScore"]);

    // The score of a single mission really is spelt with a small l.
    public static LevelData Mission(Json json) =>
        Complete(LevelReader.Level(json.RequireObject("ApiLevelData")), json["ApiMission"], json["ApilevelScore"]);

    /// <summary>
    /// The lesson feeds two places: its texts and interventions go to the rules, its tutorial steps
    /// to the level itself.
    /// </summary>
    static LevelData Complete(LevelData level, Json rules, Json score)
    {
        level.adventure = Rules(rules);
        level.tutoSteps = rules["lesson"].List("tutoSteps", Step);
        // The score beside the level replaces the one read with it. If there is none here, the
        // level keeps its own, which may be null.
        if (score.HasValue)
            level.score = LevelReader.Score(score);
        return level;
    }

    static LevelData.Adventure Rules(Json json)
    {
        // The camera and the previous missions sit in an object stored inside missionData, not
        // beside the other rules.
        var settings = Stored.Object(json["missionData"]);
        var rules = new LevelData.Adventure
        {
            type = (LevelData.Adventure.AdventureType)json.Int("missionType"),
            Lesson_idLesson = json.Int("idMission"),
            nbStarsRequired = json.Int("nbStarToUnblock"),
            islandIndex = json.Int("islandIndex"),
            CenterCamera = json.Flag("centerCameraActive"),
            numberBlocksToUse1Star = json.Int("blockLimit1"),
            numberBlocksToUse2Stars = json.Int("blockLimit2"),
            numberBlocksToUse3Stars = json.Int("blockLimit3"),
            hasJetpack = json.Flag("jetpack"),
            hasDash = json.Flag("dash"),
            hasMelee = json.Flag("melee"),
            hasShoot = json.Flag("shoot"),
            hasMove = json.Flag("move"),
            hasJump = json.Flag("jump"),
            Tools = json.Flag("tools"),
            Code = json.Flag("code"),
            SelectionTools = json.Flag("selectionTools"),
            cameraPosX = settings.Float("cameraPosX"),
            cameraPosY = settings.Float("cameraPosY"),
            cameraSize = settings.Float("cameraSize"),
        };
        // A building mission scores the ground and objects placed, as a coding one scores the blocks.
        rules.isLevelDesignChallenge = rules.type == LevelData.Adventure.AdventureType.Default;
        // There is no flag for a fixed camera: any setting other than 0 means one. Position 0, 0
        // with size 5 is fixed, while three zeros, or no settings at all, are not.
        rules.isFixedCam = rules.cameraPosX != 0 || rules.cameraPosY != 0 || rules.cameraSize != 0;
        // If the list is missing, the rules keep the previousMissionIds they were made with.
        if (settings["previousMissionIds"].IsArray)
            rules.previousMissionIds = [.. settings.List("previousMissionIds", id => id.AsInt)];
        ReadLesson(rules, json["lesson"]);
        // TryAdd keeps the first quantity when an id is listed twice, where Add would throw and
        // lose the whole mission.
        foreach (var item in json["ApiMissionInventory"].Items)
            rules.authorizedObjects.TryAdd(item.Int("apiInfoElementIdInfoElement"), item.Int("quantity"));
        // The number is cast without a check, so one that BlockName does not define is still kept
        // as a key. Repeated blocks keep their first quantity.
        foreach (var item in json["ApiMissionCodeBlockAuthorized"].Items)
            rules.availableBlocs.TryAdd((BlockName)item.Int("idCodeBlock"), item.Int("quantity"));
        return rules;
    }

    /// <summary>
    /// Fills the rules in place. A missing text stays null here, unlike the texts of steps and
    /// interventions, which become empty.
    /// </summary>
    static void ReadLesson(LevelData.Adventure rules, Json lesson)
    {
        (rules.objectif, rules.fenetrehaut) = (lesson.Text("objectif"), lesson.Text("fenetrehaut"));
        (rules.help1, rules.help2, rules.help3) = (lesson.Text("help1"), lesson.Text("help2"), lesson.Text("help3"));
        rules.eventsIntervention = lesson.List("eventsIntervention", Intervention);
    }

    static TutoItem Step(Json json) => new()
    {
        targetObject = json.Text("targetObject") ?? "",
        direction = (TutoItem.e_directions)json.Int("direction"),
        xOffset = json.Float("xOffset"),
        yOffset = json.Float("yOffset"),
        scale = json.Float("scale"),
    };

    /// <summary>
    /// A missing idFollowedBy becomes -1, which keeps it apart from a stored 0.
    /// </summary>
    static EventIntervention Intervention(Json json) => new()
    {
        type = (EventIntervention.eEventIntervention)json.Int("type"),
        text = json.Text("text") ?? "",
        idFollowedBy = json.Has("idFollowedBy") ? json.Int("idFollowedBy") : -1,
        value = json.Float("value"),
        once = json.Bool("once"),
        addToTips = json.Bool("addToTips"),
        hasHand = json.Bool("hasHand"),
        dir = json.Float("dir"),
        posHand = Point(json["posHand"]),
        isMovingHand = json.Bool("isMovingHand"),
        targetPosHand = Point(json["targetPosHand"]),
    };

    /// <summary>
    /// Reads the x, y and z that LessonForms.Point writes.
    /// </summary>
    static Vector3 Point(Json json) => new(json.Float("x"), json.Float("y"), json.Float("z"));
}

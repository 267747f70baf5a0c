/*
 * Lets designers create missions and set their rules through four routes, each wrapped by
 * ForDesigners so that the check runs before the handler. Create makes the level and its mission
 * together. Patch, AllowBlock and AllowObject find an existing mission through Mission.Named, so a
 * new id has to be created first. Every handler answers with the mission's level.
 */
namespace Tavlox.Server.Missions;

/// <summary>Making missions and setting their rules, for designers only.</summary>
static class MissionAuthoringCalls
{
    /// <summary>
    /// The upper bound for star limits, stars to unlock, map index and quantities.
    /// </summary>
    const int MaxNumber = 100_000;
    const int MaxBlockCode = 118;
    const int MaxIsland = 3;
    /// <summary>
    /// Guards the cast from a form number in Patch; a type numbered above TowerDefense is refused
    /// until this is raised.
    /// </summary>
    const int MaxType = (int)MissionType.TowerDefense;

    public static void Map(Routes routes)
    {
        routes.Post("ApiLevelData/createVoidMissionLevel", ForDesigners(Create));
        routes.Patch("ApiMissions/patchMission", ForDesigners(Patch));
        routes.Post("ApiMissionCodeBlockAuthorizeds/patchMissionCodeBlockAuthorized", ForDesigners(AllowBlock));
        routes.Post("ApiMissionInventories/patchMissionElementInventory", ForDesigners(AllowObject));
    }

    /// <summary>
    /// Map only wraps the handler; IsDesigner is read anew at each call.
    /// </summary>
    static Func<Call, object> ForDesigners(Func<Call, object> handle) =>
        call => call.IsDesigner ? handle(call) : throw new Refusal("Only a designer authors missions.");

    static object Create(Call call)
    {
        var id = call.Form.Int("ChosenLevelId", 1, Level.MaxMissionId);
        var level = call.Db.Levels.Find(id);
        // An id passes if it is free or held by a mission that still weighs nothing, so repeating
        // the call returns the same level. A mission with weight, or a level of another kind, is
        // refused.
        Refusal.If(level is not (null or { Kind: LevelKind.Mission, Weight: 0 }), "That id is taken.");
        if (level is null)
        {
            level = new Level { Id = id, Kind = LevelKind.Mission, CreatedAt = call.Now };
            // Adding the mission also adds the new level it refers to, so the level needs no Add
            // of its own.
            call.Db.Add(new Mission { Level = level });
        }

        return LevelJson.Single(call, level, LevelBody.Empty);
    }

    // Each panel of the mission editor sends its own few fields.
    static object Patch(Call call)
    {
        var (mission, form) = (Mission.Named(call), call.Form);
        // A field that was not sent keeps its current value: a form with only BlockLimit2 changes
        // TwoStarLimit and nothing else.
        int Read(string field, int current, int max = MaxNumber) => form.Has(field) ? form.Int(field, 0, max) : current;

        mission.TwoStarLimit = Read("BlockLimit2", mission.TwoStarLimit);
        mission.ThreeStarLimit = Read("BlockLimit3", mission.ThreeStarLimit);
        mission.StarsToUnlock = Read("NbStarToUnblock", mission.StarsToUnlock);
        mission.Island = Read("IslandIndex", mission.Island, MaxIsland);
        mission.Level.MapIndex = Read("MapIndex", mission.Level.MapIndex);
        // Abilities whose field is absent keep their bit. From Move and Jump (48), Dash switched
        // on gives 50, and Jump switched off then gives 18.
        foreach (var ability in Enum.GetValues<Abilities>().Where(ability => form.Has(ability.ToString())))
            mission.Abilities = form.Flag(ability.ToString()) ? mission.Abilities | ability : mission.Abilities & ~ability;

        mission.Type = form.Has("MissionType") ? (MissionType)form.Int("MissionType", 1, MaxType) : mission.Type;
        KeepLesson(mission, form);
        // Leaving the field out keeps the data, while sending it as null clears it.
        if (form.Has("MissionData"))
            mission.Data = form.Json<MissionData>("MissionData") is { } data ? Write(data) : null;
        return LevelJson.Single(call, mission.Level, body: null);
    }

    // The lesson's texts, arrows and interventions each come from their own panel, so each replaces only its part.
    static void KeepLesson(Mission mission, Form form)
    {
        var lesson = mission.ReadLesson();
        // Texts sent as null clears all five texts, and the arrows and interventions stay.
        if (form.Has("Texts"))
            lesson = lesson.WithTexts(form.Json<LessonTexts>("Texts") ?? new LessonTexts(null, null, null, null, null));
        if (form.Has("LessonSteps"))
            lesson = lesson with { Steps = [.. form.JsonList<LessonStep>("LessonSteps")] };
        if (form.Has("Interventions"))
            lesson = lesson with { Interventions = [.. form.JsonList<Intervention>("Interventions")] };
        // The merged lesson is checked whole, and nothing is written when no part was sent.
        if (form.Has("Texts") || form.Has("LessonSteps") || form.Has("Interventions"))
            mission.Keep(lesson);
    }

    static string Write(MissionData data)
    {
        // One NaN or infinity makes the sum non-finite, so a single test covers three numbers;
        // finite values whose sum overflows a float are refused too.
        Refusal.If(!float.IsFinite(data.CameraX + data.CameraY + data.CameraSize), "That is not a camera.");
        // A null list passes, because comparing null with a number gives false.
        Refusal.If(data.PreviousIds?.Length > Level.MaxMissionId, "There are not so many missions.");
        return WireJson.Write(data);
    }

    static object AllowBlock(Call call) => Allow(call, isBlock: true, call.Form.Int("IdCodeBlock", 0, MaxBlockCode));

    static object AllowObject(Call call) =>
        Allow(call, isBlock: false, call.Catalogue.GetObject(call.Form.Int("IdInfoElement")).Id);

    static object Allow(Call call, bool isBlock, int id)
    {
        var mission = Mission.Named(call);
        // Mission.Allow removes the entry only at 0; -1 is stored like any other quantity.
        mission.Allow(isBlock, id, call.Form.Int("Quantity", -1, MaxNumber));
        return LevelJson.Single(call, mission.Level, body: null);
    }
}

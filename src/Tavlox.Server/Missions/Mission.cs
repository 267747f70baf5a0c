/*
 * Keeps a mission's rules in one row that shares its key with the level. The data and the lesson
 * are stored as JSON texts: ReadData and ReadLesson parse them at each call, and Keep checks a
 * lesson before writing it. Allow edits the list of allowances, and ToJson gathers everything for
 * the game. Both need the allowances loaded, so a stored mission should be fetched through All or
 * Named.
 */
using System.Text.Json;

namespace Tavlox.Server.Missions;

/// <summary>The rules of a mission. Its id is its level's, because the game sends either one as "IdMission".</summary>
[PrimaryKey(nameof(LevelId))]
sealed class Mission
{
    public const Abilities DefaultAbilities = Abilities.Move | Abilities.Jump;

    public int LevelId { get; init; }
    /// <summary>
    /// Null until it is set or included by the query, whatever its type says.
    /// </summary>
    public Level Level { get; set; } = null!;
    public MissionType Type { get; set; } = MissionType.Build;
    public int Island { get; set; }
    public int StarsToUnlock { get; set; }
    public int TwoStarLimit { get; set; }
    public int ThreeStarLimit { get; set; }
    public Abilities Abilities { get; set; } = DefaultAbilities;

    /// <summary>The JSON of a <see cref="MissionData"/>.</summary>
    public string? Data { get; set; }

    /// <summary>The JSON of a <see cref="Missions.Lesson"/>.</summary>
    public string? Lesson { get; set; }

    /// <summary>
    /// Without the Include in All this is empty for a stored mission, and Allow would then add an
    /// allowance that already exists.
    /// </summary>
    public List<Allowance> Allowances { get; } = [];

    public static IQueryable<Mission> All(GameDb db) => db.Missions.Include(mission => mission.Level).Include(m => m.Allowances);

    /// <summary>
    /// The mission returned is tracked by the context, so callers change it in place.
    /// </summary>
    public static Mission Named(Call call)
    {
        var id = call.Form.Int("IdMission");
        return All(call.Db).FirstOrDefault(mission => mission.LevelId == id) ?? throw new Refusal("No such mission.");
    }

    public MissionData? ReadData() => Data is null ? null : JsonSerializer.Deserialize<MissionData>(Data, WireJson.Options);

    /// <summary>
    /// Both a missing text and a stored JSON null give the shared Empty; its properties are
    /// init-only, so callers make changed copies using with.
    /// </summary>
    public Lesson ReadLesson() =>
        Lesson is null ? Missions.Lesson.Empty : JsonSerializer.Deserialize<Lesson>(Lesson, WireJson.Options) ?? Missions.Lesson.Empty;

    /// <summary>
    /// Checked throws before the assignment, so a refused lesson leaves the stored one as it was.
    /// </summary>
    public void Keep(Lesson lesson) => Lesson = WireJson.Write(lesson.Checked());

    /// <summary>A quantity of 0 takes the block or object out of the mission.</summary>
    public void Allow(bool isBlock, int id, int quantity)
    {
        // Blocks and objects are numbered separately, so block 5 and object 5 are two allowances.
        // A quantity of 0 for something not listed changes nothing, since Remove finds no null in
        // the list.
        var known = Allowances.Find(allowance => allowance.IsBlock == isBlock && allowance.Id == id);
        if (quantity == 0)
            Allowances.Remove(known!);
        else if (known is null)
            Allowances.Add(new Allowance { IsBlock = isBlock, Id = id, Quantity = quantity });
        else
            known.Quantity = quantity;
    }

    /// <summary>The list of missions embeds the data as an array; a single mission holds that array as a text.</summary>
    public object ToJson(bool inList)
    {
        int Flag(Abilities ability) => WireJson.Flag(Abilities.HasFlag(ability));
        // The data is wrapped in an array of one. In a list it goes out as that array; for a
        // single mission the array is written to a text first. Missing data is null in both forms.
        MissionData[]? data = ReadData() is { } known ? [known] : null;
        return new
        {
            idMission = LevelId,
            apiLevelDataIdLevelData = LevelId,
            missionType = (int)Type,
            nbStarToUnblock = StarsToUnlock,
            islandIndex = Island,
            blockLimit1 = 0,
            blockLimit2 = TwoStarLimit,
            blockLimit3 = ThreeStarLimit,
            centerCameraActive = Flag(Abilities.CenterCameraActive),
            jetpack = Flag(Abilities.Jetpack),
            dash = Flag(Abilities.Dash),
            melee = Flag(Abilities.Melee),
            shoot = Flag(Abilities.Shoot),
            move = Flag(Abilities.Move),
            jump = Flag(Abilities.Jump),
            tools = Flag(Abilities.Tools),
            code = Flag(Abilities.Code),
            selectionTools = Flag(Abilities.SelectionTools),
            lesson = ReadLesson(),
            missionData = inList || data is null ? (object?)data : WireJson.Write(data),
            ApiMissionInventory = Allowances.Where(allowance => !allowance.IsBlock)
                .Select(allowance => new { apiInfoElementIdInfoElement = allowance.Id, quantity = allowance.Quantity }),
            ApiMissionCodeBlockAuthorized = Allowances.Where(allowance => allowance.IsBlock)
                .Select(allowance => new { idCodeBlock = allowance.Id, quantity = allowance.Quantity }),
        };
    }
}

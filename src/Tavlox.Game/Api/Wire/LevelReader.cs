/*
 * Reads a level's summary, its statistics, its ground polygons and its elements. Summary fills the
 * fields that previews and whole levels share; Preview then adds the tags, while Level adds the
 * polygons and elements. Elements are parsed in parallel into an array and then filed into the
 * level one by one, so the level's lists are changed by one thread only. MissionReader builds on
 * Preview, Level and Score.
 */
using System.Globalization;
using System.Runtime.ExceptionServices;
using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Api;

/// <summary>Reads levels, whole or as the previews that menus show. Every key is optional.</summary>
static class LevelReader
{
    /// <summary>Stands in for the shape of the one polygon that marks a level without ground.</summary>
    public const string EmptyGround = "empty";

    /// <summary>
    /// Needs exactly three digits of milliseconds: 2020-01-02T03:04:05.000Z is read, but
    /// 2020-01-02T03:04:05Z is not and gives DateTime.MinValue.
    /// </summary>
    const string DateFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    // In tiles. Every tile of the grid is an object, so a damaged size must not be taken at its word.
    const int LongestSide = 1000;

    /// <summary>
    /// Caps the stored universe number in Summary, so adding a Universe value widens the accepted
    /// range by itself.
    /// </summary>
    static readonly int UniverseCount = Enum.GetValues<Universe>().Length;
    /// <summary>
    /// Used only when createDate is missing. A date that is present but can't be read becomes
    /// DateTime.MinValue instead.
    /// </summary>
    static readonly DateTime UnknownCreation = new(2016, 1, 1);

    /// <summary>A level, a list of previews or nothing; the answer may wrap either in "Result".</summary>
    public static object? LevelOrPreviews(Json answer) =>
        answer["ApiLevelData"].IsObject ? Level(answer["ApiLevelData"])
        : answer["ApiLevelsData"].IsArray ? answer.List("ApiLevelsData", Preview)
        : answer.Has("Result") ? LevelOrPreviews(answer["Result"])
        : null;

    public static LevelData Preview(Json json)
    {
        var level = Summary(json);
        // The tags are a JSON array held inside a text, so they are parsed a second time. Entries
        // that give no text are dropped.
        level.tags = [.. Json.ParseOrMissing(Publication(json).Text("tags")).Items.Select(tag => tag.AsText).OfType<string>()];
        return level;
    }

    public static LevelData Level(Json json)
    {
        var level = Summary(json);
        level.elementCounter = json.Int("lastElementId");
        level.lastGroundPolygonId = json.Int("lastGroundPolygonId");
        // Cuts the fraction off, so 3.8 becomes 3. Previews keep the fraction, and the two can
        // show different values for the same level.
        level.popularity = MathF.Truncate(level.popularity);
        level.difficulty = MathF.Truncate(level.difficulty);
        // Without an array the level keeps the polygon data it was made with.
        if (json["ApiGroundPolygons"] is { IsArray: true } polygons)
            level.groundPolygonData = GroundPolygons(polygons);
        // The items are copied to an array because the parallel loop reaches them by index.
        AddElements(level, [.. json["ApiElements"].Items]);
        return level;
    }

    public static LevelData.Score Score(Json json) => new()
    {
        stars = json.Int("stars"),
        bestTime = json.Float("bestTime"),
        possibleReward = json.Int("possibleReward"),
        nbVote = json.Int("numberNote"),
        lastRewardDate = Date(json["lastRewardDate"]),
        lastPlayedDate = Date(json["lastPlayedDate"]),
    };

    static LevelData Summary(Json json)
    {
        var content = json["ApiLevelDataLevelContent"];
        var publication = Publication(json);
        // A daily mission counts only if it has both an index and a soft reward; otherwise all
        // three daily fields are read from an empty value.
        var daily = json["DailyMission"] is var quest && quest.Has("index") && quest.Has("softReward") ? quest : default;
        // The stored universe counts from 1 and the game's from 0, so 0 becomes -1, for none. With
        // four universes, 1 gives 0 and 9 is clamped to 4 and gives 3.
        return new LevelData
        {
            iD = json.Int("idLevelData"),
            name = json.Text("name"),
            authorID = json.Text("apiUserIdUser"),
            authorName = json["isCreatedBy"].Text("username"),
            createDate = json.Has("createDate") ? Date(json["createDate"]) : UnknownCreation,
            active = json.Flag("isActive"),
            published = json.Flag("isPublished"),
            changedSincePublished = json.Flag("isChangedSincePublished"),
            shared = json.Flag("isShared"),
            isMission = json.Flag("isMission"),
            ambience = json.Int("ambiance"),
            kelvorType = json.Int("kelvorType"),
            mapIndex = content.Int("mapIndex"),
            theme = content.Int("theme"),
            universe = Maths.Clamp(content.Int("universe"), 0, UniverseCount) - 1,
            levelHeight = Maths.Clamp(content.Int("levelHeight"), 0, LongestSide),
            levelWidth = Maths.Clamp(content.Int("levelWidth"), 0, LongestSide),
            levelVariables = content.Text("levelVariables"),
            iDOrigin = publication.Int("apiLevelDataPublishFromIdLevelData"),
            copiedFromId = json.Int("copiedFrom"),
            popularity = publication.Float("funGradeAverage"),
            difficulty = publication.Float("difficulty"),
            playsCount = publication.Int("nbPlays"),
            playsSuccessCount = publication.Int("totalSuccessfulGame"),
            bestTime = publication.Float("bestTime"),
            bestTimeAuthorName = publication["bestTimeUser"].Text("username"),
            softCurrencyLoot = publication.Int("softCurrencyStock"),
            hardCurrencyLoot = publication.Int("hardCurrencyStock"),
            dailyMissionId = daily.Int("index"),
            dailyMissionSoftReward = daily.Int("softReward"),
            dailyMissionRewardAvailable = daily.Bool("rewardAvailable"),
            score = json.Has("ApiLevelScore") ? Score(json["ApiLevelScore"]) : null,
        };
    }

    // A published copy has its own statistics; its original shows those of the copy.
    static Json Publication(Json level) =>
        level[level.Has("ApiLevelDataPublish") ? "ApiLevelDataPublish" : "ApiLevelDataPublishFrom"];

    /// <summary>
    /// Never throws: a missing or misshapen text gives DateTime.MinValue.
    /// </summary>
    static DateTime Date(Json text) =>
        DateTime.TryParseExact(
            text.AsText, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var date)
            ? date
            : DateTime.MinValue;

    // A crowded level holds thousands of elements that are each read on their own: they are read side by side, then
    // filed in their order on the calling thread.
    static void AddElements(LevelData level, Json[] elements)
    {
        // Each worker writes only the place of its own index, so no lock is needed and the order
        // of the elements is kept.
        var read = new object?[elements.Length];
        try
        {
            // Workers read only the number of layers from the level. Adding to its lists from here
            // would be a race.
            Parallel.For(0, elements.Length, i => read[i] = Read(elements[i], level.objectInstance.Length));
        }
        catch (AggregateException failure)
        {
            // Parallel.For wraps failures in an AggregateException. The first one is thrown again
            // with its own type and stack trace, so callers can catch it as if the loop were a
            // plain one.
            ExceptionDispatchInfo.Throw(failure.InnerExceptions[0]);
        }

        // Files by the type of each result, and a null falls through to the warning. A damaged
        // program is read again here because WithProgram reports the damage, which belongs on the
        // calling thread.
        for (var i = 0; i < elements.Length; i++)
        {
            if (read[i] is LevelGround.Object.Data cell)
                level.levelGroundObjectData.Add(cell);
            else if (read[i] is LevelPipe.Data pipe)
                level.levelPipeData.Add(pipe);
            else if (read[i] is (LevelObjectInstance placed, bool isDamaged))
                level.objectInstance[placed.l].Add(isDamaged ? ElementReader.WithProgram(placed, elements[i]) : placed);
            else
                Log.Warning($"Element {elements[i].Int("idElement")} is left out: there is no layer {elements[i].Int("layer")}.");
        }
    }

    /// <summary>
    /// Ground and pipes are recognised before the layer is looked at, so a bad layer never drops
    /// them. Other elements need a layer that indexes objectInstance: with four layers, 3 is read
    /// while 4 and -1 give null.
    /// </summary>
    static object? Read(Json element, int layers)
    {
        var (type, layer) = (element.Int("type"), element.Int("layer"));
        if (type == ElementForms.GroundType)
            return ElementReader.Cell(element);
        if (type == ElementForms.PipeType)
            return ElementReader.Pipe(element);
        return layer >= 0 && layer < layers ? ElementReader.ObjectAnywhere(element) : null;
    }

    /// <summary>
    /// A lone marker is kept as a polygon, but beside other items it is skipped, and so is an item
    /// without polygonsData. Two markers and nothing else therefore give an empty list.
    /// </summary>
    static GroundPolygonList GroundPolygons(Json items)
    {
        var polygons = new GroundPolygonList();
        foreach (var item in items.Items)
        {
            // The marker of an empty ground only counts when it stands alone.
            if (items.Count > 1 && (item.Text("polygonsData") ?? EmptyGround).Contains(EmptyGround))
                continue;

            var shape = Stored.Object(item["polygonsData"]);
            // DefaultIfEmpty puts in one default point when the shape has none, as with the
            // marker, so the polygon's list of points is never empty.
            var points = shape["Points"].Items.Select(Stored.Point).DefaultIfEmpty().ToList();
            polygons.Grounds.Add(new GroundPolygon(
                points, Stored.Point(shape["Pos"]), item.Int("ghost"), item.Int("idGroundPolygon"), item.Int("health")));
        }

        return polygons;
    }
}

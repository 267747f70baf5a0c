/*
 * Turns levels, elements, ground and scores into anonymous objects whose property names are the
 * keys of the JSON sent, so renaming a property changes the protocol. Single and Describe start
 * from one level and look up its publication. Previews and PreviewsOf start from publications and
 * add the caller's scores, fetched together. All four end in the Of that takes a level, which
 * calls Figures and the smaller Of overloads for the nested parts.
 */
namespace Tavlox.Server.Levels;

/// <summary>Levels as the game reads them.</summary>
static class LevelJson
{
    const int FeaturedKelvorType = 2;

    /// <summary>
    /// A null body sends null for the elements and the ground, while LevelBody.Empty sends two
    /// empty lists.
    /// </summary>
    public static object Single(Call call, Level level, LevelBody? body) => new { ApiLevelData = Describe(call, level, body) };

    /// <summary>A level of the caller's, a mission or a published one. A draft shows the figures of its published copy.</summary>
    public static object Describe(Call call, Level level, LevelBody? body = null)
    {
        var publication = Publishing.Find(call.Db, level.Id);
        // The last choice names the caller, so a level that has an owner but no publication must
        // be the caller's own when it gets here.
        var author = publication?.AuthorName ?? (level.OwnerId is null ? Publication.HouseAuthor : call.Player.Name);
        // Only a draft described with its body can count as changed. If draft 40 is published as
        // 90, describing 40 compares its body with the one frozen in 90; describing 90 gives
        // false, because the publication's DraftId is 40. Lists pass no body, so they report false
        // without comparing.
        var changed = body != null && publication?.DraftId == level.Id && !body.IsFrozenIn(call.Db, publication.Level);
        return Of(level, author, publication, body: body, changedSincePublished: changed);
    }

    /// <summary>Cards for the browser, in the given order, each with the caller's score.</summary>
    public static object Previews(Call call, List<int> levelIds, Func<int, Score?, object>? questOf = null)
    {
        // Sent as one list rather than a value each, the ids leave the query's text the same, so it is built only once.
        var publications = call.Db.Publications.AsNoTracking().Include(publication => publication.Level)
            .Where(publication => EF.Parameter(levelIds).Contains(publication.LevelId)).ToList();
        // The database returns rows in an order of its own, so they are sorted back by their place
        // in levelIds. Ids without a publication drop out: for 7, 3, 9 with 3 unpublished, the
        // cards are 7 and 9.
        return PreviewsOf(call, [.. publications.OrderBy(publication => levelIds.IndexOf(publication.LevelId))], questOf);
    }

    /// <summary>Cards of publications read with their levels, in their order, each with the caller's score.</summary>
    public static object PreviewsOf(Call call, List<Publication> publications, Func<int, Score?, object>? questOf = null)
    {
        // Each publication must come with its Level loaded, because the cards are built from it
        // below.
        var levelIds = publications.ConvertAll(publication => publication.LevelId);
        // One query fetches the scores for the whole list. ToDictionary throws on a repeated key,
        // so a player may have only one score per level.
        var scores = call.Db.Scores.AsNoTracking()
            .Where(score => score.PlayerId == call.PlayerId && EF.Parameter(levelIds).Contains(score.LevelId)).ToDictionary(s => s.LevelId);
        return new
        {
            ApiLevelsData = publications.ConvertAll(publication =>
            {
                var score = scores.GetValueOrDefault(publication.LevelId);
                // The callback also runs for levels the caller has no score on, and must accept
                // null for it.
                var quest = questOf?.Invoke(publication.LevelId, score);
                return Of(publication.Level, publication.AuthorName, publication, score, quest: quest);
            }),
        };
    }

    /// <summary>
    /// Elements and ground come from prepared if it is given, otherwise from body, and are null
    /// with neither. That last case is a card, and it alone uses ListedUniverse: a published level
    /// with a SeedHash set in Castle is listed under Forest but keeps Castle when sent with its
    /// content. A level without an owner sends the house author as its user id.
    /// </summary>
    public static object Of(
        Level level, string author, Publication? publication = null,
        Score? score = null, LevelBody? body = null, object? quest = null, bool changedSincePublished = false,
        (PreparedJson Elements, PreparedJson Polygons)? prepared = null)
    {
        // The same figures go under one of two keys: ApiLevelDataPublish when the level is itself
        // the published copy, ApiLevelDataPublishFrom when it is the draft behind one. The other
        // key is null, and both are for an unpublished level.
        var figures = publication is null ? null : Figures(publication);
        return new
        {
            idLevelData = level.Id,
            apiUserIdUser = level.OwnerId ?? Publication.HouseAuthor,
            isCreatedBy = new { username = author },
            name = level.Name,
            type = (int)level.Kind,
            isActive = 1,
            isPublished = WireJson.Flag(publication is not null),
            isChangedSincePublished = WireJson.Flag(changedSincePublished),
            isShared = 0,
            isMission = WireJson.Flag(level.Kind == LevelKind.Mission),
            createDate = level.CreatedAt,
            ambiance = level.Ambience,
            kelvorType = publication is { Featured: true } ? FeaturedKelvorType : 0,
            lastElementId = level.LastElementId,
            lastGroundPolygonId = level.LastPolygonId,
            copiedFrom = level.CopiedFromId ?? 0,
            ApiLevelDataLevelContent = new
            {
                apiLevelDataIdLevelData = level.Id,
                mapIndex = level.MapIndex,
                gameType = 0,
                universe = (int)(body is null && prepared is null ? ListedUniverse(level) : level.Universe),
                theme = level.Theme,
                levelHeight = level.Height,
                levelWidth = level.Width,
                levelVariables = level.Variables,
            },
            ApiLevelDataPublish = level.Kind == LevelKind.Published ? figures : null,
            ApiLevelDataPublishFrom = level.Kind == LevelKind.Published ? null : figures,
            ApiLevelScore = Of(score, publication?.Votes ?? 0),
            DailyMission = quest,
            ApiElements = prepared?.Elements ?? (object?)body?.Elements.Select(element => Of(level, element)),
            ApiGroundPolygons = prepared?.Polygons ?? (object?)body?.Polygons.Select(Of),
        };
    }

    // The browser shows only cards of the forest, where players build; the game's own levels are for everyone to find.
    static Universe ListedUniverse(Level level) =>
        level is { Kind: LevelKind.Published, SeedHash: not null } ? Universe.Forest : level.Universe;

    /// <summary>
    /// A null score becomes zeros and null dates, so the game receives the object either way. The
    /// votes come from the publication and are sent even when the caller has no score.
    /// </summary>
    public static object Of(Score? score, int votes = 0) => new
    {
        stars = score?.Stars ?? 0,
        bestScore = score?.BestScore ?? 0,
        bestTime = score?.BestTime ?? 0,
        numberNote = votes,
        lastRewardDate = score?.LastWonAt,
        lastPlayedDate = score?.LastPlayedAt,
    };

    /// <summary>
    /// The optional parts are null when the element has nothing for them; an element with no rights
    /// sends null rather than a set of cleared flags.
    /// </summary>
    public static object Of(Level level, Element element) => new
    {
        idElement = element.Id,
        apiLevelDataIdLevelData = level.Id,
        type = element.Type,
        layer = element.Layer,
        health = element.Health,
        positionX = element.X,
        positionY = element.Y,
        ApiElementObject = new
        {
            rotationY = element.Flip,
            rotationZ = element.Rotation,
            gravity = element.Gravity,
            moveSpeed = element.MoveSpeed,
            fireSpeed = element.FireSpeed,
            apiPrefabObjectIdPrefabObject = element.VariantId,
        },
        ApiElementMission = element.Rights == 0 ? null : Of(element.Rights),
        ApiElementComplex = element.PipePath is null ? null : new { complexData = element.PipePath },
        ApiElementCode = element.Program is null ? null : new { codeBlock = element.Program },
    };

    static object Of(MissionRights rights)
    {
        // Each right is tested on its own: Rights of 12, which is 4 + 8, sets canMove and
        // canRotate and leaves the other seven clear. The keys are written out because they differ
        // from the enum's names, as wasPlacedByLD does from WasPlaceByLD.
        int Flag(MissionRights right) => WireJson.Flag(rights.HasFlag(right));
        return new
        {
            ghost = Flag(MissionRights.Ghost),
            wasPlacedByLD = Flag(MissionRights.WasPlaceByLD),
            canMove = Flag(MissionRights.CanMove),
            canRotate = Flag(MissionRights.CanRotate),
            canFlip = Flag(MissionRights.CanFlip),
            canProgram = Flag(MissionRights.CanProgram),
            canClone = Flag(MissionRights.CanClone),
            canDelete = Flag(MissionRights.CanDelete),
            canSetLayer = Flag(MissionRights.CanSetLayer),
        };
    }

    // The shape is sent as an object, but read back as the first item of an array.
    public static object Of(GroundPolygon polygon) => new
    {
        idGroundPolygon = polygon.Id,
        ghost = WireJson.Flag(polygon.Ghost),
        health = polygon.Health,
        polygonsData = polygon.Id == GroundPolygon.MarkerId ? polygon.Shape : $"[{polygon.Shape}]",
    };

    /// <summary>
    /// A publication without a draft sends 0 as the draft's id, and one without a record holder
    /// sends null for the user. The tags travel as a JSON array inside a text, so bits 5 (1 + 4)
    /// are sent as a text listing Boss and Platform.
    /// </summary>
    static object Figures(Publication publication) => new
    {
        apiLeveldataIdleveldata = publication.LevelId,
        apiLevelDataPublishFromIdLevelData = publication.DraftId ?? 0,
        nbPlays = publication.ShownPlays,
        totalSuccessfulGame = publication.Wins,
        nbUniquePlays = publication.Players,
        nbFakePlay = publication.FakePlays,
        funGradeAverage = publication.Rating,
        difficulty = publication.SuccessRate,
        softCurrencyStock = publication.LootCoins,
        hardCurrencyStock = publication.LootGems,
        bestTime = publication.BestTime,
        bestTimeUser = publication.BestTimeHolder is { } username ? new { username } : null,
        tags = WireJson.Write(LevelTags.NamesOf(publication.Tags)),
    };
}

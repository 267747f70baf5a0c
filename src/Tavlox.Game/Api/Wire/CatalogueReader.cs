/*
 * Turns the server's catalogue JSON into game objects. GameData reads the whole start-up answer,
 * using ObjectsByUniverse to build each placeable object through Entry and sort it into universe
 * lists, and AddSubstances to fill the shared Substance.substanceList. Variant and Function
 * separately convert the templates and code that players save.
 */
using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Api;

/// <summary>Reads the start-up data, the placeable objects, and the variants and functions that players make.</summary>
static class CatalogueReader
{
    /// <summary>
    /// FixedPlace matches these ids together with the served universe: 1602 served for universe 2
    /// takes place 1 in the forest list, but with another universe value it is simply appended.
    /// </summary>
    const int StartId = 1001, FinishId = 1002, ForestFinishId = 1602, CastleFinishId = 1702;

    // The universes of each value of the server's "universe".
    static readonly Universe[][] UniversesOf =
    [
        [Universe.tundo, Universe.forest, Universe.castle],
        [Universe.tundo],
        [Universe.forest],
        [Universe.castle],
        [Universe.forest, Universe.castle],
    ];

    public static GameData GameData(Json root)
    {
        // Read first because the achievements are resolved against these chests.
        var chests = root.RequireList("ApiInfoChest", ShopReader.ChestReference);
        var data = new GameData
        {
            Player = root.Has("ApiUser") ? UserReader.Player(root["ApiUser"]) : null,
            Objects = ObjectsByUniverse(root.RequireArray("ApiElements")),
            Achievements =
                [.. root.RequireArray("ApiInfoAchievement").Items.Select(json => CommunityReader.Achievement(json, chests))],
            Wardrobe = root.Has("ApiCustomization") ? CustomizationReader.Wardrobe(root["ApiCustomization"]) : null,
            Ranks = root.RequireList("Ranks", CommunityReader.Division),
            HardCurrencyInSoft = root.Int("HardCurrencyInSoft"),
            SlotPriceInitial = root.Int("SlotPriceInitial"),
            SlotPriceCoef = root.Int("SlotPriceCoef"),
            MinimumVersion = root.Has("MinimumVersionNeeded") ? root["MinimumVersionNeeded"].ToString() : null,
            Links = root["Links"],
            StoryFirstSteps = root.Flag("StoryFirstSteps"),
        };
        // This changes shared state, unlike the reading above it. Coming last, it is not reached
        // if an earlier part throws, so a failed read adds no substances.
        AddSubstances(root.RequireArray("ApiInfoSubstance"));
        return data;
    }

    public static List<LevelObject>[] ObjectsByUniverse(Json entries)
    {
        // The lists are indexed by the numeric value of Universe, so its values must run from 0
        // without gaps.
        var lists = Enum.GetValues<Universe>().Select(_ => new List<LevelObject>()).ToArray();
        foreach (var json in entries.Items)
        {
            // The raw served value is kept beside the entry because Entry stores it reduced by 1,
            // while UniversesOf and FixedPlace expect it unreduced.
            var (entry, served) = (Entry(json), json.Int("universe"));
            // A served value of 0 puts the entry in three lists, 4 in two, and a value outside 0
            // to 4 in none. The place is capped at the list's length, since Insert throws beyond
            // the end: a finish that comes first lands at 0, and the start, inserted at 0 later,
            // pushes it to 1.
            foreach (var list in (UniversesOf.ElementAtOrDefault(served) ?? []).Select(universe => lists[(int)universe]))
                list.Insert(Math.Min(FixedPlace(entry.idBrickParent, served) ?? list.Count, list.Count), entry);
        }

        return lists;
    }

    /// <summary>Objects name their substance by its index in the list, where 0 is the default one.</summary>
    public static void AddSubstances(Json substances)
    {
        // The default must go in before the served substances, whose order then fixes their
        // indexes: the first served gets 1, the third 3. The list is appended to, not replaced, so
        // index 0 is the default only if it was empty beforehand.
        Substance.substanceList.Add(new Substance());
        Substance.substanceList.AddRange(substances.Items.Select(json => new Substance
        {
            id = json.Int("idInfoSubstance"),
            name = json.Text("keyName") ?? "",
            solidity = json.Int("solidity"),
            resistanceCoef = json.Float("resistanceCoef"),
            physicReactionSensibility = json.Float("physicReactionSensibility"),
            materialPhysic = new PhysicsMaterial(json.Text("keyName") ?? "", json.Float("friction"), json.Float("bounciness")),
        }));
    }

    public static LevelObject.Custom Variant(Json json)
    {
        // The id and name belong to the outer record, while the tuning values and the program sit
        // in its stored configuration. A program that reads as null becomes an empty list.
        var configuration = Stored.Object(json["configuration"]);
        return new LevelObject.Custom
        {
            iD = json.Int("idPrefabObject"),
            name = json.Text("name") ?? "",
            referenceID = configuration.Int("referenceID"),
            gravity = configuration.Int("gravity"),
            health = configuration.Int("health"),
            moveSpeed = configuration.Float("moveSpeed"),
            fireSpeed = configuration.Float("fireSpeed"),
            substanceId = configuration.Int("substanceId"),
            blockList = Stored.Program(configuration["blockList"].ToString()) ?? [],
        };
    }

    /// <summary>
    /// A missing name becomes an empty text, but the code text goes to BlockJson.Load as it is,
    /// without a fallback.
    /// </summary>
    public static BlocsPrefabs Function(Json json) => new()
    {
        idBlocsPrefabs = json.Int("idPrefabCode"),
        name = json.Text("name") ?? "",
        blockList = BlockJson.Load(json.Text("codeBlock")),
    };

    // Every universe's list opens with its start, its finish and its ground.
    static int? FixedPlace(int id, int servedUniverse) => (id, servedUniverse) switch
    {
        (StartId, 0 or 1 or 4) => 0,
        (FinishId, 0 or 1) or (ForestFinishId, 2) or (CastleFinishId, 3) => 1,
        (ElementForms.GroundType, 0 or 1 or 4) => 2,
        _ => null,
    };

    // The server counts quality and universe from 1.
    static LevelObject Entry(Json json)
    {
        // Quality 1 becomes enum value 0. Universe 1 becomes 0 and 4 becomes 3, while 0, which
        // stands for several universes, becomes -1 and so must not be used as a list index.
        var entry = new LevelObject
        {
            idBrickParent = json.Int("idInfoElement"),
            readableName = json.Text("keyName") ?? "",
            tileSizeX = json.Int("sizeX"),
            tileSizeY = json.Int("sizeY"),
            type = (BrickType)json.Int("type"),
            unlockPrice = json.Int("unlockedPrice"),
            unlockLevel = json.Int("unlockLevel"),
            quality = (BrickQuality)(json.Int("quality") - 1),
            startCodeString = json["ApiPrefab"].Text("codeBlock"),
            tagString = json.Text("tags"),
            isConsumable = json.Flag("isConsumable"),
            universe = json.Int("universe") - 1,
            baseHealth = json.Int("health"),
            mass = json.Int("mass"),
            gravity = json.Int("gravity"),
            speed = json.Int("speed"),
            substanceID = json.Int("apiInfoSubstanceIdInfoSubstance"),
            positionInInventory = json.Int("positionInInventory"),
        };
        // Both calls work on the entry itself, so they come after the initializer has filled in
        // the tags, type and other fields.
        entry.handleTagList();
        entry.SetLayer();
        return entry;
    }
}

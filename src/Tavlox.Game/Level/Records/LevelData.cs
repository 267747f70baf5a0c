using Tavlox.Core;

namespace Tavlox.Level;

/// <summary>One level in memory: a preview in a list, or the open level with all its elements.</summary>
public sealed partial class LevelData
{
    /// <summary>The server's id; those below 1000 are missions.</summary>
    public int iD;

    /// <summary>For a published copy, the level that it was published from.</summary>
    public int iDOrigin;

    /// <summary>For a personal copy, the level that it was copied from; 0 for a level of the player's own.</summary>
    public int copiedFromId;

    public string? name;
    public string? authorID;
    public string? authorName;
    public DateTime createDate;

    /// <summary>The ground style within the universe.</summary>
    public int theme;

    /// <summary>A <see cref="Universe"/> value, or -1 when none is set.</summary>
    public int universe;

    public int ambience;

    /// <summary>The author's slot, counted from 1, or a mission's place on its island.</summary>
    public int mapIndex;

    public int levelHeight;
    public int levelWidth;

    /// <summary>The level's variables as a JSON array.</summary>
    public string? levelVariables;

    /// <summary>The highest element id given out so far.</summary>
    public int elementCounter;

    public bool published;

    /// <summary>A published level's draft that the server found changed since its publication.</summary>
    public bool changedSincePublished;
    public bool shared;
    public bool active;
    public bool isMission;

    /// <summary>The players' average grade, from 1 to 5.</summary>
    public float popularity;

    /// <summary>The players' success rate.</summary>
    public float difficulty;

    public int playsCount;
    public int playsSuccessCount;
    public int minNumberOfPlayersMulti;
    public string? bestTimeAuthorName;
    public float bestTime;
    public List<string> tags = [];

    /// <summary>Currency that the published level has earned and that its author has yet to collect.</summary>
    public int softCurrencyLoot, hardCurrencyLoot;

    /// <summary>The highest ground polygon id given out so far.</summary>
    public int lastGroundPolygonId;

    /// <summary>2 marks a level of the Kelvor selection.</summary>
    public int kelvorType;

    public bool lootCollected;
    public int dailyMissionId = -1;
    public int dailyMissionSoftReward;
    public bool dailyMissionRewardAvailable;

    /// <summary>The placed objects, one list for each of the <see cref="ObjectLayer"/> values.</summary>
    public List<LevelObjectInstance>[] objectInstance = [[], [], [], []];

    public List<LevelPipe.Data> levelPipeData = [];
    public List<LevelGround.Object.Data> levelGroundObjectData = [];
    public GroundPolygonList? groundPolygonData;
    public LayerSorterManager layerSorterManager = new();
    public Adventure adventure = new();
    public Score? score;

    /// <summary>The soft currency won by the last finished mission.</summary>
    public int softReward;

    public List<TutoItem> tutoSteps = [];
    public UnitCodeManager unitCodeManager = new();

    /// <summary>The kinds of object that the mission lets the player place.</summary>
    public bool LD_IA, LD_TILE, LD_BONUS, LD_DECO;

    /// <summary>Takes the next id for an object, a ground cell or a pipe.</summary>
    public int NewElementId() => ++elementCounter;

    /// <summary>The objects of the open level that can run a program, layer by layer.</summary>
    public static List<LevelObjectInstance> GetObjectsInLevel() =>
    [
        .. Settings.levelData.objectInstance.Take(ObjectLayer.Front).SelectMany(layer => layer).Where(placed =>
            placed.levelObject?.type is BrickType.OBJECT or BrickType.IA or BrickType.CHECKPOINT or BrickType.CUSTOM),
    ];
}

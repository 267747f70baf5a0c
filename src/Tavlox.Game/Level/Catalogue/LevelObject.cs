namespace Tavlox.Level;

/// <summary>One entry of the catalogue of things that can be placed in a level.</summary>
public sealed partial class LevelObject
{
    public static int instanceCount;

    /// <summary>The catalogue id; a player's variant keeps that of the entry it derives from.</summary>
    public int idBrickParent;

    /// <summary>The objects placed from this entry in the open level.</summary>
    public List<LevelObjectInstance> Instances = [];

    public int objectInstanceCount;

    /// <summary>The key that names the template, the thumbnail and the term; for a variant, the player's own text.</summary>
    public string readableName = "";

    public BrickType type;
    public int positionInInventory;
    public SceneObject? templateObject;
    public string? spriteAtlasPath;
    public Sprite[]? sprite;
    public Sprite? thumbnail;

    /// <summary>The program that new objects start with, as JSON.</summary>
    public string? startCodeString;

    /// <summary>The tags as the server sends them: a JSON array of names, or one name.</summary>
    public string? tagString;

    public List<BlockTag> tagList = [];
    public int unlockLevel = 1;
    public int unlockPrice;
    public BrickQuality quality;
    public bool isUnlocked = true;
    public bool isConsumable;
    public int tileSizeX = 1, tileSizeY = 1;
    public int maxHealth = 100;
    public int maxFireSpeed = 10;
    public int maxMoveSpeed = 10;
    public int baseHealth;
    public int substanceID;
    public int mass;
    public int gravity;
    public int speed;
    public string sortingLayer = SortingLayerNames.Default;
    public int universe;
    public Custom? custom;

    public LevelObject() => idBrickParent = instanceCount++;

    public bool IsDecoration => type is BrickType.DECO_BACK or BrickType.DECO_FRONT;

    /// <summary>The name that the player reads.</summary>
    public string DisplayName =>
        custom == null && Localisation.Translate(readableName) is { Length: > 0 } translated ? translated : readableName;

    /// <summary>The same entry without any placed objects, for one level to change as it likes.</summary>
    public LevelObject CopyForLevel()
    {
        var copy = (LevelObject)MemberwiseClone();
        (copy.Instances, copy.objectInstanceCount) = ([], 0);
        return copy;
    }

    public int getRarity() => (int)quality;
    public bool isEnemy() => type == BrickType.IA;
    public bool isObject() => type == BrickType.OBJECT;

    public int GetDefaultInstanceLayer() => type switch
    {
        BrickType.DECO_BACK => ObjectLayer.Back,
        BrickType.DECO_FRONT => ObjectLayer.Front,
        _ => ObjectLayer.Main,
    };

    public void SetLayer() => sortingLayer = type switch
    {
        BrickType.BONUS or BrickType.LESSON => SortingLayerNames.PreForGround,
        BrickType.OBJECT or BrickType.CHECKPOINT or BrickType.PIPE => SortingLayerNames.Platforms,
        BrickType.IA => SortingLayerNames.IA,
        BrickType.DECO_BACK => SortingLayerNames.BackgroundDeco,
        BrickType.DECO_FRONT => SortingLayerNames.Foreground,
        _ => SortingLayerNames.Default,
    };

    /// <summary>Appends the tags of <see cref="tagString"/> to <see cref="tagList"/>.</summary>
    public void handleTagList()
    {
        var parsed = Json.ParseOrMissing(tagString);
        if (!parsed.HasValue)
            return;

        foreach (var name in parsed.IsArray ? parsed.Items : [parsed])
        {
            if (Enum.TryParse(name.ToString(), ignoreCase: true, out BlockTag tag) && Enum.IsDefined(tag))
                tagList.Add(tag);
            else
                Log.Error($"Could not load tag {name} for level obj {readableName} : there is no such tag");
        }
    }

    [OnBoot]
    public static void Reset() => instanceCount = 0;
}

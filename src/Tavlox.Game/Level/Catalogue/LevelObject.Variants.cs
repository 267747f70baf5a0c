namespace Tavlox.Level;

public sealed partial class LevelObject
{
    /// <summary>A variant of an entry that a player has saved, with its own values and program.</summary>
    public sealed class Custom
    {
        public int iD;
        public int referenceID;
        public string name = "";
        public int gravity;
        public int health;
        public float moveSpeed;
        public float fireSpeed;
        public List<BlockInstance> blockList = [];
        public int substanceId;
    }

    /// <summary>The base of a variant of an entry; it has no type until <see cref="Customize"/>.</summary>
    public LevelObject(LevelObject source)
    {
        idBrickParent = source.idBrickParent;
        templateObject = source.templateObject;
        sortingLayer = source.sortingLayer;
        (maxFireSpeed, maxHealth, maxMoveSpeed) = (source.maxFireSpeed, source.maxHealth, source.maxMoveSpeed);
        quality = source.quality;
        positionInInventory = source.positionInInventory;
        (sprite, spriteAtlasPath, thumbnail) = (source.sprite, source.spriteAtlasPath, source.thumbnail);
        startCodeString = source.startCodeString;
        (tileSizeX, tileSizeY) = (source.tileSizeX, source.tileSizeY);
        (isUnlocked, isConsumable) = (source.isUnlocked, source.isConsumable);
        tagList = [.. source.tagList];
        tagString = source.tagString;
    }

    /// <summary>The base of a variant of a placed object, which starts with that object's program.</summary>
    public LevelObject(LevelObjectInstance source) : this(source.levelObject) =>
        startCodeString = BlockJson.Write(source.blockList);

    public void Customize(Custom variant)
    {
        startCodeString = BlockJson.Write(variant.blockList);
        custom = variant;
        readableName = variant.name;
        type = BrickType.CUSTOM;
    }
}

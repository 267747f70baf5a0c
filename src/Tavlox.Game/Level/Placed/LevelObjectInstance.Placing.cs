namespace Tavlox.Level;

public sealed partial class LevelObjectInstance
{
    /// <summary>Makes a new object with its scene object, but files it nowhere.</summary>
    /// <param name="thumbnail">It is the editor's floating preview.</param>
    /// <param name="customCode">Replaces the entry's start program, for later placements too.</param>
    public LevelObjectInstance(
        LevelObject entry, Vector2 position, float flip, float rotation, SceneObject root, bool thumbnail, string? customCode)
    {
        idBrickInstance = Settings.levelData.NewElementId();
        (levelObject, BrickParent_idBrickParent) = (entry, entry.idBrickParent);
        (x, y, f, r) = (position.X, position.Y, flip, rotation);
        this.thumbnail = thumbnail;
        entry.startCodeString = customCode ?? entry.startCodeString;
        l = entry.IsDecoration ? LevelHooks.Host.DecorationLayer : ObjectLayer.Main;
        layerName = DecorationLayerName(l);

        CreateSceneObject(root, withStartProgram: true);
        ApplyFlipAndRotation();
        Parts.Placed(this);

        TakeStartingValues(entry);
        if (LevelHooks.Host.Held is { isCopy: true, thumbnail: true } copy && copy.levelObject == entry && !thumbnail)
            TakeValuesOf(copy);
        ApplyValues();
        LastPosAdd(position);
    }

    /// <summary>Makes this preview a copy of a placed object, with its look, values and program.</summary>
    public void copyFrom(LevelObjectInstance source)
    {
        (f, r, isCopy) = (source.f, source.r, true);
        ApplyFlipAndRotation();
        TakeValuesOf(source);
        ApplyValues();
    }

    public void TakeValuesOf(LevelObject.Custom variant)
    {
        (gravity, moveSpeed, fireSpeed) = (variant.gravity, variant.moveSpeed, variant.fireSpeed);
        health = baseHealth = variant.health;
    }

    void TakeStartingValues(LevelObject entry)
    {
        (baseHealth, moveSpeed, fireSpeed) = (entry.baseHealth, entry.speed, 1);
        gravity = FallsByNature() ? GravityOn : entry.gravity;
        TakeMaterial();
        if (entry.custom is not { } variant)
            return;

        TakeValuesOf(variant);
        (idPrefab, entry.readableName) = (variant.iD, variant.name);
        blockList = [.. variant.blockList];
    }

    void TakeValuesOf(LevelObjectInstance source)
    {
        (gravity, baseHealth, moveSpeed, fireSpeed) = (source.gravity, source.health, source.moveSpeed, source.fireSpeed);
        blockList = [.. source.blockList];
    }

    /// <summary>A variant is made of what the entry that it derives from is made of.</summary>
    void TakeMaterial()
    {
        var plain = levelObject.custom == null ? levelObject : PlainEntry(BrickParent_idBrickParent) ?? levelObject;
        substanceID = levelObject.substanceID != 0 ? levelObject.substanceID : plain.substanceID;
        mass = plain.mass;
    }

    bool FallsByNature()
    {
        return Parts.FeelsGravity(this) && (levelObject.type is BrickType.IA or BrickType.CUSTOM
            || (levelObject.type == BrickType.LOGIC && !obj!.Name.Contains("Level")));
    }

    void ApplyValues()
    {
        health = baseHealth;
        Parts.ApplyValues(this);
    }
}

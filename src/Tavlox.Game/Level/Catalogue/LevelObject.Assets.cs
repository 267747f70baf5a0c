namespace Tavlox.Level;

public sealed partial class LevelObject
{
    /// <summary>Finds the template and thumbnail of each entry. A variant keeps those of its base: its name is no path.</summary>
    public static void InitializeAll(List<LevelObject> entries)
    {
        foreach (var entry in entries.Where(entry => entry.type != BrickType.CUSTOM))
        {
            string key = $"{entry.type}/{entry.readableName}";
            entry.templateObject = LevelHooks.Host.Asset<SceneObject>("Build/Prefab/" + key);
            entry.thumbnail = LevelHooks.Host.Asset<Sprite>("Build/Thumbnail/" + key);
            entry.spriteAtlasPath = "Sprites/Bricks/" + entry.readableName;
        }
    }

    public void SpriteLoadFromAtlas()
    {
        if (type == BrickType.TILE && spriteAtlasPath != null)
            sprite = [.. Sprite.AllIn(spriteAtlasPath)];
    }
}

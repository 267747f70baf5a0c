using Tavlox.Api;
using Tavlox.App;

namespace Tavlox.Economy;

/// <summary>The pictures of an item that dresses the hero, found in the bank by the item's name.</summary>
public static class CustomizationArt
{
    const string ThumbnailAtlas = SkinParts.Folder + "thumbnails/thumbnails_custo_atlas:";

    extension(CustomizationObject item)
    {
        public Sprite? thumbnail => RessourcesBank.GetAsset<Sprite>(ThumbnailAtlas + item.name.Replace("/", ""));

        public SceneObject? partTemplate => RessourcesBank.GetAsset<SceneObject>(SkinParts.Folder + item.name);
    }
}

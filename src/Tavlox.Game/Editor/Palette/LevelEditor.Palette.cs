using Tavlox.Api;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;
using Tavlox.Social;

namespace Tavlox.Editor;

public sealed partial class LevelEditor
{
    /// <summary>The count label of each catalogue id's first thumbnail.</summary>
    public static Dictionary<int, Label> ThumbnailText { get; } = [];

    public static void ShowCount(int catalogueId, int count) => ThumbnailText.GetValueOrDefault(catalogueId)?.Text = $"x{count}";

    /// <summary>The catalogue's own entry of that id, never a variant of it.</summary>
    public static LevelObject? GetLevelObjectFromID(int id) =>
        LevelManager.LevelObjectCur.Find(entry => entry.idBrickParent == id && entry.custom == null);

    /// <summary>Builds the palette again after a purchase.</summary>
    public static void ReloadProfile() => Main.LoadProfile(profile =>
    {
        if (profile == null)
            return;

        GetDailyOffer(Loader.Disable);
        ProfilManagement.instance?.UpdateCurrenciesFromUserData();
    });

    /// <summary>Saves an object, with its values and program, as an entry of the player's own.</summary>
    public static void CreatePrefab(LevelObjectInstance model, string name)
    {
        var level = Settings.levelData;
        var variant = new LevelObject.Custom
        {
            referenceID = model.BrickParent_idBrickParent,
            name = name,
            blockList = model.blockList,
            gravity = model.gravity,
            health = model.health,
            moveSpeed = model.moveSpeed,
            fireSpeed = model.fireSpeed,
        };
        ApiConnection.PrefabCreate(variant, (result, errorCode) =>
        {
            SaveFailure.TellIfFailed(result, errorCode);
            if (result is not LevelObject.Custom saved)
                return;

            saved.substanceId = model.substanceID;
            SignedIn.Player.elementPrefab.Add(saved);
            if (level == Settings.levelData && Hud.Exists)
                AddVariant(model, saved);
        });
    }

    /// <summary>Forgets one of the player's own entries. What was placed from it stays.</summary>
    public static void DeletePrefab(LevelObject entry)
    {
        if (entry.custom is not { } variant)
            return;

        ApiConnection.PrefabDelete(variant, SaveFailure.TellIfFailed);
        SignedIn.Player.elementPrefab.Remove(variant);
        LevelManager.LevelObjectCur.Remove(entry);
        Hud.Palette.ThumbnailFillAll();
    }

    static void AddVariant(LevelObjectInstance model, LevelObject.Custom saved)
    {
        var entry = new LevelObject(model) { substanceID = model.substanceID };
        entry.Customize(saved);
        LevelManager.LevelObjectCur.Add(entry);
        Hud.Palette.ThumbnailFillAll();
        Shell.Current.SendEvent("Code", "LDPrefabCreated",
            new() { ["name"] = saved.name, ["idBrickParent"] = entry.idBrickParent });
    }

    /// <summary>The palette can be used at once; today's sale banners follow when the server has answered.</summary>
    static void GetDailyOffer(Action? then = null)
    {
        var palette = Hud.Palette;
        palette.ThumbnailFillAll();
        ApiConnection.ShopLoadCurrentDailyOffer((offers, _) =>
        {
            if (palette.Exists)
                palette.ShowSales(offers as List<DailyOffer> ?? []);
            then?.Invoke();
        });
    }
}

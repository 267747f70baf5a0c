using Tavlox.Api;
using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Runtime;

public sealed partial class LevelManager
{
    const int StartEntry = 0, FinishEntry = 1;

    /// <summary>What can be placed in this level, in palette order: the start, the finish, the ground, then the rest.</summary>
    public static List<LevelObject> LevelObjectCur { get; private set; } = [];

    /// <summary>The template from which ground pieces are built.</summary>
    public static SceneObject? GroundPrefab { get; set; }

    static void SetUpCatalogue()
    {
        var universe = Open.universe < 0 || Settings.state == Settings.State.God ? Settings.universe : (Universe)Open.universe;
        var shared = Served.LevelObjects[(int)universe];
        LevelObject.InitializeAll(shared);
        shared.ForEach(entry => entry.SpriteLoadFromAtlas());

        // A level counts, renames and reprograms its entries, so it works on copies.
        var entries = shared.Select(entry => entry.CopyForLevel()).ToList();
        AddPlayerCreatedPrefabs(entries);
        LevelObjectCur = [.. entries.OrderBy(entry => entry.positionInInventory).ThenBy(entry => entry.custom != null)];
        GroundPrefab = GroundTemplates.Find(universe, Open.theme);
    }

    static void AddPlayerCreatedPrefabs(List<LevelObject> entries)
    {
        foreach (var record in SignedIn.Player.elementPrefab)
        {
            if (entries.Find(entry => entry.idBrickParent == record.referenceID && entry.custom == null) is not { } source)
                continue;

            var variant = new LevelObject(source);
            variant.Customize(record);
            entries.Add(variant);
        }
    }

    /// <summary>Opens the palette categories of which the mission allows at least one object.</summary>
    static void ToggleObjectCategoriesAccess()
    {
        foreach (var entry in LevelObjectCur.Where(entry => Allowance(entry) > 0))
        {
            Open.LD_TILE |= entry.type is BrickType.TILE or BrickType.PIPE;
            Open.LD_BONUS |= entry.type is BrickType.BONUS or BrickType.OBJECT or BrickType.TELEPORTER;
            Open.LD_IA |= entry.type is BrickType.IA;
            Open.LD_DECO |= entry.IsDecoration;
        }
    }
}

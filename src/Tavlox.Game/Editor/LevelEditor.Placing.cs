using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Editor;

public sealed partial class LevelEditor
{
    const string TeleporterPairTemplate = "Build/Prefab/Object/TeleporterDuo";
    const int TeleporterPairWidth = 3;

    /// <summary>The layer on which new decorations go: the back or the front.</summary>
    public static int DecoLayerDefault { get; private set; }

    public static string DecoLayerNameDefault => LevelObjectInstance.DecorationLayerName(DecoLayerDefault);

    public static void LayerBack() => DecoLayerDefault = ObjectLayer.Back;
    public static void LayerFront() => DecoLayerDefault = ObjectLayer.Front;

    /// <summary>
    /// Takes up the tool that builds with an entry; a preview of it follows the pointer. A level holds the player's own
    /// character once, so choosing that again selects it.
    /// </summary>
    public static void ThumbnailSelect(LevelObject entry, string? customCode = null, float flip = 0, float rotation = 0)
    {
        StopState();
        if (entry.idBrickParent == CatalogueId.PlayerStart && CheckIfObjectAlreadyPlaced() is { } onlyOne)
        {
            Select(onlyOne);
            RecenterCameraOnLevelObject(onlyOne);
            return;
        }

        if (!LevelCrowding.MayPlace(entry))
            return;

        LevelObjectInstance = CreatePreview(entry, customCode, flip, rotation);
        stateMachine.Switch(entry.type switch
        {
            BrickType.TILE => stateMachine.buildGround,
            BrickType.PIPE => stateMachine.buildPipe,
            _ => stateMachine.buildObject,
        });
    }

    /// <summary>Starts placing copies of the selected object.</summary>
    public static void Duplicate()
    {
        if (LevelObjectInstance is not { } original)
            return;

        ThumbnailSelect(original.levelObject, null, original.f, original.r);
        LevelObjectInstance.copyFrom(original);
    }

    /// <summary>Selects the player's own character, or starts placing it if the level has none.</summary>
    public static void PlacePufflin()
    {
        if (GetLevelObjectFromID(CatalogueId.PlayerStart) is { } entry)
            ThumbnailSelect(entry);
    }

    public static LevelObjectInstance? CheckIfObjectAlreadyPlaced() =>
        Settings.levelData.objectInstance[ObjectLayer.Main].Find(placed =>
            placed.BrickParent_idBrickParent == CatalogueId.PlayerStart);

    /// <summary>Throws the current object away, with no undo step.</summary>
    public static void Trash()
    {
        var discarded = LevelObjectInstance;
        StopState();
        if (discarded?.obj.Exists == true)
            LevelManager.Delete(discarded);
    }

    /// <summary>Ends placing or painting; any other tool stays in hand.</summary>
    public static void CloseThumbnail()
    {
        if (IsBuilding)
            StopState();
    }

    /// <summary>Lays the placement squares under the current object.</summary>
    public static void DisplayColorTiles()
    {
        if (LevelObjectInstance?.selectionCollider is not { } box)
            return;

        LevelObjectInstance.GetLimits(out var min, out var max);
        Vector2 size = max - min;
        var display = GridManager.Instance.GridDisplay;
        display.StartColorCubeDisplayMode((int)size.X, (int)size.Y, size / -2, isErasing: false);
        display.ClearUselessSquare(box.Require<BoxCollider>());
    }

    /// <summary>
    /// Whether the current object cannot go where it is held. Only ground under the pointer stops a decoration.
    /// </summary>
    public static bool CheckIfLocationIsOccupied()
    {
        var grid = GridManager.Instance;
        if (LevelObjectInstance is not { } held
            || grid.GridTileFromWorldPos(Common.CursorWorldPos) is not { } tile || tile.GroundObject[0] != null)
            return true;

        return !held.levelObject.IsDecoration && (grid.GridDisplay.ColorCubeColliding(_ColliderType.tile, held.l)
            || grid.GridDisplay.ColorCubeColliding(_ColliderType.other, held.l));
    }

    /// <summary>Keeps the current object red, with a cross on it, for as long as it cannot be placed.</summary>
    public static void HandleFeedbackCantPlace()
    {
        bool blocked = CheckIfLocationIsOccupied();
        if (blocked == wasBlocked)
            return;

        wasBlocked = blocked;
        LevelObjectInstance?.SetBlockedTint(blocked);
    }

    public static void ResetRendererColor()
    {
        wasBlocked = false;
        LevelObjectInstance?.SetBlockedTint(false);
    }

    /// <summary>A teleporter is previewed as a pair. Its entry keeps the template and size of those in the level.</summary>
    static LevelObjectInstance CreatePreview(LevelObject entry, string? customCode, float flip, float rotation)
    {
        var placedForm = (entry.templateObject, entry.tileSizeX);
        if (entry.idBrickParent == CatalogueId.TeleporterPair)
            (entry.templateObject, entry.tileSizeX) = (Templates.Require(TeleporterPairTemplate), TeleporterPairWidth);
        var preview = new LevelObjectInstance(
            entry, Common.CursorWorldPos, flip, rotation, LevelManager.RootElement.SceneObject, thumbnail: true, customCode);
        (entry.templateObject, entry.tileSizeX) = placedForm;
        return preview;
    }
}

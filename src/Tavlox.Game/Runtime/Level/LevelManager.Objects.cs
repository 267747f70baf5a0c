/*
 * Puts objects into the open level, brings them back, and flips, rotates or deletes them. An
 * object is recorded in several places that have to agree: its grid tile's slot, the level's layer
 * list, the layer sorter, and the catalogue entry's count and instance list. Create fills them for
 * a new object; Load does it for an existing instance, rebuilding its scene object when that is
 * gone and moving the live one back otherwise. Both then tie the selection collider to the
 * instance. Inside a mission they also spend the entry's allowance, which Delete gives back.
 */
using Tavlox.Blocks;
using Tavlox.Core;
using Tavlox.Editor;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Objects;

namespace Tavlox.Runtime;

public sealed partial class LevelManager
{
    const int UncontrollableCharacterId = 38;
    /// <summary>
    /// Rotate and RotateBackward apply it with opposite signs, so eight steps in one direction make
    /// a full turn of 360 degrees.
    /// </summary>
    const float RotationStepDegrees = 45;

    /// <summary>
    /// Raised once the tile slot is filled but before Create adds the object to its layer list and
    /// registers it, so a listener must not count on finding it there.
    /// </summary>
    public static event EntityEvent? event_CreatedLevelObject;
    /// <summary>
    /// Raised when an object is put down, by Create and by an undo through Reintroduce. The scene
    /// object argument is null.
    /// </summary>
    public static event LevelObjectEvent? event_ObjectDisposed;
    public static event LevelObjectEvent? event_ObjectDeleted;

    /// <summary>
    /// Places a new object. Null when it lies outside the grid, is ground, or a mission has none left. An object added to
    /// the level's data is saved on the server unless <paramref name="save"/> is false.
    /// </summary>
    public static LevelObjectInstance? Create(LevelObject entry, Vector2 position, float flip, float rotation,
        bool snap, bool memorize, bool addToData, bool select = false, bool flood = false, bool save = true)
    {
        var tile = GridManager.Instance.GridTileFromWorldPos(position);
        // Refusals come before any change, so a null result leaves the allowance, the grid and the
        // level's data as they were.
        if (tile == null || entry.type == BrickType.TILE || (InMission && Allowance(entry) < 1))
            return null;

        // Must come before SnappedPosition, which reads this width: 1 is odd, so the pair is
        // centred horizontally on its cell.
        if (entry.idBrickParent == CatalogueId.TeleporterPair)
            entry.tileSizeX = 1;
        if (memorize && InMission)
            ChangeAllowance(entry, -1);

        var place = snap ? SnappedPosition(entry, tile) : position;
        var instance = new LevelObjectInstance(entry, place, flip, rotation, RootElement.SceneObject, false, null) { unsaved = !save };
        // The tile has one slot for each layer, so this replaces whatever held the same layer
        // there.
        tile.levelEntities[instance.l] = instance;
        instance.wasPlacedByLD = Settings.state == Settings.State.God;
        event_CreatedLevelObject?.Invoke(instance);
        ShowPlacement(instance, snap);
        // Outside the Play state a placed object's program must not run while the level is being
        // built.
        if (Settings.state != Settings.State.Play)
            instance.Get<BlockManager>()?.StopExecute(false);

        if (addToData)
        {
            instance.isUncontrollableCharacter = entry.idBrickParent == UncontrollableCharacterId;
            AddToLayer(instance, instance.l);
            Register(instance, entry);
            instance.SendCreate();
        }

        if (memorize)
        {
            LevelEditor.Memory.Next();
            LevelEditor.Memory.Memorize(instance, instance.l, LevelEditor.Memory.MemoryType.set);
        }

        LinkSelection(instance);
        AnnouncePlacement(entry);
        AdvanceCreateTutorial();
        return instance;
    }

    /// <summary>Puts an existing object back: as it was loaded, or as new when an undo brings it back.</summary>
    public static void Load(LevelObjectInstance instance, bool memorize, bool addToData, bool dictionary, bool isNew)
    {
        // A stored position outside the grid ends the call before anything is touched.
        if (GridManager.Instance.GridTileFromWorldPos(new Vector2(instance.x, instance.y)) is not { } tile)
            return;

        // A ghost goes under the ghost layer whatever its own layer says, and the same value
        // serves the layer list and the tile slot.
        var layer = instance.isGhost ? ObjectLayer.Ghost : instance.l;
        if (InMission && instance.wasPlacedByLD)
            instance.UpdateLocked();

        // Taken before Rebuild, which gives the instance a scene object and would make this test
        // false by the time Enable needs it.
        var isFresh = !instance.obj.Exists;
        if (isFresh)
            Rebuild(instance, layer, addToData);
        else
            PutBack(instance, instance.obj!);

        tile.levelEntities[layer] = instance;
        // A fresh object's program would be started here only to be stopped below.
        instance.Enable(startsProgram: !(isFresh && StopsProgram(instance)));
        // The flag can only be raised here: an object placed in the God state keeps it when it is
        // loaded in another state.
        instance.wasPlacedByLD |= Settings.state == Settings.State.God;
        if (!instance.selectionCollider.Exists || instance.levelObject is not { } entry)
            return;

        LinkSelection(instance);
        if (isNew)
            Reintroduce(instance, entry);
        if (entry.type != BrickType.LOGIC)
        {
            instance.Get<BlockManager>()?.StopExecute(false);
            ContentFonction.AddToUnitPanel(instance);
        }
    }

    /// <summary>
    /// Mirrors the conditions under which Load reaches its own StopExecute call, so the two have to
    /// change together. Load asks only after Rebuild, when the collider can exist.
    /// </summary>
    static bool StopsProgram(LevelObjectInstance instance) =>
        instance.selectionCollider.Exists && instance.levelObject is { type: not BrickType.LOGIC };

    public static void Delete(LevelObjectInstance instance)
    {
        // Thumbnails and entries that are not consumable are deleted without a refund or an event.
        if (instance is { thumbnail: false, levelObject: { isConsumable: true } entry })
        {
            if (InMission)
                ChangeAllowance(entry, 1);
            event_ObjectDeleted?.Invoke(entry, null);
        }

        instance.Delete();
    }

    public static void Flip(LevelObjectInstance instance, bool memorize)
    {
        instance.Flip();
        // The edit screen keeps the horizontal scale of the first child, so it is read again after
        // the flip. The object must exist and have a child.
        GuiEditManager.Instance.startScaleObj = instance.obj!.Children[0].Transform.LocalScale.X;
        LevelEditor.selectedLvlObjNeedsUpdate = true;
    }

    public static void Rotate(LevelObjectInstance instance, bool memorize)
    {
        instance.Rotate(RotationStepDegrees);
        LevelEditor.selectedLvlObjNeedsUpdate = true;
    }

    public static void RotateBackward(LevelObjectInstance instance) => instance.Rotate(-RotationStepDegrees);

    public static void animPosObject(LevelObjectInstance instance) => GuiEditManager.Instance.Pop(instance);

    // An odd footprint is centred on its cell, an even one on the cell's corner.
    static Vector2 SnappedPosition(LevelObject entry, GridTile tile)
    {
        // With a TileSize of 1, a 3 by 2 object on the tile at (4, 7) lands on (4.5, 7): 3 % 2
        // adds one half, 2 % 2 adds nothing.
        var half = GridManager.Instance.TileSize / 2f;
        return new Vector2(tile.x + entry.tileSizeX % 2 * half, tile.y + entry.tileSizeY % 2 * half);
    }

    static void ShowPlacement(LevelObjectInstance instance, bool pop)
    {
        // An instance without a scene object is still placed, only without animation, dust, sound
        // or tint. With one, it also needs a selection collider that has a BoxCollider.
        if (instance.obj is not { } obj)
            return;

        if (pop)
            animPosObject(instance);
        GuiEditManager.CreateDustVFX(instance.selectionCollider!.Require<BoxCollider>().Size, obj.Transform, obj.Transform);
        SoundManager.Instance.PlaySound(obj.Get<SFXObject>()?.sfxPlaced, obj.Transform.Position);
        obj.Get<TintApplicator>()?.ChangeTint();
    }

    static void PutBack(LevelObjectInstance instance, SceneObject obj)
    {
        // Read before the object is activated below. Only a logic object that is already active
        // keeps its position; the rest go back to their default.
        var staysPut = obj.Active && instance.levelObject?.type == BrickType.LOGIC;
        obj.Active = true;
        if (!staysPut)
            instance.MoveToDefault();
    }

    static void Rebuild(LevelObjectInstance instance, int layer, bool addToData)
    {
        // Sorted as it is built.
        instance.ReInitializeSceneObject(RootElement.SceneObject);
        if (addToData)
            AddToLayer(instance, layer);
        if (instance.levelObject is { } entry && instance.obj.Exists)
            Register(instance, entry, sort: false);
    }

    // The start and the finish lead their layer.
    static void AddToLayer(LevelObjectInstance instance, int layer)
    {
        var list = Open.objectInstance[layer];
        // Insert throws past the end of the list, hence the Math.Min: a finish added to an empty
        // layer goes to 0, and to 1 once there is anything in it. A start added later takes 0 and
        // pushes the finish to 1.
        var index = instance.BrickParent_idBrickParent switch
        {
            0 or CatalogueId.LevelStart => 0,
            1 or CatalogueId.LevelEnd => Math.Min(1, list.Count),
            _ => list.Count,
        };
        list.Insert(index, instance);
    }

    static void Register(LevelObjectInstance instance, LevelObject entry, bool sort = true)
    {
        // Rebuild passes false because its object is already sorted; a new object is sorted here,
        // ahead of the duplicate test.
        if (sort)
            Open.layerSorterManager.InsertSorted(instance);

        // An object destroyed in play is rebuilt at every reset, and must count once.
        if (entry.Instances.Contains(instance))
            return;
        entry.objectInstanceCount++;
        entry.Instances.Add(instance);
    }

    static void LinkSelection(LevelObjectInstance instance)
    {
        // Reuses the LevelEntity already on the collider, so linking the same object again does
        // not add a second one.
        if (instance.selectionCollider is { } selection)
            (selection.Get<LevelEntity>() ?? selection.Add<LevelEntity>()).LevelObjectInstance = instance;
    }

    static void Reintroduce(LevelObjectInstance instance, LevelObject entry)
    {
        instance.SendCreate();
        // Bringing an object back costs one from the allowance, but at 0 nothing is taken, so this
        // step cannot push it below zero.
        if (InMission && Allowance(entry) > 0)
            ChangeAllowance(entry, -1);
        if (entry.type is not (BrickType.TILE or BrickType.LOGIC) && !instance.wasPlacedByLD)
            AnnouncePlacement(entry);
    }

    static void AnnouncePlacement(LevelObject entry)
    {
        event_ObjectDisposed?.Invoke(entry, null);
        CheckIfNoMoreObject(entry);
    }

    static void AdvanceCreateTutorial()
    {
        // With no tutorial manager the step is null, which differs from ObjectEnd, so the lines
        // below can rely on the instance.
        if (Settings.state != Settings.State.Tutorial || TutoCreateManager.instance?.currentStep != TutoCreateManager.Step.ObjectEnd)
            return;

        LevelEditor.StopState();
        TutoCreateManager.instance.LaunchTutoPlay();
    }
}

using Tavlox.Core;

namespace Tavlox.Level;

public sealed partial class LevelObjectInstance : IReinitializable, IReinitializableSceneObject
{
    public const float GhostAlpha = 0.4f;
    const string SelectionColliderName = "SelectionCollider";

    // A level's load rebuilds thousands of objects, each looking its entry up in a catalogue of hundreds.
    static Dictionary<int, List<LevelObject>>? entriesById;

    /// <summary>The first child of the scene object: its picture, which the editor pops and hides.</summary>
    public SceneObject? Visual => obj.Exists && obj.Children is [var first, ..] ? first : null;

    /// <summary>
    /// Builds the scene object of a record that came from the server or was deleted. Without a template it has none.
    /// Its renderers take the orders of a second sorting in a row, where a level's load has always drawn them.
    /// </summary>
    public void ReInitializeSceneObject(SceneObject root)
    {
        blockList ??= [];
        levelObject = VariantEntry() ?? PlainEntry(BrickParent_idBrickParent)!;
        if (levelObject?.templateObject == null)
            return;

        CreateSceneObject(root, withStartProgram: false, sortings: 2);
        ApplyFlipAndRotation();
        TakeMaterial();
        if (baseHealth == 0)
            baseHealth = health;
        ApplyValues();
        Parts.RestoreGravity(this);
        if (lastPos.Count == 0)
            LastPosAdd(Position);
    }

    /// <summary>Applies the stored rotation and flip, and puts the object's components back to their start.</summary>
    public void Enable() => Enable(startsProgram: true);

    /// <param name="startsProgram">False for a freshly made object whose program is stopped right after.</param>
    public void Enable(bool startsProgram)
    {
        if (!obj.Exists)
            return;

        ApplyFlipAndRotation();
        if (levelObject.type == BrickType.LOGIC)
            return;

        Parts.Enable(this, startsProgram);
    }

    public void MoveToDefault()
    {
        if (obj.Exists)
            obj.Transform.Position = Position;
        else
            Log.Warning("MoveToDefault: obj is null!");
    }

    /// <summary>Puts the object on top of its own sorting layer.</summary>
    public void CreateSceneObjectLayer() => Settings.levelData.layerSorterManager.InsertSorted(this);

    public void SetLayerAboveUI() => Settings.levelData.layerSorterManager.InsertSortedInUI(this);

    /// <summary>Puts the selection collider where the editor picks on the object's layer; a preview is never picked.</summary>
    public void ColliderLayer()
    {
        if (selectionCollider.Exists)
            selectionCollider.Layer = thumbnail ? Layers.Default : Layers.Plan(l);
    }

    /// <summary>A ghost moves to the ghost layer, and stays there when it is made solid again.</summary>
    public void SetGhost(bool enable)
    {
        isGhost = enable;
        SetAlpha(enable ? GhostAlpha : 1);
        MoveToLayer(enable ? ObjectLayer.Ghost : l);
    }

    /// <summary>Swaps a decoration between the back and the front.</summary>
    public void LayerSwitch()
    {
        if (!levelObject.IsDecoration || l is not (ObjectLayer.Back or ObjectLayer.Front))
            return;

        MoveToLayer(l == ObjectLayer.Back ? ObjectLayer.Front : ObjectLayer.Back);
        layerName = DecorationLayerName(l);
    }

    /// <summary>The stored name of a decoration layer. The front one is spelt unlike any sorting layer.</summary>
    public static string DecorationLayerName(int layer) =>
        layer == ObjectLayer.Front ? "PreForground" : SortingLayerNames.Default;

    public void Flip()
    {
        f = f < 0 ? 1 : -1;
        ApplyFlipAndRotation();
    }

    /// <summary>Turns by an angle in degrees; the sum is stored as it comes, so one step back from 0 is -45.</summary>
    public void Rotate(float angle)
    {
        r = Maths.Repeat(r, 360) + angle;
        ApplyFlipAndRotation();
    }

    /// <summary>
    /// Groups the catalogue's entries by id, each group in the catalogue's order, until the scope ends: the objects rebuilt
    /// meanwhile find the entry that a search of the whole catalogue would. The catalogue must not change meanwhile.
    /// </summary>
    public static IDisposable GroupEntriesById(List<LevelObject> catalogue)
    {
        entriesById = [];
        foreach (var entry in catalogue)
        {
            if (!entriesById.TryGetValue(entry.idBrickParent, out var group))
                entriesById[entry.idBrickParent] = group = [];
            group.Add(entry);
        }
        return new EntriesGrouped();
    }

    sealed class EntriesGrouped : IDisposable
    {
        public void Dispose() => entriesById = null;
    }

    static List<LevelObject> EntriesOf(int catalogueId) =>
        entriesById is null ? LevelHooks.Host.Catalogue : entriesById.GetValueOrDefault(catalogueId) ?? [];

    LevelObject? VariantEntry() =>
        EntriesOf(BrickParent_idBrickParent).Find(entry => entry.idBrickParent == BrickParent_idBrickParent
            && entry.custom?.iD == idPrefab);

    static LevelObject? PlainEntry(int catalogueId) =>
        EntriesOf(catalogueId).Find(entry => entry.idBrickParent == catalogueId && entry.custom == null);

    void CreateSceneObject(SceneObject root, bool withStartProgram, int sortings = 1)
    {
        obj = levelObject.type == BrickType.TILE ? Tile.Create(levelObject.thumbnail, root)
            : levelObject.templateObject is { } template ? ClonesAhead.Clone(template, root) : null;
        if (obj == null)
            return;

        obj.Transform.Position = new Vector3(x, y, z);
        Parts.Equip(this, withStartProgram);

        DisableLevelEntity(returnToEdit: true);
        CreateSelectionCollider(obj);
        if (isGhost)
            SetGhost(true);
        Settings.levelData.layerSorterManager.InsertSorted(this, sortings);
    }

    void CreateSelectionCollider(SceneObject owner)
    {
        selectionCollider = SceneObject.Create(SelectionColliderName, owner);
        selectionCollider.With(new BoxCollider { Size = new Vector2(levelObject.tileSizeX, levelObject.tileSizeY) });
        if (levelObject.type == BrickType.TILE)
            selectionCollider.Tag = owner.Tag = Tags.Tile;
        ColliderLayer();
    }

    /// <summary>Makes this object's program the one that its entry starts new objects with.</summary>
    public void saveCodeString() => levelObject.startCodeString = BlockJson.Write(blockList);

    void ApplyFlipAndRotation()
    {
        if (!obj.Exists)
            return;

        var scale = obj.Transform.LocalScale;
        obj.Transform.LocalAngles = new Vector3(0, 0, r);
        obj.Transform.LocalScale = new Vector3(f < 0 ? -1 : 1, scale.Y, scale.Z);
        if (levelObject.type != BrickType.LOGIC)
            Parts.FaceStart(this, f < 0);
    }

    void SetAlpha(float alpha)
    {
        foreach (var renderer in obj.Exists ? obj.GetAllInChildren<SpriteRenderer>() : [])
            renderer.Color = renderer.Color.WithAlpha(alpha);
    }

    void MoveToLayer(int layer)
    {
        var lists = Settings.levelData.objectInstance;
        if (layer != l && lists[l].Remove(this))
        {
            lists[layer].Add(this);
            GridManager.Instance.UnregisterBrick(this);
            GridManager.Instance.RegisterBrick(this, layer);
        }

        l = layer;
        ColliderLayer();
        CreateSceneObjectLayer();
    }
}

namespace Tavlox.Level;

/// <summary>One object placed in a level: where it stands, its values and its program. It owns its scene object.</summary>
public sealed partial class LevelObjectInstance
{
    public const int GravityOn = 1, GravityOff = 2;

    /// <summary>The element id within the level.</summary>
    public int idBrickInstance;

    /// <summary>The catalogue id.</summary>
    public int BrickParent_idBrickParent;

    /// <summary>The program. Copies of an object have their own list and share its block records.</summary>
    public List<BlockInstance> blockList = [];

    /// <summary>"1" once the code panel has written blocks, "0" once it has emptied the program.</summary>
    public string codeString = "";

    /// <summary>The catalogue entry; a record read from the server has none until its scene object is built.</summary>
    public LevelObject levelObject = null!;

    public SceneObject? obj;

    /// <summary>The child of <see cref="obj"/> by which the editor picks it.</summary>
    public SceneObject? selectionCollider;

    public float x, y, z;

    /// <summary>The flip: negative when mirrored.</summary>
    public float f;

    /// <summary>The rotation in degrees.</summary>
    public float r;

    /// <summary>The <see cref="ObjectLayer"/>.</summary>
    public int l;

    /// <summary>Above 0, the id of the player's variant that the object was placed from.</summary>
    public int idPrefab = -1;

    public LevelObjectState state;

    /// <summary>This is the editor's floating preview, which is in no list and is never sent.</summary>
    public bool thumbnail;

    /// <summary>Shown faintly in the editor and absent in play.</summary>
    public bool isGhost;

    /// <summary>Part of the level only while it is edited, such as a guide's marker: never sent to the server.</summary>
    public bool unsaved;

    /// <summary>Placed by a mission's author, whose permissions then apply to the player.</summary>
    public bool wasPlacedByLD;

    public bool editable;
    public bool canMove, canRotate, canFlip, canProgram, canSetLayer, canDelete, canClone;

    /// <summary>The player cannot select it.</summary>
    public bool locked;

    public bool isEnginePhysic;
    public bool isUncontrollableCharacter;
    public int baseHealth;
    public int health;
    public int substanceID;
    public int mass;
    public string layerName = SortingLayerNames.Default;

    /// <summary><see cref="GravityOn"/>, or off for any other value.</summary>
    public int gravity;

    public float moveSpeed;
    public float fireSpeed;

    /// <summary>This is the preview of a duplication: what is placed from it takes its values and program.</summary>
    public bool isCopy;

    /// <summary>An empty record, to be filled from the server's answer.</summary>
    public LevelObjectInstance() { }

    public Vector2 Position => new(x, y);

    public void UpdateLocked() =>
        locked = !(canMove || canRotate || canFlip || canProgram || canSetLayer || canDelete || canClone);

    public bool IsReferencableAsUnit() => levelObject?.type is BrickType.IA or BrickType.OBJECT or BrickType.CHECKPOINT;

    public string GetSortingLayer() => l switch
    {
        ObjectLayer.Front => SortingLayerNames.Foreground,
        ObjectLayer.Ghost => SortingLayerNames.GhostObjects,
        _ when levelObject is { IsDecoration: true } => SortingLayerNames.BackgroundDeco,
        _ => levelObject?.sortingLayer ?? SortingLayerNames.Default,
    };

    public void printDebug() => Log.Info(
        $"LevelObjectInstance -----\n id = {idBrickInstance}\n obj = {(obj.Exists ? "not null" : "null")}"
        + $"\n levelobject = {(levelObject != null ? "not null" : "null")}\n type = {levelObject?.type.ToString() ?? "null"}");

    /// <summary>A component of the scene object; null when either is missing.</summary>
    public T? Get<T>() where T : class => obj.Exists ? obj.Get<T>() : null;
}

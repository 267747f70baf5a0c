using Tavlox.Core;

namespace Tavlox.Level;

/// <summary>One connected patch of ground: a textured terrain with a collider along its outline.</summary>
public sealed partial class LevelGround : Component, ILevelEntity, IReinitializable, IDeletable
{
    public enum DamageType { None, WeaponAmmo, Explosion }

    /// <summary>Normal ground is solid in play; ghost ground shows in the editor only.</summary>
    public const int NormalPlane = 0, GhostPlane = 1;

    /// <summary>The pieces, normal ones first, each plane from the bottom row up.</summary>
    public static List<LevelGround> Instances { get; } = [];

    /// <summary>The plane that painting and erasing work on.</summary>
    public static int GhostActive { get; set; }

    public int ghost;
    EditPlayStateMachine sm = null!;

    /// <summary>The outline, relative to <see cref="Position"/>.</summary>
    [NotCopied] public List<Vector2> Points { get; private set; } = [];

    public Vector2 Position => Transform.Position;
    public Terrain TerrainRenderer { get; private set; } = null!;
    public PolygonCollider PolygonCollider2D { get; private set; } = null!;

    /// <summary>The id of the saved polygon that stands for this piece; 0 until it is saved.</summary>
    public int GroundPolygonId { get; set; }

    protected override void OnCreate()
    {
        TerrainRenderer = Require<Terrain>();
        PolygonCollider2D = SceneObject.Add<PolygonCollider>();
        sm = new EditPlayStateMachine(EditInitialize, LeaveLayer, PlayInitialize, PlayExit);
        Instances.Add(this);
    }

    protected override void OnDestroy() => Instances.Remove(this);

    public void GoToEdit() => sm.Switch(sm.edit);
    public void GoToPlay() => sm.Switch(sm.play);

    /// <summary>Centres the piece on its outline, and builds its mesh and collider.</summary>
    public void Enable()
    {
        TerrainRenderer.Points = Points;
        TerrainRenderer.Recenter();
        PolygonCollider2D.SetPath(TerrainRenderer.ColliderOutline(0, 0));
    }

    public void ReInitialize(List<Vector2> points)
    {
        if (points == Points)
            return;

        Points = points;
        Enable();
    }

    /// <summary>Removes the piece; its cells stay, so the next rebuild brings it back.</summary>
    public void Delete(bool fromFill)
    {
        Instances.Remove(this);
        builtFrom = default;
        if (!this.Exists)
            return;

        SceneObject.Active = false;
        SceneObject.Destroy();
    }

    /// <summary>Damages the normal cell under a world point, whichever piece it belongs to.</summary>
    public void TakeDamage(Vector2 impactPoint, int value, DamageType damageType)
    {
        if (GridManager.Instance.GridTileFromWorldPos(impactPoint)?.GroundObject[NormalPlane] is not { } cell)
            return;

        cell.TakeDamage(value, damageType);
        ReInitializeAll();
    }

    /// <summary>Paints a cell on the plane being edited.</summary>
    public static Object CreateObject(GridTile tile) => new(tile, GhostActive);

    public static void GoToEditAll()
    {
        ReInitializeAll();
        Instances.ForEach(piece => piece.GoToEdit());
    }

    /// <summary>The pieces' meshes are made on other threads while the level's objects are placed.</summary>
    public static void MakeMeshesAhead() => Instances.ForEach(piece => piece.TerrainRenderer.MakeMeshAhead());

    public static void PlayStateAll() => Instances.ForEach(piece => piece.GoToPlay());
    public static void DeleteAllWithoutObjects() => Instances.ToList().ForEach(piece => piece.Delete(false));

    public static void DeleteAll()
    {
        Object.DeleteAll();
        DeleteAllWithoutObjects();
    }

    [OnBoot]
    public static void Reset()
    {
        Instances.Clear();
        GhostActive = NormalPlane;
        builtFrom = default;
    }

    void EditInitialize() => SceneObject.Layer = Layers.Plan(ghost == GhostPlane ? ObjectLayer.Ghost : ObjectLayer.Main);
    void LeaveLayer() => SceneObject.Layer = Layers.Default;

    void PlayInitialize()
    {
        SceneObject.Layer = Layers.Platforms;
        SceneObject.Active = ghost == NormalPlane;
    }

    void PlayExit()
    {
        SceneObject.Active = true;
        LeaveLayer();
    }
}

using Tavlox.Core;

namespace Tavlox.Level;

/// <summary>
/// A tube along a path of points, solid in play. It is saved whole: a changed pipe is deleted and created again.
/// </summary>
public sealed partial class LevelPipe : Component, ILevelEntity, IReinitializable, IDeletable
{
    // How far each collider reaches from the path: above it, and on the other sides.
    const float PlayTop = 0.5f, PlaySides = 0.35f, EditTop = 0.9f, EditSides = 0.67f;

    public static List<LevelPipe> Instances { get; } = [];

    EditPlayStateMachine sm = null!;

    /// <summary>The element id; 0 until the pipe is first saved.</summary>
    public int ID { get; set; }

    public int Skin { get; set; }

    /// <summary>The path, relative to the pipe's position. The terrain draws this very list.</summary>
    public List<Vector2> Points { get; set; } = [];

    public Terrain TerrainRenderer { get; private set; } = null!;
    public PolygonCollider PolygonCollider2DPlay { get; private set; } = null!;
    public PolygonCollider PolygonCollider2DEdit { get; private set; } = null!;

    Vector2 Position => Transform.Position;

    public static LevelPipe Create(int skin, Vector2 position)
    {
        var pipe = PipeTemplates.Of(skin).Clone().Require<LevelPipe>();
        pipe.Skin = skin;
        pipe.Transform.Position = position;
        return pipe;
    }

    public static LevelPipe Create(Data data)
    {
        var pipe = Create(data.skin, default);
        pipe.Load(data);
        return pipe;
    }

    protected override void OnCreate()
    {
        TerrainRenderer = Require<Terrain>();
        PolygonCollider2DPlay = SceneObject.Add<PolygonCollider>();
        PolygonCollider2DEdit = SceneObject.Add<PolygonCollider>();
        sm = new EditPlayStateMachine(PolygonCollider2DEdit, PolygonCollider2DPlay);
        Instances.Add(this);
    }

    protected override void OnStart() => sm.FollowLevel();
    protected override void OnDestroy() => Instances.Remove(this);

    public void GoToEdit() => sm.Switch(sm.edit);
    public void GoToPlay() => sm.Switch(sm.play);

    /// <summary>Redraws the tube and builds both colliders.</summary>
    public void Enable()
    {
        Redraw();
        PolygonCollider2DPlay.SetPath(TerrainRenderer.ColliderOutline(PlayTop, PlaySides));
        PolygonCollider2DEdit.SetPath(TerrainRenderer.ColliderOutline(EditTop, EditSides));
    }

    public void Load(Data data)
    {
        (ID, Skin, Points) = (data.iD, data.skin, Point2f.PointToVector(data.points ?? []));
        Transform.Position = Point2f.PointToVector(data.pos);
        Enable();
    }

    public Data SaveData() =>
        new() { iD = ID, skin = Skin, pos = Point2f.VectorToPoint(Position), points = Point2f.VectorToPoint(Points) };

    public Vector2 WorldPoint(Index index) => Points[index] + Position;

    public void PointAdd(Vector2 worldPoint)
    {
        Points.Add(worldPoint - Position);
        Enable();
    }

    public void PointRemove(int index)
    {
        Points.RemoveAt(index);
        Enable();
    }

    /// <summary>A preview point is drawn but changes no collider.</summary>
    public void PreviewPointAdd(Vector2 worldPoint)
    {
        Points.Add(worldPoint - Position);
        Redraw();
    }

    public void PreviewPointMove(int index, Vector2 worldPoint)
    {
        Points[index] = worldPoint - Position;
        Redraw();
    }

    public void PreviewPointRemove(int index)
    {
        Points.RemoveAt(index);
        Redraw();
    }

    public void Save()
    {
        if (ID == 0)
            ID = Settings.levelData.NewElementId();
        if (!Settings.InMission)
            LevelHooks.Store.Create(this, CallbackCreate);
    }

    public void Delete(bool fromFill)
    {
        if (ID != 0 && !Settings.InMission)
            LevelHooks.Store.Delete(this, SaveFailure.ReopenLevel(Settings.levelData));
        DeleteLocal();
    }

    public void DeleteLocal()
    {
        Instances.Remove(this);
        if (this.Exists)
            SceneObject.DestroyNow();
    }

    /// <summary>Does nothing while there are pipes, so that loading a level twice does not double them.</summary>
    public static void LoadAll(List<Data> pipes)
    {
        if (Instances.Count == 0)
            pipes.ForEach(data => Create(data));
    }

    public static List<Data> SaveAllData() => Instances.ConvertAll(pipe => pipe.SaveData());
    public static void GoToEditAll() => Instances.ForEach(pipe => pipe.GoToEdit());
    public static void PlayStateAll() => Instances.ForEach(pipe => pipe.GoToPlay());
    public static void DeleteLocalAll() => Instances.ToList().ForEach(pipe => pipe.DeleteLocal());
    public static void DeleteAll() => Instances.ToList().ForEach(pipe => pipe.Delete(false));

    /// <summary>Every change of a pipe rebuilds it at once, so all that is left to do is to take the level's form.</summary>
    public static void ReInitializeAll() => Instances.ForEach(pipe => pipe.sm.FollowLevel());

    [OnBoot]
    public static void Reset() => Instances.Clear();

    void Redraw()
    {
        TerrainRenderer.Points = Points;
        TerrainRenderer.Recenter();
    }

    void CallbackCreate(object? result, int errorCode)
    {
        if (result is Data { iD: not 0 } saved)
            ID = saved.iD;
        if (result != null)
            return;

        SaveFailure.Tell();
        DeleteLocal();
    }
}

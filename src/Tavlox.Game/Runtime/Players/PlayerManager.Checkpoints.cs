namespace Tavlox.Runtime;

public sealed partial class PlayerManager
{
    List<CheckPoint> checkPoints = [];

    static int CurrentIndex
    {
        get => MainManager.instance.currentCheckPointIndex;
        set => MainManager.instance.currentCheckPointIndex = value;
    }

    CheckPoint? CurrentCheckpoint => checkPoints.ElementAtOrDefault(CurrentIndex);

    public CheckPoint GetCheckpoint(int index) => checkPoints[index];

    /// <summary>Numbers the checkpoints, the start first, then left to right, and tells each what lies beyond it.</summary>
    public void SetCheckpointsIds()
    {
        // One walk finds both, for a crowded level's scene is long to walk.
        var (found, listeners) = (new List<CheckPoint>(), new List<IPlayerRespawnListener>());
        foreach (var root in Scene.AllRoots)
        {
            if (root.Active)
                Collect(root, found, listeners);
        }
        Renumber(found, listeners);
    }

    public void BindNewCheckpoint(int id)
    {
        CurrentCheckpoint?.PlayerLeftCheckPoint();
        CurrentIndex = id;
        CurrentCheckpoint?.PlayerHitCheckPoint();
    }

    public void ResetCheckpoint()
    {
        CurrentCheckpoint?.PlayerLeftCheckPoint();
        checkPoints.ForEach(checkpoint => checkpoint.ResetCheckpoint());
        CurrentIndex = 0;
    }

    public void RemoveCheckpoint(int id)
    {
        if (checkPoints.ElementAtOrDefault(id) is not { } removed)
            return;

        removed.DestroyCheckpoint();
        Renumber(checkPoints.Where(checkpoint => checkpoint != removed && checkpoint.Exists),
            Scene.FindAll<IPlayerRespawnListener>());
    }

    // What the scene's searches find, in their order: active objects only, each one's components before its children's.
    static void Collect(SceneObject at, List<CheckPoint> found, List<IPlayerRespawnListener> listeners)
    {
        var components = at.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CheckPoint checkpoint)
                found.Add(checkpoint);
            if (components[i] is IPlayerRespawnListener listener)
                listeners.Add(listener);
        }
        foreach (var child in at.Children)
        {
            if (child.Active)
                Collect(child, found, listeners);
        }
    }

    void Renumber(IEnumerable<CheckPoint> found, List<IPlayerRespawnListener> listeners)
    {
        checkPoints = [.. found.OrderBy(checkpoint => !checkpoint.IsStart).ThenBy(checkpoint => checkpoint.Transform.Position.X)];
        CurrentIndex = Math.Clamp(CurrentIndex, 0, Math.Max(0, checkPoints.Count - 1));

        foreach (var (id, checkpoint) in checkPoints.Index())
        {
            checkpoint.id = id;
            checkpoint.ForgetListeners();
            foreach (var listener in listeners)
            {
                if (((Component)listener).Transform.Position.X >= checkpoint.Transform.Position.X)
                    checkpoint.AssignObjectToCheckPoint(listener);
            }
        }
    }
}

/*
 * Keeps the ordered list of checkpoints and the index of the current one, which is stored in
 * MainManager. An id is a position in this list, so every change of the list goes through
 * Renumber, which also hands out the respawn listeners.
 */
using Tavlox.Level;
using Tavlox.Objects;

namespace Tavlox.Runtime;

public sealed partial class PlayerManager
{
    List<CheckPoint> checkPoints = [];

    static int CurrentIndex
    {
        get => MainManager.instance.currentCheckPointIndex;
        set => MainManager.instance.currentCheckPointIndex = value;
    }

    /// <summary>
    /// Null when the list is empty or the index lies outside it.
    /// </summary>
    CheckPoint? CurrentCheckpoint => checkPoints.ElementAtOrDefault(CurrentIndex);

    public CheckPoint GetCheckpoint(int index) => checkPoints[index];

    /// <summary>Numbers the checkpoints, the start first, then left to right, and tells each what lies beyond it.</summary>
    public void SetCheckpointsIds() =>
        Renumber(PlacedSearch.FindAll<CheckPoint>(), PlacedSearch.FindAll<IPlayerRespawnListener>());

    public void BindNewCheckpoint(int id)
    {
        // The old checkpoint must be told before the index moves, since CurrentCheckpoint follows
        // the index.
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

        // Runs before Renumber, because it compares the current index with the old id.
        removed.DestroyCheckpoint();
        Renumber(checkPoints.Where(checkpoint => checkpoint != removed && checkpoint.Exists),
            Scene.FindAll<IPlayerRespawnListener>());
    }

    void Renumber(IEnumerable<CheckPoint> found, List<IPlayerRespawnListener> listeners)
    {
        // False sorts before true, so the start comes first wherever it stands: a start at X 5
        // with posts at 9 and 2 gives start 0, post 2 as 1, post 9 as 2.
        checkPoints = [.. found.OrderBy(checkpoint => !checkpoint.IsStart).ThenBy(checkpoint => checkpoint.Transform.Position.X)];
        CurrentIndex = Math.Clamp(CurrentIndex, 0, Math.Max(0, checkPoints.Count - 1));

        foreach (var (id, checkpoint) in checkPoints.Index())
        {
            checkpoint.id = id;
            // Without this, each renumbering would add the same listeners again.
            checkpoint.ForgetListeners();
            foreach (var listener in listeners)
            {
                // A listener at X 10 joins the checkpoints at 2 and 10, but not one at 12.
                if (((Component)listener).Transform.Position.X >= checkpoint.Transform.Position.X)
                    checkpoint.AssignObjectToCheckPoint(listener);
            }
        }
    }
}

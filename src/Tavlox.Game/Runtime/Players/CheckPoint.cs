/*
 * Records that a player has reached a respawn point and puts players back there. OnTriggerEnter
 * activates the checkpoint, then has PlayerManager make it the current one; PlayerManager later
 * calls SpawnPlayer on the current one. PlayerManager also owns id and the listener list and
 * rebuilds both whenever it renumbers.
 */
using Tavlox.Blocks;
using Tavlox.Character;
using Tavlox.Core;
using Tavlox.Objects;

namespace Tavlox.Runtime;

/// <summary>Where players respawn once one of them has walked through it. The level's start is number 0.</summary>
public class CheckPoint : Component, ITriggerListener
{
    public const string OnTrigger = "checkpointOn";

    public int id;
    public Transform? fxTransform;
    public Animator? animator;
    public bool isActivated;

    readonly List<IPlayerRespawnListener> listeners = [];

    /// <summary>
    /// The tag, not the id, marks the start, because renumbering uses it to decide who gets id 0.
    /// </summary>
    public bool IsStart => SceneObject.Tag == Tags.Logic;

    public virtual void PlayerHitCheckPoint() { }

    public virtual void PlayerLeftCheckPoint() { }

    public void AssignObjectToCheckPoint(IPlayerRespawnListener listener) => listeners.Add(listener);

    public void ForgetListeners() => listeners.Clear();

    public void SpawnPlayer(CharacterBehavior player)
    {
        player.Controller.hasSeenPlayerOnce = false;
        player.RespawnAt(Transform);
        player.BehaviorState.CanMoveFreely = true;
        // FindAll returns a new list, so listeners may be added or removed during the calls, and
        // those already destroyed are skipped.
        foreach (var listener in listeners.FindAll(listener => ((Component)listener).Exists))
            listener.onPlayerRespawnInThisCheckpoint(player);
    }

    public void ActivateCheckpoint()
    {
        // Must be set before ChangeState, which does nothing while the flag is false.
        isActivated = true;
        GetInParents<SFXObject>()?.PlayActivated();
        ChangeState();
        VariableManager.Instance.OnPassCheckpoint();
        GameManager.Instance.KeepPointsAtCheckpoint();
    }

    /// <summary>Lights the checkpoint again after its animator was restarted.</summary>
    public void ChangeState()
    {
        if (isActivated)
            animator?.SetTrigger(OnTrigger);
    }

    public void ResetCheckpoint() => isActivated = false;

    public void DestroyCheckpoint()
    {
        // Keeps the current index on the same checkpoint once a lower one goes: with 3 current,
        // removing 2 gives 2. Removing the current one falls back to the one before. Math.Max
        // keeps the index from dropping below 0.
        if (MainManager.instance.currentCheckPointIndex >= Math.Max(id, 1))
            MainManager.instance.currentCheckPointIndex--;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Layer != LevelManager.PLAYER_LAYER)
            return;

        ActivateCheckpoint();
        PlayerManager.Instance.BindNewCheckpoint(id);
        FxCreator.AddFX("Pick_Up", (fxTransform ?? Transform).Position);
        if (MainManager.InBuildingMission)
            MainManager.instance.GoToEdit(false);
    }
}

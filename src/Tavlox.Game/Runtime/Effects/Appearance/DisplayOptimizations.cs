using Tavlox.Blocks;
using Tavlox.Level;

namespace Tavlox.Runtime;

/// <summary>
/// Stops an object's animator in the editor and far outside the play camera's view.
/// Not for an object whose animation events must go on unseen.
/// </summary>
public sealed class DisplayOptimizations : Component, ITransformWatcher
{
    /// <summary>Hidden in the editor.</summary>
    public SceneObject? Bones;

    /// <summary>Set on a copy, so that it looks afresh at its next frame.</summary>
    public bool needsDisplayChange;

    CameraController? target;
    Animator? animator;
    bool isOutOfCameraArea;
    LevelState currentState;

    // Nearly all of these stand still, and each frame asks where they are: the answer is kept until they move.
    Vector3 place;
    bool isPlaceKnown;

    Vector3 Place
    {
        get
        {
            if (!isPlaceKnown)
                (place, isPlaceKnown) = (Transform.Position, true);
            return place;
        }
    }

    protected override void OnStart()
    {
        target = Camera.Main?.Get<CameraController>();
        animator = GetInChildren<Animator>(includeInactive: true);
        isPlaceKnown = false;
        Transform.Watch(this);

        // A program that starts again, as at every respawn, wakes all of its object's animators.
        GetInParents<BlockManager>()?.OnBlockChainsInit += () => needsDisplayChange = true;
    }

    protected override void OnDestroy() => Transform.Unwatch(this);

    void ITransformWatcher.OnMoved() => isPlaceKnown = false;

    protected override void OnUpdate()
    {
        var state = LevelManager.State;
        bool isOut = state is LevelState.Play or LevelState.PlayTest && IsFarFromCamera();
        if (!needsDisplayChange && isOut == isOutOfCameraArea && state == currentState)
            return;

        (needsDisplayChange, isOutOfCameraArea, currentState) = (false, isOut, state);
        bool editing = state == LevelState.Edit;
        Bones?.Active = !editing;
        animator?.Enabled = !editing && !isOut;
    }

    bool IsFarFromCamera() => target is { clipping: true, hypothenuseHalfScreen: > 0 }
        && Vector3.Distance(target.Transform.Position, Place)
            > target.hypothenuseHalfScreen + target.globalDistanceClipping;
}

/*
 * OnToggle leads to OnOpen or OnClose, which set the animator's flags and the collider box
 * together and play a sound. Derived classes override these two and can call SetBox at a moment of
 * their own. Closing sets the sorting layer at once, while opening leaves it until
 * updateSortingLayer is called.
 */
using Tavlox.Level;

namespace Tavlox.Objects;

/// <summary>Blocks the way while switched off.</summary>
public class DoorBehavior : SwitchedBehavior
{
    public SpriteRenderer[] doorRenderers = [];
    public BoxCollider doorColliderBox = null!;
    public Vector2 doorColliderBoxOffset_close, doorColliderBoxSize_close;
    public Vector2 doorColliderBoxOffset_open, doorColliderBoxSize_open;

    public void updateSortingLayer() => changeSortingLayer(togglableEntity.activated);

    public virtual void changeSortingLayer(bool opened)
    {
        foreach (var picture in doorRenderers)
            picture.SortingLayer = opened ? SortingLayerNames.GhostObjects : SortingLayerNames.Platforms;
    }

    protected override void OnToggle(bool on, bool alreadyInThisState)
    {
        if (on)
            OnOpen();
        else
            OnClose();
    }

    protected virtual void OnOpen()
    {
        Swing(open: true);
        Sound(sfxObject.sfxActivated);
    }

    protected virtual void OnClose()
    {
        Swing(open: false);
        changeSortingLayer(opened: false);
        Sound(sfxObject.sfxDisabled);
    }

    /// <summary>A box without a size blocks nothing.</summary>
    protected void SetBox(bool open)
    {
        var size = open ? doorColliderBoxSize_open : doorColliderBoxSize_close;
        // A zero size disables the box and is not written to it, so the collider keeps its last
        // real size.
        doorColliderBox.Enabled = size != Vector2.Zero;
        doorColliderBox.Offset = open ? doorColliderBoxOffset_open : doorColliderBoxOffset_close;
        if (doorColliderBox.Enabled)
            doorColliderBox.Size = size;
    }

    void Swing(bool open)
    {
        // The two flags are always opposites, so the conditions for opening and closing never hold
        // together.
        Animator?.SetBool("open", open);
        Animator?.SetBool("close", !open);
        SetBox(open);
    }
}

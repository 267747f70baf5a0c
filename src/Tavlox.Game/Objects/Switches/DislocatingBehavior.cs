namespace Tavlox.Objects;

/// <summary>A door the other way round: it lies in pieces while off, and is solid once its building clip says so.</summary>
public abstract class DislocatingBehavior : DoorBehavior
{
    protected override void OnToggle(bool on, bool alreadyInThisState) => base.OnToggle(!on, alreadyInThisState);

    protected override void OnOpen()
    {
        base.OnOpen();
        changeSortingLayer(opened: true);
    }

    protected override void OnClose()
    {
        Animator?.SetBool("open", false);
        Animator?.SetTrigger("close");
        Sound(sfxObject.sfxDisabled);
    }

    /// <summary>False when it was switched off again while building.</summary>
    protected bool Build()
    {
        if (!togglableEntity.activated)
            return false;

        SetBox(open: false);
        changeSortingLayer(opened: false);
        return true;
    }
}

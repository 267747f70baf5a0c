namespace Tavlox.Level;

// The forms and values of the object's scene object are kept by its parts, which the record asks.
public sealed partial class LevelObjectInstance
{
    static IPlacedParts Parts => LevelHooks.Parts;

    /// <summary>The edit form: still, without physics, and open to selection.</summary>
    public void DisableLevelEntity(bool returnToEdit) => Parts.ToEditForm(this, returnToEdit);

    /// <summary>The play form: behaviours and physics on, and a ghost out of sight.</summary>
    public void ActivateLevelEntity() => Parts.ToPlayForm(this);

    public void ActivateDamageCollider() => Parts.ArmDamage(this);

    /// <summary>Freezes or frees the object. Its program stops either way.</summary>
    public void SetObjectFreezeState(bool freeze) => Parts.Freeze(this, freeze);

    public void AddGravity(bool on) => Parts.SetGravity(this, on);
}

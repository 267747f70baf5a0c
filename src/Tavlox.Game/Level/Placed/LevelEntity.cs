namespace Tavlox.Level;

/// <summary>
/// Sits on a placed object's selection collider, so that whatever hits the collider can find and erase the object.
/// </summary>
public sealed class LevelEntity : Component, ILevelEntity, IReinitializable, IDeletable
{
    [NotCopied] public LevelObjectInstance LevelObjectInstance { get; set; } = null!;

    public void GoToEdit() { }
    public void GoToPlay() { }
    public void Enable() { }

    /// <summary>Logic objects survive the eraser; only ground that fills their place removes them.</summary>
    public void Delete(bool fromFill)
    {
        var placed = LevelObjectInstance;
        if ((!fromFill && placed.levelObject.type == BrickType.LOGIC) || !placed.MayBeDeleted)
            return;

        LevelHooks.Host.Erase(placed);
    }
}

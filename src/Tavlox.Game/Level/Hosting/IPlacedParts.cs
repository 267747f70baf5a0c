namespace Tavlox.Level;

/// <summary>
/// What the behaviours, physics and program on a placed object's scene object do when the record asks: the record knows
/// where the object stands and what it is worth, the parts know how it moves, falls, fights and runs its program.
/// </summary>
public interface IPlacedParts
{
    /// <summary>Gives a fresh scene object the parts that every placed object of its kind has.</summary>
    void Equip(LevelObjectInstance placed, bool withStartProgram);

    /// <summary>A newly placed object hangs nowhere and knows its animators.</summary>
    void Placed(LevelObjectInstance placed);

    /// <summary>Whether the object's own parts make it fall.</summary>
    bool FeelsGravity(LevelObjectInstance placed);

    /// <summary>Gives the parts the record's health, speed, mass and substance.</summary>
    void ApplyValues(LevelObjectInstance placed);

    /// <summary>Puts the parts back to their start, and the object under the level's root.</summary>
    /// <param name="startsProgram">False for a freshly made object whose program is stopped right after.</param>
    void Enable(LevelObjectInstance placed, bool startsProgram);

    /// <summary>The object faces the way that it starts in.</summary>
    void FaceStart(LevelObjectInstance placed, bool flipped);

    /// <summary>The edit form: still, without physics, and open to selection.</summary>
    void ToEditForm(LevelObjectInstance placed, bool returnToEdit);

    /// <summary>The play form: behaviours and physics on, and a ghost out of sight.</summary>
    void ToPlayForm(LevelObjectInstance placed);

    void ArmDamage(LevelObjectInstance placed);

    /// <summary>Freezes or frees the object. Its program stops either way.</summary>
    void Freeze(LevelObjectInstance placed, bool freeze);

    void SetGravity(LevelObjectInstance placed, bool on);

    /// <summary>The record's gravity holds for the object's controller again.</summary>
    void RestoreGravity(LevelObjectInstance placed);

    /// <summary>Only an object that can be hurt has a health to edit.</summary>
    void SetHealth(LevelObjectInstance placed, int value);

    void SetMoveSpeed(LevelObjectInstance placed, float value);

    int Life(LevelObjectInstance placed);

    bool TouchesGround(LevelObjectInstance placed);

    /// <summary>The id of the checkpoint that the object is, if it is one.</summary>
    int? CheckpointOf(LevelObjectInstance placed);

    void RemoveCheckpoint(int id);

    /// <summary>The server has kept a new object: programs may now name it.</summary>
    void Saved(LevelObjectInstance placed);
}

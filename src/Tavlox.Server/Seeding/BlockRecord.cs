/*
 * Holds one program block as a flat record with the same keys whatever the block is. An argument
 * is a value beside a flag whose name ends in B. Keys that do not vary here are read-only
 * properties with a constant value, so that they are still there when the record is written.
 */
namespace Tavlox.Server.Seeding;

/// <summary>One block as the game stores it; names and order are those of the stored keys, all of which must be there.</summary>
sealed class BlockRecord
{
    public int idBlockInstance { get; init; }
    /// <summary>
    /// Can be set later, unlike the block's own id, so a link can wait until the other block has
    /// its id; it stays -1 without one.
    /// </summary>
    public int BlockChildID { get; set; } = -1;
    public int BlockNextID { get; set; } = -1;
    public bool isLocked { get; set; }
    public bool commented => false;
    public int blockName { get; init; }
    public int BlockType { get; init; }
    public float x => 0;
    public float y => 0;
    public float z => 0;
    public bool argValB { get; set; }
    public int argVal { get; set; }
    public bool argDropDownB { get; init; }
    public int argDropDown { get; set; }
    public bool argDropDownTwoB => false;
    public int argDropDownTwo => 0;
    public bool argBoolB { get; set; }
    public bool argBool { get; set; }
    public bool argBoolTwoB { get; set; }
    public bool argBoolTwo { get; set; }
    public bool argGoIdB => false;
    public int argGoId { get; set; } = -1;
    public bool argGoIdTwoB => false;
    public int argGoIdTwo { get; set; } = -1;
    public int argOpt => 0;
    public bool argOptB => false;
    public int argOptName => 0;
    /// <summary>
    /// Follows argText, so the two cannot disagree; an empty text still counts as one.
    /// </summary>
    public bool argTextB => argText is not null;
    public string? argText { get; set; }
    public bool argValTwoB { get; set; }
    public int argValTwo { get; set; }
    public int prefabID { get; set; } = -1;
    public int argBrickInstanceID => -1;
    public int NbChildCadre { get; set; }
    public int operationName => 0;
    public int conditionName => 0;
}

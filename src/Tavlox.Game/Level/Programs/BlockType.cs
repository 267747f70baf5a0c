namespace Tavlox.Level;

/// <summary>The structural role of a block, stored by number in its record.</summary>
public enum BlockType
{
    tVariable = 0,
    tControle = 1,
    tFonction = 2,
    tCondition = 3,
    tOperation = 4,
    tAll = 5,
    tCustom = 6,
    tUnit = 7,
    tInfo = 8,
    tSound = 9,
    tMusic = 10,
    tEvent = 11,
}

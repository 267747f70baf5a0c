namespace Tavlox.Blocks;

/// <summary>The kind of value that a block yields or a slot accepts.</summary>
public enum BlockReturnType
{
    rtNothing = 0,
    rtInt = 1,
    rtString = 2,
    rtBool = 3,
    rtIdObj = 4,
    rtSound = 5,
    rtMusic = 6,
}

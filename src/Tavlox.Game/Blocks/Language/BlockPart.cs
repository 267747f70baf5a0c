namespace Tavlox.Blocks;

/// <summary>One of the things that a block shows, from left to right: a word, a field or a slot.</summary>
public sealed record BlockPart(BlockPart.Role Is)
{
    public enum Role
    {
        Name,
        Word,
        FirstNumber,
        SecondNumber,
        FirstCondition,
        SecondCondition,
        FirstUnit,
        SecondUnit,
        Sound,
        Choice,
        TextField,
        NumberField,
    }

    /// <summary>The number or unit that a slot holds in a new block; null leaves it empty.</summary>
    public int? Default { get; init; }

    /// <summary>The least number that may be typed into the slot.</summary>
    public int Minimum { get; init; } = int.MinValue;

    /// <summary>
    /// The term of a word, or those of a choice. A program stores the position of its choice, so the order is fixed.
    /// </summary>
    public string[] Terms { get; init; } = [];

    public BlockReturnType Accepts => Is switch
    {
        Role.FirstNumber or Role.SecondNumber => BlockReturnType.rtInt,
        Role.FirstCondition or Role.SecondCondition => BlockReturnType.rtBool,
        Role.FirstUnit or Role.SecondUnit => BlockReturnType.rtIdObj,
        Role.Sound => BlockReturnType.rtSound,
        _ => BlockReturnType.rtNothing,
    };
}

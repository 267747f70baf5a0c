using Tavlox.Level;

namespace Tavlox.Blocks;

/// <summary>
/// A block of a program that is being written with <see cref="BlockScript"/>. Numbers and booleans convert to one.
/// </summary>
public sealed record ScriptBlock(BlockName Kind)
{
    /// <summary>The number or condition in the block's first slot.</summary>
    public ScriptBlock? First { get; init; }

    public ScriptBlock? Second { get; init; }

    /// <summary>The value of a literal, the number of a sound, or the id of a variable or function.</summary>
    public int Value { get; init; }

    public int Choice { get; init; }
    public int Unit { get; init; } = UnitId.None;
    public int UnitTwo { get; init; } = UnitId.None;
    public string Text { get; init; } = "";
    public bool Commented { get; init; }
    public ScriptBlock[] Body { get; init; } = [];

    public static implicit operator ScriptBlock(int number) => new(BlockName.IntValue) { Value = number };

    public static implicit operator ScriptBlock(bool truth) => new(BlockName.VariableBool) { Choice = truth ? 0 : 1 };

    public static ScriptBlock operator +(ScriptBlock a, ScriptBlock b) => Binary(BlockName.MathPlus, a, 0, b);

    public static ScriptBlock operator -(ScriptBlock a, ScriptBlock b) => Binary(BlockName.MathPlus, a, 1, b);

    public static ScriptBlock operator *(ScriptBlock a, ScriptBlock b) => Binary(BlockName.MathPlus, a, 2, b);

    public static ScriptBlock operator /(ScriptBlock a, ScriptBlock b) => Binary(BlockName.MathPlus, a, 3, b);

    public static ScriptBlock operator <(ScriptBlock a, ScriptBlock b) => Binary(BlockName.MathEgal, a, 1, b);

    public static ScriptBlock operator >(ScriptBlock a, ScriptBlock b) => Binary(BlockName.MathEgal, a, 2, b);

    public static ScriptBlock operator <=(ScriptBlock a, ScriptBlock b) => Binary(BlockName.MathEgal, a, 3, b);

    public static ScriptBlock operator >=(ScriptBlock a, ScriptBlock b) => Binary(BlockName.MathEgal, a, 4, b);

    public static ScriptBlock operator &(ScriptBlock p, ScriptBlock q) => Binary(BlockName.MathAnd, p, 0, q);

    public static ScriptBlock operator |(ScriptBlock p, ScriptBlock q) => Binary(BlockName.MathAnd, p, 1, q);

    public ScriptBlock Is(ScriptBlock other) => Binary(BlockName.MathEgal, this, 0, other);

    static ScriptBlock Binary(BlockName kind, ScriptBlock first, int choice, ScriptBlock second) =>
        new(kind) { First = first, Choice = choice, Second = second };
}

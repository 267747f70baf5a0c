/*
 * Gives game code a compact way to write block programs, where nested calls mirror nested blocks.
 * Each helper only builds a ScriptBlock in memory, choosing the kind and the slot in which an
 * argument goes; nothing becomes a record until Program or Chains hands the finished tree to
 * ScriptWriter. The slots used here must agree with the roles in BlockSignature, because the
 * writer reads just the properties that the signature asks for.
 */
using Tavlox.Level;

namespace Tavlox.Blocks;

/// <summary>
/// Writes programs in C#, as the records that the code panel would store:
/// <c>Program(Forever(Do(MoveForward, 3), If(Sees(UnitId.Self, UnitId.Player), Do(Attack)), Do(TurnOver)))</c>.
/// </summary>
public static class BlockScript
{
    /// <summary>A program of one chain.</summary>
    public static List<BlockInstance> Program(params ScriptBlock[] chain) => Chains(chain);

    /// <summary>
    /// Each inner array becomes a separate chain, and all of them share one list of records.
    /// </summary>
    public static List<BlockInstance> Chains(params ScriptBlock[][] chains) => ScriptWriter.Write(chains);

    /// <summary>An action. Arguments that are left out take the values of a new block.</summary>
    public static ScriptBlock Do(
        BlockName action, ScriptBlock? number = null, int choice = 0, int unit = UnitId.None, string text = "") =>
        new(action) { Second = number, Choice = choice, Unit = unit, Text = text };

    public static ScriptBlock Play(string sound) => new(BlockName.PlaySound) { Value = SoundsManager.GetIndexByName(sound) };

    /// <summary>
    /// The value ends up as the record's prefabID, by which the writer looks the function up to
    /// count its statements.
    /// </summary>
    public static ScriptBlock Call(int function) => new(BlockName.CustomFonction) { Value = function };

    public static ScriptBlock Set(ScriptBlock target, ScriptBlock value) =>
        new(BlockName.SetVariable) { First = target, Second = value };

    /// <summary>
    /// The target is First although the block shows the amount first: the role of a part picks the
    /// slot, not its position on screen.
    /// </summary>
    public static ScriptBlock Add(ScriptBlock target, ScriptBlock amount) =>
        new(BlockName.IncrementVariable) { First = target, Second = amount };

    public static ScriptBlock Forever(params ScriptBlock[] body) => new(BlockName.Loop) { Body = body };

    /// <summary>
    /// The count goes in Second because the signature of LoopTime asks for a SecondNumber; in First
    /// it would be ignored and the default of 1 stored.
    /// </summary>
    public static ScriptBlock Repeat(ScriptBlock times, params ScriptBlock[] body) =>
        new(BlockName.LoopTime) { Second = times, Body = body };

    public static ScriptBlock While(ScriptBlock test, params ScriptBlock[] body) =>
        new(BlockName.LoopIf) { First = test, Body = body };

    public static ScriptBlock If(ScriptBlock test, params ScriptBlock[] body) => new(BlockName.If) { First = test, Body = body };

    public static ScriptBlock ElseIf(ScriptBlock test, params ScriptBlock[] body) =>
        new(BlockName.ElseIf) { First = test, Body = body };

    public static ScriptBlock Else(params ScriptBlock[] body) => new(BlockName.Else) { Body = body };

    /// <summary>An event head, which must be the first block of its chain.</summary>
    public static ScriptBlock When(int unit, EventCodeType happening, params ScriptBlock[] body) =>
        new(BlockName.EventSimple) { Unit = unit, Choice = (int)happening - 1, Body = body };

    public static ScriptBlock Var(int id) => new(BlockName.VariableInt) { Value = id };

    public static ScriptBlock RandomBelow(ScriptBlock min, ScriptBlock max) =>
        new(BlockName.NbAleatoireEntre) { First = min, Second = max };

    public static ScriptBlock Distance(int from, int to) => new(BlockName.DistanceEntre) { Unit = from, UnitTwo = to };

    /// <summary>
    /// Choice stays 0, which is "See"; the negated form is position 1 and has no helper here.
    /// </summary>
    public static ScriptBlock Sees(int observer, int target) =>
        new(BlockName.MathCondition) { Unit = observer, UnitTwo = target };

    public static ScriptBlock Touches(int unit, int other) => new(BlockName.IsTouching) { Unit = unit, UnitTwo = other };
}

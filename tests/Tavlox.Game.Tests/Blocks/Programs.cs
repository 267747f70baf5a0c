/*
 * Supplies other tests with programs and a way to compare them. Random builds a varied but
 * well-formed program from a random source, ThroughWidgets sends a program through the editor's
 * widgets and back into a list, and Canonical turns a list into text that is equal for two
 * programs differing only in block ids and places. Comparing the canonical text before and after a
 * conversion shows whether anything was lost.
 */
using Tavlox.Blocks;
using Tavlox.Level;
using static Tavlox.Blocks.BlockCatalogue;

namespace Tavlox.Game.Tests;

/// <summary>Makes and compares programs.</summary>
static class Programs
{
    public static IEnumerable<BlockStruct> Listed =>
        [.. fonctionsDesc, .. controlesDesc, .. eventBlocs, .. conditionDesc, .. operationsDesc, .. variableDesc];

    /// <summary>A program's text with its ids replaced by positions in the list, and without the places of its blocks.</summary>
    public static string Canonical(List<BlockInstance> program)
    {
        // Needs unique ids, as a duplicate would make ToDictionary throw. With ids 40 and 17 in
        // that order, 40 becomes 0 and 17 becomes 1, so a link to 17 is written as 1.
        var positions = program.Index().ToDictionary(pair => pair.Item.idBlockInstance, pair => pair.Index);
        return string.Join('\n', program.Select(original =>
        {
            // Works on a copy, so the program being compared keeps its own ids and places.
            var record = original.Duplicate();
            (record.idBlockInstance, record.x, record.y) = (positions[record.idBlockInstance], 0, 0);
            // A link to an id outside the list, such as one that marks the end of a chain, stays
            // as it is.
            record.BlockNextID = positions.GetValueOrDefault(record.BlockNextID, record.BlockNextID);
            record.BlockChildID = positions.GetValueOrDefault(record.BlockChildID, record.BlockChildID);
            // The argument is an id only when its flag is set, and otherwise a plain number to be
            // left alone. An id missing from the list throws here.
            record.argVal = record.argValB ? positions[record.argVal] : record.argVal;
            record.argValTwo = record.argValTwoB ? positions[record.argValTwo] : record.argValTwo;
            return BlockJson.Write([record]);
        }));
    }

    public static List<BlockInstance> ThroughWidgets(List<BlockInstance> program)
    {
        List<BlockInstance> result = [];
        // The chains are written one after another into the same list, each with its own lock
        // state.
        foreach (var (chain, isLocked) in WidgetBuilder.InstantiateList(program))
            chain.WriteChain(result, isLocked);
        return result;
    }

    /// <summary>
    /// A program that a player could have assembled from the palette, in a level with four variables and that unit.
    /// </summary>
    public static List<BlockInstance> Random(Random random, int unit)
    {
        int[] units = [UnitId.Player, UnitId.Self, UnitId.Any, UnitId.Every, unit];
        // The order of the draws decides the program, so adding or moving one changes what a given
        // seed produces.
        return BlockScript.Chains(Chain(3), [Fill(BlockName.EventSimple, 3)], Chain(2));

        ScriptBlock[] Chain(int depth) => [.. Enumerable.Range(0, random.Next(1, 5)).Select(_ => Fill(Statement(depth), depth))];

        // Three draws in eight give a frame while depth is left, one gives a variable block and
        // the rest give actions. At depth 0 frames are no longer chosen, which ends the nesting.
        BlockName Statement(int depth) => Pick(random.Next(8) switch
        {
            < 3 when depth > 0 => controlesDesc,
            3 => variableDesc,
            _ => fonctionsDesc,
        });

        BlockName Pick(BlockStruct[] rows) => rows[random.Next(rows.Length)].name;

        // One number in four is a variable. The others are literals from -9 to 98 at depth 0, and
        // above that an operation whose operands have one depth less.
        ScriptBlock Number(int depth) =>
            random.Next(4) == 0
                ? BlockScript.Var(random.Next(4))
                : depth <= 0 ? random.Next(-9, 99) : Fill(Pick(operationsDesc), depth - 1);

        ScriptBlock Condition(int depth) => depth <= 0 ? random.Next(2) == 0 : Fill(Pick(conditionDesc), depth - 1);

        // Slots are filled whether or not the kind uses them, except that an assignment must have
        // a variable first. Without choice terms, Next(0) gives 0. Only blocks that yield nothing
        // can be commented out, and one frame in six stays empty.
        ScriptBlock Fill(BlockName kind, int depth)
        {
            var signature = BlockSignature.Of(kind);
            var takesConditions = signature.Find(BlockPart.Role.FirstCondition) is not null;
            var isAssignment = kind is BlockName.SetVariable or BlockName.IncrementVariable;
            return new ScriptBlock(kind)
            {
                First = isAssignment ? BlockScript.Var(random.Next(4)) : takesConditions ? Condition(depth) : Number(depth),
                Second = takesConditions ? Condition(depth) : Number(depth),
                Value = random.Next(SoundsManager.ForestMusic),
                Choice = random.Next(signature.Find(BlockPart.Role.Choice)?.Terms.Length ?? 0),
                Unit = units[random.Next(units.Length)],
                UnitTwo = units[random.Next(units.Length)],
                Text = $"<b>text</b> {random.Next()}",
                Commented = signature.Yields == BlockReturnType.rtNothing && random.Next(8) == 0,
                Body = signature.Type is BlockType.tControle or BlockType.tEvent && random.Next(6) > 0 ? Chain(depth - 1) : [],
            };
        }
    }
}

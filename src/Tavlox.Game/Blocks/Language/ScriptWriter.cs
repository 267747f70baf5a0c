/*
 * Turns the tree of ScriptBlocks into one flat list in which records refer to each other by id.
 * WriteChain walks the statements and calls itself for each body; WriteBlock adds a record and
 * then its arguments, which may add records of their own through Number, Condition and Unit. All
 * of these append to the same list, so a block comes before its arguments, and its arguments come
 * before its body. A writer serves a single call of Write.
 */
using Tavlox.Level;
using static Tavlox.Blocks.BlockPart;

namespace Tavlox.Blocks;

/// <summary>Flattens the blocks of a <see cref="BlockScript"/> into linked records.</summary>
sealed class ScriptWriter
{
    readonly List<BlockInstance> records = [];

    public static List<BlockInstance> Write(ScriptBlock[][] chains)
    {
        var writer = new ScriptWriter();
        foreach (var chain in chains)
            writer.WriteChain(chain, BlockInstance.NoLink);
        return writer.records;
    }

    /// <returns>The number of statements that the chain holds once its calls are expanded.</returns>
    int WriteChain(ScriptBlock[] chain, int frameId)
    {
        // Links point backwards. In a frame F holding A then B, A has BlockChildID F and no
        // BlockNextID, while B has BlockNextID A and no BlockChildID. The head of a top-level
        // chain has neither.
        var (previousId, statements) = (BlockInstance.NoLink, 0);
        foreach (var block in chain)
        {
            var record = WriteBlock(block);
            record.BlockChildID = previousId == BlockInstance.NoLink ? frameId : BlockInstance.NoLink;
            record.BlockNextID = previousId;
            record.NbChildCadre = WriteChain(block.Body, record.idBlockInstance);
            previousId = record.idBlockInstance;

            var function = record.isPrefab ? BlockPrefabsManager.Instance.prefabOfId(record.prefabID) : null;
            // A call counts as the statements of its function, and any other block as itself plus
            // its body: a Repeat around two plain actions adds 3. A call whose function is not
            // found counts as 1.
            statements += function?.CountChild() ?? record.NbChildCadre + 1;
        }

        return statements;
    }

    BlockInstance WriteBlock(ScriptBlock block)
    {
        var signature = BlockSignature.Of(block.Kind);
        var record = new BlockInstance
        {
            blockName = block.Kind,
            BlockType = signature.Type,
            BlockChildID = BlockInstance.NoLink,
            BlockNextID = BlockInstance.NoLink,
            commented = block.Commented,
            prefabID = block.Kind is BlockName.VariableInt or BlockName.CustomFonction ? block.Value : -1,
        };
        // Added before the arguments are written, so that the records of sub-blocks follow their
        // parent.
        records.Add(record);

        // The roles are numbered in the order in which the arguments are stored.
        foreach (var part in signature.Parts.OrderBy(part => part.Is))
            WriteArgument(record, block, part);
        return record;
    }

    void WriteArgument(BlockInstance record, ScriptBlock block, BlockPart part)
    {
        switch (part.Is)
        {
            // The flag tells whether the number is a literal or the id of a sub-block. A missing
            // argument takes the part's default, then 0: LookAtAngle without a number stores 90.
            case Role.FirstNumber: (record.argValB, record.argVal) = Number(block.First ?? part.Default ?? 0); break;
            case Role.SecondNumber: (record.argValTwoB, record.argValTwo) = Number(block.Second ?? part.Default ?? 0); break;
            case Role.FirstCondition: (record.argBoolB, record.argBool) = Condition(block.First ?? false); break;
            case Role.SecondCondition: (record.argBoolTwoB, record.argBoolTwo) = Condition(block.Second ?? false); break;
            case Role.FirstUnit: (record.argGoIdB, record.argGoId) = Unit(block.Unit, part); break;
            case Role.SecondUnit: (record.argGoIdTwoB, record.argGoIdTwo) = Unit(block.UnitTwo, part); break;
            case Role.Sound: record.argVal = block.Value; break;
            case Role.Choice: (record.argDropDownB, record.argDropDown) = (true, block.Choice); break;
            case Role.TextField: (record.argTextB, record.argText) = (true, block.Text); break;
        }
    }

    (bool IsSubBlock, int Value) Number(ScriptBlock block) =>
        block.Kind == BlockName.IntValue ? (false, block.Value) : (true, WriteBlock(block).idBlockInstance);

    (bool IsSubBlock, bool Value) Condition(ScriptBlock block)
    {
        if (block.Kind == BlockName.VariableBool)
            return (false, block.Choice == 0);

        // Unlike Number, this keeps no id: only the flag and the order of the records tie the
        // condition to its block, so the order of writing matters.
        WriteBlock(block);
        return (true, false);
    }

    (bool IsSubBlock, int Id) Unit(int id, BlockPart part)
    {
        // A single unit is stored by id. None takes the part's default, so Follow without a unit
        // gets the player, and stays None if there is no default.
        if (!UnitId.IsGroup(id))
            return (false, id == UnitId.None ? part.Default ?? id : id);

        // A group has no single id to store, so it is written as a sub-block and the id is left at
        // None.
        WriteBlock(new ScriptBlock(id == UnitId.Any ? BlockName.UnitAny : BlockName.UnitEvery));
        return (true, UnitId.None);
    }
}

/*
 * Flattens blocks into BlockInstance records and fills a block's slots again from one. WriteChain
 * walks the statements and recurses into their bodies, while Write makes a single record and
 * passes each argument to WriteAsArgument. That either puts a literal into the host's fields or
 * writes a further record and raises the matching flag ending in B. LoadFrom goes the other way,
 * with LiteralFor reading the same flags, so a change to one direction needs its counterpart in
 * the other.
 */
using Tavlox.Level;
using static Tavlox.Blocks.BlockPart;

namespace Tavlox.Blocks;

// A widget and its record, each made from the other.
public sealed partial class Block
{
    // Kept apart from the drop-down, which cannot show a stored choice that it does not offer.
    int varDropDown;

    /// <summary>The number typed into a number block. A text that is no number becomes 1.</summary>
    public int GetIntValue() => int.TryParse(Field?.Text, out var number) ? number : 1;

    public void SetText(string? text)
    {
        Field!.SetSilently(text);
        BlockPieces.FitToText(Field);
    }

    public void SetChoice(int choice)
    {
        varDropDown = choice;
        Choice!.SetSilently(choice);
        BlockPieces.FitToCaption(Choice);
    }

    /// <summary>Appends the records of its chain, in the order in which programs are stored.</summary>
    /// <param name="isLocked">Marks the outermost statements as belonging to the locked zone.</param>
    public void WriteChain(List<BlockInstance> program, bool isLocked, int frameId = BlockInstance.NoLink)
    {
        var previousId = BlockInstance.NoLink;
        for (var block = this; block is not null; block = block.Next?.item)
        {
            var record = block.Write(program);
            record.isLocked = isLocked;
            // Links point backwards. If frame 10 holds 11 and then 12, record 11 has BlockChildID
            // 10 and no BlockNextID, while 12 has BlockNextID 11 and no BlockChildID.
            record.BlockChildID = block == this ? frameId : BlockInstance.NoLink;
            record.BlockNextID = previousId;
            previousId = record.idBlockInstance;
            // By now previousId is this block's own id, so it serves as the frame of the body. The
            // body's records come before those of the next statement.
            block.Child?.item?.WriteChain(program, false, previousId);
        }
    }

    /// <summary>Takes a record's literal arguments. Slots whose block has a record of its own are left empty for it.</summary>
    public void LoadFrom(BlockInstance record)
    {
        foreach (var slot in Arguments)
        {
            slot.Clear();
            LiteralFor(slot.Part!.Is, record)?.DropInSlot(slot);
        }

        // A truth block gets its choice from argBool, as does TruthBlock; other drop-downs use the
        // stored index.
        if (Choice is not null)
            SetChoice(fName == BlockName.VariableBool ? ChoiceFor(record.argBool) : record.argDropDown);
        if (Field is not null)
            SetText(fName == BlockName.IntValue ? record.argVal.ToString() : record.argText);
        if (record.commented)
            CommentBloc();
    }

    /// <summary>
    /// True is the first choice, 0, and false is 1. Writing and loading both go through here, so
    /// the order is set in one place.
    /// </summary>
    static int ChoiceFor(bool truth) => truth ? 0 : 1;

    BlockInstance Write(List<BlockInstance> program)
    {
        // Both links start out empty. WriteChain sets them for statements, whereas an argument's
        // record keeps them so.
        var record = new BlockInstance
        {
            block = this,
            blockName = fName,
            BlockType = type,
            BlockChildID = BlockInstance.NoLink,
            BlockNextID = BlockInstance.NoLink,
            commented = commented,
            prefabID = Function?.idBlocsPrefabs ?? (isVariable ? CustomId : -1),
            NbChildCadre = CountChild(),
            argDropDownB = Choice is not null,
            argDropDown = varDropDown,
            argTextB = Field is not null,
            argText = Field?.Text,
        };
        record.setPos(Transform.LocalPosition);
        // Added before the arguments are written, so a host precedes the records of its arguments.
        program.Add(record);

        foreach (var slot in Arguments)
            slot.item?.WriteAsArgument(slot.Part!.Is, record, program);
        return record;
    }

    void WriteAsArgument(Role role, BlockInstance host, List<BlockInstance> program)
    {
        // These four kinds fit into the host's own fields; any other block in a slot gets a
        // record.
        var isSubBlock = fName is not (BlockName.IntValue or BlockName.VariableBool or BlockName.Unit or BlockName.Sound);
        // The number means two things: with argValB set, an argVal of 14 is the id of a
        // sub-block's record, and without it the literal 14. Conditions and units take only the
        // flag from a sub-block, not its id.
        var number = isSubBlock ? Write(program).idBlockInstance : GetIntValue();
        var truth = !isSubBlock && varDropDown == ChoiceFor(true);
        switch (role)
        {
            case Role.FirstNumber: (host.argValB, host.argVal) = (isSubBlock, number); break;
            case Role.SecondNumber: (host.argValTwoB, host.argValTwo) = (isSubBlock, number); break;
            case Role.FirstCondition: (host.argBoolB, host.argBool) = (isSubBlock, truth); break;
            case Role.SecondCondition: (host.argBoolTwoB, host.argBoolTwo) = (isSubBlock, truth); break;
            case Role.FirstUnit: (host.argGoIdB, host.argGoId) = (isSubBlock, UnitOrNone); break;
            case Role.SecondUnit: (host.argGoIdTwoB, host.argGoIdTwo) = (isSubBlock, UnitOrNone); break;
            case Role.Sound: host.argVal = CustomId; break;
        }
    }

    /// <summary>
    /// Null leaves the slot empty. Unit slots are tried whatever their flag says, which UnitBlock
    /// needs only to choose its warning.
    /// </summary>
    Block? LiteralFor(Role role, BlockInstance record) => role switch
    {
        Role.FirstNumber when !record.argValB => IsAssignment ? null : BlockFactory.CreateNumber(record.argVal),
        Role.SecondNumber when !record.argValTwoB => BlockFactory.CreateNumber(record.argValTwo),
        Role.FirstCondition when !record.argBoolB => TruthBlock(record.argBool),
        Role.SecondCondition when !record.argBoolTwoB => TruthBlock(record.argBoolTwo),
        Role.FirstUnit => UnitBlock(record.argGoIdB, record.argGoId, "object"),
        Role.SecondUnit => UnitBlock(record.argGoIdTwoB, record.argGoIdTwo, "objectTwo"),
        Role.Sound when !record.argValB => BlockFactory.CreateSound(Math.Max(record.argVal, 0)),
        _ => null,
    };

    /// <summary>Its first slot waits for a variable, where a number would mean nothing.</summary>
    bool IsAssignment => fName is BlockName.SetVariable or BlockName.IncrementVariable;

    static Block TruthBlock(bool truth)
    {
        var block = BlockFactory.Create(BlockName.VariableBool);
        block.SetChoice(ChoiceFor(truth));
        return block;
    }

    /// <summary>
    /// A missing unit passes quietly only if the id is None and a sub-block is to fill the slot.
    /// Any other id without a unit is reported as incorrect, and None without a sub-block as an
    /// empty slot.
    /// </summary>
    Block? UnitBlock(bool isSubBlock, int id, string slotName)
    {
        var unit = BlockFactory.CreateUnit(id);
        if (unit is null && id != UnitId.None)
            Log.Warning($"Cannot create incorrect bloc unit of id = {id}");
        else if (unit is null && !isSubBlock)
            Log.Warning($"Slot {slotName} of block {fName} exist but was empty");
        return unit;
    }
}

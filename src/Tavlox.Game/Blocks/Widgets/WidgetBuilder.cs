using Tavlox.Level;
using static Tavlox.Blocks.BlockPart;

namespace Tavlox.Blocks;

/// <summary>Turns a program's records back into widgets, and hangs each where its links say.</summary>
public sealed class WidgetBuilder
{
    /// <summary>
    /// The most statements in one chain. Each nests in the one before, and the interface walks them recursively.
    /// </summary>
    public const int MaxChainStatements = 600;

    const int MaxRecords = 20_000;
    const int MaxArgumentRecords = 200;

    readonly List<(Block Block, bool IsLocked)> roots = [];
    readonly Dictionary<int, Place> after = [], inside = [];

    // The statement being built and the blocks in its slots, among which the next argument finds its host.
    readonly List<(Block Block, BlockInstance Record)> hosts = [];

    /// <summary>Whether the program is small enough to be shown.</summary>
    public static bool CanShow(List<BlockInstance> program)
    {
        var (statements, arguments) = (0, 0);
        foreach (var record in program)
        {
            statements = record.isFirstBlocOfHierarchy ? 1 : statements + (record.isStandAlone ? 1 : 0);
            arguments = record.isStandAlone ? 0 : arguments + 1;
            if (statements > MaxChainStatements || arguments > MaxArgumentRecords)
                return false;
        }

        return program.Count <= MaxRecords;
    }

    /// <summary>Builds the chains of a program, laid out and at their stored positions, but under no parent yet.</summary>
    public static List<(Block Block, bool IsLocked)> InstantiateList(List<BlockInstance> program)
    {
        var builder = new WidgetBuilder();
        if (CanShow(program))
            program.ForEach(builder.Add);

        foreach (var (root, isLocked) in builder.roots)
        {
            root.RebuildLayout();
            if (isLocked)
                root.DisableInteractions(lockItself: true);
        }

        return builder.roots;
    }

    void Add(BlockInstance record)
    {
        var block = ConvertToGameObject(record);
        if (block is not null)
        {
            block.SceneObject.Name = record.blockName.ToString();
            block.IsCounted = true;
            block.LoadFrom(record);
            record.block = block;
        }

        if (record.isStandAlone)
            AddStatement(block, record);
        else if (block is not null)
            AddArgument(block, record);
    }

    void AddStatement(Block? block, BlockInstance record)
    {
        hosts.Clear();
        var place = PlaceOf(record);
        if (block is null)
        {
            // What followed a block that cannot be shown moves up into its place.
            after.TryAdd(record.idBlockInstance, place);
            inside.TryAdd(record.idBlockInstance, place);
            return;
        }

        if (place.Slot is { } slot && slot.canHoldBlock(block))
        {
            block.DropInSlot(slot.item?.LastOfChain.Next ?? slot);
        }
        else
        {
            block.Transform.LocalPosition = place.Position;
            block.posState = Block.PositionState.IN_CODE_ZONE;
            roots.Add((block, place.IsLocked));
        }

        after.TryAdd(record.idBlockInstance, place with { Slot = block.Next });
        inside.TryAdd(record.idBlockInstance, place with { Slot = block.Child ?? block.Next });
        hosts.Add((block, record));
    }

    Place PlaceOf(BlockInstance record)
    {
        if (record.isFirstBlocOfHierarchy)
        {
            // Chains are contiguous, so nothing after this links back into an earlier one.
            after.Clear();
            inside.Clear();
        }

        return after.TryGetValue(record.BlockNextID, out var place) || inside.TryGetValue(record.BlockChildID, out place)
            ? place
            : new Place(null, new Vector2(record.x, record.y), record.isLocked);
    }

    void AddArgument(Block block, BlockInstance record)
    {
        if ((FindSlot(block, record.idBlockInstance) ?? FindSlot(block, id: null)) is not { } slot)
        {
            block.SceneObject.DestroyNow();
            return;
        }

        block.DropInSlot(slot);
        hosts.Add((block, record));
    }

    /// <summary>
    /// The nearest empty slot that waits for such a block; with an id, a number slot must be waiting for that very one.
    /// </summary>
    Slot? FindSlot(Block block, int? id)
    {
        for (var i = hosts.Count - 1; i >= 0; i--)
        {
            var (host, record) = hosts[i];
            foreach (var slot in host.Arguments)
            {
                if (slot.item is null && slot.rtype == block.rtype && Awaits(record, slot.Part!.Is, id))
                    return slot;
            }
        }

        return null;
    }

    static bool Awaits(BlockInstance host, Role role, int? id) => role switch
    {
        Role.FirstNumber => host.argValB && host.argVal == (id ?? host.argVal),
        Role.SecondNumber => host.argValTwoB && host.argValTwo == (id ?? host.argValTwo),
        Role.FirstCondition => host.argBoolB,
        Role.SecondCondition => host.argBoolTwoB,
        Role.FirstUnit => host.argGoIdB,
        Role.SecondUnit => host.argGoIdTwoB,
        _ => false,
    };

    static Block? ConvertToGameObject(BlockInstance record)
    {
        if (record.isPrefab)
        {
            var function = BlockPrefabsManager.Instance.prefabOfId(record.prefabID);
            return function is null ? null : BlockFactory.CreateExistingPrefab(function);
        }

        var block = record.blockName switch
        {
            var kind when BlockSignature.Of(kind).Type != record.BlockType => null,
            BlockName.Unit or BlockName.Sound => null,
            BlockName.VariableInt => BlockFactory.CreateVariable(record.prefabID),
            BlockName.UnitAny or BlockName.UnitEvery => BlockFactory.CreateComplexUnit(record.blockName),
            var kind => BlockFactory.Create(kind),
        };
        if (block is null)
            Log.Warning(MissingWidgetMessage(record));
        return block;
    }

    static string MissingWidgetMessage(BlockInstance record) => record.BlockType switch
    {
        BlockType.tVariable => "BLOCK VARIABLE == NULL",
        BlockType.tFonction => "BLOCK FONCTION == NULL",
        BlockType.tUnit => $"BLOCK Unit ({record.blockName}) IS NULL",
        BlockType.tEvent => "BLOCK EVENT == NULL",
        _ => "BLOCK LOOP == NULL",
    };

    /// <summary>Where a statement goes: into a slot, or else at a position of one of the two zones.</summary>
    readonly record struct Place(Slot? Slot, Vector2 Position, bool IsLocked);
}

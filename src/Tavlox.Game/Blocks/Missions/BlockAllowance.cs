using Tavlox.Level;

namespace Tavlox.Blocks;

/// <summary>How many more copies of each kind of block the open mission allows. Outside missions there is no limit.</summary>
public static class BlockAllowance
{
    static Dictionary<BlockName, int>? Counts => Settings.InMission ? Settings.levelData?.adventure?.availableBlocs : null;

    /// <returns>Null when the kind is not counted.</returns>
    public static int? Remaining(BlockName kind) =>
        Counts is { } counts && counts.TryGetValue(kind, out var count) ? count : null;

    /// <summary>A mission offers only the frames, events and actions that it names.</summary>
    public static bool IsOffered(BlockName kind) => !Settings.InMission || Remaining(kind) is not null;

    public static bool TryTake(BlockName kind)
    {
        if (Remaining(kind) < 1)
            return false;

        Adjust(kind, -1);
        return true;
    }

    /// <summary>Frees the copies that a block and all that it holds took up.</summary>
    public static void GiveBack(Block deleted)
    {
        foreach (var block in deleted.WithDescendants().Where(block => block.IsCounted))
            Adjust(block.fName, +1);
    }

    static void Adjust(BlockName kind, int step)
    {
        if (Remaining(kind) is { } count)
            Counts![kind] = count + step;
    }
}

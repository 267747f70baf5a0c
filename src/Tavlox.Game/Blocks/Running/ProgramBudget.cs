using Tavlox.Level;

namespace Tavlox.Blocks;

/// <summary>
/// The work that all programs together may do in a frame, where reading one record is 1. A busy level uses a tenth of
/// it; a hostile one only slows its own programs down, for chains that find it spent wait for a later frame.
/// </summary>
static class ProgramBudget
{
    public const int Sight = 40, Touch = 2, ChainStart = 50, Dialog = 1_000;

    const int PerFrame = 100_000;

    // So that one greedy object leaves something for those after it.
    const int PerObject = PerFrame / 5;

    static int left, refilledInFrame;

    /// <summary>One statement has cost more than a whole frame may; the rest of its arguments go unread.</summary>
    public static bool IsOverdrawn => left < -PerFrame;

    /// <returns>The mark for <see cref="IsAbove"/> at which an object that starts its turn now must stop.</returns>
    public static int BeginTurn()
    {
        if (refilledInFrame != Time.Frame)
            (left, refilledInFrame) = (Math.Min(left, 0) + PerFrame, Time.Frame);
        return Math.Max(left - PerObject, 0);
    }

    public static bool IsAbove(int mark) => left > mark;

    public static void Spend(int work) => left -= work;

    public static int CostOf(BlockName action) => action switch
    {
        BlockName.SendEvent => 10_000,
        BlockName.Invoke or BlockName.BlackHole => 1_000,
        BlockName.Eject or BlockName.Hang or BlockName.Teleport or BlockName.Emoji or BlockName.PlaySound => 200,
        BlockName.Jump or BlockName.Attack => 20 + CodeEventManager.Instance.ReceiverCount,
        BlockName.SetVariable or BlockName.IncrementVariable => 1,
        _ => 20,
    };

    [OnBoot]
    internal static void Reset() => (left, refilledInFrame) = (PerFrame, -1);
}

using System.Runtime.InteropServices;
using Tavlox.Level;

namespace Tavlox.Blocks;

public sealed partial class ExecuteActions
{
    const int Endless = 0;

    const int NoLoop = int.MaxValue;

    // The open loops, innermost last. Each loop has one frame however often it turns.
    readonly List<LoopInfo> loops = [];

    // Where the innermost open loop's body ends, kept beside the chain's position because every record asks for it.
    int innermostEnd = NoLoop;

    // "Else" follows the condition that was evaluated last, even one inside the body of the "If" above it.
    bool lastCondition;

    bool IsInLoopAt(int head) => loops.Count > 0 && loops[^1].Head == head;

    /// <summary>Goes to the end of the frame's body, past the blocks in the slots of its last statement.</summary>
    void SkipBody(int head)
    {
        index = bodyEnds[head];
        PassArguments();
    }

    /// <summary>A commented frame runs its body once, whatever its argument.</summary>
    /// <returns>False when there is nothing to process in this frame.</returns>
    bool EnterCommentedFrames()
    {
        while (blockList[index] is { commented: true, blockName: >= BlockName.Loop and <= BlockName.LoopTime })
        {
            do
                index++;
            while (index < blockList.Length && !blockList[index].isStandAlone);

            if (index >= blockList.Length || index > innermostEnd)
            {
                CheckLoop();
                return false;
            }
        }

        return true;
    }

    bool CheckIfBloc(BlockInstance frame)
    {
        var head = index;
        lastCondition = FirstCondition(frame);
        if (!lastCondition)
            SkipBody(head);
        return lastCondition;
    }

    void EnterLoop(BlockInstance frame)
    {
        var head = index;
        var turns = frame.blockName == BlockName.LoopTime ? SecondNumber(frame) : Endless;
        if (IsInLoopAt(head))
            return;

        // An empty loop turns on its own head, for the record after it is not part of it.
        var start = frame.NbChildCadre > 0 ? head + 1 : head;
        OpenLoop(new LoopInfo(head, start, bodyEnds[head], Math.Max(turns, Endless)));
        if (start == head)
            index = bodyEnds[head];
    }

    void EnterConditionalLoop(BlockInstance frame)
    {
        var head = index;
        var holds = CheckIfBloc(frame);
        if (holds && !IsInLoopAt(head))
            OpenLoop(new LoopInfo(head, head, bodyEnds[head], Endless));
        else if (!holds && IsInLoopAt(head))
            CloseLoop();
    }

    /// <summary>Repeats or closes the loops whose body the chain has just left.</summary>
    void CheckLoop()
    {
        while (index > innermostEnd)
        {
            ref var loop = ref CollectionsMarshal.AsSpan(loops)[^1];
            if (loop.TurnsLeft == Endless || --loop.TurnsLeft > 0)
            {
                index = loop.LoopStart;
                return;
            }

            index = loop.LoopEnd + 1;
            CloseLoop();
        }
    }

    void LeaveLoop()
    {
        if (loops.Count == 0)
            return;

        index = loops[^1].LoopEnd;
        CloseLoop();
    }

    void OpenLoop(LoopInfo loop)
    {
        loops.Add(loop);
        innermostEnd = loop.LoopEnd;
    }

    void CloseLoop()
    {
        loops.RemoveAt(loops.Count - 1);
        innermostEnd = loops.Count > 0 ? loops[^1].LoopEnd : NoLoop;
    }

    void CloseAllLoops()
    {
        loops.Clear();
        innermostEnd = NoLoop;
    }

    record struct LoopInfo(int Head, int LoopStart, int LoopEnd, int TurnsLeft);
}

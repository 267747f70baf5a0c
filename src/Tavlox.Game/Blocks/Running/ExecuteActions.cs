using Tavlox.Level;
using Tavlox.Objects;

namespace Tavlox.Blocks;

/// <summary>Runs one chain of an object's program: at most one statement a frame, and one action a tick.</summary>
public sealed partial class ExecuteActions : ICodeEventReceiver
{
    const int NotSubscribed = -1, NotWaiting = -1;

    /// <summary>The length of a tick, in seconds.</summary>
    public float timeBetweenTwoExcecutions = 1;

    /// <summary>False once the chain has finished or was frozen.</summary>
    public bool play = true;

    // An array rather than the list it was cut from: every frame reads it, and an array is one fetch nearer its records.
    readonly BlockInstance[] blockList;
    readonly int[] bodyEnds;
    readonly BlockManager blockManager;
    readonly LevelObjectInstance BrickInst;
    readonly SceneObject thisObj;
    readonly IABehaviour actor;
    readonly int blockChainId;

    float timer;
    bool execNext;

    // The position of a record that waits for the tick, read in an earlier frame; the records never change in play.
    int waitsAt = NotWaiting;
    int eventSuscriberID = NotSubscribed;
    EventCode eventToProcess;

    ExecuteActions(BlockInstance[] records, int[] ends, BlockManager manager, LevelObjectInstance owner, int chainId)
    {
        (blockList, bodyEnds, blockManager, BrickInst, blockChainId) = (records, ends, manager, owner, chainId);
        thisObj = manager.SceneObject;
        actor = thisObj.GetOrAdd<IABehaviour>();
    }

    /// <summary>The position in the chain of the record to process next.</summary>
    public int index { get; private set; }

    /// <summary>Starts a chain, whose first record runs on its first frame.</summary>
    internal static ExecuteActions Init(List<BlockInstance> records, BlockManager manager, int chainId)
    {
        BlockManager.ReplacePrefabsByContent(records);
        var chain = new ExecuteActions([.. records], ChainLayout.BodyEnds(records), manager, manager.BrickInst, chainId);
        chain.timer = chain.timeBetweenTwoExcecutions;
        chain.actor.StopMove();
        if (chain.shouldRegisterToCodeEvent())
            chain.eventSuscriberID = CodeEventManager.Instance.register(chain);
        return chain;
    }

    /// <summary>The same chain for an invoked clone: from its first record, one tick from now, and deaf to events.</summary>
    internal ExecuteActions CopyFor(BlockManager clone) => new(blockList, bodyEnds, clone, BrickInst, 0) { play = play };

    internal void Unsubscribe() => CodeEventManager.Instance.unregister(eventSuscriberID, this);

    public void OnReceiveEvent(EventCode toProcess) => eventToProcess = toProcess;

    /// <summary>One frame of the chain.</summary>
    public void Execute()
    {
        if (!play)
            return;

        // Most frames fall between two ticks with nothing to do, which the chain can tell without reading its records.
        timer += Time.Delta;
        var isDue = timer >= timeBetweenTwoExcecutions;
        if (index == waitsAt && !isDue && !execNext)
            return;
        if (index >= blockList.Length && !RewindAfterEvent())
            return;

        var record = blockList[index];
        var isBetweenTicks = record.mustBeProcesBetweenTwoExecutions;
        waitsAt = isBetweenTicks ? NotWaiting : index;
        if (!isBetweenTicks && !isDue && !execNext)
            return;
        if (record.isSkipedOnDeath && actor.Exists && actor.LifeLessThan(1))
            return;
        if (!isBetweenTicks)
            execNext = false;

        ProgramBudget.Spend(1);
        if (!record.commented)
            Process(record, isEarly: !isDue && isBetweenTicks);
        else if (EnterCommentedFrames())
            Process(blockList[index], isEarly: !isDue && isBetweenTicks);
    }

    void Process(BlockInstance record, bool isEarly)
    {
        switch (record.blockName)
        {
            case BlockName.Loop or BlockName.LoopTime:
                EnterLoop(record);
                break;
            case BlockName.LoopIf:
                EnterConditionalLoop(record);
                break;
            case BlockName.Else or BlockName.ElseIf when lastCondition:
                SkipBody(index);
                break;
            case BlockName.If or BlockName.ElseIf:
                CheckIfBloc(record);
                break;
            case BlockName.EventSimple:
                AwaitEvent(record);
                return;
            case not BlockName.Else when record.BlockType == BlockType.tFonction && !record.commented:
                if (!CallMethod(record, isEarly))
                    return;
                PassArguments();
                break;
        }

        index++;
        CheckLoop();
    }

    // An action's arguments were read with it, and some actions go back to the action to read them again when they
    // repeat; once it is done, the next frame belongs to the next statement, not to the records in its slots.
    void PassArguments()
    {
        while (index + 1 < blockList.Length && !blockList[index + 1].isStandAlone)
            index++;
    }

    /// <summary>A chain that was woken by an event goes back to its head; any other has finished.</summary>
    bool RewindAfterEvent()
    {
        play = eventToProcess.type != EventCodeType.NO_EVENT;
        if (play)
            Rewind();
        return play;
    }

    void Rewind()
    {
        index = 0;
        eventToProcess = default;
        CloseAllLoops();
    }

    void AwaitEvent(BlockInstance head)
    {
        if (head.commented || shoulTriggerEvent(head, eventToProcess))
            index++;
        else
            Rewind();
    }

    bool shouldRegisterToCodeEvent() => Array.Exists(blockList, record => record.isEvent && record.isFirstBlocOfHierarchy);

    bool shoulTriggerEvent(BlockInstance head, EventCode pending)
    {
        var unit = head.argGoId == UnitId.Self ? BrickInst.idBrickInstance : head.argGoId;
        return pending.type != EventCodeType.NO_EVENT && pending.unitID == unit && (int)pending.type - 1 == head.argDropDown;
    }

    bool IsFirstReportOf(BlockInstance record) => blockManager.IsFirstReportOf(record);
}

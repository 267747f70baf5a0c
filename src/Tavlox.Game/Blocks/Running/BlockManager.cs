using Tavlox.Level;
using Tavlox.Objects;

namespace Tavlox.Blocks;

/// <summary>Runs the program of a level object, as one interpreter for each of its chains.</summary>
public sealed partial class BlockManager : Component, IReinitializable
{
    const int MaxChains = 500, MaxReports = 100;

    public LevelObjectInstance BrickInst = null!;
    [Copied] List<Animator> animators = [];

    [NotCopied]
    public readonly List<ExecuteActions> ExAct = [];

    HashSet<BlockInstance>? reportedRecords;
    int restartsThisFrame;

    // The number of chains and the first of them, beside the rest of this component, so that a frame of a program of one
    // chain, as most are, reads neither the list nor its array. Only this class changes the list, and tells these.
    int chainCount;
    ExecuteActions? firstChain;

    /// <summary>Raised just before the program destroys its own object.</summary>
    public event Action? OnDestroyBlock;

    /// <summary>Raised whenever the program starts or starts again.</summary>
    public event Action? OnBlockChainsInit;

    public int NbBlockChains => ExAct.Count;

    [OnBoot]
    public static void Reset() => BlockAudio.Forget();

    public static void StopAllSounds() => BlockAudio.StopAll();

    public void Enable()
    {
        DropChains();
        if (Settings.state != Settings.State.Edit)
            InitBlockChains(false);
        getAnimators();
    }

    /// <summary>
    /// What <see cref="Enable"/> leaves a freshly made object with once <see cref="StopExecute"/> follows, as a level's
    /// load does, without building the chains only to drop them.
    /// </summary>
    public void EnableStopped()
    {
        DropChains();
        // A chain takes on its object's behaviour, which it adds when there is none.
        if (Settings.state != Settings.State.Edit && BrickInst?.blockList is { Count: > 0 })
            SceneObject.GetOrAdd<IABehaviour>();
        getAnimators();
    }

    public void getAnimators() => animators = [.. GetAllInChildren<Animator>()];

    /// <summary>Starts the program from its beginning.</summary>
    /// <param name="isCheckpoint">Shows a checkpoint that was already reached in its lit state again.</param>
    public void InitBlockChains(bool isCheckpoint)
    {
        DropChains();
        restartsThisFrame++;
        CreateBlockChains(BrickInst?.blockList ?? []);

        foreach (var animator in animators.Where(animator => animator.Exists))
        {
            animator.Enabled = true;
            if (isCheckpoint)
                BlockWorld.World.RelightCheckpoint(animator.SceneObject.Parent);
        }

        OnBlockChainsInit?.Invoke();
    }

    /// <param name="stopSelfOnly">Leaves the sounds that other objects started playing.</param>
    public void StopExecute(bool stopSelfOnly)
    {
        if (!stopSelfOnly)
            StopAllSounds();
        else if (BrickInst is not null)
            StopSoundsByID(BrickInst.idBrickInstance);

        if (TryGet(out IABehaviour? actor))
        {
            actor.StopHang();
            actor.StopMove();
            actor.StopRotate();
            actor.StopInvoke();
        }

        Get<ShieldBehavior>()?.StopEffect();
        foreach (var animator in animators.Where(animator => animator.Exists))
        {
            animator.Rebind();
            animator.Enabled = false;
        }
        Get<EnemyBehavior>()?.ForgetAnimatorFlags();

        DropChains();
    }

    public void StopSoundsByID(int id) => BlockAudio.StopCreatedBy(id);

    /// <summary>Gives a freshly invoked clone the chains of its original.</summary>
    public void Copy(BlockManager from)
    {
        DropChains();
        ExAct.AddRange(from.ExAct.Select(chain => chain.CopyFor(this)));
        NoteChains();
        Wake(FrameHook.Update);
    }

    public void TriggerOnDestroyCallback() => OnDestroyBlock?.Invoke();

    /// <summary>A faulty record can be met on every frame, and after every restart; it is worth one line in the log.</summary>
    internal bool IsFirstReportOf(BlockInstance record) =>
        (reportedRecords ??= []).Count < MaxReports && reportedRecords.Add(record);

    // An action may stop or restart the program, which changes the list under this loop. Going on after one restart
    // lets the later chains have their turn; going on after every one would cost the square of their number.
    protected override void OnUpdate()
    {
        // Most objects have no program; one that gains chains is woken as they are made.
        if (chainCount == 0)
        {
            Rest(FrameHook.Update);
            return;
        }

        restartsThisFrame = 0;
        var share = ProgramBudget.BeginTurn();
        for (var i = 0; i < chainCount && restartsThisFrame < 2 && ProgramBudget.IsAbove(share); i++)
        {
            var chain = i == 0 ? firstChain! : ExAct[i];
            try
            {
                chain.Execute();
            }
            catch (Exception error)
            {
                // A program is another player's input: whatever it trips over stops its own chain and nothing else.
                chain.play = false;
                Log.Exception(error);
            }
        }
    }

    protected override void OnDestroy()
    {
        DropChains();
        DropCodeZones();
    }

    void CreateBlockChains(List<BlockInstance> program)
    {
        var start = 0;
        for (var end = 1; end <= program.Count; end++)
        {
            if (end < program.Count && !program[end].isFirstBlocOfHierarchy)
                continue;

            if (ExAct.Count == MaxChains)
            {
                if (IsFirstReportOf(program[start]))
                    Log.Error($"Could not start more than {MaxChains} chains of a program");
                break;
            }

            ExAct.Add(ExecuteActions.Init(program[start..end], this, ExAct.Count));
            NoteChains();
            start = end;
        }

        if (ExAct.Count > 0)
        {
            Wake(FrameHook.Update);
            desactiveAllFeedBacks();
        }
    }

    void DropChains()
    {
        for (var i = ExAct.Count - 1; i >= 0; i--)
            ExAct[i].Unsubscribe();
        ExAct.Clear();
        NoteChains();
    }

    void NoteChains() => (chainCount, firstChain) = (ExAct.Count, ExAct.Count > 0 ? ExAct[0] : null);
}

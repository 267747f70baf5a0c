/*
 * Runs small scripted flows through FTUEManager and compares the order in which their steps begin,
 * end and abort. Run hands the manager a ScriptedFlow, whose LoadFTUESteps calls back into the
 * test to add the steps; their callbacks write to one shared log, and raised events complete the
 * waiting ones. Each test creates its GameLoop first and sets Main.inFTUEFastPublish before it
 * raises an event, because events are dropped without it.
 */
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Learning;

namespace Tavlox.Game.Tests;

public class FTUEManagerTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the log starts empty and its indexes can be
    /// counted from the first step.
    /// </summary>
    readonly List<string> log = [];

    sealed class ScriptedFlow(Action<FTUEManager> load) : FTUE
    {
        public ScriptedFlow() : this(_ => { }) { }

        public override void LoadFTUESteps() => load(FTUEManager.Instance);
    }

    T Step<T>(SceneObject owner, int id) where T : FTUEStep, new()
    {
        var step = owner.Add<T>();
        step.Initialize(id, () => log.Add($"begin {id}"), () => log.Add($"abort {id}"), status => log.Add($"end {id} {status}"));
        return step;
    }

    /// <summary>
    /// The step stays active until the event named by the key is raised, so a test decides when it
    /// ends.
    /// </summary>
    FTUEStep_WaitForTrigger Waiting(SceneObject owner, int id, string key)
    {
        var step = Step<FTUEStep_WaitForTrigger>(owner, id);
        step.SetKey(key);
        return step;
    }

    /// <summary>
    /// The steps are added from inside the manager's run, on the same object as the flow. By the
    /// time Run returns the first ones have begun, and variables assigned in the callback can be
    /// read.
    /// </summary>
    static void Run(Action<FTUEManager, SceneObject> load)
    {
        var owner = SceneObject.Create("FTUEInstance");
        FTUEManager.Instance.Run(owner.Add(new ScriptedFlow(manager => load(manager, owner))));
    }

    [Fact]
    public void Steps_started_together_all_finish_before_the_script_moves_on_and_the_end_is_stored()
    {
        using var loop = new GameLoop(typeof(Main).Assembly);
        Main.inFTUEFastPublish = true;
        var ended = 0;
        FTUEManager.Instance.AddListenerToOnComplete(() => ended++);
        Run((manager, owner) =>
        {
            manager.AddFTUEStep(Step<FTUEStep_SimpleAction>(owner, 1));
            manager.AddFTUEStep(Waiting(owner, 2, "first"));
            // Step 3 starts along with step 2, so step 4 has to wait for both, in whichever order
            // they finish.
            manager.AddFTUEStep(Waiting(owner, 3, "second"), activateWithPreviousStep: true);
            manager.AddFTUEStep(Step<FTUEStep_SimpleAction>(owner, 4));
        });
        // A simple action ends as soon as it has begun, which carries the flow on to the waiting
        // pair within Run.
        Assert.Equal(["begin 1", "end 1 SUCCESS", "begin 2", "begin 3"], log);

        FTUEEventManager.TriggerEvent("second");
        // The repeated event must leave no trace, neither a second end of step 3 nor a start of
        // step 4.
        FTUEEventManager.TriggerEvent("second");
        Assert.Equal(["end 3 SUCCESS"], log[4..]);
        Assert.Equal(0, ended);

        FTUEEventManager.TriggerEvent("first");
        Assert.Equal(["end 3 SUCCESS", "end 2 SUCCESS", "begin 4", "end 4 SUCCESS"], log[4..]);
        Assert.Equal(1, ended);
        Assert.Equal(1, Prefs.GetInt("CompletedFTUE", 0));
        // The completed steps are kept in the order they finished, not the order they were added:
        // 3 comes before 2.
        Assert.Equal([1, 3, 2, 4], FTUEManager.Instance.GetCompletedSteps().Select(step => step.ID));
    }

    [Fact]
    public void The_stored_end_is_read_back_as_it_is_and_the_latched_end_answers_at_once()
    {
        using var loop = new GameLoop(typeof(Main).Assembly);
        Main.inFTUEFastPublish = true;
        // A stored 0 has to read as not completed, although the key exists.
        Prefs.SetInt("CompletedFTUE", 0);
        Assert.False(FTUEManager.CheckForFTUECompletionFromUserPrefs());
        Run((manager, owner) => manager.AddFTUEStep(Step<FTUEStep_SimpleAction>(owner, 1)));

        // Asking again neither forgets the end nor stores anything else.
        Assert.True(FTUEManager.CheckForFTUECompletionFromUserPrefs());
        Assert.True(FTUEManager.CheckForFTUECompletionFromUserPrefs());
        Assert.Equal(1, Prefs.GetInt("CompletedFTUE", 0));

        // Once latched, the flow is complete even while a step runs.
        FTUEManager.Instance.FTUEActiveSteps.Add(Waiting(SceneObject.Create("Late"), 2, "late"));
        Assert.True(FTUEManager.Instance.IsFTUECompleted());
    }

    [Fact]
    public void A_jump_aborts_what_runs_skips_what_lies_between_and_an_aborted_step_can_start_again()
    {
        using var loop = new GameLoop(typeof(Main).Assembly);
        Main.inFTUEFastPublish = true;
        FTUEStep? first = null, last = null;
        Run((manager, owner) =>
        {
            manager.AddFTUEStep(first = Waiting(owner, 1, "one"));
            manager.AddFTUEStep(Waiting(owner, 2, "two"));
            manager.AddFTUEStep(last = Waiting(owner, 3, "three"));
        });

        FTUEManager.Instance.JumpToStep(last!);
        // An aborted step reports twice, through its abort callback and then through its end with
        // status ABORT. Step 2, which was jumped over, reports nothing.
        Assert.Equal(["begin 1", "abort 1", "end 1 ABORT", "begin 3"], log);
        Assert.False(first!.completed);

        FTUEEventManager.TriggerEvent("one");
        FTUEEventManager.TriggerEvent("two");
        // Neither the aborted step nor the skipped one may still listen, so the log keeps its four
        // lines.
        Assert.Equal(4, log.Count);
        first.StartStep();
        Assert.True(first.active);
    }

    [Fact]
    public void A_jump_reaches_the_step_itself_past_an_earlier_one_of_the_same_number()
    {
        using var loop = new GameLoop(typeof(Main).Assembly);
        Main.inFTUEFastPublish = true;
        FTUEStep? later = null;
        Run((manager, owner) =>
        {
            manager.AddFTUEStep(Waiting(owner, 1, "one"));
            // This step has the same number as the target and comes first, so a search by number
            // would stop here. The jump has to go by the step object.
            manager.AddFTUEStep(Waiting(owner, 5, "first five"));
            manager.AddFTUEStep(Waiting(owner, 2, "two"));
            manager.AddFTUEStep(later = Waiting(owner, 5, "second five").Named("later"));
        });

        FTUEManager.Instance.JumpToStep(later!);
        Assert.Equal([later!], FTUEManager.Instance.GetActiveSteps());
        FTUEEventManager.TriggerEvent("first five");
        Assert.True(later!.active);
        FTUEEventManager.TriggerEvent("second five");
        Assert.True(later.completed);
    }

    [Fact]
    public void A_parallel_step_is_stopped_by_its_fallback_step_before_that_step_listens()
    {
        using var loop = new GameLoop(typeof(Main).Assembly);
        Main.inFTUEFastPublish = true;
        FTUEStep? parallel = null;
        Run((manager, owner) =>
        {
            parallel = Waiting(owner, 9, "later");
            // Step 9 begins together with step 1, even before it in the log, and runs on beside
            // the script until step 3 starts.
            manager.AddFTUEStep(Waiting(owner, 1, "one"), parallelStepToTrigger: parallel, fallbackStepID: 3);
            manager.AddFTUEStep(Waiting(owner, 2, "two"));
            manager.AddFTUEStep(Waiting(owner, 3, "later"));
        });
        Assert.Equal(["begin 9", "begin 1"], log);

        FTUEEventManager.TriggerEvent("one");
        FTUEEventManager.TriggerEvent("two");
        // The abort of 9 is logged after "begin 3" but comes before step 3 listens. Both wait for
        // the same key, so the order decides which of them the next event completes.
        Assert.Equal(["end 1 SUCCESS", "begin 2", "end 2 SUCCESS", "begin 3", "abort 9", "end 9 ABORT"], log[2..]);

        FTUEEventManager.TriggerEvent("later");
        Assert.Equal("end 3 SUCCESS", log[^1]);
        Assert.False(parallel!.completed);
        Assert.Empty(FTUEManager.Instance.GetActiveParallelSteps());
    }
}

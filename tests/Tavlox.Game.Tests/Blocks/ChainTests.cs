/*
 * Checks how chains of blocks run on a small stage: their order, timing, events, clones and memory
 * use. A test builds blocks with the BlockScript helpers, starts them through BlockStage, moves
 * time on with Step (frames) or Wait (seconds), and then reads variables back by index. Variable 0
 * is a trace to which Mark appends a digit, so its value tells which blocks ran and in what order;
 * variable 1 is a counter. xUnit creates a new instance, and with it a new stage, for each test
 * case, and Dispose ends that stage.
 */
using Tavlox.Blocks;
using Tavlox.Level;
using Tavlox.Objects;
using static Tavlox.Blocks.BlockScript;

namespace Tavlox.Game.Tests;

public sealed class ChainTests : IDisposable
{
    /// <summary>
    /// Static fields are initialised from top to bottom and the tables below use these while being
    /// built, so they must stay above them. The trace is an int, so an expected trace should keep
    /// to nine digits or it may overflow.
    /// </summary>
    static readonly ScriptBlock Trace = Var(0), Counter = Var(1), Break = Do(BlockName.OutLoop);

    /// <summary>
    /// In the nested case Counter is still 0, so the inner loop turns twice in each of two outer
    /// turns: 1 22 1 22, then 3. An Else looks at the condition tested last, even one inside the
    /// branch just run, which is why a true If holding a false one gives 13; with no condition
    /// before it, it runs. Commenting out a frame drops its test or loop but runs its body once. An
    /// empty Repeat is passed, while an empty Forever holds the chain, so the final 9 never shows.
    /// </summary>
    static readonly Dictionary<string, (ScriptBlock[] Chain, int Trace)> Flows = new()
    {
        ["nested counted loops"] = ([Repeat(2, Mark(1), Repeat(Counter + 2, Mark(2))), Mark(3)], 1221223),
        ["false skips nested frames"] = ([If(false, Mark(1), Repeat(2, Mark(2))), Mark(3)], 3),
        ["first true branch only"] =
            ([If(false, Mark(1)), ElseIf(Counter < 1, Mark(2)), ElseIf(true, Mark(3)), Else(Mark(4))], 2),
        ["else follows the latest condition"] = ([If(true, Mark(1), If(false, Mark(2))), Else(Mark(3))], 13),
        ["else without an if"] = ([Else(Mark(1)), ElseIf(true, Mark(2))], 12),
        ["conditional loop ends once"] = ([While(Counter < 3, Add(Counter, 1), Mark(1)), Mark(2), Mark(3), Mark(4)], 111234),
        ["conditional loop never entered"] = ([Repeat(2, While(false, Mark(1)), Mark(2)), Mark(3)], 223),
        ["break on a later turn"] = ([While(true, Add(Counter, 1), If(Counter > 2, Break), Mark(1)), Mark(2)], 112),
        ["break leaves the inner loop"] = ([Repeat(2, Forever(Mark(1), Break, Mark(9)), Mark(2))], 1212),
        ["zero turns is endless"] = ([Repeat(0, Add(Counter, 1), If(Counter > 4, Break), Mark(1))], 1111),
        ["commented frame runs once"] = ([Off(If(false, Mark(1))), Off(Forever(Mark(2))), Off(Mark(9)), Mark(3)], 123),
        ["empty loops hold nothing"] =
            ([Repeat(3), Mark(1), Repeat(2, Mark(2), Off(Forever())), Mark(3), Forever(), Mark(9)], 1223),
    };

    /// <summary>
    /// Covers inputs where plain C# would throw: 5 / 0 gives 0, and int.MinValue / -1 stays
    /// int.MinValue. RandomBelow(4, 5) can only give 4, which makes a random draw testable, and
    /// crossed bounds give the first one.
    /// </summary>
    static readonly Dictionary<string, (ScriptBlock Value, int Expected)> Values = new()
    {
        ["nesting and order"] = ((Number(2) + 3) * (Number(10) - 6), 20),
        ["division truncates"] = (Number(-7) / 2, -3),
        ["division by zero"] = (Number(5) / 0, 0),
        ["overflowing division"] = (Number(int.MinValue) / -1, int.MinValue),
        ["draw excludes its maximum"] = (RandomBelow(4, 5), 4),
        ["draw with crossed bounds"] = (RandomBelow(7, -7), 7),
        ["distance to an unset unit"] = (Distance(UnitId.Self, UnitId.None), 0),
        ["a kind without meaning"] = (new ScriptBlock(BlockName.Life), 0),
    };

    readonly BlockStage stage = new();

    /// <summary>
    /// Only the names travel as test data, since xUnit can serialise strings and so list each case
    /// by itself; the test looks the blocks up again.
    /// </summary>
    public static TheoryData<string> FlowNames => [.. Flows.Keys];

    public static TheoryData<string> ValueNames => [.. Values.Keys];

    public void Dispose() => stage.Dispose();

    [Theory]
    [MemberData(nameof(FlowNames))]
    public void Frames_steer_the_chain(string name)
    {
        BlockStage.Start(Program(Flows[name].Chain));
        stage.Wait(4);

        Assert.Equal(Flows[name].Trace, BlockStage.Value(0));
    }

    [Theory]
    [MemberData(nameof(ValueNames))]
    public void Values_are_calculated(string name)
    {
        // The 100 tells a calculated 0 from a variable that was never written: 5 / 0 must leave
        // 100, not 0.
        BlockStage.Start(Program(Set(Trace, Values[name].Value + 100)));
        stage.Step();

        Assert.Equal(Values[name].Expected + 100, BlockStage.Value(0));
    }

    [Fact]
    public void Both_sides_of_a_joined_condition_are_read_and_units_are_measured()
    {
        var other = BlockStage.Place([], x: 3, y: 4.5f).idBrickInstance;
        var x = new ScriptBlock(BlockName.UnitAttribInt) { Unit = other, Choice = 3 };
        // Counter is still 0, so the joined pair is false and the first If depends on the two
        // terms after it. A trace of 12 means that both Ifs held.
        BlockStage.Start(Program(
            If(((Counter > 0) & (Counter < 5)) | Touches(UnitId.Self, UnitId.Any) | Distance(UnitId.Self, other).Is(5), Mark(1)),
            If(x >= 3, Mark(2))));
        stage.Wait(1);

        Assert.Equal(12, BlockStage.Value(0));
    }

    [Theory]
    [InlineData(BlockName.Wait, 0, 1)]
    [InlineData(BlockName.Wait, 3, 3)]
    [InlineData(BlockName.WaitUntilInput, 2, 2)]
    [InlineData(BlockName.MoveForward, -3, 1.5)]
    [InlineData(BlockName.MoveForward, 0, 1)]
    [InlineData(BlockName.TurnOver, 0, 0)]
    public void An_action_holds_the_chain_for_its_time(BlockName action, int number, float seconds)
    {
        // The action must end between 0.05 seconds before and 0.1 seconds after the expected time.
        // At speed 2, MoveForward by -3 takes 3 / 2 = 1.5 seconds, so the sign does not matter,
        // while a Wait or a move of 0 still lasts one second.
        var manager = BlockStage.Start(Program(Do(action, number), Mark(1)));
        manager.Require<IABehaviour>().Speed = manager.BrickInst.moveSpeed = 2;

        stage.Wait(seconds - 0.05f);
        Assert.Equal(0, BlockStage.Value(0));
        stage.Wait(0.15f);
        Assert.Equal(1, BlockStage.Value(0));
    }

    [Theory]
    [InlineData("statements", 2)]
    [InlineData("a body passed over", 2)]
    [InlineData("an else passed over", 4)]
    public void A_statement_takes_one_frame_with_the_blocks_in_its_slots(string turn, int framesATurn)
    {
        // Five nested blocks in one statement, which would cost extra frames if slots were charged
        // separately.
        var wasted = Set(Trace, Counter * 2 + (Counter - 1));
        // A body passed over costs nothing, but its head does: If, Add, Else and Add make 4 frames
        // a turn even though the Else never runs its body.
        ScriptBlock[] before = turn switch
        {
            "statements" => [wasted],
            "a body passed over" => [If(Counter < 0, wasted)],
            _ => [If(Counter >= 0, Add(Trace, 1)), Else(wasted)],
        };
        BlockStage.Start(Program(Forever([.. before, Add(Counter, 1)])));

        // The loop's head has a frame of its own once, and then each turn is one frame a statement that runs.
        stage.Step(1 + framesATurn * 10);

        Assert.Equal(10, BlockStage.Value(1));
    }

    [Fact]
    public void A_repeat_whose_count_falls_to_zero_leaves_nothing_to_the_next()
    {
        // The second chain sets Counter to 0 while the first waits on it. Waiting out the 9, or
        // carrying the rest into the next wait, would put the mark later than 5.5 seconds.
        BlockStage.Start(Chains(
            [Set(Counter, 9), Do(BlockName.Wait, Counter), Do(BlockName.Wait, 2), Mark(1)],
            [Do(BlockName.Wait), Set(Counter, 0)]));
        stage.Wait(5.5f);

        Assert.Equal(1, BlockStage.Value(0));
    }

    [Fact]
    public void An_event_head_runs_its_body_once_for_each_matching_event()
    {
        var manager = BlockStage.Start(Chains(
            [When(UnitId.Player, EventCodeType.JUMP, Mark(1), Do(BlockName.Wait), Mark(2))],
            [When(UnitId.Self, EventCodeType.HURT, Mark(3))]));

        // The hero's HURT matches neither head. The first JUMP marks 1 and starts the wait; the
        // second arrives during that wait and is dropped, not queued, so the trace is 12 before
        // the last two events add 3 and 1.
        Emit(EventCodeType.HURT, UnitId.Player);
        Emit(EventCodeType.JUMP, UnitId.Player);
        Emit(EventCodeType.JUMP, UnitId.Player);
        stage.Wait(2);
        Emit(EventCodeType.HURT, manager.BrickInst.idBrickInstance);
        Emit(EventCodeType.JUMP, UnitId.Player);

        Assert.Equal(1231, BlockStage.Value(0));
    }

    [Fact]
    public void Restarting_leaves_no_subscriber_behind()
    {
        // One When head must mean one receiver, however often Activate has run by then, and none
        // once the program is stopped.
        var manager = BlockStage.Start(Chains([Mark(0), Do(BlockName.Activate)], [When(UnitId.Player, EventCodeType.DEATH)]));
        stage.Wait(2);
        Assert.Equal(1, CodeEventManager.Instance.ReceiverCount);

        manager.StopExecute(false);
        Assert.Equal(0, CodeEventManager.Instance.ReceiverCount);
    }

    [Fact]
    public void A_clone_starts_afresh_a_tick_later_with_loops_of_its_own()
    {
        var original = BlockStage.Start(Program(Repeat(3, Add(Counter, 1), Do(BlockName.Wait))));
        stage.Wait(0.5f);

        BlockStage.Place([]).Get<BlockManager>()!.Copy(original);
        // At 1.4 seconds the original has begun its second turn and the clone has not started,
        // hence 2. In the end each has made its own three turns, hence 6; a shared loop count
        // would give fewer.
        stage.Wait(0.9f);
        Assert.Equal(2, BlockStage.Value(1));
        stage.Wait(6);
        Assert.Equal(6, BlockStage.Value(1));
    }

    [Fact]
    public void Clones_that_invoke_clones_stop_multiplying()
    {
        // Both objects must exist before either program is written, because each names the other's
        // id.
        var (first, second) = (BlockStage.Place([]), BlockStage.Place([]));
        first.blockList = Program(Forever(Do(BlockName.Invoke, unit: second.idBrickInstance)));
        second.blockList = Program(Forever(Do(BlockName.Invoke, unit: first.idBrickInstance)));
        first.Get<BlockManager>()!.InitBlockChains(false);
        second.Get<BlockManager>()!.InitBlockChains(false);
        stage.Wait(14);

        Assert.InRange(Scene.FindAll<BlockManager>().Count, 50, 102);
    }

    [Fact]
    public void A_sound_shows_one_sign_until_the_program_restarts()
    {
        var manager = BlockStage.Start(Program(Play("Do"), Play("Re")));
        stage.Wait(1.5f);
        Assert.Single(manager.GetAllInChildren<SpriteRenderer>());

        manager.InitBlockChains(false);
        Assert.Empty(manager.GetAllInChildren<SpriteRenderer>());
    }

    [Fact]
    public void A_steady_loop_allocates_nothing()
    {
        // The distance from an object to itself is 0, so the condition holds and each turn goes
        // through the measuring, the random draw and the assignment.
        var chain = BlockStage.Start(
            Program(Forever(If(Distance(UnitId.Self, UnitId.Self) < 3, Add(Counter, RandomBelow(1, 4)))))).ExAct[0];
        // Lets first-run work, such as creating caches, happen before the measurement.
        stage.Step(20);

        // Calling Execute directly keeps the stage's own frame work out of the count, which covers
        // this thread alone.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
            chain.Execute();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>Appends a digit to the trace.</summary>
    static ScriptBlock Mark(int digit) => Set(Trace, Trace * 10 + digit);

    static ScriptBlock Off(ScriptBlock block) => block with { Commented = true };

    /// <summary>
    /// Turns the int into a block, so that the operators after it build blocks instead of being
    /// worked out by C#.
    /// </summary>
    static ScriptBlock Number(int value) => value;

    void Emit(EventCodeType type, int unit)
    {
        CodeEventManager.Instance.emitEvent(new EventCode(type, unit));
        // Gives the receiving chain time to react before the next event.
        stage.Wait(0.3f);
    }
}

using Tavlox.Blocks;
using Tavlox.Level;
using static Tavlox.Blocks.BlockScript;

namespace Tavlox.Bench;

/// <summary>
/// Whole frames of 500 objects whose programs loop over arithmetic, variables and a condition, in a level of 4 variables
/// and in one of 2,000; and the same work as a plain loop, as a yardstick. In its first seconds, the same in a process of
/// its own after 300 frames, as a player meets it.
/// </summary>
/// <remarks>
/// A block counted is one that runs: each statement, operator and variable that it reads, and the loop around them, but
/// not the numbers written in its slots nor the variable that a set names. A statement is one of the loop's body.
/// </remarks>
sealed class InterpreterBenchmark(bool firstSeconds = false) : IBenchmark
{
    const int Chains = 500, FramesPerSample = 200, Samples = 50;
    const int TightTurnsPerSample = 2_000_000;
    const int FirstFrames = 300, FirstSamples = 15, FramesPerFirstSample = 20;

    static readonly ScriptBlock Turn = Loop(Var(0), Var(1), Var(2));
    static readonly int BlocksPerTurn = BlocksRun(Turn), StatementsPerTurn = Statements(Turn);

    public string[] Names => firstSeconds
        ? ["blocks_per_second_after_300_frames"]
        : ["blocks_per_second", "statements_per_second", "blocks_per_second_2000_variables", "blocks_tight_loop_per_second"];

    public bool RunsAlone => firstSeconds;

    public string Note(string name) => name switch
    {
        "blocks_per_second" => $"{BlocksPerTurn} blocks run a turn, reporters counted and literals not; after full compilation",
        "statements_per_second" => $"{StatementsPerTurn} a turn; after full compilation",
        "blocks_per_second_after_300_frames" => "",
        _ => "after full compilation",
    };

    public double[] Run()
    {
        if (firstSeconds)
            return [TurnsPerSecondAtFirst() * BlocksPerTurn];

        var turns = TurnsPerSecond(variables: 4);
        return
        [
            turns * BlocksPerTurn, turns * StatementsPerTurn, TurnsPerSecond(variables: 2_000) * BlocksPerTurn,
            TightLoopTurnsPerSecond() * BlocksPerTurn,
        ];
    }

    static ScriptBlock Loop(ScriptBlock a, ScriptBlock b, ScriptBlock turns) => Forever(
        If((a + b * 3 > a - 7) | a.Is(a),
            Set(a, (a * 5 + b) / 3 - (b + 11))),
        Set(b, (a - b) * (a + 2) / 7),
        Add(turns, 1));

    // Every condition of the loop holds, and both sides of an "or" are worked out, so each turn runs every block.
    static int BlocksRun(ScriptBlock block)
    {
        var isLiteral = block.Kind is BlockName.IntValue or BlockName.VariableBool;
        var namesItsTarget = block.Kind is BlockName.SetVariable or BlockName.IncrementVariable;
        return (isLiteral ? 0 : 1) + (namesItsTarget || block.First is null ? 0 : BlocksRun(block.First))
            + (block.Second is null ? 0 : BlocksRun(block.Second)) + block.Body.Sum(BlocksRun);
    }

    static int Statements(ScriptBlock block) => block.Body.Sum(statement => 1 + Statements(statement));

    static double TurnsPerSecond(int variables)
    {
        using var stage = Start(variables, out var turns);
        stage.Step(20 * FramesPerSample);
        // The runtime replaces the loop's precompiled code with optimised code in the background, only once the loop has
        // run for a while. A fixed number of frames sometimes ended before that, and the samples then timed the precompiled
        // code for some or all of their run, at less than half the rate that a player gets after the first seconds of play.
        Compiler.KeepDoingUntilQuiet(() => stage.Step(FramesPerSample));

        var before = BlockStage.Value(turns);
        var milliseconds = Tavlox.Bench.Samples.Time(Samples, () => stage.Step(FramesPerSample)).Median;
        return (double)(BlockStage.Value(turns) - before) / Samples / milliseconds * 1000;
    }

    // As a player's first seconds: whatever the runtime has compiled by then.
    static double TurnsPerSecondAtFirst()
    {
        using var stage = Start(variables: 4, out var turns);
        stage.Step(FirstFrames);

        var before = BlockStage.Value(turns);
        var milliseconds = Tavlox.Bench.Samples.Time(FirstSamples, () => stage.Step(FramesPerFirstSample)).Median;
        return (double)(BlockStage.Value(turns) - before) / FirstSamples / milliseconds * 1000;
    }

    static BlockStage Start(int variables, out int turns)
    {
        var stage = new BlockStage(variables);
        turns = variables - 3;
        var program = Program(Loop(Var(variables - 2), Var(variables - 1), Var(turns)));
        for (var i = 0; i < Chains; i++)
            BlockStage.Start(program);
        return stage;
    }

    // The same turn in C#, its variables read from and written to an array as the level's are.
    static double TightLoopTurnsPerSecond()
    {
        var values = new int[2_000];
        var (a, b, turns) = (1_997, 1_998, 1_999);
        void Turns(int count)
        {
            for (var i = 0; i < count; i++)
            {
                if (values[a] + values[b] * 3 > values[a] - 7 | values[a] == values[a])
                    values[a] = (values[a] * 5 + values[b]) / 3 - (values[b] + 11);
                values[b] = (values[a] - values[b]) * (values[a] + 2) / 7;
                values[turns]++;
            }
        }

        Compiler.KeepDoingUntilQuiet(() => Turns(TightTurnsPerSample));
        var milliseconds = Tavlox.Bench.Samples.Time(Samples, () => Turns(TightTurnsPerSample)).Median;
        return TightTurnsPerSample / milliseconds * 1000;
    }
}

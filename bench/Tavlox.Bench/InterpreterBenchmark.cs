using static Tavlox.Blocks.BlockScript;

namespace Tavlox.Bench;

/// <summary>
/// Whole frames of 500 objects whose programs loop over arithmetic, variables and a condition, in a level of 4 variables
/// and in one of 2,000; and the same work as a plain loop, as a yardstick.
/// </summary>
/// <remarks>
/// A block is a statement that runs: the condition, the two sets and the count of a turn. The blocks in their slots are
/// worked out with their statement and are not counted.
/// </remarks>
sealed class InterpreterBenchmark : IBenchmark
{
    const int Chains = 500, FramesPerSample = 200, Samples = 50, BlocksPerTurn = 4;
    const int TightTurnsPerSample = 2_000_000;

    public string[] Names => ["blocks_per_second", "blocks_per_second_2000_variables", "blocks_tight_loop_per_second"];

    public double[] Run() => [BlocksPerSecond(variables: 4), BlocksPerSecond(variables: 2_000), TightLoopPerSecond()];

    static double BlocksPerSecond(int variables)
    {
        using var stage = new BlockStage(variables);
        var (turns, a, b) = (Var(variables - 3), Var(variables - 2), Var(variables - 1));
        var program = Program(Forever(
            If((a + b * 3 > a - 7) | a.Is(a),
                Set(a, (a * 5 + b) / 3 - (b + 11))),
            Set(b, (a - b) * (a + 2) / 7),
            Add(turns, 1)));
        for (var i = 0; i < Chains; i++)
            BlockStage.Start(program);
        stage.Step(20 * FramesPerSample);
        // The runtime replaces the loop's precompiled code with optimised code in the background, only once the loop has
        // run for a while. A fixed number of frames sometimes ended before that, and the samples then timed the precompiled
        // code for some or all of their run, at less than half the rate that a player gets after the first seconds of play.
        Compiler.KeepDoingUntilQuiet(() => stage.Step(FramesPerSample));

        var before = BlockStage.Value(variables - 3);
        var milliseconds = Tavlox.Bench.Samples.Time(Samples, () => stage.Step(FramesPerSample)).Median;
        var blocksPerSample = (double)(BlockStage.Value(variables - 3) - before) / Samples * BlocksPerTurn;
        return blocksPerSample / milliseconds * 1000;
    }

    // The same turn in C#, its variables read from and written to an array as the level's are.
    static double TightLoopPerSecond()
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
        return TightTurnsPerSample * BlocksPerTurn / milliseconds * 1000;
    }
}

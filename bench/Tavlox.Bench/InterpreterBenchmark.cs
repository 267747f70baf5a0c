using static Tavlox.Blocks.BlockScript;

namespace Tavlox.Bench;

/// <summary>Whole frames of 500 objects whose programs loop over arithmetic and conditions.</summary>
sealed class InterpreterBenchmark : IBenchmark
{
    const int Chains = 500, FramesPerSample = 200;

    public string[] Names => ["blocks_per_second"];

    public double[] Run()
    {
        using var stage = new BlockStage();
        var (turns, a, b) = (Var(0), Var(1), Var(2));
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

        // Each turn passes every record but the loop's head, and counts once however often a record is looked at.
        const int samples = 50;
        var before = BlockStage.Value(0);
        var milliseconds = Samples.Time(samples, () => stage.Step(FramesPerSample)).Median;
        var recordsPerSample = (double)(BlockStage.Value(0) - before) / samples * (program.Count - 1);
        return [recordsPerSample / milliseconds * 1000];
    }
}

namespace Tavlox.Bench;

/// <summary>Measures one piece of real work.</summary>
interface IBenchmark
{
    /// <summary>The names of the figures that <see cref="Run"/> gives, in its order.</summary>
    string[] Names { get; }

    double[] Run();

    /// <summary>What a reader should know beside a figure, such as its goal or when it was taken; empty for nothing.</summary>
    string Note(string name) => "";

    /// <summary>Whether it is run in a fresh process, so that nothing that ran before has had the runtime compile its code.</summary>
    bool RunsAlone => false;
}

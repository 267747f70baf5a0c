namespace Tavlox.Engine.Tests;

/// <summary>A fresh engine for each test; an error in the log that the test did not take out fails it.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float FrameSeconds = 1 / 60f;

    readonly GameLoop loop = new();

    protected EngineTest() => Log.Written += entry => Errors.AddRange(entry.Severity == LogSeverity.Error ? [entry.Message] : []);

    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        loop.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Errors);
    }

    protected void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            loop.Step(FrameSeconds);
    }

    protected void Seconds(float seconds) => Frames(Maths.RoundToInt(seconds / FrameSeconds));
}

namespace Tavlox.Engine;

/// <summary>The things waiting to be destroyed at the end of a frame.</summary>
static class Destruction
{
    static readonly PriorityQueue<SceneThing, (float Time, long Turn)> waiting = new();
    static long turn;

    public static void Schedule(SceneThing thing, float afterSeconds) =>
        waiting.Enqueue(thing, (afterSeconds > 0 ? Time.Now + afterSeconds : Time.Now, turn++));

    public static void Flush()
    {
        while (waiting.TryPeek(out _, out var due) && due.Time <= Time.Now)
            waiting.Dequeue().DestroyNow();
    }

    [OnBoot]
    internal static void Reset() => waiting.Clear();
}

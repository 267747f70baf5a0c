namespace Tavlox.App;

/// <summary>A known amount of work to look at in a profiler: it counts the pairs of an array in a double loop.</summary>
public sealed class OptimizedForLoop : Component
{
    readonly object?[] myBigArray = new object?[1000];

    protected override void OnStart()
    {
        var pairs = 0;
        for (var first = 0; first < myBigArray.Length; first++)
        {
            for (var second = first + 1; second < myBigArray.Length; second++)
                pairs++;
        }

        Log.Info($"{pairs}");
    }
}

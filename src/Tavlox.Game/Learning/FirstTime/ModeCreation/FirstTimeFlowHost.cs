using Tavlox.App;

namespace Tavlox.Learning;

/// <summary>Where a first-time flow and its steps live: one object under the persistent root, kept across scenes.</summary>
static class FirstTimeFlowHost
{
    public const string Name = "FTUEInstance";

    /// <summary>Puts a fresh flow of that kind on the host, in place of any earlier one, and runs it.</summary>
    public static T Run<T>() where T : FTUE, new()
    {
        var root = Scene.PersistentRoots.First(found => found.Name == PersistentRoot.Name);
        root.Find(Name)?.DestroyNow();
        var host = new SceneObject(Name);
        host.SetParent(root, keepWorldPlacement: false);
        // The manager goes along from scene to scene with the flow, for its steps report to it wherever they end.
        if (FTUEManager.Current is not { } manager || !manager.SceneObject.IsWithin(root))
            host.Add<FTUEManager>();
        var flow = host.Add<T>();
        FTUEManager.Instance.Run(flow);
        return flow;
    }

    /// <summary>A new step of that kind beside the flow.</summary>
    public static T Step<T>(this FTUE flow) where T : FTUEStep, new() => flow.SceneObject.Add<T>();
}

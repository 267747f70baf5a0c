using Tavlox.Runtime;

namespace Tavlox.Learning;

/// <summary>
/// The hooks that a mission's programs call by name with the makers' call block. Each runs with the next frame's updates;
/// a name that is no hook does nothing.
/// </summary>
public sealed class AdventureCodeCalls : Component
{
    public static AdventureCodeCalls? instance;

    readonly Dictionary<string, Action> hooks;

    public AdventureCodeCalls() => hooks = new() { ["FinishLesson"] = FinishLesson };

    public static void InvokeFunction(string functionName)
    {
        if (instance is not { } holder || !holder.Exists)
            return;

        if (holder.hooks.TryGetValue(functionName, out var hook))
            holder.After(0, hook);
        else
            Log.Warning($"AdventureCodeCalls has no operation named {functionName}");
    }

    /// <summary>Wins the mission for the first player, as touching the finish does.</summary>
    public void FinishLesson()
    {
        if (GameManager.Player is { } hero)
            FinishLevel.instance?.Reach(hero);
    }

    protected override void OnCreate()
    {
        if (instance.Exists && instance != this)
            Destroy();
        else
            instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    [OnBoot]
    public static void Reset() => instance = null;
}

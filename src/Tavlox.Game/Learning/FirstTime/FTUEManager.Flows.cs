using Tavlox.App;

namespace Tavlox.Learning;

// Which flow each group of the first test follows.
public sealed partial class FTUEManager
{
    const float LaunchDelaySeconds = 0.25f;

    static readonly Dictionary<EFTUE, Func<SceneObject, FTUE>> flowsOfGroups = new()
    {
        [EFTUE.TEAM_A] = host => host.Add<FTUEFastPublish>(),
        [EFTUE.TEAM_B] = host => host.Add<FTUEModeCreation>(),
        [EFTUE.TEAM_C] = host => host.Add<FTUEModeCreation>(),
        [EFTUE.TEAM_D] = host => host.Add<FTUEModeCreation>(),
        [EFTUE.TEAM_E] = host => host.Add<FTUEModeCreation>(),
    };

    /// <summary>Makes <paramref name="addFlow"/> the flow of <paramref name="group"/>; a later call replaces an earlier.</summary>
    public static void RegisterFlow(EFTUE group, Func<SceneObject, FTUE> addFlow) => flowsOfGroups[group] = addFlow;

    public static Func<SceneObject, FTUE>? FlowOf(EFTUE group) => flowsOfGroups.GetValueOrDefault(group);

    /// <summary>Sets up the flow of the player's group and starts it a moment later; a group without one gets none.</summary>
    public void LaunchCorrectFTUE()
    {
        if (FlowOf((EFTUE)Main.TestGroup) is not { } addFlow)
            return;

        UseFlow(addFlow);
        After(LaunchDelaySeconds, () => StartFTUE());
    }
}

using Tavlox.Core;
using Tavlox.Learning;

namespace Tavlox.App;

/// <summary>The moments of the game reach a first-time flow while the fast-publish road or the creation flow runs.</summary>
static class FirstTimeFlowGate
{
    [OnBoot]
    internal static void Attach() =>
        FTUEEventManager.FlowListens = () => Main.inFTUEFastPublish || FTUEModeCreation.IsWatching;
}

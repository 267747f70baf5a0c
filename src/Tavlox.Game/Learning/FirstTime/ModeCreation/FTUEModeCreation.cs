using Tavlox.Api;

namespace Tavlox.Learning;

/// <summary>
/// Follows a new player of groups 6 to 9 as they switch between the editor and test play and open the enemies. It shows
/// nothing and changes nothing: its steps only advance. Opening the enemies early skips the second round of tests.
/// It hears its moments on a gate of its own, so that the player's level is saved, tagged and sold as anyone's, and its
/// end is kept on the server, so that it follows a player once.
/// </summary>
public sealed class FTUEModeCreation : FTUE
{
    const int ShortcutTarget = 6, ShortcutFallback = 5, RunsWithSecond = 3, StartsShortcut = 2;
    const string ToPlay = "Main_Switch_EditToPlay", ToEdit = "Main_Switch_PlayToEdit";
    const string Enemies = "EditMode_Click_BrickType.IA";

    // The server's counter of the first flows, which this one shares with the fast-publish flow it stands in for.
    const int FirstFlowTutorial = 5;

    public readonly List<FTUEStep> steps = [];

    /// <summary>True while a flow of this kind follows the player and has not ended.</summary>
    public static bool IsWatching =>
        FTUEManager.Current is { FTUECompleted: false, FTUEInstance: FTUEModeCreation { Exists: true } };

    public static void Launch() => FirstTimeFlowHost.Run<FTUEModeCreation>();

    protected override void OnCreate()
    {
        FTUEManager.Instance.AddListenerToOnComplete(Completed);
        FTUEManager.Dev_SetStepDebugModeActive(true);
    }

    protected override void OnDestroy() => FTUEManager.Current?.RemoveListenerToOnComplete(Completed);

    void Completed()
    {
        Log.Info("Completed FTUE ModeCréation");
        ApiConnection.UserTutorialAbort(FirstFlowTutorial);
    }

    public override void LoadFTUESteps()
    {
        string[] awaited = [ToPlay, ToEdit, ToPlay, ToEdit, Enemies, ToPlay, ToEdit];
        steps.AddRange(awaited.Select((key, index) => Waiting(index + 1, key)));

        var shortcut = Waiting(8, Enemies, begin: () => Log.Info("Begin parallelStep"));
        shortcut.AddListenerToOnEnd(status =>
        {
            if (status == StepStatus.SUCCESS)
                FTUEManager.Instance.JumpToStep(steps.Find(step => step.ID == ShortcutTarget)!);
        });

        foreach (var step in steps)
        {
            if (step.ID == StartsShortcut)
                FTUEManager.Instance.AddFTUEStep(step, false, shortcut, ShortcutFallback);
            else
                FTUEManager.Instance.AddFTUEStep(step, step.ID == RunsWithSecond);
        }
    }

    FTUEStep_WaitForTrigger Waiting(int id, string key, Action? begin = null) =>
        this.Step<FTUEStep_WaitForTrigger>().Initialize(id, key, begin);
}

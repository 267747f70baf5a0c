namespace Tavlox.Learning;

/// <summary>The create tutorial, at rest: <see cref="instance"/> is only set while it runs.</summary>
public sealed class TutoCreateManager
{
    public static TutoCreateManager? instance;

    public int currentStep;

    /// <summary>Starting it clears the first level slot, which is only worth it when there are steps to show.</summary>
    public static bool HasSteps => Templates.Find("Prefab/TutoManager") != null;

    public SceneObject? Copy { get; set; }

    public void Init() { }
    public void DownloadLevelIfNecessary() { }
    public void SwitchToTutorialState() { }
    public void LaunchTutoLevel() { }
    public void LaunchTutoPlay() { }
    public void LaunchTutoProg(SceneObject? parent) { }
    public void AskQuitTuto() => IdleTutorial.Quit();
    public void QuitTuto() => IdleTutorial.Quit();

    [OnBoot]
    public static void Reset() => instance = null;
}

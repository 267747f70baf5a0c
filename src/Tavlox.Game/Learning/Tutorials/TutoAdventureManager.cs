namespace Tavlox.Learning;

/// <summary>The tutorial of the first missions, at rest: it keeps its flags and shows no step.</summary>
public sealed class TutoAdventureManager
{
    const int TutorialMissions = 5;
    const string ScreenName = "TutoAdventureManager", ScreenPath = "Prefab/" + ScreenName;

    public static int nbMissions = TutorialMissions;

    public bool displayingStep;
    public bool hasReInited;
    public int currentStep;
    public int currentMissionIndex;

    public static TutoAdventureManager Instance { get; private set; } = new();

    /// <summary>Puts the layer for the tutorial's steps over the popups' host, unless it is there.</summary>
    public static void PlaceScreen()
    {
        var host = PopupManager.instance.SceneObject;
        if (host.Find(ScreenName) == null)
            Templates.Require(ScreenPath).Clone(host).Named(ScreenName);
    }

    public void Init() => hasReInited = false;
    public void Reinit() => (hasReInited, displayingStep) = (true, false);
    public void StartTutoMission() { }
    public void GoNextStep() { }
    public void setTutoCharacter() { }
    public void setTutoBg() { }
    public void AskQuitTuto() => IdleTutorial.Quit();

    [OnBoot]
    public static void Reset() => (Instance, nbMissions) = (new(), TutorialMissions);

    [Template(ScreenPath)]
    static SceneObject BuildScreen() => Ui.Layer(ScreenName);
}

namespace Tavlox.Learning;

/// <summary>The tutorial of the first missions, at rest: it keeps its flags and shows no step.</summary>
public sealed class TutoAdventureManager
{
    const int TutorialMissions = 5;

    public static int nbMissions = TutorialMissions;

    public bool displayingStep;
    public bool hasReInited;
    public int currentStep;
    public int currentMissionIndex;

    public static TutoAdventureManager Instance { get; private set; } = new();

    public void Init() => hasReInited = false;
    public void Reinit() => (hasReInited, displayingStep) = (true, false);
    public void StartTutoMission() { }
    public void GoNextStep() { }
    public void setTutoCharacter() { }
    public void setTutoBg() { }
    public void AskQuitTuto() => IdleTutorial.Quit();

    [OnBoot]
    public static void Reset() => (Instance, nbMissions) = (new(), TutorialMissions);
}

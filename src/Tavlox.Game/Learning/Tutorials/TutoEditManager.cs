namespace Tavlox.Learning;

/// <summary>The edit tutorial, at rest: it ends as soon as it starts, so its cues do nothing.</summary>
public sealed class TutoEditManager
{
    public bool tutoEditActivated;
    public bool haveToActivateHelp;
    public bool haveToUseObject;
    public int editTutoStep;
    public int nbObjectsUsed;

    public static TutoEditManager Instance { get; private set; } = new();

    public void GetAllLevel() => IdleTutorial.Skip();
    public void openFirstChest() => IdleTutorial.Skip();
    public void checkTutoEditStep() { }
    public void launchHelp() { }
    public void activateEditMode() { }
    public void publishGame() { }
    public void endTutoEdit(int levelId) { }
    public void AskQuitTuto() => IdleTutorial.Quit();
    public void Reset() => Renew();

    [OnBoot]
    static void Renew() => Instance = new();
}

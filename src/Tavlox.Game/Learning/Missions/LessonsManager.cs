namespace Tavlox.Learning;

/// <summary>The run of a mission, at rest: <see cref="instance"/> is only set while one is played.</summary>
public sealed class LessonsManager
{
    public static LessonsManager? instance;

    public bool forceNextStep;
    public string forceNextStepLabel = "";

    /// <summary>How many dialogs the mission has shown.</summary>
    public int NbTalk { get; set; }

    public void CheckDeath() { }
    public void CheckTutoAdventureStep() { }
    public void finishLesson() { }
    public void SetScoreParameters(out float chrono, out int nbStars) => (chrono, nbStars) = (0, 0);

    [OnBoot]
    public static void Reset() => instance = null;
}

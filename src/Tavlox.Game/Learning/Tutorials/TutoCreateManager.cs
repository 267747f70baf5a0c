using Tavlox.Level;

namespace Tavlox.Learning;

/// <summary>
/// The creation tutorial: a new player of group 1 is shown their first level slot, then, in the editor, how to place an
/// enemy, test the level, program the enemy and send their thoughts. The server keeps its progress as tutorial type 1;
/// <see cref="currentStep"/> moves on each time the server takes a step. The tutorial object outlives the change of
/// scene, while the overlay, its bubbles and the lifted copy belong to the scene they are shown in.
/// </summary>
public sealed partial class TutoCreateManager : BubbleTutorial
{
    public enum Step { None, Map, Level, Edit, EditEnd, Object, ObjectEnd, Play, Prog, Feedback, End }

    public const string TemplatePath = "Prefab/TutoManager";

    /// <summary>The level that the tutorial copies into the player's first slot.</summary>
    public const int TutorialLevel = 3, TutorialSlot = 1;

    const int TutorialType = 1;

    // Steps may only end once the editor has settled; the player's first presses would otherwise skip them.
    const float FirstDelaySeconds = 0.2f;

    public static TutoCreateManager? instance;

    public Step currentStep;
    public Transform? parent;
    public float firstDelay = FirstDelaySeconds;
    public bool startDelay, canProcess;
    public LevelData? levelToLaunch;
    public AlertDialog? alert;

    SceneObject? copy;

    // The steps of the menus that are still queued when the editor first shows.
    int leftFromMenus;

    /// <summary>Whether the game has the tutorial to start at all.</summary>
    public static bool HasSteps => Templates.Find(TemplatePath) != null;

    /// <summary>The lifted copy of the step's highlighted element, which the gamepad selects.</summary>
    public SceneObject? Copy => copy.OrNull();

    static bool InTutorialMode => Settings.state == Settings.State.Tutorial;

    protected override void OnCreate()
    {
        if (instance is { } earlier && earlier != this && earlier.Exists)
            earlier.SceneObject.DestroyNow();
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void OnUpdate()
    {
        if (!startDelay || canProcess)
            return;

        firstDelay -= Time.Delta;
        if (firstDelay > 0)
            return;

        // The steps of the menus are still queued: they are dropped together, and the server told once.
        canProcess = true;
        for (; leftFromMenus > 0; leftFromMenus--)
            EndStep(false);
        GoNextStep();
    }

    [OnBoot]
    public static void Reset() => instance = null;

    [Template(TemplatePath)]
    internal static SceneObject Build() => new SceneObject("TutoManager").With<TutoCreateManager>();
}

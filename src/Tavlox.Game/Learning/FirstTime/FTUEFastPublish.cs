using Tavlox.Api;
using Tavlox.App;
using Tavlox.Level;
using Tavlox.Runtime;
using Tavlox.Social;

namespace Tavlox.Learning;

/// <summary>
/// The flow that takes a new player from nothing to a first published level: a starting chest, a copy of the
/// tutorials' level to play, a chest in the shop, two objects on marked spots, a test, a publication, a first visit and
/// an achievement, a second chest, a shooting run and a second publication. Each step waits for a moment of the game and
/// then says or points at what comes next.
/// </summary>
public sealed partial class FTUEFastPublish : FTUE
{
    public const int TutorialType = 5;
    public const int StartingChest = 31, ClassicChest = 29, LegendaryChest = 30, ClosingChest = 34;
    public const int MarkedSpotId = 5013, AwaitedAchievement = 8;
    public const float EndOfFirstLevelX = 90, FirstVisitSeconds = 2;

    const float EndWatchSeconds = 1, ToastSeconds = 2;

    // How far the hero runs, in tiles, before the line spoken as it starts goes away; and how near the end of the level
    // it goes at the latest.
    const float RunOnUnits = 12, EndNearUnits = 6;
    const string EndWatch = "EndWatch", ShotStep = "Shot", ShotTalk = "ShotTalk", ShootingRunFinish = "ShootingRunFinish";
    const string RepublishStep = "Republish", SpotsTalk = "SpotsTalk";

    // The longest the camera takes to glide over to the marked spots, and how far inside the view's edges they must be
    // before the guide speaks of them, as a share of the view.
    const float GlideSeconds = 2, ViewEdge = 0.05f;
    const string Category = "FTUEFastPublish";

    static readonly Vector2[] MarkedSpots = [new(105, 8), new(112, 11)];

    public static int idLevelPublished;
    public static bool canPlay, isFirstPublishedDone;
    public static AlertDialog? alert;
    public static GameObjectLifeTime? notifAchievement;

    // Where the level end's publish button stood before the flow put it in the middle of the panel.
    static float? publishRestX;

    public readonly List<FTUEStep> steps = [];
    public List<LevelObjectInstance> ghost = [];

    string forward = "", jump = "", fire = "";

    protected override void OnCreate() => FTUEManager.Instance.AddListenerToOnComplete(Completed);

    protected override void OnDestroy() => FTUEManager.Current?.RemoveListenerToOnComplete(Completed);

    public override void LoadFTUESteps()
    {
        ghost = [];
        (forward, jump, fire) =
            (Localisation.Translate("MobileForward"), Localisation.Translate("MobileJump"), Localisation.Translate("MobileFire"));
        steps.Clear();
        (buildStretch, shopStretches) = (null, null);
        steps.Add(SceneObject.Add<FTUEStep_SimpleAction>().Initialize(1, begin: GiveStartingChest));
        foreach (var line in Script())
            steps.Add(SceneObject.Add<FTUEStep_WaitForTrigger>().Initialize(line.Id, line.Key, end: Ending(line.Action)).Named(line.Name));
        // The watch for the end of the level starts with the step before it, so that it already listens.
        Step(EndWatch).SetActiveWithPredecessor();
        // The shooting run may reach the finish while the guide still speaks of the shot: the finish is heard from then.
        Step(ShootingRunFinish).SetActiveWithPredecessor();
        // The bridge and its test are heard only while the gap is bridged: a placement elsewhere, or a test of an open
        // gap, does not move the guide on to a jump that cannot be made.
        foreach (var id in new[] { PlaceStep, TestStep })
            ((FTUEStep_WaitForTrigger)Step(id)).heardWhile = () => Bridged;
        HearChestsOnlyInTheShop();
        foreach (var step in steps)
            FTUEManager.Instance.AddFTUEStep(step);
    }

    // The flow runs its actions when a step succeeds; one that is stopped by a quit does nothing more.
    static Action<StepStatus> Ending(Action action) => status =>
    {
        if (status == StepStatus.SUCCESS)
            action();
    };

    /// <summary>The last step has run: the server is told once more.</summary>
    public void Completed() => ApiConnection.UserTutorialNextStep(TutorialType);

    [OnBoot]
    public static void Reset() =>
        (idLevelPublished, canPlay, isFirstPublishedDone, alert, notifAchievement, publishRestX, spokenInPlay) =
        (0, false, false, null, null, null, false);

    FTUEStep Step(string name) => steps.First(step => step.Name == name);

    /// <summary>
    /// A line of the script: the number that analytics count, which some lines share, the event that it waits for and
    /// what it then does; a line that the flow looks up again has a name.
    /// </summary>
    readonly record struct Line(int Id, string Key, Action Action)
    {
        public string Name { get; init; } = "";
    }

    static void Dialog(string term, bool top) => Say(Localisation.Translate(term), top);

    static void Say(string text, bool top)
    {
        spokenInPlay = LevelManager.State == LevelState.PlayTest;
        TutoSceneUtil.showDialog(text, top);
    }

    static void Arrow(SceneObject? target, float distX, float distY, float offsetY, float orientation, float delay)
    {
        if (!target.Exists)
        {
            Log.Warning("The first-time flow has nothing to point at.");
            return;
        }

        TutoSceneUtil.arrowToObject(target!, distX, distY, offsetY, orientation, delay);
    }

    static void Analytics(string action) => AnalyticsCustom.sendEvent(Category, action, "", -1, null);
}

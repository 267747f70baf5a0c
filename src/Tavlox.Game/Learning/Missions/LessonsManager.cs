using Tavlox.Api;
using Tavlox.App;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Objects;
using Tavlox.Runtime;

namespace Tavlox.Learning;

/// <summary>
/// Runs the mission of the game scene: counts its talks and deaths, scores the win by the blocks used, opens the end
/// screen and sends the result when it beats the player's best. <see cref="instance"/> is set while a mission scene lives.
/// </summary>
public sealed partial class LessonsManager : Component
{
    const int GoToEditTalk = 1, GoToEditMission = 3, AbilitySwitches = 7;
    public const int MaxStars = 3;
    static readonly string[] IslandNames = ["tuto", "build", "code", "brisko"];

    public static LessonsManager? instance;

    public SceneObject popupQuitTuto = null!;
    public HelpCharacter helpCharacter = null!;
    public bool firstTimeFinished;
    public int currentNbDeath;
    public List<EventIntervention> deathIntervention = [];
    public int startBricksNumber, endBricksNumber;
    public float timer;
    public int tutoStepNumber;

    /// <summary>The ability switches of the mission editor, in the order of <see cref="MoveLimiter.ToggleType"/>.</summary>
    public int[] actions = new int[10];

    int nbTalk;
    bool started, baselinesTaken;

    static LevelData Mission => Settings.levelData;
    static LevelData.Adventure Rules => Settings.levelData.adventure;
    static FinishLessonManager? EndScreen => GUIManager.Instance.finishLessonMgr;

    /// <summary>Every write counts one more talk, whatever the value written.</summary>
    public int NbTalk
    {
        get => nbTalk;
        set
        {
            if (nbTalk++ == GoToEditTalk && Mission is { mapIndex: GoToEditMission, adventure.islandIndex: 0 })
            {
                GUIManager.Instance.btnGoToEdit.SceneObject.Active = true;
                GUIManager.Instance.btnGoToEdit.Require<BumpAnim>().Play(true);
            }
        }
    }

    /// <summary>A death intervention speaks when the deaths reach its number.</summary>
    public void CheckDeath()
    {
        currentNbDeath++;
        if (deathIntervention.Find(intervention => (int)intervention.value == currentNbDeath) is { } due && helpCharacter.SceneObject.Active)
            helpCharacter.NewTipNotification(due);
    }

    /// <summary>
    /// The time and blocks of this win, counted from where the mission stood when it was first played. A level-design
    /// challenge counts the objects and ground cells placed instead of blocks.
    /// </summary>
    public void SetScoreParameters(out float chrono, out int nbStars)
    {
        TakeBaselines();
        endBricksNumber = CountBricks();
        chrono = Time.Now - timer;
        nbStars = StarsFor(endBricksNumber - startBricksNumber, Rules);
    }

    public static int StarsFor(int used, LevelData.Adventure rules) =>
        used <= rules.numberBlocksToUse3Stars ? MaxStars : used <= rules.numberBlocksToUse2Stars ? 2 : 1;

    /// <summary>Taken once, when the player first opens the editor, where the level stands whole.</summary>
    public void TakeBaselines()
    {
        if (baselinesTaken)
            return;

        baselinesTaken = true;
        startBricksNumber = CountBricks();
    }

    static int CountBricks()
    {
        var placed = Mission.objectInstance[ObjectLayer.Main];
        return Rules.isLevelDesignChallenge
            ? placed.Count + LevelGround.Object.Instances.Count
            : placed.Sum(item => item.blockList.Count);
    }

    public void finishLesson()
    {
        SetScoreParameters(out var chrono, out var nbStars);
        TutoAdventureManager.Instance.hasReInited = false;
        GUIManager.Instance.canvasLeconAnim?.GetOrAdd<CanvasGroup>().BlocksPointer = true;
        if (EndScreen is not { } screen)
            return;

        // The helper has had its say: it would stand over the end screen's dark.
        helpCharacter.SceneObject.Active = false;
        screen.Open(Mission.mapIndex);
        if (Mission.score is { } best && best.stars >= nbStars)
        {
            firstTimeFinished = false;
            screen.setStars(nbStars);
            screen.ShowReward(null);
        }
        else
        {
            Loader.Enable();
            firstTimeFinished = true;
            var stars = nbStars;
            ApiConnection.LevelMissionFinish(Rules.Lesson_idLesson, nbStars, chrono, 0,
                (result, code) => CallbackMissionFinish(result, code, stars));
        }

        Settings.forcePlay = false;
        AnalyticsCustom.sendEvent("Adventure", "MissionCompleted", "", -1, new()
        {
            ["idLesson"] = Rules.Lesson_idLesson, ["nbStars"] = nbStars, ["chrono"] = chrono,
            ["missionNumber"] = Mission.mapIndex, ["island"] = IslandNames.ElementAtOrDefault(Rules.islandIndex) ?? "",
        });
    }

    // Without an answer, or refused, the player still sees the stars earned here, only without a reward.
    void CallbackMissionFinish(object? result, int errorCode, int localStars)
    {
        Loader.Disable();
        if (EndScreen is not { } screen)
            return;

        if (result is null)
        {
            firstTimeFinished = false;
            screen.ShowUnsentResult(localStars);
            return;
        }

        screen.setStars(Mission.score?.stars ?? localStars);
        screen.ShowReward(Mission.softReward);
        AnalyticsCustom.sendEvent("Reward", "RewardReceived", "", -1,
            new() { ["softCurrency"] = Mission.softReward, ["source"] = "missionFinished" });
    }

    public void AskQuitTuto() => popupQuitTuto.Active = !popupQuitTuto.Active;

    public void QuitTuto() => ApiConnection.UserTutorialAbort(3, AbortTuto);

    // The abort calls back only once the server has taken it, and with no result.
    void AbortTuto(object? result, int errorCode)
    {
        Settings.state = Settings.State.None;
        Settings.forcePlay = false;
        Main.LoadMainScene();
    }

    public void CheckTutoAdventureStep()
    {
        if (TutoAdventureManager.Instance is { currentMissionIndex: 3, currentStep: 1 } tutorial)
            tutorial.GoNextStep();
    }

    public IEnumerable<Wait> FreezeWhileAnimation(float seconds)
    {
        yield return Wait.Seconds(0.1f);
        Log.Info("Time : " + seconds);
        GameManager.Player?.SetFreezeState(true);
        yield return Wait.Seconds(seconds - 0.1f);
        GameManager.Instance.FreezeOrUnFreezeCharacter(false);
    }

    /// <summary>The ability switches start as the mission has them, so that changing one keeps the others.</summary>
    public static int[] ActionsOf(LevelData.Adventure rules)
    {
        bool[] flags = [rules.hasJetpack, rules.hasDash, rules.hasMelee, rules.hasShoot, rules.hasMove, rules.hasJump, rules.CenterCamera];
        var switches = new int[10];
        for (var index = 0; index < AbilitySwitches; index++)
            switches[index] = flags[index] ? 1 : 0;
        return switches;
    }

    protected override void OnCreate()
    {
        instance = this;
        (tutoStepNumber, timer) = (0, Time.Now);
        actions = ActionsOf(Rules);
    }

    protected override void OnEnable()
    {
        if (started)
            return;

        started = true;
        helpCharacter.SceneObject.Active = helpCharacter.glowNotify.Active = false;
        if (Settings.state == Settings.State.God)
            FillLessonEditor();
        if (Settings.state == Settings.State.Adventure)
        {
            var quit = popupQuitTuto.Require<PopupQuitTuto>();
            quit.InitAdventure();
            quit.btnStay.Action = () => popupQuitTuto.Active = false;
        }

        LevelMode.OnEnterEditMode += TakeBaselines;
        LevelMode.OnEnterEditMode += RetryMissedStep;
        initTuto();
        deathIntervention = Rules.GetAllEvtOfType(EventIntervention.eEventIntervention.DEATH);
        deathIntervention.Sort((a, b) => a.value.CompareTo(b.value));
        if (Settings.state == Settings.State.Adventure && Rules.eventsIntervention.Count > 0)
            StartHelp();
    }

    // The helper comes out once the level stands, for missions that have something to say.
    void StartHelp()
    {
        helpCharacter.SceneObject.Active = true;
        helpCharacter.Init();
        helpCharacter.UpdateParticleCanvas();
        LevelMode.OnEnterEditMode += helpCharacter.UpdateParticleCanvas;
        LevelMode.OnEnterPlayTestMode += helpCharacter.UpdateParticleCanvas;
        LevelMode.OnEnterEditMode += OfferFirstEdit;
        LevelMode.OnEnterPlayTestMode += OfferFirstPlay;
        LevelMode.OnEnterPlayTestMode += OfferLostStar;
    }

    // Warned before the finish: the blocks already used cost the third star.
    void OfferLostStar()
    {
        if (StarsFor(CountBricks() - startBricksNumber, Rules) < 3)
            helpCharacter.PlayFirstTime(Rules.GetFirstEvtOfType(EventIntervention.eEventIntervention.LOST_STAR));
    }

    void OfferFirstEdit() => helpCharacter.PlayFirstTime(Rules.GetFirstEvtOfType(EventIntervention.eEventIntervention.FIRST_EDITOR));

    void OfferFirstPlay() => helpCharacter.PlayFirstTime(Rules.GetFirstEvtOfType(EventIntervention.eEventIntervention.FIRST_PLAY));

    protected override void OnDestroy()
    {
        LevelMode.OnEnterEditMode -= TakeBaselines;
        LevelMode.OnEnterEditMode -= RetryMissedStep;
        LevelMode.OnEnterEditMode -= OfferFirstEdit;
        LevelMode.OnEnterPlayTestMode -= OfferFirstPlay;
        LevelMode.OnEnterPlayTestMode -= OfferLostStar;
        LevelMode.OnEnterEditMode -= helpCharacter.UpdateParticleCanvas;
        LevelMode.OnEnterPlayTestMode -= helpCharacter.UpdateParticleCanvas;
        if (instance == this)
            instance = null;
    }

    [OnBoot]
    public static void Reset() => instance = null;
}

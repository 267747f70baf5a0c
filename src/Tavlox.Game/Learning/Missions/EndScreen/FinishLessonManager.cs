using Tavlox.Api;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;

namespace Tavlox.Learning;

/// <summary>
/// The end screen of a mission: the stars light one by one, the reward or the tutorial's progress shows, and the way
/// on is offered once the mission list says the next mission is open. The last mission of an island ends with a popup.
/// </summary>
public sealed partial class FinishLessonManager : Component
{
    const float StarDelay = 0.3f, EndPopupDelay = 1;

    public SceneObject star1 = null!, star2 = null!, star3 = null!;
    public Label chrono = null!, title = null!, numberCurrencyReward = null!;
    public Button nextLevelButton = null!, retryButton = null!, backButton = null!;
    public GaugeBar progressTuto = null!;
    public Label progressTutoText = null!, progressTutoPercent = null!;
    public SceneObject rewardPanel = null!, noRewardPanel = null!, tutoContainer = null!, window = null!;
    public float speedAnim = 60;
    public OpenAndClosePopupManager endPopup = null!;
    public Label endPopupText = null!;
    public Button endPopupBtn = null!;

    /// <summary>Under the line that says there is no reward: how to earn more stars, where the mission leaves a way to.</summary>
    public Label moreStarsHint = null!;

    /// <summary>Why there is no reward: the stars were had already, or the server did not take them.</summary>
    public Label noRewardText = null!;

    int missionNumber;

    static LevelData Mission => Settings.levelData;
    static UserData.Profile Profile => Main.UserData.profile;
    static TutoAdventureManager Tutorial => TutoAdventureManager.Instance;
    static bool TutorialRuns => Profile.adventureTutorialStep != -1 && Profile.adventureTutorialStep < TutoAdventureManager.nbMissions;

    /// <summary>The mission after this one on its island, as the map last listed them.</summary>
    public static LevelData? NextMission => LearnMenuManager.Known.Find(mission =>
        mission.mapIndex == Mission.mapIndex + 1 && mission.adventure.islandIndex == Mission.adventure.islandIndex);

    public void Init()
    {
        foreach (var button in Buttons)
            button.SceneObject.Active = false;
        tutoContainer.Active = false;
    }

    /// <summary>Shows the screen of that mission, its stars all dark.</summary>
    public void Open(int number)
    {
        missionNumber = number;
        SceneObject.Active = true;
        Init();
        Reword();
        foreach (var star in new[] { star1, star2, star3 })
            Lit(star, false);
        PanelMotion.PopIn(window);
    }

    // The settings may open over the screen and change the language; the title holds a number, so it is no plain term.
    protected override void OnEnable() => Localisation.LanguageChanged += Reword;

    protected override void OnDisable() => Localisation.LanguageChanged -= Reword;

    void Reword() => title.Text = Localisation.Format("MissionCompleted", missionNumber);

    /// <summary>
    /// The reward earned, or none. The tutorial's progress takes the place of the line that says there is none, but
    /// coins paid during the tutorial are shown beside it all the same.
    /// </summary>
    public void ShowReward(int? coins)
    {
        rewardPanel.Active = tutoContainer.Active ? coins > 0 : coins is not null;
        noRewardPanel.Active = !tutoContainer.Active && coins is null;
        if (coins is { } amount)
            numberCurrencyReward.Text = amount.ToString();
        noRewardText.Term = "MissionNoReward";
        var hint = MoreStarsHint(Mission.adventure, Mission.score?.stars ?? 0);
        moreStarsHint.SceneObject.Active = hint is not null;
        moreStarsHint.Term = hint ?? moreStarsHint.Term;
    }

    /// <summary>
    /// The way to more stars: fewer blocks in a coding mission, less built in a building one. None once all three are
    /// won, nor in a mission that gives the player nothing to use, where every win has them all.
    /// </summary>
    public static string? MoreStarsHint(LevelData.Adventure rules, int bestStars)
    {
        if (bestStars >= LessonsManager.MaxStars)
            return null;
        if (rules.isLevelDesignChallenge)
            return rules.authorizedObjects.Count > 0 ? "MissionFewerPieces" : null;
        return rules.Code || rules.availableBlocs.Count > 0 ? "MissionFewerBlocks" : null;
    }

    public void setStars(int nbStars)
    {
        HideButtonsAndLight(nbStars);
        if (TutorialRuns)
            ShowTutorialProgress(Profile.adventureTutorialStep);
        else
        {
            Tutorial.currentStep = 0;
            StartRoutine(ReloadMissions());
            tutoContainer.Active = false;
            ShowRetryAndBack();
        }
    }

    /// <summary>
    /// A finish that the server did not take: the stars earned here without a reward, and the tutorial left where it
    /// stands, for the mission is not won there.
    /// </summary>
    public void ShowUnsentResult(int nbStars)
    {
        HideButtonsAndLight(nbStars);
        tutoContainer.Active = false;
        ShowReward(null);
        noRewardText.Term = "MissionNotSaved";
        ShowRetryAndBack();
        StartRoutine(ReloadMissions());
    }

    void HideButtonsAndLight(int nbStars)
    {
        foreach (var button in Buttons)
            button.SceneObject.Active = false;
        StartRoutine(LightStars(nbStars, NextMission));
    }

    IEnumerable<Wait> LightStars(int nbStars, LevelData? next)
    {
        SceneObject[] order = [star1, star3, star2];
        for (var lit = 0; lit < Math.Min(nbStars, order.Length); lit++)
        {
            if (lit > 0)
                yield return Wait.Seconds(StarDelay);
            Lit(order[lit], true);
            MenuSounds.Play(MusicManager.Instance.sfxGetRewardLevel);
        }

        if (next is null && LessonsManager.instance is { firstTimeFinished: true })
        {
            backButton.SceneObject.Active = true;
            StartRoutine(ShowEndOfIsland());
        }

        yield return Wait.Frame;
    }

    static void Lit(SceneObject star, bool lit) => star.Children[0].Active = lit;

    void ShowTutorialProgress(int step)
    {
        tutoContainer.Active = true;
        rewardPanel.Active = noRewardPanel.Active = false;
        progressTutoText.Term = "TutorialProgression";
        progressTuto.Fill = step * (1f / TutoAdventureManager.nbMissions);
        progressTutoPercent.Text = Percent(100f / TutoAdventureManager.nbMissions * step);
        if (Mission.mapIndex == step + 1)
        {
            // Retry and back wait for the answer, which leads on; without it the player may still retry or leave.
            ApiConnection.UserTutorialNextStep(3, IncStep, failed: ShowRetryAndBack);
        }
        else
        {
            tutoContainer.Active = false;
            noRewardPanel.Active = true;
            ShowRetryAndBack();
            IncStep(true, -1);
        }
    }

    /// <summary>"40.00%", with the language's decimal separator, as the profile writes its share.</summary>
    public static string Percent(float value) => IntDisplay.WithDecimals(value, 2) + "%";

    /// <summary>After the server moved the tutorial on; the request calls back only then, with no result.</summary>
    public void IncStep(object? result, int errorCode)
    {
        Log.Info("Reset current step");
        Tutorial.currentStep = 0;
        StartRoutine(ReloadMissions());
        StartRoutine(AnimateProgress(Profile.adventureTutorialStep));
        AnalyticsCustom.sendEvent("Onboarding", "TutorialStepPassed", "", Profile.adventureTutorialStep, null);
    }

    IEnumerable<Wait> AnimateProgress(int step)
    {
        yield return Wait.Seconds(0.1f);
        var target = step * (1f / TutoAdventureManager.nbMissions);
        var increment = (target - progressTuto.Fill) * 0.01f;
        while (progressTuto.Fill < target && increment > 0)
        {
            progressTuto.Fill = Math.Min(target, progressTuto.Fill + Time.Delta * increment * speedAnim);
            progressTutoPercent.Text = Percent(progressTuto.Fill * 100);
            progressTuto.SceneObject.UiRect?.MarkDirty();
            yield return Wait.Frame;
        }
    }

    public void CallbackLoadMissions(object? result) => StartRoutine(ReloadMissions());

    static IEnumerable<Wait> ReloadMissions()
    {
        yield return Wait.EndOfFrame;
        Main.LoadMission(null);
    }

    /// <summary>Offers the next mission only when the map would let the player open it.</summary>
    public void UpdateNextButton()
    {
        var next = NextMission;
        var open = next is not null && Main.UserData.statistics.nbTotalStars >= next.adventure.nbStarsRequired
                   && LearnMenuManager.CheckAllRequiredMissionForMission(next);
        nextLevelButton.SceneObject.Active = open;
        if (!open && TutorialRuns && !retryButton.SceneObject.Active)
            ShowRetryAndBack();
        ControllerSystem.Instance.SetPopupFinishMission(backButton, nextLevelButton, retryButton);
    }

    void ShowRetryAndBack() => retryButton.SceneObject.Active = backButton.SceneObject.Active = true;

    Button[] Buttons => [retryButton, backButton, nextLevelButton];

    public void goToNextLesson()
    {
        if (ControllerSystem.Instance.state != ControllerSystem.State.PopupMission)
            return;

        if (TutoEditManager.Instance.tutoEditActivated && Mission.mapIndex == 2)
        {
            Log.Info("LOAD EDIT TUTO");
            MenuManager.Instance.quitBuilding();
        }
        else if (NextMission is { } next)
        {
            ControllerSystem.Instance.ChangeState(true);
            FinishLevel.instance?.StopJingle();
            StartRoutine(LaunchAfterClosing(next.adventure.Lesson_idLesson));
        }
    }

    static IEnumerable<Wait> LaunchAfterClosing(int missionId)
    {
        yield return Transitions.Instance.Cover();
        LevelManager.hasWon = false;
        Main.MissionLaunchMode(missionId);
    }

    public void restartLesson()
    {
        LevelManager.hasWon = false;
        ControllerSystem.Instance.ChangeState(true);
        FinishLevel.instance?.StopJingle();
        Main.MissionLaunchMode(Mission.adventure.Lesson_idLesson);
    }

    public void goBackToMainMenu()
    {
        LevelManager.hasWon = false;
        MenuManager.Instance.quitBuilding();
        Tutorial.currentMissionIndex = 0;
    }

    public void ClosePopupLastMissionEnd()
    {
        endPopup.SetModeHide();
        ControllerSystem.Instance.Leave(ControllerSystem.State.PopupEndMission);
    }

    public void SetChrono(float seconds)
    {
        var whole = (int)seconds;
        var hundredths = (int)((seconds - whole) * 1000) / 10;
        chrono.Text = $"{whole / 60:00}:{whole % 60:00},{hundredths:00}";
    }

    IEnumerable<Wait> ShowEndOfIsland()
    {
        endPopupBtn.Action = () =>
        {
            endPopup.SetModeHide();
            goBackToMainMenu();
        };
        Log.Info("HAVE TO INCREASE ISLAND NUMBER");
        LearnMenuManager.islandNumber = Math.Min(LearnMenuManager.islandNumber + 1, LearnMenuManager.LastIsland);
        endPopupText.Text = Localisation.Format("EndAdventurePopup", LearnMenuManager.IslandName(ShownIsland));
        yield return Wait.Seconds(EndPopupDelay);
        endPopup.SetModeVisible();
        ControllerSystem.Instance.Enter(ControllerSystem.State.PopupEndMission, endPopupBtn.SceneObject, ClosePopupLastMissionEnd);
    }

    // The island the map shows; the map lives in the menus, so a mission opened without it names its own island.
    static LearnMenuManager.IslandState ShownIsland =>
        LearnMenuManager.Instance?.currentIslandState ?? (LearnMenuManager.IslandState)Mission.adventure.islandIndex;
}

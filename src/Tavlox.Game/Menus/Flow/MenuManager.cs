/*
 * Leads the player from a level or the editor back to the menus, and shows a blocking loader while
 * scenes change. quitBuilding first gives a running tutorial the chance to ask, then the feedback
 * survey, and otherwise goes through LeaveForMenus, which settles the ground before it loads the
 * menu scene. OnCreate builds the loader hidden, so goToScene and the two loader routines need it
 * to have run.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Editor;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Runtime;
using Tavlox.Social;

namespace Tavlox.Menus;

/// <summary>The game scene's one road back to the menus, and the host of routines that have no other.</summary>
public sealed class MenuManager : Singleton<MenuManager>
{
    public static ScreenMainScene lastScreenBeforeGame = ScreenMainScene.NONE;

    [Copied] SceneObject loader = null!;
    public MovePanel? connectionPanel;
    [Copied] SceneLoad? SceneLoaded;

    [OnBoot]
    public static void Reset() => lastScreenBeforeGame = ScreenMainScene.NONE;

    /// <summary>Leaves the level or the editor, unless a tutorial wants to ask first.</summary>
    public void quitBuilding()
    {
        (LevelManager.isInAdventure, Settings.forcePlay) = (false, false);
        var isGuest = string.IsNullOrEmpty(Main.UserData.token);
        // The create tutorial comes first and asks guests too; the two questions after it are only
        // for players with a token.
        if (Settings.state == Settings.State.Tutorial && TutoCreateManager.instance is { } tutorial)
        {
            Log.Info("Is in turotial");
            tutorial.AskQuitTuto();
        }
        else if (!isGuest && TutorialQuestion() is { } ask)
        {
            ask();
        }
        else if (!isGuest && FeedbackSurvey.ShouldAsk)
        {
            // Leaving is passed on as a callback, so the ground is cleared and the scene loaded
            // only once the survey calls it.
            FeedbackSurvey.Ask(() => LeaveForMenus(isGuest));
        }
        else
        {
            LeaveForMenus(isGuest);
        }
    }

    static void LeaveForMenus(bool isGuest)
    {
        LeaveGround();
        if (isGuest)
            Main.LoadMainSceneThenLogin();
        else
            Main.LoadMainScene();
    }

    public IEnumerable<Wait> LoaderEnable() => ShowLoader(true);

    public IEnumerable<Wait> LoaderDisable() => ShowLoader(false);

    public void goToScene(string s)
    {
        // A request made during a load is dropped, whichever scene it names.
        if (SceneLoaded is { IsDone: false })
            return;

        loader.Active = true;
        SceneLoaded = Scene.Load(s);
    }

    public void quitApp() => GameLoop.Quit();

    public void logIn() => connectionPanel?.openPanel();

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneObject.Containing(Ui.Canvas("SceneLoader", SortingLayerNames.Loader, 0, Ui.Blocker()).Inactive().As(out loader));
        MenuSettings.SetFrameRate(false);
    }

    /// <summary>
    /// Picks the question by test group, or gives null when there is nothing to ask. Group 5 has
    /// two arms, and the story wins over fast publishing. In group 3 with the edit tutorial active,
    /// step 3 asks but step 2 gives null.
    /// </summary>
    static Action? TutorialQuestion()
    {
        var profile = Main.UserData.profile;
        var inFirstMissions = profile.adventureTutorialStep != -1
            && profile.adventureTutorialStep < TutoAdventureManager.nbMissions;
        var inEditTutorial = TutoEditManager.Instance.tutoEditActivated;
        return Main.TestGroup switch
        {
            5 when FTUEStory.Current is not null => FTUEStory.AskQuitTuto,
            1 when Settings.InMission && inFirstMissions => TutoAdventureManager.Instance.AskQuitTuto,
            2 when inEditTutorial => TutoEditManager.Instance.AskQuitTuto,
            3 when inEditTutorial && profile.adventureTutorialStep >= 3 => TutoEditManager.Instance.AskQuitTuto,
            5 when Main.inFTUEFastPublish && profile.fastPublishTutorialStep is not -1 and < 2 => FTUEFastPublish.AskQuitTuto,
            _ => null,
        };
    }

    /// <summary>
    /// An edited level without ground is saved with the empty record, so that it is not given starting ground again.
    /// </summary>
    static void LeaveGround()
    {
        LevelGround.Instances.Clear();
        // Missions and levels in the Play state do not count as edited, so nothing is sent for
        // them, nor when levelData is null, as the pattern below then fails.
        var wasEdited = !Settings.InMission && LevelManager.State != LevelState.Play;
        if (wasEdited && Settings.levelData is { groundPolygonData: null or { Grounds: null or [] } })
            ApiConnection.ElementCreateUpdate(groundPolygon: null);
    }

    /// <summary>
    /// As an iterator it changes the loader only when a routine runs it, not when LoaderEnable or
    /// LoaderDisable is merely called.
    /// </summary>
    IEnumerable<Wait> ShowLoader(bool shown)
    {
        loader.Active = shown;
        yield return Wait.Frame;
    }
}

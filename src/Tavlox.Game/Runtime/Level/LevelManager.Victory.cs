/*
 * Measures play time and decides what a win leads to. levelTime holds the start time during play,
 * and LevelFinished turns it into a duration, which Victory then passes on to the results, so
 * LevelFinished has to run first. Victory picks one outcome: login for a guest, results, the end
 * of a lesson or tutorial, or the offer to publish.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Economy;
using Tavlox.Editor;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.Runtime;

public sealed partial class LevelManager
{
    static readonly Vector3 GradePanelPosition = new(0, -48, 0);

    /// <summary>
    /// Null while the clock runs; during a hold, the seconds played when it began.
    /// </summary>
    static float? heldPlaySeconds;

    /// <summary>The seconds played so far; once the level is won, its play time.</summary>
    public static float PlaySeconds => hasWon ? levelTime : heldPlaySeconds ?? Math.Max(0, Time.Now - levelTime);

    public static void StartPlayTime() => (levelTime, heldPlaySeconds) = (Time.Now, null);

    /// <summary>Time spent on a question, such as how to go on after a death, is not play: the play time waits for it.</summary>
    public static void HoldPlayTime(bool isHeld)
    {
        // Started at 100 and held at 130, the clock keeps 30. Released at 150, levelTime becomes
        // 120, so PlaySeconds goes on from 30. A second hold keeps the first value, and a release
        // without a hold does nothing. After a win levelTime is already a duration and must not be
        // moved.
        if (hasWon)
            heldPlaySeconds = null;
        else if (isHeld)
            heldPlaySeconds ??= PlaySeconds;
        else if (heldPlaySeconds is { } held)
            (levelTime, heldPlaySeconds) = (Time.Now - held, null);
    }

    public static void LevelFinished()
    {
        // Valid once per run: started at 100 and finished at 142, it becomes 42, but another call
        // would subtract that 42 from the clock.
        levelTime = Time.Now - levelTime;
        FTUEEventManager.TriggerEvent("LevelFinished");
    }

    /// <summary>Shows what winning leads to in the current mode.</summary>
    public static void Victory()
    {
        PlayCursor.Free();
        if (PlayerManager.Instance.IsMultiplayer)
            PlayerManager.Instance.HidePlayersPointers();

        // Tested before the modes, so a guest is asked to log in after a win in a mission or
        // tutorial too.
        if (string.IsNullOrEmpty(SignedIn.Player.token))
            InviteGuestToLogIn();
        else if (Settings.state == Settings.State.Play)
            ShowResults();
        else if (InMission)
            LessonsManager.instance?.finishLesson();
        else if (Settings.state == Settings.State.Tutorial)
            GuiGameManager.instance.closeGame();
        else
            OfferToPublish();
    }

    static void InviteGuestToLogIn()
    {
        Main.idLevelDoneOnWebGL = Open.iD;
        (Main.timeFromWebGL, Main.nbStarsFromWebGL) = (levelTime, 0);
        // Replaces the two defaults set above with the lesson's own values; without a lesson
        // manager the play time and 0 stay.
        LessonsManager.instance?.SetScoreParameters(out Main.timeFromWebGL, out Main.nbStarsFromWebGL);
        GUIManager.Instance.askLoginWebGL.SetModeVisible();
    }

    static void ShowResults()
    {
        var panel = GUIManager.Instance.gradePanel;
        panel.Require<GradeManagement>().UpdatePopup(levelTime, 0, false);
        panel.SetTargetPos(GradePanelPosition);
        panel.openPanel();
        AdsManager.Instance.OnGameEnd();
        Shell.Current.SendEvent("Game", "GameSucceed", new() { ["id"] = Open.iD, ["time"] = levelTime });
        Main.PlaySucceed(Open.iD, 0, levelTime);
    }

    static void OfferToPublish()
    {
        var panel = GuiEditManager.Instance.levelEndPanel;
        Log.Info("Open Victory panel : " + panel.SceneObject.Name);
        LevelEditor.NoteBeaten();
        // While the edit tutorial is active, publishing is started as well, before the panel
        // opens.
        if (TutoEditManager.Instance.tutoEditActivated)
            TutoEditManager.Instance.publishGame();

        panel.openPanel();
        ControllerSystem.Instance.SetPublish(panel.SceneObject);
    }
}

/*
 * Holds what happens on entering and leaving the three ways to play: play, test and adventure.
 * Each entry sets the state, shows the play side, resets the level and only then starts it; they
 * differ in the edit side, the button back to editing, the music and the clock. The sound listener
 * moves between camera and player, and a polling routine finishes that move when the player does
 * not exist yet.
 */
using Tavlox.Core;
using Tavlox.Editor;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Objects;

namespace Tavlox.Runtime;

public sealed partial class LevelManager
{
    const float ListenerPollSeconds = 0.1f;
    const int LastIntroductoryMission = 3;

    bool alreadyAskSwitchAudioListener;

    void PlayInitialize()
    {
        TutoAdventureManager.Instance.displayingStep = false;
        EnterPlaySide(LevelState.Play);
        ResetLevelBeforePlay();
        // StartLevel spawns the player further down, so this call may find none and leave the
        // change to the polling routine.
        SwitchAudioListener();
        SetPlayOrEditButton(false);
        PlayCursor.HideForGamepad();
        StartLevel();
        // Started after the level is set up, so that the preparation does not count as play time.
        StartPlayTime();
        MusicManager.Instance.ChangeMusic(MusicManager.eMusic.PLAY);
        RefreshAmbience();
        LevelMode.EnteredPlay();
    }

    void PlayExit()
    {
        LeavePlaySide();
        PlayCursor.Free();
    }

    void PlayTestInitialize()
    {
        // Sets the state and rootPlay itself instead of calling EnterPlaySide, which would also
        // hide rootEdit.
        State = LevelState.PlayTest;
        rootPlay.Active = true;
        ResetLevelBeforePlay();
        GuiEditManager.Instance.ResetScale();
        GuiEditManager.Instance.prepareUIGoToGame();
        if (!InMission && !TutoEditManager.Instance.tutoEditActivated)
            GuiGameManager.instance.FinishLevelToPublishMessage();

        StartLevel();
        if (Settings.state != Settings.State.Tutorial)
            MusicManager.Instance.ChangeMusic(MusicManager.eMusic.PLAY);
        LevelMode.EnteredPlayTest();
    }

    void AdventureInitialize()
    {
        EnterPlaySide(LevelState.Adventure);
        GuiEditManager.Instance.prepareUIGoToGame();
        SwitchAudioListener();
        ToggleObjectCategoriesAccess();
        ResetLevelBeforePlay();

        // On the first island, map index 3 still hides the button back to editing, while index 4
        // shows it with its bump animation.
        var isIntroduction = OnFirstIsland && Open.mapIndex <= LastIntroductoryMission;
        SetPlayOrEditButton(!isIntroduction);
        StartLevel();

        var teaches = Settings.state == Settings.State.Tutorial || (isIntroduction && AdventureTutorialRuns);
        MusicManager.Instance.ChangeMusic(teaches ? MusicManager.eMusic.TUTO : MusicManager.eMusic.PLAY);
        LevelMode.EnteredPlayTest();
    }

    void AdventureExit()
    {
        // Ends by hiding the play side, so the edit screen is shown only after the level has been
        // restored.
        UnloadLevel();
        GuiEditManager.ShowIn(rootEdit);
    }

    void EnterPlaySide(LevelState mode)
    {
        State = mode;
        rootPlay.Active = true;
        rootEdit.Active = false;
    }

    void LeavePlaySide()
    {
        bossHealthBar?.Disable();
        rootPlay.Active = false;
        State = LevelState.None;
    }

    static void SetPlayOrEditButton(bool show)
    {
        var button = GUIManager.Instance.btnGoToEdit;
        button.SceneObject.Active = show;
        if (show && OnFirstIsland)
            button.Require<BumpAnim>().Play(true);
    }

    /// <summary>The player hears the level while it is played, the camera otherwise.</summary>
    void SwitchAudioListener()
    {
        var player = GameManager.Player;
        // The two listeners get opposite values, so only one of them is on. Without a player the
        // camera keeps listening.
        var playerListens = player.Exists && IsPlaying;
        cameraMode.Require<AudioListener>().Enabled = !playerListens;
        if (player.Exists)
            (player.Get<AudioListener>() ?? player.SceneObject.Add<AudioListener>()).Enabled = playerListens;
        else if (!alreadyAskSwitchAudioListener)
            StartRoutine(SwitchListenerOncePlayerExists());
    }

    IEnumerable<Wait> SwitchListenerOncePlayerExists()
    {
        // Keeps further calls from starting a second polling routine while this one waits. It is
        // lowered before the last call, which reads IsPlaying afresh: if play has ended meanwhile,
        // the camera keeps the sound.
        alreadyAskSwitchAudioListener = true;
        while (!GameManager.Player.Exists)
            yield return Wait.Seconds(ListenerPollSeconds);
        alreadyAskSwitchAudioListener = false;
        SwitchAudioListener();
    }
}

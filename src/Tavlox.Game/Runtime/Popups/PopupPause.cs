/*
 * Stops and restarts the game around the pause menu. Pause saves the time scale and whether the
 * hero could move, stops both and shows the menu; OnResume restores them, while OnRestart and Quit
 * leave with a time scale of 1. Showing and hiding go through SetVisibility, which keeps isPaused,
 * the cursor flag and the Back key in step. Pause does nothing while canPause is false, and
 * OnCreate sets it.
 */
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Economy;
using Tavlox.Editor;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.Runtime;

/// <summary>The pause menu of the game scene, in every mode.</summary>
public sealed partial class PopupPause : Singleton<PopupPause>
{
    const float ControlDelaySeconds = 0.01f;

    public static bool isPaused;
    public static bool canPause;

    [Copied] Button resumeBtn = null!, restartBtn = null!;
    [Copied] ButtonWSlider reportBtn = null!;
    [Copied] Label levelName = null!;

    /// <summary>The time scale to go back to.</summary>
    public float GameTimeScale = 1;

    /// <summary>
    /// True when the hero could not move even before the pause, so that resuming does not hand back
    /// control that something else had taken.
    /// </summary>
    bool isFrozen;
    Dialog? confirm;

    bool IsCovered =>
        PopupManager.instance.IsSettingsActive() || Loader.IsVisible() || Transitions.Instance.IsOnScreen
        || confirm.Exists || GUIManager.Instance.respawnPopup.IsShown;

    [OnBoot]
    public static void Reset() => isPaused = canPause = false;

    public static void Toggle() => Instance.Pause();

    // The key that closed the menu must not also make the hero jump.
    public static IEnumerable<Wait> DelayCanMove()
    {
        yield return Wait.Seconds(ControlDelaySeconds);
        GameManager.Instance.CanMove = true;
    }

    /// <summary>Opens the menu, or resumes when it is open.</summary>
    public void Pause()
    {
        // The order matters. StepBack is tried only when nothing covers the menu, the game is
        // running and Escape is down; if it returns true, the press is spent and no menu opens.
        // canPause comes last, so the editor can step back even while pausing is barred.
        if (IsCovered || (!isPaused && Input.ButtonDown("Escape") && LevelEditor.StepBack()) || !canPause)
            return;

        if (isPaused)
        {
            OnResume();
            return;
        }

        (GameTimeScale, Time.Scale) = (Time.Scale, 0);
        // Read before CanMove is cleared below; otherwise each pause would count as frozen and
        // resuming would not give control back.
        isFrozen = !GameManager.Instance.CanMove;
        GameManager.Instance.CanMove = false;
        SetVisibility(true);
        ControllerSystem.Instance.SetPopupPause(resumeBtn.SceneObject);
    }

    public void OnResume()
    {
        // The Back key calls this method directly, without the checks in Pause, so open settings
        // have to be ruled out here as well.
        if (PopupManager.instance.IsSettingsActive())
            return;

        canPause = true;
        Leave(GameTimeScale);
        if (!isFrozen)
            StartRoutine(DelayCanMove());
        ControllerSystem.Instance.Leave(ControllerSystem.State.PopupPause);
        reportBtn.pointerOnButton = false;
        reportBtn.sliderUI.CheckPointerOnSliderOrButton();
    }

    public void OnRestart()
    {
        // The saved time scale is passed over on purpose: a level paused at 0.5 restarts at 1.
        Leave(1);
        PlayerManager.Instance.RestartLevel();
        ControllerSystem.Instance.ChangeState(ControllerSystem.State.PlayTest, false);
        GUIManager.Instance.ResetAllKills();
    }

    public void OnMenu()
    {
        if (LevelManager.State == LevelState.Adventure)
            AskToQuitMission();
        else
            Quit();
    }

    public void Quit()
    {
        TutoAdventureManager.Instance.hasReInited = false;
        // Keeps Escape from opening the menu again while the level is being left.
        canPause = false;
        Leave(1);
        if (ShopManager.Instance.IsVisible())
            PopUpCameraManager.instance?.closePopUp(ShopManager.Instance.Shop!);
        MenuManager.Instance.quitBuilding();
    }

    public void BackToPause()
    {
        confirm.OrNull()?.Hide();
        confirm = null;
        SetVisibility(true);
    }

    public void OnOption()
    {
        PlayClick();
        MenuSettings.launchByPpPause = true;
        PopupManager.instance.Settings.Active = true;
        InputManager.Escape -= Pause;
        ControllerSystem.Instance.SetSettings(this);
    }

    public void clickSendMail() => FeedbackManager.sendMail();

    public void clickJoinDiscordl() => FeedbackManager.goToDiscord();

    protected override void OnCreate()
    {
        base.OnCreate();
        canPause = true;
        SetVisibility(false);
        InputManager.Escape += Pause;
        // The settings open over the menu, and a mission's name is a term.
        Localisation.LanguageChanged += ShowLevelName;
    }

    protected override void OnStart() => ControllerSystem.Instance.ReloadEvtSys();

    /// <summary>
    /// These events are reached through static members, so a handler left behind would still be
    /// called on the destroyed menu. isPaused is static too and would outlast it.
    /// </summary>
    protected override void OnDestroy()
    {
        InputManager.Escape -= Pause;
        InputManager.Back -= OnResume;
        Localisation.LanguageChanged -= ShowLevelName;
        isPaused = Common.noCursor = false;
    }

    /// <summary>
    /// The three default names are matched first, so they are translated in adventure mode as well.
    /// A null name fits neither of the first two cases and falls to NameOf.
    /// </summary>
    void ShowLevelName() => levelName.Text = Settings.levelData.name switch
    {
        "unNamed" or "MyFirstLevel" or "Untitled" => Localisation.Translate(Settings.levelData.name),
        { } mission when Settings.state == Settings.State.Adventure => Localisation.TranslateOrTerm(mission),
        _ => LevelElement.NameOf(Settings.levelData),
    };

    void PlayClick() => SoundManager.Instance.PlaySound(MusicManager.Instance.sfxClick, Transform.Position);

    void Leave(float timeScale)
    {
        PlayClick();
        Time.Scale = timeScale;
        SetVisibility(false);
    }

    void AskToQuitMission()
    {
        // Only the menu is hidden: Leave is not called, so the time scale stays 0 behind the
        // question. isPaused is false meanwhile, and it is the open dialog, through IsCovered,
        // that keeps Escape from bringing the menu up over it.
        SetVisibility(false);
        confirm = DialogManager.ShowAlert(Localisation.Translate("adventure Quit"), Quit, Localisation.Translate("OK"),
            Localisation.Translate("quit level"), null, BackToPause, Localisation.Translate("Cancel"));
        confirm.DismissiveButton.Select();
    }

    /// <summary>
    /// Switches the children and not the object itself, which stays active while the menu is
    /// hidden.
    /// </summary>
    void SetVisibility(bool state)
    {
        isPaused = Common.noCursor = state;
        restartBtn.SceneObject.Active = LevelManager.IsPlaying;
        ShowLevelName();
        foreach (var child in SceneObject.Children)
            child.Active = state;

        // Removed in both cases before it is added, so that showing the menu twice in a row leaves
        // one subscription, and hiding it leaves none.
        InputManager.Back -= OnResume;
        if (state)
            InputManager.Back += OnResume;

        if (state && LevelManager.IsPlaying)
            PlayCursor.Free();
        else if (LevelManager.State == LevelState.Play)
            PlayCursor.HideForGamepad();
    }
}

/*
 * Runs the settings panel: which page shows, how it closes, and the sound, language and frame-rate
 * settings it touches. Enabling the panel opens the main page; goToSubMenu and back then move
 * between pages, both through ShowPage, which alone turns pages on and off and records the result
 * in the static currentMenu. Close hides the panel, and OnDisable then brings back the pause popup
 * if launchByPpPause says the panel came from there. That flag is static too, and must be set
 * before InitializeSettings reads it.
 */
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Runtime;
using Tavlox.Social;

namespace Tavlox.Menus;

/// <summary>The settings panel, in the menus and over a paused level: a main page and one sub-page at a time.</summary>
public sealed partial class MenuSettings : Component
{
    /// <summary>
    /// How long the new page waits, after the old one starts to pop out, before it pops in.
    /// </summary>
    const float PageDelaySeconds = 0.2f;

    /// <summary>The page that is showing.</summary>
    public static SceneObject? currentMenu;

    /// <summary>It was opened from the pause popup, which it hides meanwhile.</summary>
    public static bool launchByPpPause;

    public SceneObject mainMenu = null!, controlsMenu = null!, videoMenu = null!, langMenu = null!, soundMenu = null!,
        aboutMenu = null!;
    public SceneObject MainDefaultSelected = null!, myAccountButton = null!, goToConnectionButton = null!, backButton = null!;
    public MenuSettingsAccount accountMenu = null!;
    [Copied] Slider soundMusicSlider = null!, soundEffectSlider = null!;
    [Copied] ButtonWSlider BugsnSuggestions = null!;
    [Copied] Label title = null!;
    public PopupPause? popupPause;

    public static MenuSettings? instance { get => field.OrNull(); private set; }

    static bool InLevel => Settings.state != Settings.State.None;

    public static bool IsVisible() => instance is { SceneObject.Active: true };

    public static string GetLangCode() => Localisation.Language;

    public static void SetFrameRate(bool resetTimeScale)
    {
        if (resetTimeScale)
            Time.Scale = 1;

        // A stored 1 gives 60 frames a second; 0 or a negative value gives 30.
        var fps = Prefs.GetInt(MenuSettingsVideo.FrameRateKey) > 0 ? 60 : 30;
        // While the game is paused Time.Scale is 0, so the speed comes from the pause popup, or is
        // 1 without one. The fixed step grows with that speed: at 60 frames and speed 2 it is 2 /
        // 60, about 0.033, and at speed 1 about 0.017. The last fallback to 1 keeps the step from
        // becoming 0.
        var scale = Time.Scale > 0 ? Time.Scale : PopupPause.Current?.GameTimeScale ?? 1;
        (Time.TargetFrameRate, Time.FixedDelta, Time.MaxDelta) = (fps, (scale > 0 ? scale : 1) / fps, 1f / fps);
    }

    public void goToSubMenu(SceneObject g)
    {
        MenuSounds.Click();
        ShowPage(g);
        g.GetInChildren<ControlManager>()?.HideForController();
    }

    /// <summary>Returns to the main page, or from there closes the panel.</summary>
    public void back()
    {
        // In these states back does nothing, so the page stays put until ControllerSystem has left
        // them. Close has no such check.
        if (ControllerSystem.GetState() is ControllerSystem.State.Connection or ControllerSystem.State.AskLogOut
            or (>= ControllerSystem.State.CreateAccount and <= ControllerSystem.State.CreateAccountSuccess))
        {
            return;
        }
        if (currentMenu == mainMenu)
        {
            Close();
            return;
        }

        MenuSounds.Close();
        ShowPage(mainMenu);
        MusicManager.Instance.SaveSound();
        ControllerSystem.Instance.QuitSettings();
    }

    /// <summary>Closes the panel from any page.</summary>
    public void Close()
    {
        MenuSounds.Close();
        MusicManager.Instance.SaveSound();
        // The links slide in only when neither the button nor the panel counts as pointed at, so
        // the button's flag is cleared by hand before the check. Otherwise the drawer could still
        // be out at the next opening.
        BugsnSuggestions.pointerOnButton = false;
        BugsnSuggestions.sliderUI.CheckPointerOnSliderOrButton();
        MenuCamera.AllowPan(true);
        SceneObject.Active = false;
        ControllerSystem.Instance.Leave(ControllerSystem.State.Settings);
    }

    public void modifyLang(string code)
    {
        MenuSounds.Click();
        Localisation.Language = code;
        highLightLang();
    }

    public void OnClickQuit()
    {
        MenuSounds.Click();
        GameLoop.Quit();
    }

    public void clickSendMail() => FeedbackManager.sendMail();

    public void clickJoinDiscordl() => FeedbackManager.goToDiscord();

    public void InitializeSettings()
    {
        // A guest gets the connection button and a signed-in player the account button, never
        // both. Opened from the pause popup, the panel offers neither.
        goToConnectionButton.Active = !launchByPpPause && Main.playAsGuest;
        myAccountButton.Active = !launchByPpPause && !Main.playAsGuest;
        soundMusicSlider.SetSilently(MusicManager.Instance.musicVolume);
        soundEffectSlider.SetSilently(MusicManager.Instance.sfxVolume);
        highLightLang();
    }

    protected override void OnCreate() => instance = this;

    protected override void OnEnable()
    {
        // The field is static and may still hold the page of the last visit. Clearing it leaves
        // ShowPage no page to animate out.
        currentMenu = null;
        ShowPage(mainMenu);
        if (!InLevel)
            PanelMotion.PopIn(SceneObject.Find("Panel")!);
    }

    protected override void OnDisable()
    {
        if (!launchByPpPause || !popupPause.Exists)
            return;

        popupPause.SceneObject.Active = true;
        // Removing the handler before adding it keeps it from being subscribed twice; removing one
        // that is absent does nothing.
        InputManager.Escape -= popupPause.Pause;
        InputManager.Escape += popupPause.Pause;
    }

    void highLightLang()
    {
        // The match is by object name, so each toggle under langMenu must be named exactly as its
        // language code.
        foreach (var choice in langMenu.GetAllInChildren<Toggle>(includeInactive: true))
            choice.SetSilently(choice.SceneObject.Name == Localisation.Language);
    }

    /// <summary>Pages pop in and out in the menus; over a level they change at once.</summary>
    void ShowPage(SceneObject page)
    {
        // Null over a level, and on the first page after opening; the switch is then immediate,
        // without any pop.
        var leaving = InLevel ? null : currentMenu;
        // Goes through all children of the page's parent, so that parent must hold pages and
        // nothing else that should stay visible.
        foreach (var other in page.Parent!.Children)
        {
            Tween.StopAll(other);
            other.Scaled(1).Active = other == page || other == leaving;
            // The leaving page is still visible while it pops out, but must no longer take clicks.
            other.GetOrAdd<CanvasGroup>().BlocksPointer = other == page;
        }
        if (leaving is not null)
        {
            PanelMotion.PopOut(leaving).Then(() => leaving.Active = false);
            PanelMotion.PopIn(page).Delayed(PageDelaySeconds);
        }
        (currentMenu, title.Term, backButton.Active) = (page, page.Name, page != mainMenu);
    }
}

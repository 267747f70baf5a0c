/*
 * Decides which screen of the menu scene is visible. Most moves go through ShowOnly, which turns
 * off the listed screens it is not given, while the sign-in panel and the header are switched by
 * hand. GoToMainMenu puts away what floats over the sections and starts ReturnToMainMenu, which
 * covers the screen if asked, raises goToState and leaves the switch itself to
 * GoToMainMenuInstant. OnStart picks up the last screen again once the game's data is there.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Economy;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Social;

namespace Tavlox.Menus;

/// <summary>Switches the menu scene between the start panel, sign-in, the main menu and its three sections.</summary>
public sealed partial class MainSceneGuiManager : Component
{
    public delegate void GoToState(ControllerSystem.State state);

    /// <summary>A correction of size or place for touch screens.</summary>
    public record struct MobileRescalableElement(
        string description, SceneObject? element, bool shouldChangeSize, bool shouldChangePos, Vector2 newScale,
            Vector2 newLocalPos);

    public SceneObject DecorsMenu = null!, DecorsCreate = null!, MainMenu = null!, panelStart = null!, PufflinsMainMenu = null!;
    [Copied] SceneObject MenuJeu = null!, IlesCreate = null!, hud = null!;
    [Copied] SceneObject? IlesLearn;
    public SceneObject btnStart = null!, btnMenu = null!, btnBack = null!, btnShop = null!, settingsBtn = null!;
    public ConnectionPanel MenuConnection = null!;
    public MainSceneLocalPopups MainSceneLocalPopups = null!;
    [Copied] MenuCamera mainCamera = null!;
    [Copied] readonly MobileRescalableElement[] mobileRescalableElements = [];
    public bool isNewSeasonToBeShowed;

    /// <summary>Raised when the main menu or a section comes to the front.</summary>
    public event GoToState? goToState;

    /// <summary>Null outside the menu scene.</summary>
    public static MainSceneGuiManager? instance { get => field.OrNull(); private set; }

    /// <summary>
    /// Searches the header on each read, so code that needs it often should keep the result.
    /// </summary>
    public SceneObject? hudAchievementNotif => hud.FindDescendant("AchievementNotif");

    public void goToStartMenu()
    {
        Transitions.Instance.LaunchOpeningTransition(false);
        ShowOnly(DecorsMenu, panelStart);
        hud.Active = false;
        Loader.Disable();
        ControllerSystem.Instance.ChangeState(ControllerSystem.State.Start, false);
    }

    /// <summary>
    /// Hides just the start panel, so the backdrop stays up while authentication is tried again.
    /// </summary>
    public void pressStart()
    {
        MenuSounds.Click();
        ControllerSystem.Instance.ChangeState(ControllerSystem.State.MainMenu, false);
        ControllerSystem.Instance.ChangeState(ControllerSystem.State.Connection, true);
        panelStart.Active = false;
        Main.ReAuthentificate();
    }

    /// <summary>
    /// ShowOnly gets the backdrop alone, because the sign-in panel is not in its list and is opened
    /// through MenuConnection.
    /// </summary>
    public void goToConnectionMenu()
    {
        Log.Info("goToConnectionMenu");
        Transitions.Instance.LaunchOpeningTransition(true);
        ControllerSystem.Instance.ChangeState(ControllerSystem.State.MainMenu, false);
        ShowOnly(DecorsMenu);
        hud.Active = false;
        MenuConnection.ShowMenu(true);
        ControllerSystem.Instance.StartConnection(MenuConnection.inscriptionBtn);
    }

    /// <summary>
    /// Turns the main menu on without ShowOnly, relying on goToConnectionMenu having left
    /// DecorsMenu visible.
    /// </summary>
    public void closeConnectionMenu()
    {
        MenuConnection.ShowMenu(false);
        MainMenu.Active = true;
    }

    public void goToMainMenu() => GoToMainMenu(true, true);

    /// <summary>
    /// The bubbles and thumbnails go at once, before the routine may wait for the cover. The first
    /// flag asks for the screen to be covered beforehand, the second for it to be uncovered
    /// afterwards.
    /// </summary>
    public void GoToMainMenu(bool displayClosingTransition, bool displayOpeningTransition)
    {
        CreateMenuManager.instance?.bulleLevel?.Active = false;
        LearnMenuManager.Instance?.bulleMission?.Active = false;
        PlayMenu.Current?.DeleteThumbnails();
        StartRoutine(ReturnToMainMenu(displayClosingTransition, displayOpeningTransition));
    }

    /// <summary>
    /// Makes the whole switch without waiting. It does not raise goToState, so a direct caller gets
    /// no event; ReturnToMainMenu raises it just before calling here.
    /// </summary>
    public void GoToMainMenuInstant(bool displayOpeningTransition)
    {
        // Loot still flying to the header is destroyed, as the island it came from is about to be
        // hidden.
        CreateMenuManager.instance?.ClearAnimCurrency();
        MenuConnection.ShowMenu(false);
        ShowOnly(DecorsMenu, MainMenu);
        mainCamera.GoHome(follows: false);
        ShowWhatThePlayerMayUse();
        ProfilManagement.instance?.SetHudFromFamily(true, false);
        PufflinsMainMenu.GetInChildren<CharacterCustomizationManager>()?.Initialize(null, 0);
        // Cleared on each arrival here, so that a skip asked for earlier does not carry over to a
        // later reconnection.
        HTTPRequestInstance.SkipOpeningTransitionWhenAttemptingReconnection = false;
        if (displayOpeningTransition)
            Transitions.Instance.LaunchOpeningTransition(false);
    }

    public void OnClickSettings()
    {
        MenuSounds.Click();
        // Closing the level bubble also leaves its controller state, which has to happen before
        // the settings open on top.
        if (ControllerSystem.GetState() == ControllerSystem.State.MenuEditPopinLevel)
            CreateMenuManager.instance?.closeBulleLevel();
        PopupManager.instance.openSettings();
        MenuCamera.AllowPan(false);
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        (Settings.state, Cursor.Visible, Cursor.Locked) = (Settings.State.None, true, false);
        MenuSettings.SetFrameRate(resetTimeScale: true);
        Btn_ModeSwitch();
        RescaleForTouch();

        // Before the game's data has come, the shell decides which screen is first.
        if (ApiConnection.dataLoaded && Main.IsIdle && !MenuConnection.MenuShown())
            ReopenLastScreen();

        if (TutoEditManager.Instance.tutoEditActivated && Main.TestGroup == 3)
        {
            Log.Info("HAVE TO ACTIVATE TUTO EDIT");
            TutoEditManager.Instance.openFirstChest();
        }
    }

    /// <summary>
    /// The popup manager's corrections come first and this scene's second, so where both place the
    /// same element, this scene's position stands. Entries without an element are passed over.
    /// </summary>
    void RescaleForTouch()
    {
        if (!MobileHelper.Instance.IsPlatformMobile())
            return;

        foreach (var change in PopupManager.instance.mobileRescalableElements.Concat(mobileRescalableElements))
        {
            if (change.shouldChangeSize)
                change.element?.Scaled(change.newScale.X, change.newScale.Y);
            if (change.shouldChangePos)
                change.element?.UiRect?.AnchoredPosition = change.newLocalPos;
        }
    }

    IEnumerable<Wait> ReturnToMainMenu(bool closeFirst, bool openAfter)
    {
        // A screen that is already covered is not covered again, so the routine can follow a step
        // that has closed the transition.
        if (closeFirst && !Transitions.closed)
            yield return Transitions.Instance.Cover();

        // Listeners hear of the change while the old screen is still active, because the switch
        // comes in the next call.
        goToState?.Invoke(ControllerSystem.State.MainMenu);
        GoToMainMenuInstant(openAfter);
        MainMenu.Require<NavigationModulePopup>().LaunchDataToConSys(true);
        // The season popup needs both the request flag and rewards waiting in the profile.
        if (isNewSeasonToBeShowed && Main.UserData.profile.hasEndSeasonRewards)
            PopupManager.instance.popupNewSeason?.OpenPopup(false, true);
        TutoShop.StartIfDue();
    }

    /// <summary>Hides every screen but these; sign-in and the header look after themselves.</summary>
    void ShowOnly(params SceneObject?[] shown)
    {
        PopupManager.instance.HideProfil();
        // A new screen has to be added to this array, or it will stay visible over the others. For
        // example, ShowOnly(DecorsMenu) turns off the other six. IlesLearn may be null until the
        // learn section is first opened, hence the null check.
        foreach (var screen in new[] { DecorsMenu, DecorsCreate, panelStart, MainMenu, MenuJeu, IlesCreate, IlesLearn })
            screen?.Active = shown.Contains(screen);
    }
}

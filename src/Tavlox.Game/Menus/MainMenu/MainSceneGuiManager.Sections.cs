/*
 * Opens the create, play and learn sections, either from a button press or directly when the scene
 * starts again. A press goes through Begin, which turns down further presses while a section is
 * opening, and then starts a routine that covers the screen, raises goToState, sets up the
 * controller and ends in ShowSection. ShowSection releases alreadyInTransition, so an opening
 * routine has to reach it before another press is accepted.
 */
using Tavlox.App;
using Tavlox.Core;

namespace Tavlox.Menus;

public sealed partial class MainSceneGuiManager
{
    const string LearnIslandsPath = "IslandMenu/IlesLearn";
    const float MissionsDelaySeconds = 0.5f;

    [Copied] bool alreadyInTransition;

    Label sectionTitle = null!;

    /// <summary>Whether there is a map of missions to open; a control that would lead to none is hidden.</summary>
    public static bool HasMissions => Templates.Find(LearnIslandsPath) is not null;

    public void goToCreateMenu(bool callFromEditMode)
    {
        if (Begin(MusicManager.Instance.sfxCreateMenuClick, "EditMode", "OpenEditSection", callFromEditMode))
            StartRoutine(OpenCreate(instant: false));
    }

    public void goToPlayMenu(bool callFromEditMode)
    {
        Main.LoadProfile(null);
        if (Begin(MusicManager.Instance.sfxPlayMenuClick, "PlayMode", "OpenPlaySection", callFromEditMode))
            StartRoutine(OpenPlay(instant: false));
    }

    public void goToLearnMenu(bool callFromEditMode)
    {
        if (Begin(MusicManager.Instance.sfxAdventureMenuClick, "AdventureMode", "OpenAdventureSection", callFromEditMode))
            StartRoutine(OpenLearn(instant: false));
    }

    /// <summary>
    /// Clones the learn screen on the first call and reuses it afterwards. IlesLearn stays null
    /// when there is no template, and ShowOnly then passes over it.
    /// </summary>
    public void CreateAndHideAdventureMenu() => IlesLearn ??= Templates.Find(LearnIslandsPath)?.Clone().Inactive();

    /// <summary>
    /// Returns false, with no sound or event, while a section is opening. Otherwise it takes the
    /// flag that ShowSection later gives back.
    /// </summary>
    bool Begin(AudioClip? sound, string category, string action, bool fromEditMode)
    {
        if (alreadyInTransition)
            return false;

        alreadyInTransition = true;
        MenuSounds.Play(sound);
        AnalyticsCustom.sendEvent(category, action, "", -1, new() { ["calledFromEditMode"] = fromEditMode });
        return true;
    }

    /// <summary>
    /// The instant routines skip both Begin and the cover, so no click sounds and no event is sent.
    /// A last screen other than these three leads to the main menu.
    /// </summary>
    void ReopenLastScreen() => StartRoutine(MenuManager.lastScreenBeforeGame switch
    {
        ScreenMainScene.CreateScreen => OpenCreate(instant: true),
        ScreenMainScene.GameScreen => OpenPlay(instant: true),
        ScreenMainScene.LessonScreen => OpenLearn(instant: true),
        _ => ReturnToMainMenu(closeFirst: false, openAfter: true),
    });

    IEnumerable<Wait> OpenCreate(bool instant)
    {
        if (!instant)
            yield return Transitions.Instance.Cover();

        PlayMenu.Current?.DeleteThumbnails();
        goToState?.Invoke(ControllerSystem.State.MenuEdit);
        ControllerSystem.Instance.SetEditMenu();
        ShowSection(IlesCreate, "Section/Create", pans: false);
        Main.LoadIsland(null);
    }

    // The browser loads its own page, and uncovers the screen, when it is shown.
    IEnumerable<Wait> OpenPlay(bool instant)
    {
        Main.LoadProfile(null);
        if (!instant)
            yield return Transitions.Instance.Cover();

        goToState?.Invoke(ControllerSystem.State.MenuPlay);
        ControllerSystem.Instance.SetPlayMenu();
        ShowSection(MenuJeu, "Section/Play", pans: false);
    }

    IEnumerable<Wait> OpenLearn(bool instant)
    {
        Main.LoadProfile(null);
        if (!instant)
            yield return Transitions.Instance.Cover();

        PlayMenu.Current?.DeleteThumbnails();
        goToState?.Invoke(ControllerSystem.State.MenuLearn);
        ControllerSystem.Instance.SetAdventureMenu();
        CreateAndHideAdventureMenu();
        ShowSection(IlesLearn, "Section/Learn", pans: true);
        // The section is already on screen by now; the missions follow half a second later.
        yield return Wait.Seconds(MissionsDelaySeconds);
        Main.LoadMission(null);
    }

    /// <summary>
    /// Does the visible switch, so callers that animate must have covered the screen first. A null
    /// screen leaves just the backdrop.
    /// </summary>
    void ShowSection(SceneObject? screen, string title, bool pans)
    {
        mainCamera.GoHome(pans);
        (sectionTitle.Term, alreadyInTransition) = (title, false);
        (Cursor.Visible, Cursor.Locked) = (true, false);
        ShowOnly(DecorsCreate, screen);
    }
}

/*
 * Keeps one island's tab in step with the player's progress. updateStatus writes the count and
 * sets isFinished, which the next island's tab reads in checkToLock, so a tab's count must be
 * updated before the tab after it is checked. activateTrack and desactivateTrack switch the
 * island's track and the tab's toggle, and pointer events on a locked tab have LearnMenuManager
 * show its hint.
 */
using Tavlox.App;
using Tavlox.Menus;

namespace Tavlox.Learning;

/// <summary>The tab of one island: its count of missions won, and its lock while the island before is unfinished.</summary>
public sealed class IslandTrackElement : Component, IHoverListener, IPressListener
{
    public static IslandTrackElement? currentIslandTrackElement;

    /// <summary>
    /// Also the index of this island's map in LearnMenuManager.maps, so its values must follow the
    /// order of that list.
    /// </summary>
    public LearnMenuManager.IslandState state;
    public Label textMissionDone = null!;
    public SceneObject lockObject = null!;
    public bool isFinished;
    public IslandTrackElement? previousIsland;
    public SceneObject? trackObject;

    Toggle Tab => SceneObject.Require<Toggle>();

    public void updateStatus(int nbSuccess, int nbMission)
    {
        textMissionDone.Text = $"{nbSuccess} / {nbMission}";
        // With 0 of 0 missions the island counts as finished, and so opens the next.
        isFinished = nbSuccess == nbMission;
    }

    public void checkToLock()
    {
        // The first island has none before it, so its lock stays as it was built, hidden.
        if (previousIsland is null)
            return;

        lockObject.Active = !previousIsland.isFinished;
        Tab.Interactable = previousIsland.isFinished;
    }

    public void activateTrack()
    {
        var profile = Main.UserData.profile;
        // A step of -1, or one that has reached nbMissions, means that no tutorial runs. While one
        // runs, the track stays hidden and the scroll limits are left alone.
        var tutorialRuns = profile.adventureTutorialStep != -1 && profile.adventureTutorialStep < TutoAdventureManager.nbMissions;
        trackObject?.Active = !tutorialRuns;
        if (trackObject is not null && !tutorialRuns)
            LearnMenuManager.Instance?.maps[(int)state].FitScrollToPoints();
        Tab.SetSilently(true);
        currentIslandTrackElement = this;
        ControllerSystem.Instance.GoAdventure((int)state);
    }

    public void desactivateTrack()
    {
        trackObject?.Active = false;
        Tab.SetSilently(false);
    }

    bool IsLocked => lockObject.Active;

    public void OnPointerEnter(PointerEvent pointer)
    {
        Get<ButtonsManager>()?.overHighLight();
        if (IsLocked)
            LearnMenuManager.Instance?.ShowLockHint(this);
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        Get<ButtonsManager>()?.exitHighLight();
        LearnMenuManager.Instance?.HideLockHint(this);
    }

    // A touch has no hover: a press on a locked tab says what opens it, too.
    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsLocked)
            LearnMenuManager.Instance?.ShowLockHint(this);
    }
}

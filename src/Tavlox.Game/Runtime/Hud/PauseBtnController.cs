/*
 * Decides each frame whether the pause button shows, and moves it left to make room while the edit
 * button is visible. It also turns that edit button on in one early mission.
 */
using Tavlox.Core;
using Tavlox.Learning;
using Tavlox.Level;

namespace Tavlox.Runtime;

/// <summary>Shows the pause button to touch players, who have no Escape key.</summary>
public sealed class PauseBtnController : Component
{
    const float EditButtonRoom = 100;

    /// <summary>
    /// Kept from the start, so that each frame shifts from the same place and the shifts never add
    /// up.
    /// </summary>
    Vector2 defaultPausePosition;
    bool shouldBeVisible;

    static bool FirstMissionNeedsEditor =>
        LevelManager.State == LevelState.Adventure && LessonsManager.instance?.NbTalk > 1
        && Settings.levelData is { mapIndex: 3, adventure.islandIndex: 0 };

    protected override void OnStart() => defaultPausePosition = GUIManager.Instance.PauseBtn.UiRect!.AnchoredPosition;

    protected override void OnUpdate()
    {
        var gui = GUIManager.Instance;
        if (FirstMissionNeedsEditor)
            gui.btnGoEdit.Active = true;

        // In other states the last answer stands, until a win or a pause clears it.
        if (LevelManager.IsPlaying || LevelManager.State == LevelState.Edit)
            shouldBeVisible = LevelManager.IsPlaying;
        shouldBeVisible &= !LevelManager.hasWon && !PopupPause.isPaused;

        gui.PauseBtn.Active = shouldBeVisible && MobileHelper.Instance.IsPlatformMobile();
        var shift = gui.btnGoEdit.ActiveInTree ? EditButtonRoom : 0;
        gui.PauseBtn.UiRect!.AnchoredPosition = defaultPausePosition + Vector2.Left * shift;
    }
}

/*
 * Clones a game camera, canvas and game manager on the way into play, and destroys them on the way
 * back to editing. Both directions run as routines spread over frames, and isInEditMode records
 * which side is set up, so that a repeated request does not build or remove it twice. A mission
 * can fix the camera of either side.
 */
using Tavlox.Character;
using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Objects;

namespace Tavlox.Runtime;

// The switch for scenes that build their play side from templates. The game scene's own modes are LevelManager's.
public sealed partial class MainManager
{
    const float EditCameraDepth = -5, GameCameraDepth = -10;
    const float EditScreenLeaveSeconds = 0.5f;

    public SceneObject? canvasEdit;
    public SceneObject? p_cameraGame, p_canvasGame, p_gameManager;

    /// <summary>
    /// Clones of the p_ templates above, made by CreateGameObjects and null again once
    /// RemoveGameObjects has run.
    /// </summary>
    SceneObject? cameraGame, canvasGame, gameManager;

    public void GoToEdit(bool val_deleteAll)
    {
        GridManager.Instance.Display(true);
        StateCur = State.Edit;
        // When editing is already set up, only the grid and StateCur are refreshed.
        if (!isInEditMode)
            StartRoutine(SwitchToEdit());
    }

    public void btn_goToGameMode() => StartRoutine(SwitchToPlay());

    public void SetCameraAdventure() => FrameMission<CameraBehaviour>(cameraEdit, EditCameraDepth);

    /// <summary>Holds the camera where the mission fixes it, or hands it to its driver.</summary>
    static void FrameMission<TDriver>(Camera camera, float depth) where TDriver : Component
    {
        // The driver is switched off for a fixed camera, since it could move the view away from
        // the position set below. Without a mission the pattern does not match, so the driver
        // stays on.
        camera.Require<TDriver>().Enabled = Mission is not { isFixedCam: true };
        if (Mission is not { isFixedCam: true } mission)
            return;

        camera.OrthographicSize = mission.cameraSize;
        camera.Transform.Position = new Vector3(mission.cameraPosX, mission.cameraPosY, depth);
    }

    static void SetPlayerControls(bool enabled)
    {
        // Outside a building mission, or without a player, this does nothing.
        if (!InBuildingMission || GameManager.Player is not { } player)
            return;

        player.Enabled = enabled;
        player.Get<CharacterMelee>()?.Enabled = enabled;
        player.Get<CharacterShoot>()?.Enabled = enabled;
        player.Get<PlayerBounds>()?.Enabled = enabled;
    }

    IEnumerable<Wait> SwitchToEdit()
    {
        yield return Wait.Frame;
        cameraEdit.SceneObject.Active = true;
        if (Settings.InMission)
            SetCameraAdventure();
        // RemoveGameObjects destroys the player only in a default mission; in a building mission
        // its controls are turned off here instead.
        SetPlayerControls(false);

        // Must be read before RemoveGameObjects clears the field, because it decides isInEditMode
        // further down.
        var hadGameObjects = gameManager.Exists;
        RemoveGameObjects();
        yield return Wait.Frame;

        if (canvasEdit != null)
            GuiEditManager.ShowIn(canvasEdit);
        foreach (var program in LevelManager.BackLayerPrograms())
            program.StopExecute(false);
        isInEditMode = hadGameObjects;
        yield return Wait.Frame;
        GuiEditManager.Instance.prepareUIGoToEdit();
    }

    void RemoveGameObjects()
    {
        // The player is reached through GameManager, so it has to go before the manager is
        // destroyed.
        if (gameManager.Exists && IsDefaultMission)
            GameManager.Player?.SceneObject.Destroy();
        foreach (var created in new[] { cameraGame, canvasGame, gameManager })
            created?.Destroy();
        cameraGame = canvasGame = gameManager = null;
    }

    IEnumerable<Wait> SwitchToPlay()
    {
        GuiEditManager.Instance.prepareUIGoToGame();
        // Gives the edit screen half a second to leave before the state changes and the grid
        // disappears.
        yield return Wait.Seconds(EditScreenLeaveSeconds);
        StateCur = State.Play;
        GridManager.Instance.Display(false);
        // Play already set up: stopping here avoids a second set of clones. A level opened for
        // play passes although it never was in edit mode.
        if (!isInEditMode && !OpenedForPlay)
            yield break;

        CreateGameObjects();
        PlayerManager.Instance.SpawnPlayer();
        // Needs the player spawned on the line before, or there would be nothing to enable.
        SetPlayerControls(true);
        foreach (var program in LevelManager.BackLayerPrograms())
            program.InitBlockChains(false);
        isInEditMode = false;
    }

    void CreateGameObjects()
    {
        canvasEdit?.Active = false;
        (cameraGame, canvasGame, gameManager) = (p_cameraGame?.Clone(), p_canvasGame?.Clone(), p_gameManager?.Clone());
        // Without a game camera the edit camera stays active, so the scene still has a view.
        if (cameraGame?.Get<Camera>() is not { } camera)
            return;

        cameraEdit.SceneObject.Active = false;
        FrameMission<CameraController>(camera, GameCameraDepth);
    }
}

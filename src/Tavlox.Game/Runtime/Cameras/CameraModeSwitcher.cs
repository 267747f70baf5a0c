/*
 * Keeps at most one of the two camera behaviours enabled, and neither from OnCreate until the
 * first SetMode. SetMode depends on its order: it reads the outgoing mode's state, then flips
 * isInGame, the enabled flags and the projection, and last prepares the incoming behaviour.
 */
using Tavlox.Level;

namespace Tavlox.Runtime;

/// <summary>Hands the one camera to the play behaviour or to the edit behaviour.</summary>
public sealed class CameraModeSwitcher : Component
{
    public enum CameraMode { GAME, EDIT }

    public float transitionDuration = 5;
    public Curve transitionCurve = Curve.Smooth((0, 0), (1, 1));
    public CameraController behaviorCameraGame = null!;
    public CameraBehaviour behaviorCameraEdit = null!;
    [Copied] bool isInGame;

    public void SetMode(CameraMode mode)
    {
        var camera = Require<Camera>();
        // isInGame still holds the old mode here, so only a switch out of play hands over the play
        // camera's position.
        if (mode == CameraMode.EDIT && isInGame)
            behaviorCameraEdit.ReInitialize(behaviorCameraGame.PreviousPosition, behaviorCameraEdit.zoomDistCur);

        // Step back to where the change of projection does not show.
        if (mode == CameraMode.GAME && camera.Orthographic)
            Transform.Position = Transform.Position with { Z = -camera.MatchingDistance };

        isInGame = mode == CameraMode.GAME;
        behaviorCameraGame.Enabled = isInGame;
        behaviorCameraEdit.Enabled = camera.Orthographic = !isInGame;

        // ResetCamera glides from where the camera stands, so the step back above has to come
        // before it.
        if (isInGame)
            behaviorCameraGame.ResetCamera(true, transitionDuration, transitionCurve);
        else if (Settings.state == Settings.State.Tutorial)
            behaviorCameraEdit.ReInitialize(behaviorCameraEdit.startPos, behaviorCameraEdit.zoomDistCur);
        GeneralLayerManager.instance?.particleSystemManager(isEdit: !isInGame);
    }

    protected override void OnCreate()
    {
        (behaviorCameraGame, behaviorCameraEdit) = (Require<CameraController>(), Require<CameraBehaviour>());
        behaviorCameraGame.Enabled = behaviorCameraEdit.Enabled = false;
    }
}

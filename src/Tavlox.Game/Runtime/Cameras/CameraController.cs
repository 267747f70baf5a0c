using Tavlox.Character;

namespace Tavlox.Runtime;

/// <summary>The play camera: follows the players or an object from in front of the level, and stays inside it.</summary>
[RunOrder(1000)]
public sealed partial class CameraController : Component
{
    public enum CameraTarget { NONE, PLAYER, NONPLAYER, ALLPLAYERS }

    public enum CameraDirection { CENTER, TOP, BOTTOM }

    public CameraTarget FollowTarget;
    public float levelLimitMarginHeight = 0.917f, levelLimitMarginWidth = 1.002f;
    readonly float ManualUpDownLookDistance = 3;

    /// <summary>The share of the horizontal gap to the target that is closed in a second.</summary>
    public float CameraSpeed = 0.3f;

    /// <summary>The radius of the view for on-screen tests; 0 until the camera has followed something.</summary>
    public float hypothenuseHalfScreen;

    readonly float defaultZoom = -14, dezoom = -20, largeDezoom = -30;

    /// <summary>Whether objects this far beyond the view may stop animating.</summary>
    public bool clipping = true;
    public float globalDistanceClipping = 10;

    public Vector3 PreviousPosition;

    readonly List<CharacterBehavior> livingPlayers = [];
    Camera cam = null!;
    float offsetZ;
    CharacterBehavior? followedPlayer;
    Transform? nonPlayerTarget;
    Transform? cameraTarget;
    Vector3 targetPosition;
    Bounds levelBounds;
    bool warnedOfNoPlayer;

    List<CharacterBehavior> LivingPlayers => PlayerManager.Instance.getAlivePlayerList(livingPlayers);

    /// <summary>Prepares for play and, if asked, glides to the first view.</summary>
    public void ResetCamera(bool needTransition, float transitionDuration, Curve curve)
    {
        (offsetZ, FollowTarget) = (defaultZoom, CameraTarget.PLAYER);
        PreviousPosition = targetPosition = Transform.Position with { Z = 0 };
        PreviousPosition.Z = offsetZ;
        (transition, zoom, shakeTimeLeft) = (null, null, 0);
        levelBounds = LevelManager.Bounds;
        ChooseTarget();
        if (needTransition)
            StartTransition(transitionDuration, curve);
    }

    protected override void OnCreate() => cam = Require<Camera>();

    protected override void OnEnable() => GeneralLayerManager.instance?.SwitchReferentCamera(cam);

    protected override void OnUpdate()
    {
        if (transition != null)
            AdvanceTransition();
        else if (FollowTarget != CameraTarget.NONE)
        {
            ChooseTarget();
            Follow();
            AdvanceZoom();
            Shake();
        }
    }

    void ChooseTarget()
    {
        if (FollowTarget != CameraTarget.PLAYER)
            cameraTarget = nonPlayerTarget;
        else if (LivingPlayers is [var first, ..])
            (followedPlayer, cameraTarget, warnedOfNoPlayer) = (first, first.pivotPoint, false);
        else if (!warnedOfNoPlayer)
        {
            Log.Warning("There is no player character alive");
            warnedOfNoPlayer = true;
        }
    }

    /// <summary>Where the target is, or last was if it is gone.</summary>
    Vector3 TargetPosition =>
        cameraTarget is { SceneObject.Exists: true } ? targetPosition = cameraTarget.Position : targetPosition;

    /// <summary>Where the camera should stand, before the level's limits.</summary>
    Vector3 Aim()
    {
        var target = TargetPosition;
        if (FollowTarget == CameraTarget.PLAYER)
        {
            if (LivingPlayers is { Count: > 1 } players)
                target = Frame(players);
            else
            {
                offsetZ = defaultZoom;
                target = KeepClearOfHud(target);
            }
        }
        return target + Vector3.Forward * offsetZ;
    }

    // Only x is eased here; the pivot that the camera follows smooths the height.
    void Follow()
    {
        var aim = KeepInLevel(Aim());
        aim.X = Maths.Lerp(Transform.Position.X, aim.X, Time.Delta * CameraSpeed);
        PreviousPosition = Transform.Position = KeepInLevel(aim);

        float depth = targetPosition.Z;
        hypothenuseHalfScreen =
            Vector3.Distance(cam.ScreenToWorld(new Vector3(0, 0, depth)), PreviousPosition with { Z = depth });
    }

    Vector3 KeepInLevel(Vector3 position)
    {
        if (levelBounds.Size == Vector3.Zero)
            return position;

        float halfHeight = CameraUtils.HalfHeightAt(MathF.Abs(offsetZ), cam.FieldOfView) * levelLimitMarginHeight;
        var inset = new Vector2(halfHeight * Screen.Aspect * levelLimitMarginWidth, halfHeight);
        return CameraUtils.Confine(position, levelBounds.Min + inset, levelBounds.Max - inset);
    }
}

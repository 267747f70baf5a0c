namespace Tavlox.Objects;

// Angles of aim run from 0, straight down, through 90, level, to 180, straight up.
public partial class EnemyBehavior
{
    const float HeadTurnSeconds = 0.3f;

    public SceneObject? boneHead;

    /// <summary>The head's local angles for a target straight below and straight above.</summary>
    public float lookAtAngleMin, lookAtAngleMax;

    /// <summary>Where shots start. Its local angle is the aim.</summary>
    public Transform? projectileStartingTransform;

    float restingAim;
    float headFrom;
    float zRotationHead;
    float headTurnedAt;

    bool activateLookAt
    {
        get;
        set
        {
            if (field != value && projectileStartingTransform is { } muzzle)
            {
                if (value)
                    restingAim = muzzle.LocalAngle;
                muzzle.LocalAngle = restingAim;
            }
            field = value;
            if (value)
                Wake(FrameHook.LateUpdate);
        }
    }

    protected virtual bool IsHeadMirrored => false;

    public void lookAt(float angle, bool differentShootAngle, float shootAngle)
    {
        activateLookAt = true;
        var gaze = Maths.Clamp(angle, 0, 180);
        projectileStartingTransform?.LocalAngle = differentShootAngle ? Maths.Clamp(shootAngle, 0, 180) : gaze;
        zRotationHead = Maths.Lerp(lookAtAngleMin, lookAtAngleMax, (IsHeadMirrored ? 180 - gaze : gaze) / 180);
        (headFrom, headTurnedAt) = (Maths.DeltaAngle(0, boneHead?.Transform.LocalAngle ?? 0), Time.Now);
    }

    public void lookAtTarget(SceneObject target)
    {
        float AimFrom(Transform? eye) =>
            Vector2.Angle(-target.Transform.Up, target.Transform.Position - (eye ?? Transform).Position);

        lookAt(AimFrom(boneHead?.Transform), true, AimFrom(projectileStartingTransform));
    }

    // After the animation, which would turn the head back. A creature that looks at nothing rests until it does.
    protected override void OnLateUpdate()
    {
        if (!activateLookAt)
        {
            Rest(FrameHook.LateUpdate);
            return;
        }

        boneHead?.Transform.LocalAngle = Maths.Lerp(headFrom, zRotationHead, (Time.Now - headTurnedAt) / HeadTurnSeconds);
    }
}

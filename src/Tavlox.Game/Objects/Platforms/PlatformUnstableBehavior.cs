/*
 * A player who enters the sensor starts the shaking, a countdown in physics steps then leads to
 * Fall, and OnUpdate plays the dust at the first landing. Fall and ResetBehavior both go through
 * Settle, the one place that changes hasFall, so that the flag, the picture and gravity stay in
 * step.
 */
using Tavlox.Blocks;
using Tavlox.Character;

namespace Tavlox.Objects;

/// <summary>Shakes when a player lands on it, and then falls like any loose object.</summary>
public sealed class PlatformUnstableBehavior : LevelObjectBehavior, ExtraTrigger.IListener
{
    const int ShaftChildIndex = 4;

    /// <summary>It has already fallen when the level starts.</summary>
    public bool originalValue;

    public float timeBeforeFall = 0.5f;

    /// <summary>The picture that swings sideways, by how many units, and at how many radians a second.</summary>
    public Transform spriteTransform = null!;

    public float deltaPosition = 2;
    public float speed = 2;
    public SceneObject? collideBellowParticle;

    Vector3 startPosition;
    AudioSource? sfxUpdatedSource;
    /// <summary>
    /// Counts down in place of timeBeforeFall, which stays untouched so that a reset can refill it.
    /// </summary>
    float _timeBeforeFall;
    bool shaking;
    bool justHitGround;

    public bool hasFall { get; private set; }

    public void OnExtraTriggerTriggerEnter2D(Collider other)
    {
        if (hasFall || !other.Has<CharacterBehavior>())
            return;

        shaking = true;
        sfxUpdatedSource = sfxObject.Play(sfxObject.sfxUpdated);
    }

    public override void ResetBehavior()
    {
        base.ResetBehavior();
        (justHitGround, _timeBeforeFall) = (false, timeBeforeFall);
        Settle(fallen: originalValue);
    }

    protected override void OnCreate() => (startPosition, _timeBeforeFall) = (spriteTransform.LocalPosition, timeBeforeFall);

    protected override void OnStart()
    {
        if (Get<TundoController>() is not { RotateFalling: true } controller)
            return;

        controller.RotateFalling = false;
        // Centred at −3 and 5.5 high, the box reaches from −0.25 down to −5.75, so a player
        // passing below sets off the fall.
        if (SceneObject.Children.ElementAtOrDefault(ShaftChildIndex)?.Get<BoxCollider>() is { } shaft)
            (shaft.Offset, shaft.Size) = (new(0, -3), new(1.1f, 5.5f));
    }

    protected override void OnUpdate()
    {
        if (shaking)
            spriteTransform.LocalPosition = startPosition + Vector2.Right * deltaPosition * MathF.Sin(Time.Now * speed);

        // Waits for ground contact after a fall; justHitGround then keeps the dust to one burst
        // until the next reset.
        if (justHitGround || !hasFall || Get<TundoController>() is not { State.IsCollidingBelow: true })
            return;

        justHitGround = true;
        collideBellowParticle?.Get<ParticleEmitter>()?.Play();
    }

    protected override void OnFixedUpdate()
    {
        // The time runs down only while it shakes, because the subtraction is skipped otherwise.
        if (shaking && (_timeBeforeFall -= Time.FixedDelta) < 0)
            Fall();
    }

    void Fall()
    {
        Get<BlockManager>()?.StopExecute(false);
        Settle(fallen: true);
        Get<TundoController>()?.GravityScale = 1;
        sfxObject.PlayActivated();
    }

    void Settle(bool fallen)
    {
        // The rattle has a scene object of its own, which has to go when the shaking ends.
        sfxUpdatedSource.OrNull()?.SceneObject.Destroy();
        (hasFall, shaking) = (fallen, false);
        spriteTransform.LocalPosition = startPosition;
        // With a record, gravity is changed through it; the controller is told directly only when
        // there is none.
        if (this.OwnRecord() is { } record)
            record.AddGravity(fallen);
        else
            Get<TundoController>()?.ActivateGravity(fallen);
    }
}

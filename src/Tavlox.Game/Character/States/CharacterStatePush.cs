using static Tavlox.Character.CharacterStates;

namespace Tavlox.Character;

/// <summary>Walking into something that gives way, with steps that keep pace with it.</summary>
public sealed class CharacterStatePush() : CharacterControllerState(PUSHING)
{
    const float PaceInterval = 0.1f;

    // The clip plays at its own speed when the object moves at this share of the push.
    const float NaturalPaceShare = 0.4f;

    /// <summary>The speed while pushing.</summary>
    public float PushForce = 3;

    Vector2 measuredPosition;
    float measuredAt;

    public override bool canGoTo(int id) => id is FROZEN or DEAD or FALL || (id is IDLE or JUMP && IsGrounded);

    protected internal override void onFixedUpdate()
    {
        var elapsed = Time.Now - measuredAt;
        if (elapsed < PaceInterval)
            return;

        var speed = Vector2.Distance(measuredPosition, Transform.Position) / elapsed;
        SetPace(MathF.Round(speed / (PushForce * NaturalPaceShare), 1));
        if (speed > 0)
            Character.FXPlayPushSound();
        else
            Character.CleanSfxPush();
        Measure();
    }

    protected internal override void onExit(int toState)
    {
        SetPace(1);
        Character.CleanSfxPush();
    }

    protected override void onEnter(int fromState)
    {
        Controller.SetForce(default);
        Measure();
    }

    protected override void onUpdate()
    {
        HorizontalMovement();
        Character.Falling();
        if (!Controller.State.IsPushing)
            Character.SetCurrentState(IDLE);
    }

    protected override void GenericHorizontalMove()
    {
        if (!Flags.NeedsSpeedReset)
            Controller.SetHorizontalForce(Character.normalizedHorizontalSpeed * PushForce, isContinuousForce: true);
    }

    // Of the pushing clip alone: shots are released by a clip too, and must leave even when the object is stuck.
    void SetPace(float pace) => Character.animator?.SetFloat(HeroAnimation.PushPace, pace);

    void Measure() => (measuredPosition, measuredAt) = (Transform.Position, Time.Now);
}

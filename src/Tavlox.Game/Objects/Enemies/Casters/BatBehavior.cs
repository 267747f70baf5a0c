/*
 * Runs a flyer without gravity: it repeats its idle sound while the level runs and a listener is
 * near, and falls by a routine of its own when it dies.
 */
using Tavlox.Level;

namespace Tavlox.Objects;

/// <summary>A flyer that drops out of the sky, spinning, when it dies.</summary>
public sealed class BatBehavior : WizardBehavior
{
    const float SpinDegreesPerSecond = 600;
    const float FallAcceleration = 20;

    AudioSource? sfxIdle;

    public BatBehavior() => defaultAnimationState = "Bat_EditPose";

    static bool IsLevelRunning => LevelMode.State
        is LevelState.Play or LevelState.PlayTest or LevelState.Adventure;

    bool IsWithinEarshot =>
        AudioListener.Current is { } ear && Vector2.Distance(ear.Transform.Position, Transform.Position) < sfxObject.maxDist;

    public override void PlayAnimation_Idle()
    {
        base.PlayAnimation_Idle();
        // The base clears only the two walking flags, so the vertical ones must be lowered here.
        SetFlagOf(State.MoveUp, false);
        SetFlagOf(State.MoveDown, false);
    }

    protected override void OnStart() => Controller?.ActivateGravity(false);

    protected override void OnUpdate()
    {
        // Starts the sound again once the last one has gone, so it repeats without overlapping.
        if (!sfxIdle.Exists && !IsDead && IsLevelRunning && IsWithinEarshot)
            sfxIdle = sfxObject.PlayNear(sfxObject.sfxUpdated);
    }

    protected override bool CanEnterState(State state) =>
        state is State.Idle or State.Die or State.MoveForward or State.MoveBackWard or State.MoveUp or State.MoveDown;

    protected override void OnDying() => StartRoutine(SpinAndFall());

    protected override void Die()
    {
        sfxObject.PlayDisabled();
        base.Die();
    }

    IEnumerable<Wait> SpinAndFall()
    {
        // Speed builds by 20 a second, so half a second in, the bat falls at about 10 units a
        // second. A bat that is revived drops out of the loop.
        for (var speed = 0f; IsDead; speed += FallAcceleration * Time.Delta)
        {
            Transform.Rotate(SpinDegreesPerSecond * Time.Delta);
            Transform.Position += Vector2.Down * speed * Time.Delta;
            yield return Wait.Frame;
        }
    }
}

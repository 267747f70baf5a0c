/*
 * Each physics step with a rider above the platform's centre adds to a running time. Once that
 * reaches TimeBeforeFall, the platform sinks with or without a rider, until it is below the
 * level's bounds and is hidden.
 */
using Tavlox.Character;
using Tavlox.Level;

namespace Tavlox.Objects;

/// <summary>Counts down while it is stood on, and then sinks out of the level.</summary>
public sealed class FallingPlatform : LevelObjectBehavior, ITriggerListener
{
    public float TimeBeforeFall = 2;
    public float FallSpeed = 2;
    public float ShakeIntensity = 2;

    /// <summary>
    /// Stepping off does not clear it, so short visits add up until a reset.
    /// </summary>
    float stoodOnFor;

    bool IsSinking => stoodOnFor >= TimeBeforeFall;

    public void OnTriggerStay(Collider other)
    {
        if (IsSinking || !IsRider(other) || other.Transform.Position.Y <= Transform.Position.Y)
            return;

        stoodOnFor += Time.FixedDelta;
        // The step that reaches the limit also ends the shaking, as the sinking begins.
        Shake(!IsSinking);
    }

    public void OnTriggerExit(Collider other)
    {
        if (IsRider(other))
            Shake(false);
    }

    public override void ResetBehavior()
    {
        stoodOnFor = 0;
        Shake(false);
    }

    protected override void OnFixedUpdate()
    {
        if (!IsSinking)
            return;

        Transform.Position += Vector2.Down * FallSpeed * Time.FixedDelta;

        // Hidden, not destroyed: it is still a piece of the level.
        if (Transform.Position.Y < LevelMode.Bounds.Min.Y)
            SceneObject.Active = false;
    }

    static bool IsRider(Collider other) => !LevelObjects.InEditor && other.Has<TundoController>();

    void Shake(bool on) => GetInChildren<Animator>()?.SetBool("Shaking", on);
}

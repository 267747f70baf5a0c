/*
 * Shows what happens to the character: hit effects, flicker, translucency, the respawn effect,
 * camera shake and the red overlay. The timed effects are routines that wait between steps, so
 * their callers go on at once. Most of this only draws, but FlashHurtPanel also clears
 * isRespawning, which ties the length of the overlay to the rules of play.
 */
using Tavlox.Objects;
using Tavlox.Runtime;

namespace Tavlox.Character;

public sealed partial class CharacterBehavior
{
    const float InvincibleAlpha = 0.5f;
    const float FlickerSeconds = 0.5f;
    const float FlickerPeriod = 0.05f;
    const float ShakeSeconds = 0.15f;
    const float ShakeDistance = 0.15f;

    static readonly Color FlickerColour = Color.Bytes(255, 20, 20, 170);

    public ParticleEmitter? respawnParticle;

    /// <summary>The effect of a hit, as a template path.</summary>
    public string? HurtEffect;

    /// <summary>The red overlay fades in, and out again, this many times as fast as in one second.</summary>
    public float speedAppear = 30;

    SceneObject? pivot;

    /// <summary>Shakes the camera and flashes the red overlay.</summary>
    internal void JoltScreen()
    {
        StartRoutine(ShakeCamera());
        StartRoutine(FlashHurtPanel());
    }

    /// <summary>Leaves an effect at the character's feet.</summary>
    internal void KickUp(string effect) => FxCreator.AddFX(effect, Controller.BottomPosition)?.Transform.Angle = Transform.Angle;

    SceneObject CreateCameraPivot()
    {
        var follower = new SceneObject("PointPivot").With(new CameraPivotPoint { controller = Controller, cb = this });
        // Starts displaced by the current speed, so a moving character has the pivot ahead of it
        // from the beginning.
        follower.Transform.Position = Transform.Position + Controller.Speed;
        return Scene.Add(follower);
    }

    void UpdateAnimatorSpeeds()
    {
        if (!BehaviorParameters.UseDefaultAnimator || animator is not { IsRunning: true })
            return;

        animator.SetFloat("Speed", Math.Abs(normalizedHorizontalSpeed));
        animator.SetFloat("VerticalSpeed", Controller.Speed.Y);
    }

    void ShowHit()
    {
        if (HurtEffect != null)
            Templates.Find(HurtEffect)?.Clone(Transform.Position, Transform.Angle);
        StartRoutine(Flicker());
    }

    /// <summary>
    /// Works the look out afresh from the current state, so it has to be called again whenever that
    /// state changes, as Hurt does at both ends of the invincibility. A dead character is drawn
    /// opaque.
    /// </summary>
    internal void ShowInvincibility()
    {
        var isGhostly = !BehaviorState.IsDead && (invincibleAfterHurt || Controller.IsInRespawnWindow);
        TundoController.ChangeObjectTranslucency(_gfx, isGhostly ? InvincibleAlpha : 1);
    }

    void ShowRespawn()
    {
        PlaySound(playerSpawnSfx);
        // A death trigger still pending is cleared first, so that it cannot fire after the
        // respawn.
        animator?.ResetTrigger("dead");
        animator?.SetTrigger("respawn");
        Controller.ResetAppearence();
        TundoController.ChangeObjectTranslucency(_gfx, 1);
        respawnParticle?.Play();
    }

    IEnumerable<Wait> Flicker()
    {
        var parts = _gfx.GetAllInChildren<FigurePart>();
        // 0.5 / 0.05 gives 10, so beats 0 to 10 run. The odd ones colour the parts, and the last,
        // being even, leaves them without a flash.
        for (var beat = 0; beat <= Maths.RoundToInt(FlickerSeconds / FlickerPeriod); beat++)
        {
            foreach (var part in parts)
                part.Flash = beat % 2 == 1 ? FlickerColour : default;
            yield return Wait.Seconds(FlickerPeriod);
        }
    }

    static IEnumerable<Wait> ShakeCamera()
    {
        for (var left = ShakeSeconds; left > 0; left -= Time.Delta)
        {
            // While time stands still the routine keeps waiting but leaves the camera alone.
            if (Time.Delta > 0)
                Camera.Main?.Transform.LocalPosition += Rng.InsideUnitCircle * ShakeDistance;
            yield return Wait.Frame;
        }
    }

    IEnumerable<Wait> FlashHurtPanel()
    {
        var panel = GUIManager.Current?.panelHurt;
        panel?.Active = true;
        // The phase runs from 0 to 2, and PingPong folds it into a rise and a fall. At a rate of 9
        // that takes 2/9, or about 0.22 seconds.
        for (var phase = 0f; phase < 2; phase += speedAppear * Time.Delta)
        {
            panel?.Get<CanvasGroup>()?.Alpha = Maths.SmoothStep(0, 1, Maths.PingPong(phase, 1));
            yield return Wait.Frame;
        }
        panel?.Active = false;
        // Ends the lock that TakeDamage sets through StopInputs. The loop runs even without a
        // panel, so the lock lasts just as long.
        isRespawning = false;
    }
}

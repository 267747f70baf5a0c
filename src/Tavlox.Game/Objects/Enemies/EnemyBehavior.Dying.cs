/*
 * Takes an enemy through its death and back. DieWithDelay plays the death sound and schedules Die,
 * which by default deactivates the object; GoLimp, which SetState calls just before the state
 * becomes Die, frees the body and switches off its colliders. The flash and the fade are routines
 * that step the shared BodyTint once a frame. Revive undoes the death from what GoLimp stored in
 * limp and hadFrozenRotation, and needs currentState to be still Die, so ResetByDisactivate calls
 * it before setting Idle.
 */
using Tavlox.Character;

namespace Tavlox.Objects;

public partial class EnemyBehavior
{
    const float LastMomentSeconds = 0.1f;
    const float NearlyBlack = 0.9f;

    /// <summary>The object stays for the length of this clip after its death, or else for the delay given.</summary>
    public Clip? deathAnim;

    public float destroyDelayAfterDeath;

    /// <summary>Fades a second.</summary>
    readonly float speedFadeBlack = 1, speedFadeAlpha = 1;

    readonly float hitHurtRedFlashTime = 0.2f;

    // What death switched off.
    readonly List<Component> limp = [];
    bool hadFrozenRotation;
    Routine? flash;

    public bool IsDead => currentState == State.Die;

    protected BodyTint Tint => SceneObject.GetOrAdd<BodyTint>();

    public void DieWithDelay()
    {
        sfxObject.Play(sfxObject.sfxDeath);
        // A clip wins even over a longer delay. With no clip and a delay of 0 the object goes at
        // once, and JustBeforeDie is not called.
        var delay = deathAnim?.Length ?? destroyDelayAfterDeath;
        if (delay <= 0)
        {
            Die();
            return;
        }

        After(LastMomentSeconds, JustBeforeDie);
        After(delay, Die);
    }

    /// <summary>To black, then away.</summary>
    public void FadeColorDeath() => StartRoutine(Fade(Tint));

    protected virtual void Die() => SceneObject.Active = false;

    protected virtual void JustBeforeDie() { }

    protected void FlashRed()
    {
        // Two flashes at once would both write Redness in the same frames.
        flash?.Stop();
        flash = StartRoutine(TwoPulses(Tint));
    }

    /// <summary>The puff and sound with which most enemies go.</summary>
    protected void Burst(Transform? where, string effect = "ExplosionDeath", float scale = 1)
    {
        sfxObject.PlayDisabled();
        FxCreator.AddFX(effect, (where ?? Transform).Position, scale);
    }

    IEnumerable<Wait> TwoPulses(BodyTint tint)
    {
        for (var left = hitHurtRedFlashTime; left > 0; left -= Time.Delta)
        {
            // Falls from 2 to 0, and each whole unit is one fade from full red. With 0.2 seconds,
            // 0.15 left gives 1.5 and a redness of 0.5; 0.1 left gives 1 and full red again.
            var pulses = 2 * left / hitHurtRedFlashTime;
            tint.Redness = pulses > 1 ? pulses - 1 : pulses;
            yield return Wait.Frame;
        }
        // The last frame seldom lands on exactly 0, so a trace of red would stay.
        tint.Redness = 0;
    }

    IEnumerable<Wait> Fade(BodyTint tint)
    {
        // Each frame covers a growing share of what is left.
        for (var share = 0f; tint.Darkness < NearlyBlack; share += Time.Delta * speedFadeBlack)
        {
            tint.Darkness = Maths.Lerp(tint.Darkness, 1, share);
            yield return Wait.Frame;
        }
        // The share starts again from 0, so the body thins out slowly at first; once the share
        // reaches 1 the loop is over, after about a second at a speed of 1.
        for (var share = 0f; tint.Transparency < 1; share += Time.Delta * speedFadeAlpha)
        {
            tint.Transparency = Maths.Lerp(tint.Transparency, 1, share);
            yield return Wait.Frame;
        }
    }

    void GoLimp()
    {
        if (TryGet(out Body? body))
            (hadFrozenRotation, body.FreezeRotation) = (body.FreezeRotation, false);
        this.ActiveBody()?.StopAllForces();

        // Parts that were already off are left out, so that Revive does not switch them on.
        limp.AddRange(GetAllInChildren<Component>().Where(part => part is Collider or TundoController && part.Enabled));
        limp.ForEach(part => part.Enabled = false);
    }

    void Revive()
    {
        // A flash still running would redden the body again after the tint is cleared.
        flash?.Stop();
        Get<BodyTint>()?.Clear();
        // A living enemy has no stored setting of its own, and going on would overwrite its
        // FreezeRotation.
        if (!IsDead)
            return;

        Get<Body>()?.FreezeRotation = hadFrozenRotation;
        limp.ForEach(part => part.Enabled = true);
        limp.Clear();
    }
}

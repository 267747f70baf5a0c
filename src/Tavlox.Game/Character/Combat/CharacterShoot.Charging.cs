namespace Tavlox.Character;

public sealed partial class CharacterShoot
{
    // Reloading drains the charge at this rate, down to this much.
    const float ReloadPerSecond = 1 / 3f;
    const float ReloadedCharge = 0.3f;

    /// <summary>Seconds of holding for a charged shot, and for a full one.</summary>
    public float minTimeChargedAttack, maxTimeChargedAttack;

    /// <summary>Objects with particles that show charging, a full charge and reloading.</summary>
    public SceneObject gaugeCharge = null!, gaugeCharged = null!, gaugeReload = null!;

    public float currentCharge { get; private set; }
    public bool canLaunchChargedAttack { get; private set; }
    public bool maxChargedAttack { get; private set; }

    /// <summary>The gun is reloading.</summary>
    public bool chargeBlocked { get; private set; }

    /// <summary>Called in every frame while the fire button is held.</summary>
    public void BigShoot()
    {
        if (comboProgress != 0 || chargeBlocked || Flags.Win || Character.GetCurrentState() == CharacterStates.FROZEN)
            return;

        maxChargedAttack = currentCharge >= maxTimeChargedAttack;
        if (!maxChargedAttack)
            currentCharge += Time.Delta;
        canLaunchChargedAttack = currentCharge > minTimeChargedAttack;
        ShowGauge(gaugeCharge, canLaunchChargedAttack);
        ShowGauge(gaugeCharged, maxChargedAttack);
        Character.animator?.SetBool("Charging", canLaunchChargedAttack);
    }

    /// <summary>Ends the firing and starts to reload.</summary>
    public void ResetCharge()
    {
        EndFiring();
        chargeBlocked = true;
        HideCharge();
    }

    /// <summary>Drops a charge without firing it.</summary>
    public void CancelCharge()
    {
        (currentCharge, canLaunchChargedAttack, maxChargedAttack) = (0, false, false);
        HideCharge();
    }

    static void ShowGauge(SceneObject gauge, bool shown)
    {
        gauge.Active |= shown;
        gauge.Get<ParticleEmitter>().SetEmitting(shown);
    }

    void HideCharge()
    {
        ShowGauge(gaugeCharge, false);
        ShowGauge(gaugeCharged, false);
        Character.animator?.SetBool("Charging", false);
    }

    void Reload()
    {
        // A charge that has been released waits for the firing clip.
        if (canLaunchChargedAttack && secondsSinceShot != null)
            return;

        canLaunchChargedAttack = false;
        chargeBlocked = currentCharge > ReloadedCharge;
        currentCharge = chargeBlocked ? currentCharge - ReloadPerSecond * Time.Delta : 0;
        ShowGauge(gaugeReload, chargeBlocked);
    }
}

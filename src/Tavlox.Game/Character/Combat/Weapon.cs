namespace Tavlox.Character;

/// <summary>A gun's timings in seconds, its sounds and its effects.</summary>
public class Weapon : Component
{
    public float FireRate, FireRatePVP;
    public float cooldownAfterCombo, cooldownAfterComboPVP;
    public float cooldownAfterRunningShoot, cooldownAfterRunningShootPVP;
    public SceneObject? GunRotationCenter;
    public ParticleEmitter? GunFlames, GunShells;

    /// <summary>Without one the gun does not fire.</summary>
    public Transform? ProjectileFireLocation;

    /// <summary>For the three shots of a combo; the third also serves while running.</summary>
    public AudioClip? GunShootSfx, GunShootSfx2, GunShootSfxSuper;

    public virtual void SetGunFlamesEmission(bool state) => GunFlames.SetEmitting(state);

    public virtual void SetGunShellsEmission(bool state) => GunShells.SetEmitting(state);

    internal void StopEffects()
    {
        SetGunFlamesEmission(false);
        SetGunShellsEmission(false);
    }
}

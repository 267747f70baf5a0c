/*
 * Times the shots and keeps the combo's state. ShootOnce and ShootStart lead through the
 * permission and readiness checks to Shoot, which sets the animator trigger and restarts the
 * timer. FireProjectile, called later by the clip, advances or ends the combo. OnUpdate runs the
 * timer, fires a saved shot, ends a combo that has waited too long and drives the reloading.
 */
using Tavlox.Blocks;
using Tavlox.Runtime;

namespace Tavlox.Character;

/// <summary>The character's gun: when it may fire, and how shots chain into a combo. The firing clip releases the shot.</summary>
[RunOrder(CharacterOrder.Character)]
public sealed partial class CharacterShoot : Component
{
    public Weapon? InitialWeapon;

    /// <summary>Where shots leave from, on foot and on a wall.</summary>
    public Transform? WeaponAttachment, WeaponAttachementClimbing;

    /// <summary>Simple shots before the special one that ends a combo.</summary>
    readonly int shootBeforeSpecial = 2;

    /// <summary>Seconds after a shot within which the next continues the combo.</summary>
    readonly float timerMaxForCombo = 0.5f;

    Weapon? weapon;
    float fireRate, cooldownAfterCombo, cooldownAfterRunning;
    /// <summary>
    /// Null when no shot is being timed; adding to null gives null, so the timer runs only from
    /// Shoot until EndFiring.
    /// </summary>
    float? secondsSinceShot;
    int stateAtShot;
    bool shootSaved;

    public int comboProgress { get; private set; }

    CharacterBehavior Character => field ??= Require<CharacterBehavior>();
    CharacterBehaviorState Flags => Character.BehaviorState;

    /// <summary>
    /// Within a combo the wait is fireRate, and after it cooldownAfterCombo; a shot begun on the
    /// move is also ready once cooldownAfterRunning has passed. OnUpdate clears the timer after
    /// timerMaxForCombo, which ends longer waits early.
    /// </summary>
    bool IsReadyToFire => secondsSinceShot is not { } waited
        || waited > (comboProgress != 0 ? fireRate : cooldownAfterCombo)
        || (stateAtShot == CharacterStates.MOVE && waited > cooldownAfterRunning);

    public void ShootOnce()
    {
        if (Character.isRespawning)
        {
            CancelCharge();
            return;
        }

        // Outside a combo the old firing state is cleared before ShootStart looks at it; within
        // one, this would lose the progress.
        if (comboProgress < 1)
            ResetCharge();
        ShootStart();
    }

    public void ShootStart()
    {
        if (!Character.Permissions.ShootEnabled || Flags.IsDead || !Flags.CanMoveFreely)
            return;

        // A press that comes too early is kept only if comboProgress is 1, and OnUpdate fires it
        // once fireRate has passed.
        if (!Flags.CanShoot)
            Flags.FiringDirection = CharacterBehaviorState.StraightAhead;
        else if (IsReadyToFire)
            Shoot();
        else
            shootSaved |= comboProgress == 1;
    }

    public void ShootStop()
    {
        if (!Character.Permissions.ShootEnabled)
            return;

        Flags.FiringDirection = CharacterBehaviorState.StraightAhead;
        if (Flags.CanShoot)
            weapon?.StopEffects();
    }

    public void EndFiring() =>
        (Flags.FiringState, comboProgress, secondsSinceShot, shootSaved) = (FiringState.NotFiring, 0, null, false);

    /// <summary>
    /// The argument serves as a template: the gun in use is a clone, which is destroyed when the
    /// next one replaces it.
    /// </summary>
    public void ChangeWeapon(Weapon newWeapon)
    {
        var mount = WeaponAttachment ?? Transform;
        weapon?.SceneObject.Destroy();
        weapon = newWeapon.SceneObject.Clone(mount.Position, mount.Angle, SceneObject).Require<Weapon>();
        weapon.StopEffects();
    }

    /// <summary>The character has turned round.</summary>
    public void Flip()
    {
        var halfTurn = new Vector3(0, 180, 0);
        weapon?.GunFlames?.Transform.LocalAngles += halfTurn;
        weapon?.GunShells?.Transform.LocalAngles += halfTurn;
    }

    protected override void OnStart()
    {
        if (InitialWeapon is not { } gun)
            return;

        // The timings are read from the template, and without a current level the ordinary ones
        // apply.
        ChangeWeapon(gun);
        (fireRate, cooldownAfterCombo, cooldownAfterRunning) = LevelManager.Current is { IsPVPActive: true }
            ? (gun.FireRatePVP, gun.cooldownAfterComboPVP, gun.cooldownAfterRunningShootPVP)
            : (gun.FireRate, gun.cooldownAfterCombo, gun.cooldownAfterRunningShoot);
    }

    protected override void OnUpdate()
    {
        secondsSinceShot += Time.Delta;
        // Comparisons with a null timer are false, so neither branch runs then. The time-out comes
        // first and drops a saved shot that has not come due.
        if (secondsSinceShot > timerMaxForCombo)
        {
            Flags.StopCombo = true;
            EndFiring();
        }
        else if (shootSaved && secondsSinceShot > fireRate)
            Shoot();

        if (chargeBlocked)
            Reload();
    }

    void Shoot()
    {
        // Kept because the character may be in another state when the clip releases the shot;
        // ChooseProjectile looks at both.
        stateAtShot = Character.GetCurrentState();
        // On foot, progress 0, 1 and 2 give Firing, Combo2 and Combo3. This relies on the order of
        // the enum, and the cap keeps the sum from reaching WallShooting.
        Flags.FiringState = stateAtShot switch
        {
            CharacterStates.MOVE => FiringState.Firing,
            CharacterStates.JUMP or CharacterStates.FALL => FiringState.Combo2,
            CharacterStates.WALL_CLIMB => FiringState.WallShooting,
            _ => FiringState.Firing + Math.Min(comboProgress, 2),
        };
        (secondsSinceShot, shootSaved) = (0, false);
        Character.animator?.SetTrigger("shoot");
        CodeEventManager.Instance.emitEvent(new EventCode(EventCodeType.ATTACK, UnitId.Player));
    }
}

/*
 * Turns the firing clip's call into projectiles. FireProjectile chooses a template and an aim,
 * then launches one shot or, for a charged attack, a fan. It relies on the charge built up by
 * BigShoot and on the stateAtShot noted by Shoot. The sound has to come before the choice of
 * template, because that choice changes comboProgress.
 */
using Tavlox.Objects;

namespace Tavlox.Character;

public sealed partial class CharacterShoot
{
    const float FanStepDegrees = 15;
    const float ChargeForWideFan = 0.5f;
    const int NarrowFan = 3, WideFan = 5;

    /// <summary>Templates: the plain shot, the one that ends a combo or a full charge, and one made on the move.</summary>
    public Projectile? simple, special, running;

    /// <summary>Called by the firing clip.</summary>
    public void FireProjectile()
    {
        if (weapon?.ProjectileFireLocation == null)
            return;

        var state = Character.GetCurrentState();
        Flags.FiringDirection = CharacterBehaviorState.StraightAhead;
        weapon.GunRotationCenter?.Transform.Angle = Transform.Angle;
        FXPlayGunSound();

        var template = ChooseProjectile(state);
        var aim = Aim(state);
        var mount = (state == CharacterStates.WALL_CLIMB ? WeaponAttachementClimbing : WeaponAttachment) ?? Transform;
        var count = !canLaunchChargedAttack ? 1 : currentCharge < ChargeForWideFan ? NarrowFan : WideFan;
        // Integer division centres the fan on the aim: three shots leave at -15, 0 and 15 degrees,
        // five at -30 to 30, and a single one at 0.
        for (var i = 0; i < count; i++)
            Launch(template, mount.Position, aim.Rotated(FanStepDegrees * (i - count / 2)));

        if (canLaunchChargedAttack)
        {
            canLaunchChargedAttack = false;
            // The charge stays for Reload to drain: 0.9 falls to 0.3 in about 1.8 seconds, and the
            // gun is blocked until then.
            ResetCharge();
        }
    }

    public void FXPlayGunSound()
    {
        if (weapon?.GunShootSfx == null)
            return;

        var shot = Character.GetCurrentState() == CharacterStates.MOVE ? shootBeforeSpecial : comboProgress;
        Character.PlaySound(shot switch { 0 => weapon.GunShootSfx, 1 => weapon.GunShootSfx2, _ => weapon.GunShootSfxSuper });
    }

    // Only plain shots made standing still build up a combo.
    Projectile? ChooseProjectile(int state)
    {
        // The combo is dropped first, so the early returns below end it; the last path alone
        // restores it, one higher.
        var shotsSoFar = comboProgress;
        (comboProgress, Flags.StopCombo) = (0, true);
        if (canLaunchChargedAttack)
            return maxChargedAttack ? special : simple;
        if (state is CharacterStates.MOVE or CharacterStates.WALL_CLIMB || stateAtShot == CharacterStates.MOVE)
            return running;
        // With shootBeforeSpecial at 2, progress 0 and 1 give simple shots, and 2 gives the
        // special one and starts over.
        if (shotsSoFar == shootBeforeSpecial)
            return special;
        if (state is CharacterStates.JUMP or CharacterStates.FALL || stateAtShot is CharacterStates.JUMP or CharacterStates.FALL)
            return running;

        (comboProgress, Flags.StopCombo) = (shotsSoFar + 1, false);
        return simple;
    }

    // Along the stick when a pad is connected, else at the pointer; never backwards, and from a wall away from it.
    Vector2 Aim(int state)
    {
        var ahead = Transform.Right * (state == CharacterStates.WALL_CLIMB ? -Character.FacingSign : Character.FacingSign);
        var wish = Input.AnyPadConnected ? Character.JoypadAxisValues
            : Camera.Main is { } camera ? Input.MousePosition - camera.WorldToScreen(Transform.Position).XY
            : default;
        // A centred stick or a missing main camera leaves the wish at zero, and the shot goes
        // straight ahead.
        var aim = wish == default ? ahead : wish.Normalized;
        // Reflecting flips just the part along ahead: facing (1, 0), an aim of (-0.6, 0.8) becomes
        // (0.6, 0.8).
        if (Vector2.Dot(aim, ahead) < 0)
            aim = Vector2.Reflect(aim, ahead);

        Flags.AngleShoot = Vector2.Angle(aim, ahead) * Maths.Sign(Vector2.Dot(aim, Transform.Up));
        return aim;
    }

    void Launch(Projectile? template, Vector3 from, Vector2 direction) =>
        template?.SceneObject.Clone(from).Require<Projectile>().Initialize(SceneObject, direction, Character.Controller.Speed);
}

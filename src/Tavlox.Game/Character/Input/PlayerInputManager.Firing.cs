using Tavlox.Core;

namespace Tavlox.Character;

public sealed partial class PlayerInputManager
{
    // A press longer than this starts a charge.
    const float HoldSeconds = 0.12f;

    // For each player, since when the fire button has been down; null while it is up.
    readonly float?[] firePressedAt = new float?[MostPlayers];

    bool MayFire => !GetInGameControlBan(InGameControlBan.Fire);

    public void NormalShoot(CharacterBehavior player)
    {
        FTUEEventManager.TriggerEvent("TutoSceneUtil_PressShoot");
        if (MayFire)
            player.shoot.ShootOnce();
    }

    void Fire(CharacterBehavior player, ControlNames pad, ControlNames keys, bool hasControl)
    {
        if (hasControl && (Input.ButtonDown(pad.Fire) || (Input.ButtonDown(keys.Fire) && !IsClickOnInterface)))
            PressFire(player);
        if (firePressedAt[player.PlayerId] is not { } pressedAt)
            return;

        if (!Input.Button(pad.Fire) && !Input.Button(keys.Fire))
            ReleaseFire(player, hasControl);
        else if (hasControl && MayFire && Time.Now - pressedAt >= HoldSeconds)
            player.shoot.BigShoot();
    }

    // A shot leaves on release, so that a press can become a charge; while reloading it leaves at once.
    void PressFire(CharacterBehavior player)
    {
        firePressedAt[player.PlayerId] = Time.Now;
        if (player.shoot.chargeBlocked)
            NormalShoot(player);
    }

    void ReleaseFire(CharacterBehavior player, bool hasControl)
    {
        firePressedAt[player.PlayerId] = null;
        if (player.shoot.chargeBlocked)
            return;

        if (hasControl)
            NormalShoot(player);
        else
            player.shoot.CancelCharge();
    }

    static bool IsClickOnInterface => Input.Down(Key.MouseLeft) && UiPointer.IsOverUi;
}

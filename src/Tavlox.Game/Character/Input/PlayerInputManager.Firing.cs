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

    // The shot leaves on release, so that a press can become a charge; while reloading it leaves at once.
    void Fire(CharacterBehavior player, ControlNames pad, ControlNames keys, bool hasControl)
    {
        ref var pressedAt = ref firePressedAt[player.PlayerId];
        if (hasControl && (Input.ButtonDown(pad.Fire) || (Input.ButtonDown(keys.Fire) && !IsClickOnInterface)))
        {
            pressedAt = player.shoot.chargeBlocked ? null : Time.Now;
            if (pressedAt == null)
                NormalShoot(player);
        }
        if (pressedAt == null)
            return;

        if (Input.Button(pad.Fire) || Input.Button(keys.Fire))
        {
            if (hasControl && MayFire && Time.Now - pressedAt >= HoldSeconds)
                player.shoot.BigShoot();
            return;
        }

        pressedAt = null;
        if (hasControl)
            NormalShoot(player);
        else
            player.shoot.CancelCharge();
    }

    static bool IsClickOnInterface => Input.Down(Key.MouseLeft) && UiPointer.IsOverUi;
}

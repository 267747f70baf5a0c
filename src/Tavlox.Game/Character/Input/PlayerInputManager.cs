/*
 * Reads the devices once per frame and passes the result to each character as run, climb, jump,
 * grip and fire requests. OnUpdate handles the developer keys, stops there if the game is paused,
 * lets new players join, and then calls Drive for those who were present before. Drive decides
 * whether the player has control; Move, Jump and the grip need it, while Fire runs regardless.
 * Horizontal input passes through the player's SpeedRamp, which keeps its state between frames.
 * The control bans are shared by all players.
 */
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Character;

/// <summary>Turns each local player's device into moves of their character. The first player also has the keyboard.</summary>
[RunOrder(CharacterOrder.Input)]
public sealed partial class PlayerInputManager : Singleton<PlayerInputManager>
{
    /// <summary>How fast the input ramps, in full speeds per second.</summary>
    readonly float speedMovement = HeroTuning.InputRampPerSecond;

    readonly float speedCoefAccel = HeroTuning.InputRampAcceleration;
    public ClimbingInput restrictGripToInput;

    InGameControlBan bans;

    /// <summary>In such a mission the character is moved by its program, not by the player.</summary>
    internal static bool IsPlayedByProgram => Settings.state == Settings.State.Adventure
        && Settings.levelData?.adventure?.type != LevelData.Adventure.AdventureType.Default;

    /// <summary>A phone has no grip button.</summary>
    internal ClimbingInput GripMode =>
        MobileHelper.Current?.IsPlatformMobile() == true ? ClimbingInput.None : restrictGripToInput;

    /// <summary>
    /// With several flags combined, one banned flag is enough for true.
    /// </summary>
    public bool GetInGameControlBan(InGameControlBan banType) => (bans & banType) != 0;

    /// <summary>
    /// Only the listed controls change; bans set earlier on others stay in force.
    /// </summary>
    public void SetInGameControlBan(IEnumerable<InGameControlBan> banTypes, bool isBanned)
    {
        foreach (var ban in banTypes)
            bans = isBanned ? bans | ban : bans & ~ban;
    }

    /// <summary>
    /// Clearing the ramp as well as the move matters: otherwise the next Advance would carry on
    /// from the old speed.
    /// </summary>
    public static void StopPlayerMove(CharacterBehavior player)
    {
        player.Ramp.Stop();
        player.SetHorizontalMove(0);
    }

    public void StopPlayersAction(CharacterBehavior player)
    {
        if (player.BehaviorState.FiringState != FiringState.NotFiring && MayFire)
            player.shoot.ShootStop();
    }

    public void Pause() => GameManager.Instance.Pause();

    protected override void OnUpdate()
    {
        var players = CharacterBehavior.Players;
        if (players.Count == 0)
            return;

        CheckDeveloperKeys();
        if (GameManager.Instance.Paused)
            return;

        // A press that makes a player join is not also their first jump.
        var present = players.Count;
        CheckDropIns();
        for (var i = 0; i < present; i++)
        {
            if (players[i].Exists && players[i].GetCurrentState() != CharacterStates.NONE)
                Drive(players[i]);
        }
    }

    void Drive(CharacterBehavior player)
    {
        // This repeats in each frame of the state, and StopPlayersAction does nothing once the
        // character is no longer firing.
        if (player.GetCurrentState() is CharacterStates.FROZEN or CharacterStates.DEAD || player.IsHurt)
            StopPlayersAction(player);

        // Only a player who is held back is stopped here. One who merely lacks control keeps their
        // movement, because in a mission played by program something other than this input moves
        // them.
        var isHeldBack = !GameManager.Instance.CanMove || player.BehaviorState.hasFinishMulti;
        if (isHeldBack)
            StopPlayerMove(player);

        var hasControl = !isHeldBack && Settings.levelData != null && !IsPlayedByProgram && player.BehaviorState.CanMoveFreely;
        var pad = ControlNames.OfPad(player.JoyPadId);
        // For other players both names refer to the same pad, so reading both is harmless, and
        // Move can tell by comparing them that there is no keyboard.
        var keys = player.PlayerId == 0 ? ControlNames.Keyboard : pad;
        if (hasControl)
        {
            Move(player, pad, keys);
            Jump(player, pad, keys);
            player.GripWallInput(WantsGrip(pad) || WantsGrip(keys));
        }
        // Runs without control too, so that letting go of the button is still noticed and a charge
        // begun earlier is cancelled.
        Fire(player, pad, keys, hasControl);
    }

    void Move(CharacterBehavior player, ControlNames pad, ControlNames keys)
    {
        var axes = player.JoypadAxisValues = ReadAxes(player, pad, keys);
        // After a hit the ramp is held at rest until some direction is read. The flag then clears,
        // and the speed builds from 0 in that same frame.
        if (player.BehaviorState.NeedsSpeedReset)
        {
            player.Ramp.Stop();
            player.BehaviorState.NeedsSpeedReset = axes == default;
        }
        if (axes.X > 0)
            FTUEEventManager.TriggerEvent("TutoSceneUtil_PressD");

        // The first player is read once for the pad and once for the keyboard, and so gathers speed twice as fast.
        player.Ramp.Aim(axes.X);
        if (keys != pad)
            player.Ramp.Aim(axes.X);
        player.Ramp.Advance(speedMovement, speedCoefAccel);
        player.SetHorizontalMove(player.Ramp.CurrentXSpeed);
        player.SetVerticalMove(axes.Y);
    }

    static Vector2 ReadAxes(CharacterBehavior player, ControlNames pad, ControlNames keys)
    {
        var stick = new Vector2(Input.Axis(pad.Horizontal), Input.Axis(pad.Vertical));
        if (player.PlayerId != 0)
            return stick;

        // The input pushed furthest wins, whatever its sign: a stick at 0.3 and a key at -1 give
        // -1. Adding them could exceed full speed.
        var keyboard = float.MaxMagnitude(Input.Axis(keys.Horizontal), Input.Axis(ControlNames.SecondKeyboardHorizontal));
        return new Vector2(float.MaxMagnitude(stick.X, keyboard), float.MaxMagnitude(stick.Y, Input.Axis(keys.Vertical)));
    }

    void Jump(CharacterBehavior player, ControlNames pad, ControlNames keys)
    {
        if (Input.ButtonDown(pad.Jump) || Input.ButtonDown(keys.Jump))
        {
            FTUEEventManager.TriggerEvent("TutoSceneUtil_PressJump");
            if (!GetInGameControlBan(InGameControlBan.Jump))
                player.JumpStart();
        }
        // A release is not checked against the ban, so a jump begun before the ban can still be
        // cut short.
        if (Input.ButtonUp(pad.Jump) || Input.ButtonUp(keys.Jump))
            player.StopJumpBoost();
    }

    /// <summary>
    /// Hold is true for as long as the button is down, Toggle only in the frame of the press, and
    /// without a button the answer is a constant yes.
    /// </summary>
    bool WantsGrip(ControlNames device) => GripMode switch
    {
        ClimbingInput.Hold => Input.Button(device.WallGrip),
        ClimbingInput.Toggle => Input.ButtonDown(device.WallGrip),
        _ => true,
    };
}

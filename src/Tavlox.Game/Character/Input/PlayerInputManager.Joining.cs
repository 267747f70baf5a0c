using Tavlox.Runtime;

namespace Tavlox.Character;

public sealed partial class PlayerInputManager
{
    const int MostPlayers = 4;

    // A newcomer appears inside the first player, and needs time to step out.
    const float JoinWindowSeconds = 2;

    CharacterBehavior? boundPlayer;

    // The first pad to be used goes to the first player; every later one brings a new player.
    bool firstJoypadInputRegistered;

    /// <summary>A pad's start button was pressed. False when that did not make anyone join, so that it can pause.</summary>
    public static bool HandleStartInputForSpawn(int joypadIndex) =>
        CharacterBehavior.Players.Count > 0 && Instance.IsFree(joypadIndex) && Instance.Join(joypadIndex);

    bool IsFree(int pad) => (uint)pad < PlayerManager.Instance.IsJoypadInUse.Length
        && (!PlayerManager.Instance.IsJoypadInUse[pad] || (pad == 0 && !firstJoypadInputRegistered));

    void CheckDropIns()
    {
        // A new play starts with nobody's pad taken.
        if (boundPlayer != CharacterBehavior.Players[0])
            (boundPlayer, firstJoypadInputRegistered) = (CharacterBehavior.Players[0], false);

        for (var pad = 0; pad < PlayerManager.Instance.IsJoypadInUse.Length; pad++)
        {
            var names = ControlNames.OfPad(pad);
            if (Input.Pads[pad].Connected && IsFree(pad) && (Input.ButtonDown(names.Jump) || Input.ButtonDown(names.Fire)
                || (!firstJoypadInputRegistered && Input.Axis(names.Horizontal) != 0)))
                Join(pad);
        }
    }

    bool Join(int pad)
    {
        var manager = PlayerManager.Instance;
        var first = manager.Players[0];
        if (!firstJoypadInputRegistered)
        {
            manager.IsJoypadInUse[first.JoyPadId] = false;
            (first.JoyPadId, boundPlayer) = (pad, first);
            return manager.IsJoypadInUse[pad] = firstJoypadInputRegistered = true;
        }
        if (manager.Players.Count >= MostPlayers)
            return false;

        manager.SpawnPlayer(manager.Players.Count, first.Transform.Position, pad);
        var joined = manager.Players[^1];
        joined.Controller.ToggleMultiplayerCollisionsForRespawn(enable: false, JoinWindowSeconds);
        GUIManager.Instance.AddHUD(joined);
        GUIManager.Instance.SetMainHUDMulti();
        return true;
    }
}

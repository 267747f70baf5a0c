/*
 * Lets letter keys change play settings in a running level, by flipping a flag on the level or by
 * stepping an enum to its next value. OnUpdate calls CheckDeveloperKeys before it looks at the
 * pause.
 */
using Tavlox.Runtime;

namespace Tavlox.Character;

public sealed partial class PlayerInputManager
{
    static T Next<T>(T value) where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        // The remainder wraps the last value round to the first: Toggle has index 2 of 3, and (2 +
        // 1) % 3 gives None.
        return values[(Array.IndexOf(values, value) + 1) % values.Length];
    }

    // These work while the game is paused, too.
    void CheckDeveloperKeys()
    {
        if (Input.IsTyping || LevelManager.Current is not { } level)
            return;

        if (Input.Down(Key.P))
            GUIManager.Instance.SetPvP(level.IsPVPActive = !level.IsPVPActive);
        if (Input.Down(Key.O))
            TogglePlayerCollisions(level);
        if (Input.Down(Key.I))
            level.IsFriendlyFireImpacting = !level.IsFriendlyFireImpacting;
        if (Input.Down(Key.U))
            CycleStamina();
        if (Input.Down(Key.Y) && Input.Alt)
            Log.Info("climbingStaminaInputNeeded: " + (restrictGripToInput = Next(restrictGripToInput)));
    }

    static void TogglePlayerCollisions(LevelManager level)
    {
        // The level's flag is flipped first and then pushed to the players already present.
        level.PlayerCollisionsActiveInMulti = !level.PlayerCollisionsActiveInMulti;
        foreach (var player in CharacterBehavior.Players)
            player.Controller.TogglePlayerLayer(level.PlayerCollisionsActiveInMulti);
    }

    static void CycleStamina()
    {
        foreach (var player in CharacterBehavior.Players)
            player.BehaviorParameters.useStamina = Next(player.BehaviorParameters.useStamina);
        // OnUpdate returns early when there are no players, so index 0 exists.
        Log.Info("staminaLoss: " + CharacterBehavior.Players[0].BehaviorParameters.useStamina);
    }
}

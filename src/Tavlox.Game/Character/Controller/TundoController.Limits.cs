/*
 * Holds a player's body between a left and a right limit, taken from the screen or else from the
 * level's bounds, after the rays have shaped nextPositionDelta and before velocity is read back
 * from it, so a move cut short here costs the body its speed too.
 */
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Character;

public sealed partial class TundoController
{
    const float LevelMargin = 1;
    const float ScreenMarginShare = 0.02f;
    const float ScreenInsetPixels = 0.1f;

    /// <summary>The screen holds a player only once it has been on it.</summary>
    [NotCopied] public bool hasSeenPlayerOnce;

    void ApplyLimits()
    {
        if (character is { BehaviorParameters.restrictedToScreenSpace: true } && Camera.Main is { } camera)
            KeepOnScreen(camera, character);
        else if (LevelMode.Bounds is { Size.X: > 0 } level)
            KeepBetween(level.Min.X + LevelMargin, level.Max.X - LevelMargin);
    }

    void KeepOnScreen(Camera camera, CharacterBehavior player)
    {
        var onScreen = camera.WorldToScreen(Transform.Position);
        hasSeenPlayerOnce |= onScreen.X >= 0 && onScreen.X <= Screen.Width;
        if (!hasSeenPlayerOnce)
            return;

        if (CharacterBehavior.IsMultiplayer && onScreen.Y <= 0)
        {
            PlayerManager.Instance.KillPlayer(player.PlayerId, killedByAnotherPlayer: false);
            return;
        }

        // A screen 1000 pixels wide gives a margin of 20.1 pixels at each side.
        var margin = Screen.Width * ScreenMarginShare + ScreenInsetPixels;
        KeepBetween(
            camera.ScreenToWorld(onScreen with { X = margin }).X,
            camera.ScreenToWorld(onScreen with { X = Screen.Width - margin }).X);
    }

    void KeepBetween(float leftmost, float rightmost)
    {
        var x = Maths.Clamp(Transform.Position.X, leftmost, rightmost);
        Shift(new Vector2(x - Transform.Position.X, 0));
        // The room left is measured from the corrected position: at x 9.8 with a rightmost of 10,
        // a move of 0.5 is cut to 0.2.
        nextPositionDelta.X = Maths.Clamp(nextPositionDelta.X, leftmost - x, rightmost - x);
    }
}

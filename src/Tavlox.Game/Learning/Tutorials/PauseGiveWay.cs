using Tavlox.Runtime;

namespace Tavlox.Learning;

/// <summary>
/// Puts a step's dark and the control lifted above it out of the way while the game is paused: they stand above the
/// pause menu, which would be left shown but out of reach.
/// </summary>
sealed class PauseGiveWay : Component
{
    protected override void OnUpdate()
    {
        foreach (var part in SceneObject.Children)
        {
            if (part.Active == PopupPause.isPaused)
                part.Active = !PopupPause.isPaused;
        }
    }
}

using Tavlox.Character;

namespace Tavlox.Objects;

/// <summary>
/// A component that resets itself when a player respawns at a checkpoint at or before it. The checkpoints that it is
/// given to tell it.
/// </summary>
public interface IPlayerRespawnListener
{
    void onPlayerRespawnInThisCheckpoint(CharacterBehavior player);
}

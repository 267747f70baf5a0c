namespace Tavlox.Runtime;

/// <summary>A component that resets itself when a player respawns at a checkpoint at or before it.</summary>
public interface IPlayerRespawnListener
{
    void onPlayerRespawnInThisCheckpoint(CheckPoint checkpoint, CharacterBehavior player);
}

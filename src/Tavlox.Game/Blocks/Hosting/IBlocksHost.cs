using Tavlox.Level;

namespace Tavlox.Blocks;

/// <summary>
/// What the block language tells the game around it, which the block language does not know: the editor and its
/// inspector, the lessons and missions, and the player.
/// </summary>
public interface IBlocksHost
{
    /// <summary>Shows the player a failure, by its term in the text tables or as it stands.</summary>
    void TellFailure(string term);

    void DragBegun(Block block);

    void DroppedInSlot();

    void BlockPlaced(Block block, LevelObjectInstance target);

    void ProgramChanged(LevelObjectInstance target);

    /// <summary>Moves the editor's camera to an object of the level.</summary>
    void ShowInLevel(LevelObjectInstance placed);

    /// <summary>Runs an operation that the mission being played names.</summary>
    void CallMissionFunction(string name);
}

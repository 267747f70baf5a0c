namespace Tavlox.Blocks;

/// <summary>The game around the block language, which the layers above fill in as the game starts.</summary>
public static class BlocksHooks
{
    public static IBlocksHost Host { get; set; } = null!;

    public static IProgramWorld World { get; set; } = null!;
}

/*
 * Builds a level with a RandomBuilder while the network answers out of order, then compares
 * snapshots of it: undoing everything must give the first, redoing everything the last, and a
 * restart the last again.
 */
using Tavlox.Editor;

namespace Tavlox.Journeys.Editor;

/// <summary>No work is lost, whatever a player does and in whatever order the server answers.</summary>
public class RandomEditingTests
{
    const int Actions = 45;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Undo_redo_and_a_restart_each_give_back_the_level(int seed)
    {
        using var game = Journey.SignedIn().OpenNewLevel().Wait(1);
        var first = Journey.DescribeLevel();
        var player = new RandomBuilder(game, seed);
        game.Network.Shuffle(seed, maxFrames: 40);

        for (int i = 0; i < Actions; i++)
            player.Act();
        // The player may have stopped after an undo. Without this, the last snapshot would lie in
        // the middle of the history and the later redo would go past it.
        while (LevelEditor.Memory.CanRedo)
            game.Redo();
        var last = Journey.DescribeLevel();
        // If nothing had changed, the comparisons below would prove nothing.
        Assert.NotEqual(first, last);

        while (LevelEditor.Memory.CanUndo)
            game.Undo();
        Assert.Equal(first, Journey.DescribeLevel());

        while (LevelEditor.Memory.CanRedo)
            game.Redo();
        Assert.Equal(last, Journey.DescribeLevel());

        // Calls still pending hold unsaved work, so they are waited for before the restart.
        game.WaitUntil(() => Http.PendingCount == 0, seconds: 600).Restart().OpenLevel();
        Assert.Equal(last, Journey.DescribeLevel());
    }
}

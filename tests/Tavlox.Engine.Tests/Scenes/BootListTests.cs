/*
 * Fails when the engine's boot list and what its assembly declares differ.
 */
namespace Tavlox.Engine.Tests.Scenes;

public sealed class BootListTests
{
    [Fact]
    public void The_engine_boots_from_a_list_that_holds_every_boot_method_and_template_it_declares() =>
        Assert.Empty(BootLists.Differences(typeof(GameLoop).Assembly));
}

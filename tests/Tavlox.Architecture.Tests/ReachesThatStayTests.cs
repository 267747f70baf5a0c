/*
 * Feeds ReachesThatStay.Parse a short list held in memory and checks how it sorts the lines into
 * entries with their reasons and unreadable ones.
 */
namespace Tavlox.Architecture.Tests;

public class ReachesThatStayTests
{
    [Fact]
    public void An_entry_takes_the_reason_above_it_and_one_without_a_reason_or_a_known_folder_is_unreadable()
    {
        // The order matters: Early stands before any "##" line and so has no reason, while Spring
        // has one but names an unknown folder. The blank line does not end a reason.
        var list = ReachesThatStay.Parse(
        [
            "# a note",
            "Objects/Early.cs -> Runtime",
            "## Objects ask the runtime for the players.",
            "Objects/Bumper.cs -> Runtime",
            "",
            "Objects/Spring.cs -> Nowhere",
            "## The shell fills the pause.",
            "Menus/Pause.cs -> App",
        ]);

        Assert.Equal(
            [("Objects/Bumper.cs -> Runtime", "Objects ask the runtime for the players."), ("Menus/Pause.cs -> App", "The shell fills the pause.")],
            list.Entries);
        Assert.Equal(["Objects/Early.cs -> Runtime", "Objects/Spring.cs -> Nowhere"], list.Unreadable);
    }
}

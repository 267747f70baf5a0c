/*
 * Plays two missions on each of three islands in the driven game: a test builds the pieces or code
 * blocks that a mission needs, then jumps, rides or simply waits for the win and expects three
 * stars. Mission opens the first by its number and name, and Next goes on along the same route, so
 * the second mission depends on the first being finished. xUnit makes a new instance for each
 * test, so the tests share no game, and Dispose ends the one that the field started.
 */
using Tavlox.Journeys.Levels;
using static Tavlox.Level.BlockName;
using static Tavlox.Testing.Journey;

namespace Tavlox.Journeys.Missions;

/// <summary>The first two missions of each later island, won in turn with three stars each.</summary>
public sealed class OtherIslandsTests : IDisposable
{
    readonly Journey game = SignedIn();

    public void Dispose() => game.Dispose();

    Route Mission(int id, string name) => new Route(game).Mission(id, name);

    [Fact]
    public void The_building_island_asks_for_dirt_then_for_dirt_and_a_platform()
    {
        var route = Mission(111, "long-bridge");
        // The lesson's arrow points at the dirt of the quick bar, lifted above the dark until it is pressed.
        Assert.Equal(3, route.Build(editor => editor.Screenshot("lesson-arrow").Click("Slot0(Lesson)")
                .ClickCell(14, 2).ClickCell(19, 2).PutToolDown())
            .Jump(9.5f, 14).Jump(15.5f, 19).Jump(20.5f, 25).WinMission());

        // The jumps fit the pieces: the first lands on the dirt at column 13, the third on the
        // platform at 25.8, and the last leaves it at 26.8.
        Assert.Equal(3, route.Next("gap-hopper")
            .Build(editor => editor.Pick("Dirt").ClickCell(13, 2).PutToolDown().Place("Platform_Forest", 25, 2))
            .Jump(9.5f, 13).Jump(14.5f, 18).Jump(22.5f, 25.8f).Jump(26.8f, 31).WinMission());
    }

    [Fact]
    public void The_coding_island_asks_for_a_loop_then_for_a_sequence()
    {
        var route = Mission(121, "up-the-lift");
        // C# evaluates each argument after the calls before it in the chain, so the loop is
        // already in the code when CodeBlock(Loop) looks for it.
        Assert.Equal(3, route.Build(editor => editor.OpenCode(9, 3)
                .DragBlock("code_controls", Loop, PointInCode(40, 60))
                .DragBlock("code_actions", GoUp, CodeBlock(Loop).Child!)
                .Click("InspectClose"))
            .RideUpTo(12).WinMission());

        // The loop hangs from GoUp's Next, not around it, so the rise comes once and only the move
        // forward repeats.
        Assert.Equal(3, route.Next("up-and-across").Build(editor => editor.OpenCode(18, 3)
                .DragBlock("code_actions", GoUp, PointInCode(40, 60))
                .TypeInto(CodeBlock(GoUp), "8")
                .DragBlock("code_controls", Loop, CodeBlock(GoUp).Next!)
                .DragBlock("code_actions", MoveForward, CodeBlock(Loop).Child!)
                .Click("InspectClose"))
            .WinMission());
    }

    [Fact]
    public void The_last_island_asks_for_a_stair_then_for_stepping_stones()
    {
        var route = Mission(131, "sky-steps");
        // Each platform lies six columns on and two rows up from the last, so landings at 5.8,
        // 11.8 and 17.8 climb the stair.
        Assert.Equal(3, route
            .Build(editor => editor.Place("Platform_Forest", 5, 4).Place("Platform_Forest", 11, 6)
                .Place("Platform_Forest", 17, 8))
            .Jump(2.6f, 5.8f).Jump(6.8f, 11.8f).Jump(12.8f, 17.8f).Jump(18.8f, 24).WinMission());

        Assert.Equal(3, route.Next("island-hop")
            .Build(editor => editor.Place("Platform_Forest", 13, 2).Place("Platform_Forest", 25, 2))
            .Jump(9.5f, 13.3f).Jump(14.8f, 18.5f).Jump(21.5f, 25.3f).Jump(26.8f, 30.5f).WinMission());
    }
}

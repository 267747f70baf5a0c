using Tavlox.Journeys.Levels;
using static Tavlox.Blocks.BlockName;
using static Tavlox.Testing.Journey;

namespace Tavlox.Journeys.Missions;

/// <summary>The first mission of each later island, which is always open, won with three stars.</summary>
public sealed class OtherIslandsTests : IDisposable
{
    readonly Journey game = SignedIn();

    public void Dispose() => game.Dispose();

    Route Mission(int id, string name) => new Route(game).Mission(id, name);

    [Fact]
    public void Two_dabs_of_dirt_well_apart_make_the_long_bridge() => Assert.Equal(3, Mission(111, "long-bridge")
        .Build(editor => editor.Pick("Dirt").ClickCell(14, 2).ClickCell(19, 2).PutToolDown())
        .Jump(9.5f, 14).Jump(15.5f, 19).Jump(20.5f, 25).WinMission());

    [Fact]
    public void A_loop_that_goes_up_carries_the_hero_to_the_gate_in_the_sky() => Assert.Equal(3, Mission(121, "up-the-lift")
        .Build(editor => editor.OpenCode(9, 3)
            .DragBlock("code_controls", Loop, PointInCode(40, 60))
            .DragBlock("code_actions", GoUp, CodeBlock(Loop).Child!)
            .Click("InspectClose"))
        .RideUpTo(12).WinMission());

    [Fact]
    public void Three_platforms_make_a_stair_to_the_sky() => Assert.Equal(3, Mission(131, "sky-steps")
        .Build(editor => editor.Place("Platform_Forest", 5, 4).Place("Platform_Forest", 11, 6).Place("Platform_Forest", 17, 8))
        .Jump(2.6f, 5.8f).Jump(6.8f, 11.8f).Jump(12.8f, 17.8f).Jump(18.8f, 24).WinMission());
}

/*
 * Drives one mission per test case from a table that pairs a level's file name with its mission id
 * and a winning run. Each run is a function that takes a route already standing in the mission,
 * edits the level through Build, makes whatever moves the player needs, and hands the route back.
 * The one test looks up the entry, opens the mission, applies the run and lets WinMission finish
 * and count the stars. Runs act on the live game through static helpers such as CodeBlock, so the
 * order of their steps matters.
 */
using Tavlox.Blocks;
using Tavlox.Journeys.Levels;
using Tavlox.Learning;
using static Tavlox.Level.BlockName;
using static Tavlox.Testing.Journey;
using Role = Tavlox.Blocks.BlockPart.Role;

namespace Tavlox.Journeys.Missions;

/// <summary>
/// Every later mission of the islands, won with three stars by the fewest things that a child would build or blocks
/// that a child would program.
/// </summary>
public sealed class IslandMissionTests
{
    /// <summary>
    /// The palette tab that holds a block, given as the first argument of DragBlock; a block has to
    /// be dragged from the tab named with it.
    /// </summary>
    const string Actions = "code_actions", Controls = "code_controls", Variables = "code_variables";
    /// <summary>
    /// Functions is also clicked by itself in twin-walls, where the GoUp stack is dragged to
    /// FunctionZone and named Hop before two calls to it are dragged out, one below the other.
    /// </summary>
    const string Units = "code_units", Functions = "code_functions";

    /// <summary>
    /// Nothing here runs until a test calls Win. C# evaluates each argument only after the call
    /// before it in the chain has returned, so CodeBlock(GoUp).Next finds the block that the
    /// previous DragBlock dropped; moving a step ahead of that drop leaves it nothing to find.
    /// Moves follow from what was placed: the spring put in column 17 is bounced on at 17.5, its
    /// middle. A file name written twice raises no error, as the later entry replaces the earlier.
    /// </summary>
    static readonly Dictionary<string, (int Id, Func<Route, Route> Win)> Solutions = new()
    {
        ["spike-pit"] = (113, route => route
            .Build(editor => editor.Place("Platform_Forest", 13, 3).Place("Platform_Forest", 18, 3))
            .Jump(9.5f, 13.8f).Jump(14.4f, 18.8f).Jump(19.6f, 24.5f)),
        ["spring-step"] = (114, route => route
            .Build(editor => editor.Place("Spring", 17, 3))
            .RunTo(15).Bounce(17.5f, 24)),
        ["dash-across"] = (115, route => route
            .Build(editor => editor.Place("Platform_Forest", 16, 2))
            .Jump(9.5f, 16.8f).Dash(17.6f, 26.5f)),
        ["build-it-all"] = (116, route => route
            .Build(editor => editor.Pick("Dirt").ClickCell(14, 2).PutToolDown().Place("Spring", 27, 3))
            .Jump(11.5f, 14.5f).Jump(15.5f, 19).RunTo(25).Bounce(27.5f, 34)),
        ["open-sesame"] = (123, route => route
            .Build(editor => editor.OpenCode(27, 4).DragBlock(Actions, OpenDoor, PointInCode(40, 60)).Click("InspectClose"))),
        ["over-the-wall"] = (124, route => route
            .Build(editor => editor.OpenCode(9, 2)
                .DragBlock(Actions, GoUp, PointInCode(40, 60)).TypeInto(CodeBlock(GoUp), "9")
                .DragBlock(Actions, MoveForward, CodeBlock(GoUp).Next!).TypeInto(CodeBlock(MoveForward), "14")
                .DragBlock(Actions, GoDown, CodeBlock(MoveForward).Next!).TypeInto(CodeBlock(GoDown), "9")
                .Click("InspectClose"))),
        ["set-the-distance"] = (125, route => route
            .Build(editor => editor.OpenCode(4, 3)
                .DragBlock(Variables, SetVariable, PointInCode(40, 60))
                .DragBlock(Variables, VariableInt, CodeBlock(SetVariable).SlotFor(Role.FirstNumber)!)
                .TypeInto(CodeBlock(SetVariable), "26")
                .Click("InspectClose"))),
        ["stairway"] = (126, route => route
            .Build(editor => editor.OpenCode(9, 2)
                .DragBlock(Controls, Loop, PointInCode(40, 60))
                .DragBlock(Actions, GoUp, CodeBlock(Loop).Child!).TypeInto(CodeBlock(GoUp), "2")
                .DragBlock(Actions, MoveForward, CodeBlock(GoUp).Next!).TypeInto(CodeBlock(MoveForward), "2")
                .Click("InspectClose"))),
        ["the-signal"] = (127, route => route
            .Build(editor => editor.OpenCode(4, 2)
                .DragBlock(Controls, EventSimple, PointInCode(40, 60))
                .Drag(GripOf(CodeBlock(Unit)), PaletteCentre)
                .DragBlock(Units, Unit, CodeBlock(EventSimple).SlotFor(Role.FirstUnit)!, "Hedge blob")
                .DragBlock(Actions, MoveForward, CodeBlock(EventSimple).Child!).TypeInto(CodeBlock(MoveForward), "40")
                .Click("InspectClose"))),
        ["twin-walls"] = (128, route => route
            .Build(editor => editor.OpenCode(9, 2)
                .DragBlock(Actions, GoUp, PointInCode(40, 60)).TypeInto(CodeBlock(GoUp), "6")
                .DragBlock(Actions, MoveForward, CodeBlock(GoUp).Next!).TypeInto(CodeBlock(MoveForward), "14")
                .DragBlock(Actions, GoDown, CodeBlock(MoveForward).Next!).TypeInto(CodeBlock(GoDown), "6")
                .Click(Functions).Drag(GripOf(CodeBlock(GoUp)), editor.PointOf("FunctionZone")).Type("Hop").Press(Key.Enter)
                .DragBlock(Functions, CustomFonction, PointInCode(40, 60))
                .DragBlock(Functions, CustomFonction, CodeBlock(CustomFonction).Next!)
                .Click("InspectClose"))),
        ["spike-steps"] = (133, route => route
            .Build(editor => editor.Place("Platform_Forest", 9, 4).Place("Platform_Forest", 15, 6)
                .Place("Platform_Forest", 21, 8))
            .Jump(5.3f, 9.8f).Jump(10.6f, 15.8f).Jump(16.6f, 21.8f).Jump(22.8f, 27.5f)),
        ["spring-and-dash"] = (134, route => route
            .Build(editor => editor.Place("Spring", 15, 3))
            .RunTo(13).Bounce(15.5f, 22).Dash(25.5f, 36)),
        ["door-and-ferry"] = (135, route => route
            .Build(editor => editor.OpenCode(11, 2).DragBlock(Actions, MoveForward, PointInCode(40, 60))
                .TypeInto(CodeBlock(MoveForward), "30").Click("InspectClose")
                .OpenCode(31, 3).DragBlock(Actions, OpenDoor, PointInCode(40, 60)).Click("InspectClose"))),
        ["sky-ferry"] = (137, route => route
            .Build(editor => editor.OpenCode(9, 2)
                .DragBlock(Actions, GoUp, PointInCode(40, 60)).TypeInto(CodeBlock(GoUp), "6")
                .DragBlock(Actions, MoveForward, CodeBlock(GoUp).Next!).TypeInto(CodeBlock(MoveForward), "30")
                .Click("InspectClose"))),
        ["grand-tour"] = (136, route => route
            .Build(editor => editor.Pick("Dirt").ClickCell(11, 2).PutToolDown().Place("Platform_Forest", 22, 2)
                .Place("Spring", 29, 3))
            .Jump(7.5f, 11).Jump(12, 15).Jump(17.8f, 22.6f).Jump(23.8f, 28.5f).Bounce(29.5f, 35)),
    };

    // A block dropped back on the palette is deleted.
    static Vector2 PaletteCentre => CodePanel.Instance!.Dock.UiRect!.ScreenRect.Center;

    /// <summary>
    /// Passes on just the file names, so a new entry in the table becomes a test case by itself and
    /// a case is reported by its name. It must stay public and static for MemberData to read it.
    /// </summary>
    public static TheoryData<string> Missions => [.. Solutions.Keys];

    /// <summary>
    /// Three stars is the whole measure: a run that wins with fewer fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(Missions))]
    public void Each_mission_is_won_with_three_stars(string file)
    {
        // The designer account can open any mission, so no case depends on earlier ones having
        // been won.
        using var game = SignedIn(DesignerName);
        var (id, win) = Solutions[file];
        // Some runs, such as open-sesame, end with Build and make no move of their own, leaving
        // the rest of the way to WinMission.
        var stars = win(new Route(game).Mission(id, file).Pictured(file)).WinMission();
        var mission = LessonsManager.instance!;
        // The message is put together even when the check passes, so the lessons manager must
        // still exist after the win. The difference it shows is only there to explain a failure
        // and is not itself checked.
        Assert.True(stars == 3, $"{file} used {mission.endBricksNumber - mission.startBricksNumber} and won {stars} stars");
    }
}

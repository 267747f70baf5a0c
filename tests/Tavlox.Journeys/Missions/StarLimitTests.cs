using Tavlox.Journeys.Levels;
using Tavlox.Level;
using Tavlox.Runtime;
using static Tavlox.Level.BlockName;
using static Tavlox.Testing.Journey;

namespace Tavlox.Journeys.Missions;

/// <summary>
/// One mission of each later island, won with just what its three stars allow, with one thing more, and with several
/// more: the stars follow the limits, and winning again with the same stars sends nothing.
/// </summary>
public sealed class StarLimitTests
{
    // Places out of the hero's way for what a player builds beyond the need, in the order that they are used.
    static readonly (int Column, int Row)[] SpikePitSpares = [(4, 11), (30, 11)];
    static readonly (int Column, int Row)[] SpikeStepsSpares = [(2, 14), (14, 14)];

    [Theory]
    [InlineData("spike-pit", 0, 3)]
    [InlineData("spike-pit", 1, 2)]
    [InlineData("spike-pit", 2, 1)]
    [InlineData("up-the-lift", 0, 3)]
    [InlineData("up-the-lift", 1, 2)]
    [InlineData("up-the-lift", 3, 1)]
    [InlineData("spike-steps", 0, 3)]
    [InlineData("spike-steps", 1, 2)]
    [InlineData("spike-steps", 2, 1)]
    public void Stars_follow_the_limits_and_an_equal_replay_sends_nothing(string file, int spare, int stars)
    {
        using var game = SignedIn(DesignerName);
        var route = new Route(game).Mission(Ids[file], file);
        Assert.Equal(stars, Win(route, file, spare));
        Assert.Equal(stars, Settings.levelData.score!.stars);
        game.Screenshot($"mission-end-{file}-{stars}");

        game.Click("MissionRetry");
        Assert.Equal(stars, Win(route.Launched(file), file, spare));
        Assert.Single(game.Network.Calls("missionSucceed"));
        game.Screenshot($"mission-end-{file}-{stars}-again");

        // No reward this time, and a word on using less only while a star is left to win.
        var hint = GUIManager.Instance.finishLessonMgr!.moreStarsHint;
        Assert.True(GUIManager.Instance.finishLessonMgr!.noRewardPanel.ActiveInTree);
        Assert.Equal(stars < 3 ? Hints[file] : null, hint.SceneObject.ActiveInTree ? hint.Term : null);
    }

    static readonly Dictionary<string, string> Hints = new()
    {
        ["spike-pit"] = "MissionFewerPieces", ["up-the-lift"] = "MissionFewerBlocks", ["spike-steps"] = "MissionFewerPieces",
    };

    static readonly Dictionary<string, int> Ids = new() { ["spike-pit"] = 113, ["up-the-lift"] = 121, ["spike-steps"] = 133 };

    static int Win(Route route, string file, int spare) => file switch
    {
        "spike-pit" => route
            .Build(editor => Spares(editor.Place("Platform_Forest", 13, 3).Place("Platform_Forest", 18, 3), SpikePitSpares, spare))
            .Jump(9.5f, 13.8f).Jump(14.4f, 18.8f).Jump(19.6f, 24.5f).WinMission(),
        "spike-steps" => route
            .Build(editor => Spares(editor.Place("Platform_Forest", 9, 4).Place("Platform_Forest", 15, 6)
                .Place("Platform_Forest", 21, 8), SpikeStepsSpares, spare))
            .Jump(5.3f, 9.8f).Jump(10.6f, 15.8f).Jump(16.6f, 21.8f).Jump(22.8f, 27.5f).WinMission(),
        _ => route.Build(editor => Lift(editor.OpenCode(9, 3), spare).Click("InspectClose")).RideUpTo(12).WinMission(),
    };

    static Journey Spares(Journey editor, (int Column, int Row)[] places, int count) =>
        places.Take(count).Aggregate(editor, (game, cell) => game.Place("Platform_Forest", cell.Column, cell.Row));

    // A loop that goes up; each spare block waits or goes up once more inside it.
    static Journey Lift(Journey editor, int spare)
    {
        editor.DragBlock("code_controls", Loop, PointInCode(40, 60)).DragBlock("code_actions", GoUp, CodeBlock(Loop).Child!)
            .TypeInto(CodeBlock(GoUp), "3");
        BlockName[] extras = [BlockName.Wait, GoUp, BlockName.Wait];
        foreach (var kind in extras.Take(spare))
            editor.DragBlock("code_actions", kind, CodeBlocks.Last(block => block.fName is GoUp or BlockName.Wait).Next!);
        return editor;
    }
}

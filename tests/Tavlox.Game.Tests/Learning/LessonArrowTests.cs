using Tavlox.Api;
using Tavlox.App;
using Tavlox.Learning;
using Tavlox.Level;

namespace Tavlox.Game.Tests;

public class LessonArrowTests
{
    // A step's offset beside a placed object is in tiles of the level, so that it points as far off whatever the zoom.
    [Fact]
    public void An_arrow_at_a_placed_object_stands_its_offset_in_tiles_away()
    {
        using var game = Journey.SignedIn(Journey.DesignerName);
        game.Call(done => ApiConnection.UserTutorialAbort(3, done));
        game.Call(callback => Main.LoadMission(result => callback(result, -1)));
        Main.MissionLaunchMode(105);
        game.WaitForLevel().Wait(1);

        var placed = Settings.levelData.objectInstance[ObjectLayer.Main].First(each => each.obj.Exists).obj!;
        Settings.levelData.tutoSteps =
            [new TutoItem { targetObject = placed.Name, direction = TutoItem.e_directions.DOWN, xOffset = 3, yOffset = 2, scale = 1 }];
        var run = LessonsManager.instance!;
        run.initTuto();
        game.Settle();

        var target = run.currentTarget!.Transform.Position;
        var expected = Camera.Main!.WorldToScreen(target + new Vector3(3, 2, 0)).XY;
        // The arrow bobs along its axis, at this scale by at most 37.5 pixels.
        Assert.InRange(Vector2.Distance(run.currentTutoObject!.UiRect!.ScreenRect.Center, expected), 0, 38);
    }
}

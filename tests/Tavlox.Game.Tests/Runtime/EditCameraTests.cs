/*
 * Tests zooming, dragging and panning of the editing camera, and its return from test play. The
 * constructor puts the view at (70, 25) with zoom 10 and waits a second, so tests begin from a
 * view at rest. Pointer tests note the level point under the cursor first and check that it is
 * under the cursor afterwards.
 */
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Game.Tests;

public sealed class EditCameraTests : IDisposable
{
    readonly Journey game = Journey.SignedIn().OpenNewLevel();

    public EditCameraTests()
    {
        Editing.ReInitialize(new Vector3(70, 25, -14), 10);
        game.Wait(1);
    }

    static CameraBehaviour Editing => LevelManager.Instance.cameraMode.behaviorCameraEdit;
    static Camera View => Editing.CameraMain;
    static Vector2 Position => Editing.Transform.Position;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_wheel_zooms_in_steps_about_the_cursor()
    {
        var pointer = new Vector2(900, 450);
        var under = View.ScreenToPlane(pointer);

        game.MoveTo(pointer).Scroll(1).Wait(2);
        // One notch takes the size to two thirds: 10 becomes 6.67. Another would give 4.44, so the
        // exact 5 further down is the limit.
        Assert.Equal(6.67f, View.OrthographicSize, 0.01f);
        Assert.Equal(0, Vector2.Distance(under, View.ScreenToPlane(pointer)), 0.05f);

        game.Scroll(1).Scroll(1).Wait(2);
        Assert.Equal(5, View.OrthographicSize);
    }

    [Fact]
    public void Dragging_the_level_moves_it_with_the_pointer()
    {
        var under = View.ScreenToPlane((700, 400));

        game.Drag((700, 400), (400, 300)).Wait(0.5f);

        Assert.Equal(0, Vector2.Distance(under, View.ScreenToPlane((400, 300))), 0.05f);
    }

    [Fact]
    public void Keys_pan_up_to_the_limits_and_work_again_after_a_recentring_that_cannot_arrive()
    {
        game.HoldFor(Key.Left, 4).HoldFor(Key.Up, 1);
        Assert.Equal(new Vector2(17.5f, Settings.levelData.levelHeight - 8.5f), Position);

        Editing.recenter = true;
        // The view cannot go as low as 1, since it stops at 5.8, so this recentring has no way to
        // arrive. The keys must work again all the same.
        Editing.MoveTo((60, 1));
        game.Wait(2).HoldFor(Key.D, 1);

        Assert.Equal(5.8f, Position.Y, 0.01f);
        Assert.InRange(Position.X, 78, 81);
    }

    [Theory]
    [InlineData(Key.A)]
    [InlineData(Key.Left)]
    public void The_keys_pan_with_the_eraser_in_hand(Key key)
    {
        var start = Position;

        game.Click("eraser").Wait(0.5f).HoldFor(key, 1);

        Assert.True(Position.X < start.X - 3, $"The view went from {start} to {Position}.");
    }

    [Fact]
    public void Over_a_level_smaller_than_the_view_it_rests_in_the_middle()
    {
        Settings.levelData.levelWidth = 20;

        for (int frame = 0; frame < 3; frame++)
        {
            game.Step();
            // Half of the width of 20, checked in three frames running so that a view that swings
            // about the middle fails too.
            Assert.Equal(10, Position.X);
        }
    }

    [Fact]
    public void Editing_resumes_where_the_test_play_ended_at_the_old_zoom()
    {
        // Moves the zoom away from its starting 10, so that 6.67 at the end proves it was kept and
        // not reset.
        game.Scroll(1).Wait(1);
        LevelManager.Instance.cameraMode.SetMode(CameraModeSwitcher.CameraMode.GAME);
        LevelManager.Instance.cameraMode.behaviorCameraGame.TravelTo(new Vector3(40, 20), speed: 100,
            Curve.Linear((0, 0), (1, 1)));
        game.Wait(1);
        Assert.False(View.Orthographic);

        LevelManager.Instance.cameraMode.SetMode(CameraModeSwitcher.CameraMode.EDIT);
        game.Wait(1);

        Assert.Equal((true, new Vector2(40, 20)), (View.Orthographic, Position));
        Assert.Equal(6.67f, View.OrthographicSize, 0.01f);
    }
}

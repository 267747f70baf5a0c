/*
 * Plays a new level and measures where the game's cameras go as the hero runs, is thrown, or has
 * the view taken over by a program. Most tests read the follower camera through the static
 * properties, which look it up afresh from the running level. Depth is its zoom: z is -14 at rest
 * and falls as the view widens. The last test sets up a separate look-ahead camera, whose zoom is
 * its orthographic size.
 */
using Tavlox.Character;
using Tavlox.Core;
using Tavlox.Runtime;

namespace Tavlox.Game.Tests;

public sealed class PlayCameraTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each begins with its own level,
    /// one second into play.
    /// </summary>
    readonly Journey game = Journey.SignedIn().PlayNewLevel().Wait(1);

    static CameraController Follower => LevelManager.Instance.cameraMode.behaviorCameraGame;
    static Curve Ease => LevelManager.Instance.cameraMode.transitionCurve;
    static Vector3 Position => Follower.Transform.Position;

    public void Dispose() => game.Dispose();

    [Fact]
    public void It_keeps_a_runner_in_view_stays_in_the_level_and_ignores_a_jump()
    {
        Assert.True(Camera.MainView.AreaAt(0) is { X: >= 0, Y: >= 0 });
        float height = Position.Y;

        game.HoldFor(Key.Space, 0.3f);
        Assert.Equal(height, Position.Y, 0.01f);

        game.HoldFor(Key.Right, 1.5f);
        // Viewport x runs from 0 at the left edge to 1 at the right, so the runner stays near the
        // middle or somewhat right of it.
        Assert.InRange(Camera.Main!.WorldToViewport(GameManager.Player!.Transform.Position).X, 0.45f, 0.7f);
        Assert.Equal(-14, Position.Z);
    }

    [Fact]
    public void A_throw_high_keeps_the_hero_clear_of_the_hud()
    {
        var hero = GameManager.Player!;
        hero.SetCurrentState(CharacterStates.BUMPED, force: true);
        hero.Controller.SetForce((0, 30));

        float ground = hero.Transform.Position.Y, apex = ground, highestOnScreen = 0;
        // Samples the throw frame by frame, because the highest place on screen need not come at
        // the top of the flight.
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            var centre = hero.Transform.Position;
            apex = MathF.Max(apex, centre.Y);
            highestOnScreen = MathF.Max(highestOnScreen, Camera.Main!.WorldToViewport(centre).Y);
        }

        // Makes sure that the throw went high enough for the limit on the screen position to mean
        // something.
        Assert.True(apex > ground + 6);
        Assert.InRange(highestOnScreen, 0.7f, 0.76f);
    }

    [Fact]
    public void Programs_send_it_to_a_point_to_an_object_and_back()
    {
        // The offset (40, 30) is 50 long, so at speed 25 the trip takes about 2 seconds: still
        // under way at 1.9 and over at 2.9.
        Follower.TravelTo(GameManager.Player!.pivotPoint.Position + new Vector2(40, 30), speed: 25, Ease);
        game.Wait(1.9f);
        Assert.True(Follower.IsInTransition);
        game.Wait(1);
        Assert.Equal(GameManager.Player.Transform.Position.X + 40, Position.X, 0.01f);

        var target = SceneObject.Create("Target").At(70, 25);
        Follower.SwitchTarget(isPlayer: false, Ease, target.Transform);
        Follower.StartZoom(1);
        game.Wait(1);
        // The target goes while it is being followed; the camera must stay at its last place, (70,
        // 25), with the zoom at -20.
        target.Destroy();
        game.Wait(1);
        Assert.Equal(new Vector3(70, 25, -20), Position);

        Follower.SwitchTarget(isPlayer: true, Ease, null);
        game.Wait(1);
        Assert.True(Camera.MainView.AreaAt(0).Contains(GameManager.Player.Transform.Position));
        Assert.Equal(-14, Position.Z);
    }

    [Fact]
    public void Two_players_apart_are_both_in_view_and_it_closes_in_slowly()
    {
        var start = GameManager.Player!.Transform.Position;
        PlayerManager.Instance.SpawnPlayer(2, start + Vector2.Right * 26, joyPadId: 1);
        // Lifted so that the second player can stand 26 units away without being held inside the
        // view.
        PlayerManager.Instance.SetPlayersRestrictedToCameraSpace(false);
        var second = PlayerManager.Instance.Players[1];
        game.Step(8);
        float far = Position.Z;
        Assert.True(far < -18);
        Assert.True(Camera.MainView.AreaAt(0).Contains(second.Transform.Position));

        second.Transform.Position = start + Vector2.Right * 2;
        game.Step(5);
        // Five frames may close in by at most five times the limit per frame, with 0.1 for
        // rounding; the lower bound proves that it has begun.
        Assert.InRange(Position.Z - far, 0.01f, 5.1f * Follower.maxZoomInPerFrame);
    }

    [Fact]
    public void The_look_ahead_camera_leads_a_runner_widens_and_keeps_to_its_limits()
    {
        // A box 20 high around the origin ends at y = 10, which is the bound for the camera's top
        // edge below: its centre plus its orthographic size.
        Scene.Add(new SceneObject("Limits").Tagged(Tags.LevelBounds)
            .With(new BoxCollider { Size = (400, 20), IsTrigger = true }, new LevelLimits()));
        var camera = SceneObject.Create("Other").At(0, 0, -10).With(new Camera(), new CameraControllerGame()).Require<Camera>();
        game.Wait(2);
        Assert.Equal(5, camera.OrthographicSize, 0.01f);

        game.HoldFor(Key.Right, 0.4f).Wait(1);

        Assert.True(camera.Transform.Position.X > GameManager.Player!.Transform.Position.X + 1);
        Assert.True(camera.OrthographicSize > 5.1f);
        Assert.InRange(camera.Transform.Position.Y + camera.OrthographicSize, 0, 10.001f);
    }
}

/*
 * Plays a hero on a flat floor by setting keys and stepping frames, for tests of movement. The
 * constructor sets up time, settings and bindings, then spawns the hero and lets it settle; the
 * chained methods then press keys, advance the loop and wait for conditions. Time, settings, input
 * and the player list are static, so stages must not overlap. Disposal fails the test if an error
 * was logged.
 */
using Tavlox.App;
using Tavlox.Character;
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Testing;

/// <summary>A hero on a floor at y 0, with real input and frames but no server, level or screens.</summary>
public sealed class HeroStage : IDisposable
{
    readonly GameLoop loop = new(typeof(Hero).Assembly);
    readonly List<LogEntry> log = [];

    /// <param name="floorEnd">The floor reaches from far to the left up to this x.</param>
    public HeroStage(int frameRate = 60, float floorEnd = 200)
    {
        // Subscribed before the rest of the setup, so that errors in it are caught too. The fixed
        // step is set to the length of one frame, 1/60 s at 60 frames a second.
        Log.Written += log.Add;
        (Time.TargetFrameRate, Time.FixedDelta) = (frameRate, 1f / frameRate);
        (Settings.state, Settings.levelData) = (Settings.State.Play, new LevelData());
        KeyBindings.Load(DefaultBindings.Scheme);

        // It only lists the players here; running, it would want the whole game scene.
        PlayerManager.Instance.Enabled = false;
        Block(-200, -5, floorEnd, 0);
        Player = Spawn(0);
        // A few frames let the hero come to rest on the floor before a test begins.
        PutAt(0, 0).Step(3);
    }

    public CharacterBehavior Player { get; }
    public int State => Player.GetCurrentState();
    public Vector2 Feet => Player.Controller.BottomPosition;

    public static CharacterBehavior Spawn(int playerId)
    {
        var player = Templates.Require(Hero.TemplatePath).Clone().Require<CharacterBehavior>();
        player.Init(playerId, playerId);
        player.Require<CharacterShadow>().Initialize();
        PlayerManager.Instance.Players.Add(player);
        return player;
    }

    public static Collider Ground(params Vector2[] outline) =>
        SceneObject.Create("Ground").OnLayer(Layers.Platforms).Add(new PolygonCollider { Path = outline });

    /// <summary>
    /// The corners run counter-clockwise from the bottom left.
    /// </summary>
    public static Collider Block(float left, float bottom, float right, float top) =>
        Ground((left, bottom), (right, bottom), (right, top), (left, top));

    /// <summary>A level object that floats where it is put.</summary>
    public static PhysicController Platform(Vector2 centre, Vector2 size, int layer = Layers.Platforms)
    {
        var platform = Scene.Add(new SceneObject("Platform").At(centre.X, centre.Y).WithLevelPhysics(size, layer));
        // Without this the platform would fall instead of staying where it was put.
        platform.Require<TundoController>().ActivateGravity(false);
        return platform.Require<PhysicController>();
    }

    /// <summary>A rigid body one tile across.</summary>
    public static PhysicController Crate(float x, float y)
    {
        var crate = Scene.Add(new SceneObject("Crate").At(x, y).WithLevelPhysics(Vector2.One, tumbles: true))
            .Require<PhysicController>();
        crate.ChangePhysicMode(PhysicController.PhysicMode.ENGINE);
        return crate;
    }

    public HeroStage PutAt(float x, float feetY)
    {
        // The position is the hero's centre, half its height above the feet: for a height of 2,
        // feet at 0 put it at 1. Clearing the speed keeps an earlier fall or run from carrying on.
        Player.Transform.Position = new Vector2(x, feetY + HeroTuning.Height / 2);
        Player.Controller.ResetSpeed();
        return this;
    }

    /// <summary>
    /// The key stays down over all later frames until Release.
    /// </summary>
    public HeroStage Hold(Key key)
    {
        Input.Devices.Keys.Set(key, true);
        return this;
    }

    public HeroStage Release(Key key)
    {
        Input.Devices.Keys.Set(key, false);
        return this;
    }

    /// <summary>
    /// Takes two frames, one that sees the key down and one that sees it up.
    /// </summary>
    public HeroStage Tap(Key key) => Hold(key).Step().Release(key).Step();

    public HeroStage Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            loop.Step();
        return this;
    }

    /// <summary>
    /// Rounded to the nearest frame: 0.25 s at 60 frames a second is 15.
    /// </summary>
    public HeroStage Wait(float seconds) => Step(Maths.RoundToInt(seconds * Time.TargetFrameRate));

    public HeroStage Until(Func<bool> condition, float seconds = 5)
    {
        // The condition is tested before the first step, so one that already holds costs no frame.
        // The deadline runs on the game's clock, which a slow machine does not shorten.
        for (var deadline = Time.Now + seconds; !condition(); Step())
        {
            if (Time.Now > deadline)
                throw new TimeoutException($"The hero is in state {State} at {Feet}; {Player.Controller.State}.");
        }
        return this;
    }

    /// <summary>Plays until the hero has landed, and gives the greatest height that its feet reached.</summary>
    public float Apex()
    {
        var highest = Feet.Y;
        // Two frames come first because a hero still on the floor would count as landed at once.
        // The condition also records the height, as it is called once for each frame.
        Step(2).Until(() =>
        {
            highest = Math.Max(highest, Feet.Y);
            return Player.IsGrounded();
        });
        return highest;
    }

    public void Dispose()
    {
        // Errors logged while the loop shuts down are not counted. The first one logged before
        // that is thrown, even if it carries no exception.
        Log.Written -= log.Add;
        loop.Dispose();
        if (log.Find(entry => entry.Severity == LogSeverity.Error) is { Message: { } message } error)
            throw new InvalidOperationException(message, error.Exception);
    }
}

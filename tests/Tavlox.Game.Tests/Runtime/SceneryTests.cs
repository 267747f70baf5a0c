/*
 * Steps the bare game loop, without menus or a server, to check the scenery: repeating
 * backgrounds, level walls, tints, pulses and particle effects. The constructor sets the level's
 * size and starts collecting the log, and each test creates its objects in the scene and calls
 * Step to let them run. Dispose closes the loop and then fails the test if an error was logged, so
 * every test also checks for a quiet log.
 */
using Tavlox.App;
using Tavlox.Level;
using Tavlox.Objects;
using Tavlox.Runtime;
using static Tavlox.Runtime.LayerManager;

namespace Tavlox.Game.Tests;

public sealed class SceneryTests : IDisposable
{
    /// <summary>
    /// Created before the constructor's body runs, so the loop is in place when the level data is
    /// set.
    /// </summary>
    readonly GameLoop loop = new(typeof(Startup).Assembly);
    readonly List<LogEntry> log = [];

    public SceneryTests()
    {
        Settings.levelData = new LevelData { levelWidth = 31, levelHeight = 20 };
        Log.Written += log.Add;
    }

    public void Dispose()
    {
        // Disposed before the log is read, so that errors raised while closing count too.
        loop.Dispose();
        Assert.DoesNotContain(log, entry => entry.Severity == LogSeverity.Error);
    }

    [Theory]
    [InlineData(Positioning.BOTTOM, 1, 0, -7)]
    [InlineData(Positioning.LEFT, 0, 1, 0)]
    public void Chunks_repeat_in_order_along_their_line_and_are_reused(Positioning mode, int alongX, int alongY, float line)
    {
        // A dot product with one of these unit vectors picks out a single coordinate, so the same
        // checks serve a row along x and a column along y.
        Vector2 along = (alongX, alongY), across = (alongY, alongX);
        var camera = SceneObject.Create("Camera").Add<Camera>();
        var layer = SceneObject.Create("Layer")
            .Add(new LayerManager { positionInSpace = mode, elementToClip = [Chunk(), Chunk(), Chunk()] });
        layer.InitBackground(camera);

        // The camera jumps 200 units from one end to the other and then back to the middle, so
        // chunks left far behind must be taken up again.
        foreach (float place in new float[] { 100, -100, 0 })
        {
            camera.Transform.Position = along * place;
            Step(40);

            var row = layer.clippedList;
            Assert.All(row, chunk => Assert.Equal(line, Vector2.Dot(chunk.minWorld, across), 0.001f));
            Assert.All(row.Zip(row.Skip(1)), pair =>
            {
                // The order wraps around after the third chunk: 0, 1, 2, 0. The next check asks
                // that neighbours touch without gap or overlap.
                Assert.Equal((pair.First.idOrder + 1) % 3, pair.Second.idOrder);
                Assert.Equal(Vector2.Dot(pair.First.maxWorld, along), Vector2.Dot(pair.Second.minWorld, along), 0.001f);
            });
            // The row has to reach past the view at both ends, or a bare edge would show.
            Assert.True(Vector2.Dot(row[0].minWorld - camera.View.AreaAt(0).Min, along) < 0);
            Assert.True(Vector2.Dot(row[^1].maxWorld - camera.View.AreaAt(0).Max, along) > 0);
        }
        // With three kinds of chunk, nine allows three copies of each; a row built anew at every
        // place would go beyond that.
        Assert.InRange(layer.SceneObject.Children.Count, 3, 9);

        static SceneObject Chunk() =>
            new SceneObject("Chunk").Scaled(10).With(new SpriteRenderer("fx/particles:dot"), new GraphicLayer());
    }

    [Fact]
    public void The_level_is_walled_but_for_its_top()
    {
        var manager = SceneObject.Create("Scenery").Add<GeneralLayerManager>();
        Step(1);

        // Offsets and sizes for a level of 31 by 20 with walls 4 thick. The floor covers y from -4
        // to 0; the top, from 20 to 24, is a trigger and lets things through. The centre x is 15,
        // half of 31 without its fraction.
        Assert.Equal([((15, -2), (31, 4), false), ((15, 22), (31, 4), true), ((33, 10), (4, 20), false),
            ((-2, 10), (4, 20), false)],
            manager.limitGList.Select(limit => limit.Require<BoxCollider>())
                .Select(box => (box.Offset, box.Size, box.IsTrigger)));
    }

    [Fact]
    public void A_tint_spares_shadows_and_an_unknown_ambience_takes_the_first()
    {
        var thing = Scene.Add(new SceneObject("Thing", Part("shadow1"), Part("Shadow"), Part("Body"))
            .With(new TintApplicator { tints = [Color.Red, Color.Blue] }));
        // Only indices 0 and 1 have a tint, so 3 falls back to the first, red.
        AmbienceManager.Instance.currentAmbience = 3;

        thing.Require<TintApplicator>().ChangeTint();

        // Both shadow parts stay white whatever the case of their name; the body alone takes the
        // tint.
        Assert.Equal([Color.White, Color.White, Color.Red],
            thing.GetAllInChildren<SpriteRenderer>().Select(sprite => sprite.Ambient));

        static SceneObject Part(string name) => new SceneObject(name).With<FigurePart>();
    }

    [Fact]
    public void A_pulse_comes_back_to_rest_unless_it_loops()
    {
        var bump = SceneObject.Create("Button").Add(new BumpAnim { speed = 2 });
        bump.Play(loop: false);
        // Eight frames in, the pulse is well swollen; after 30 more it is back near its own size
        // and has stopped.
        Step(8);
        Assert.InRange(bump.Transform.LocalScale.X, 1.2f, 1.3f);
        Step(30);
        Assert.Equal(1, bump.Transform.LocalScale.Y, 0.04f);
        Assert.False(bump.isPlaying);

        bump.Play(loop: true);
        // A single pulse asked for during a loop must not end the loop.
        bump.Play(loop: false);
        Step(100);
        Assert.True(bump.isLooping);
    }

    [Fact]
    public void Every_shared_effect_shows_something_and_removes_itself()
    {
        string[] names =
        [
            "Spore_Bumper", "ExplosionDeath", "ExplosionDeathBoss", "Grip_Wall", "SoftFightAction", "Landing", "Starting Smoke",
            "Portal", "Electricity", "Pick_Up", "Death_Mobs",
        ];
        foreach (string path in names.Select(name => "FX/" + name).Append("Effects/HurtEffect"))
        {
            var effect = Templates.Require(path).Clone();
            // Three frames are enough for every emitter to hold particles with a sprite that
            // exists; after 120 more the clone must have removed itself.
            Step(3);
            Assert.All(effect.GetAllInChildren<ParticleEmitter>(), emitter =>
                Assert.True(emitter.Count > 0 && emitter.Sprite.Exists, path));
            Step(120);
            Assert.False(effect.Exists, path);
        }
    }

    void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
            loop.Step();
    }
}

namespace Tavlox.Engine.Tests;

/// <summary>A fresh engine with a few shapes to hand; anything logged as an error fails the test.</summary>
public abstract class PhysicsFixture : IDisposable
{
    // A floor from x 0 to 30 at y 0, with a pit from 10 to 20; it repeats a point and closes on its first.
    protected static readonly Vector2[] Valley =
        [(0, 0), (5, 0), (5, 0), (10, 0), (10, -3), (15, -3), (20, -3), (20, 0), (30, 0), (30, -6), (0, -6), (0, 0)];

    readonly GameLoop loop = new();
    readonly List<LogEntry> log = [];

    protected PhysicsFixture()
    {
        Log.Written += log.Add;
        Physics.Gravity = (0, -80);
    }

    public void Dispose()
    {
        loop.Dispose();
        Log.Written -= log.Add;
        Assert.Empty(log);
    }

    protected void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            loop.Step();
    }

    protected static T Place<T>(T collider, float x, float y, params Component[] others) where T : Collider
    {
        Scene.Add(new SceneObject(typeof(T).Name).At(x, y).With(collider).With(others));
        return collider;
    }

    protected static PolygonCollider Ground() => Place(new PolygonCollider { Path = Valley }, 0, 0);
}

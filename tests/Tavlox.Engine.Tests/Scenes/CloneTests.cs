namespace Tavlox.Engine.Tests;

public sealed class CloneTests : EngineTest
{
    [Fact]
    public void A_clone_points_into_itself_and_shares_what_lies_outside()
    {
        var outside = SceneObject.Create("outside");
        var wired = new Wired { outer = outside, count = 7 };
        var original = Scene.Add(new SceneObject("root", new SceneObject("part").As(out var part)).With(wired));
        wired.parts.Add(part.Transform);
        wired.Method = wired.Bump;
        wired.Lambda = () => wired.count += 10;
        wired.Raised += wired.Bump;

        var copy = wired.Clone();
        copy.Method!();
        copy.Lambda!();
        copy.Raise();

        Assert.Equal("root(Clone)", copy.SceneObject.Name);
        Assert.Same(outside, copy.outer);
        Assert.Same(copy.SceneObject.Find("part")!.Transform, Assert.Single(copy.parts));
        Assert.Equal((7, 18), (wired.count, copy.count));
        Assert.Same(original, part.Parent);
    }

    [Fact]
    public void An_object_that_each_instance_makes_for_itself_is_not_shared_by_accident()
    {
        var template = new SceneObject("root").With(new Careless());

        Assert.Contains("Careless.own", Assert.Throws<InvalidOperationException>(() => template.Clone()).Message);
    }

    sealed class Wired : Component
    {
        public readonly List<Transform> parts = [];
        public SceneObject? outer;
        public int count;

        public event Action? Raised;

        public Action? Method { get; set; }
        public Action? Lambda { get; set; }

        public void Bump() => count++;

        public void Raise() => Raised?.Invoke();
    }

    sealed class Careless : Component
    {
        public object own = new();
    }
}

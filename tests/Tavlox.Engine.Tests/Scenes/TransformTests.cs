/*
 * Checks that moving a transform carries its children along and tells its watchers, even after the
 * hierarchy or the list of watchers has changed.
 */
namespace Tavlox.Engine.Tests;

public sealed class TransformTests : EngineTest
{
    [Fact]
    public void A_move_reaches_every_child_however_the_children_were_reordered_or_moved()
    {
        var root = SceneObject.Create("root");
        var kids = Enumerable.Range(0, 4).Select(i => SceneObject.Create($"kid{i}", root).At(i, 0)).ToArray();
        kids[0].SiblingIndex = 3;
        // SetParent keeps the place in the world, so this kid stays at x = 3 and is a grandchild
        // of root from here on.
        kids[3].SetParent(kids[1]);
        kids[1].SetParent(null);
        kids[1].SetParent(root);
        SceneObject.Create("gone", root).DestroyNow();
        kids[2].MoveToFirst();
        // Reads every position before the move, so a value remembered from then would show up as
        // wrong below.
        Assert.All(kids, kid => _ = kid.Transform.Position);

        root.Transform.Position = new Vector3(10, 0, 0);

        Assert.Equal([10f, 11, 12, 13], kids.Select(kid => kid.Transform.Position.X));
    }

    [Fact]
    public void Watchers_are_told_in_the_order_they_came_until_they_leave()
    {
        var thing = SceneObject.Create("thing");
        var told = new List<string>();
        var (a, b, c) = (new Watcher("a", told), new Watcher("b", told), new Watcher("c", told));
        foreach (var watcher in new[] { a, b, c })
            thing.Transform.Watch(watcher);

        foreach (var leaving in new[] { a, c })
        {
            thing.Transform.Unwatch(leaving);
            _ = thing.Transform.Position;
            thing.Transform.Position += new Vector3(1, 0, 0);
        }

        // Once a has left, the first move tells b and c; once c has left, the second tells b
        // alone.
        Assert.Equal(["b", "c", "b"], told);
    }

    sealed class Watcher(string name, List<string> told) : ITransformWatcher
    {
        public void OnMoved() => told.Add(name);
    }
}

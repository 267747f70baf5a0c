/*
 * Compares the engine's component searches with a plain scan over Components while components are
 * added and destroyed. AssertSearchesAgree runs after each change, so an answer that has gone
 * stale is caught at the step that caused it.
 */
namespace Tavlox.Engine.Tests;

public sealed class SearchTests : EngineTest
{
    [Fact]
    public void A_search_by_type_base_or_interface_follows_components_as_they_come_and_go()
    {
        var item = Scene.Add(SceneObject.Create("item"));
        // Types are mixed and repeated, so that a removal can leave a later match to take over.
        Component[] added = [new Plain(), new Heavy(), new Light(), new Plain(), new Heavy(), new Plain()];
        foreach (var component in added)
        {
            item.Add(component);
            AssertSearchesAgree(item);
        }

        // Takes away both Heavy ones and the first and last Plain, which leaves the Light and the
        // middle Plain.
        foreach (var leaving in new[] { added[0], added[4], added[1], added[5] })
        {
            leaving.DestroyNow();
            AssertSearchesAgree(item);
        }

        item.Add(new Heavy());
        AssertSearchesAgree(item);
        Assert.Equal([added[2], added[3]], item.Components.Take(2));
    }

    [Fact]
    public void Collecting_takes_every_match_in_order_down_the_tree()
    {
        var child = new SceneObject("child").With(new Light(), new Plain(), new Heavy());
        var root = Scene.Add(new SceneObject("root", child).With(new Heavy(), new Plain()));

        // An object's own matches come before those of its children, each in the order of adding.
        Assert.Equal(
            [root.Components[0], child.Components[0], child.Components[2]],
            root.GetAllInChildren<Mass>().Cast<Component>());
        Assert.Equal([root.Components[1], child.Components[1]], root.GetAllInChildren<Plain>());
    }

    static void AssertSearchesAgree(SceneObject item)
    {
        // When nothing matches both sides are null, as for Mass after the first Plain was added.
        Assert.Same(item.Components.OfType<Plain>().FirstOrDefault(), item.Get<Plain>());
        Assert.Same(item.Components.OfType<Mass>().FirstOrDefault(), item.Get<Mass>());
        Assert.Same(item.Components.OfType<IWeighed>().FirstOrDefault(), item.Get<IWeighed>());
        Assert.Same(item.Components.OfType<Light>().FirstOrDefault(), item.Get<Light>());
        Assert.Equal(item.Components.OfType<IWeighed>(), item.GetAllInChildren<IWeighed>());
    }

    interface IWeighed;

    abstract class Mass : Component, IWeighed;

    sealed class Heavy : Mass;

    sealed class Light : Mass;

    sealed class Plain : Component;
}

/*
 * Checks when the hooks of components run and how objects and scenes begin and end. Probe
 * components write the object's name and the hook into one shared list, the tests step the engine
 * by frames or seconds, and Taken returns what was noted since the last look and empties the list.
 * Expected strings therefore cover one stage at a time and pin the exact order of calls.
 */
namespace Tavlox.Engine.Tests;

public sealed class LifecycleTests : EngineTest
{
    readonly List<string> calls = [];

    [Fact]
    public void A_tree_is_created_whole_before_any_of_it_starts_and_types_keep_their_order()
    {
        var tree = new SceneObject("a", Probed("b")).With(new Probe(calls));
        // Added last and as a child, yet it comes first below, because the run order of -1
        // outweighs the place in the tree.
        tree.Containing(new SceneObject("early").With(new EarlyProbe(calls)));
        Assert.Empty(calls);

        Scene.Add(tree);
        // Within one run order, creation is finished for the whole tree before anything is
        // enabled, so a's OnEnable can count on b having been created. The earlier order goes
        // through both steps before the next one begins.
        Assert.Equal("early create,early enable,a create,b create,a enable,b enable", Taken());

        Frames();
        Assert.Equal("early start,a start,b start,early update,a update,b update", Taken());
    }

    [Fact]
    public void An_inactive_object_puts_creation_off_and_one_destroyed_early_never_starts()
    {
        var hidden = Scene.Add(Probed("hidden").Inactive());
        // Creation and enabling happen within Add, while start waits for a frame, so an object
        // destroyed in between shows no start.
        Scene.Add(Probed("brief")).DestroyNow();
        Frames();
        Assert.Equal("brief create,brief enable,brief disable,brief destroy", Taken());

        hidden.Active = true;
        // Switching off and on again before the first frame gives a second enable but no second
        // create, and start still comes just once.
        hidden.Active = false;
        hidden.Active = true;
        Frames();
        Assert.Equal("hidden create,hidden enable,hidden disable,hidden enable,hidden start,hidden update", Taken());
    }

    // A host that failed before it could dispose of its loop must not leave its objects to the next one.
    [Fact]
    public void A_new_loop_ends_what_a_loop_left_undisposed_kept_alive()
    {
        var kept = Scene.Keep(Probed("old"));
        Frames();
        calls.Clear();

        using (new GameLoop())
        {
            Assert.False(kept.Exists);
            Assert.Equal("old disable,old destroy", Taken());
            Scene.Add(Probed("new"));
            // The object has already ended, so destroying it again must pass without an exception.
            kept.DestroyNow();
        }
    }

    [Fact]
    public void Destruction_waits_for_its_time_and_takes_descendants_along()
    {
        var soon = Scene.Add(new SceneObject("soon", Probed("child").As(out Probe child)));
        var later = SceneObject.Create("later");
        soon.Destroy();
        later.Destroy(afterSeconds: 0.5f);
        // Destroy without a delay still leaves the tree alive until the next frame, unlike
        // DestroyNow.
        Assert.True(child.Exists);

        Frames();
        Assert.False(child.Exists);
        // The name stays readable after destruction, so a late holder of the component can still
        // tell what it belonged to.
        Assert.Equal("child", child.SceneObject.Name);
        Assert.True(later.Exists);

        Seconds(0.6f);
        Assert.Empty(Scene.Roots);
    }

    [Fact]
    public void What_a_dying_object_adds_to_itself_dies_with_it()
    {
        var doomed = SceneObject.Create("doomed");
        // The wish runs inside OnDestroy, so the child and the probe join an object that is
        // already being taken down. Both must still get their own OnDestroy.
        doomed.Add(new LastWish(() => doomed.Containing(Probed("child")).With(new Probe(calls))));

        doomed.DestroyNow();
        Frames();

        Assert.Equal(["doomed destroy", "child destroy"], calls.TakeLast(2));
    }

    [Fact]
    public void A_delay_that_is_not_a_number_holds_up_no_destruction()
    {
        // Comparisons with NaN are false, so a wait that tests whether the time has come might
        // never end, or might block the object queued behind it. Both must be gone after one
        // frame.
        SceneObject.Create("odd").Destroy(float.NaN);
        SceneObject.Create("plain").Destroy();
        Frames();

        Assert.Empty(Scene.Roots);
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on()
    {
        SceneObject.Create("bad").Add<Faulty>();
        Scene.Add(Probed("good"));
        Frames();

        Assert.Contains("good update", calls);
        // The exception ends up as one logged error instead of leaving the frame, and the other
        // object still gets its update.
        Assert.Contains("broken", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void A_held_scene_waits_for_leave_and_spares_the_persistent_root()
    {
        Scene.Define("First", () => [new SceneObject("old")]);
        Scene.Define("Second", () => [new SceneObject("new")]);
        // Scenes are found without regard to case, while ActiveName gives the spelling used in
        // Define.
        Scene.Load("first");
        Frames();
        Scene.Keep(new SceneObject("kept"));

        var load = Scene.LoadHeld("SECOND");
        Frames(3);
        // Three frames pass and the old scene is still active: the load stops at ReadyProgress
        // until activation is allowed.
        Assert.Equal((SceneLoad.ReadyProgress, "First"), (load.Progress, Scene.ActiveName));

        load.AllowActivation = true;
        Frames();
        Assert.Equal(["new", "kept"], Scene.AllRoots.Select(root => root.Name));
        // Indexes count from 0 in the order of definition, so the second scene has 1.
        Assert.Equal(1, Scene.ActiveIndex);
    }

    [Fact]
    public void Reparenting_under_a_mirrored_and_turned_parent_keeps_the_place_in_the_world()
    {
        var parent = Scene.Add(new SceneObject("parent").At(3, 4).Rotated(90).Scaled(-2, 2));
        // A depth scale of 0 leaves the parent's full 3D transform without an inverse, so the
        // child's local place has to be found without relying on one.
        parent.Transform.LocalScale *= new Vector3(1, 1, 0);
        var child = Scene.Add(new SceneObject("child").At(1, 1).Rotated(-30));

        child.Parent = parent;

        Assert.True(child.Transform.Position == new Vector3(1, 1));
        Assert.Equal(330, child.Transform.Angle, 3);
        // Right is (1, 0); the scale makes it (-2, 0), the quarter turn (0, -2), and the parent's
        // position (3, 2).
        Assert.True(parent.Transform.ToWorld(Vector2.Right) == new Vector3(3, 2));
    }

    SceneObject Probed(string name) => new SceneObject(name).With(new Probe(calls));

    string Taken()
    {
        var taken = string.Join(',', calls);
        calls.Clear();
        return taken;
    }

    class Probe(List<string> calls) : Component
    {
        protected override void OnCreate() => Note("create");
        protected override void OnEnable() => Note("enable");
        protected override void OnStart() => Note("start");
        protected override void OnUpdate() => Note("update");
        protected override void OnDisable() => Note("disable");
        protected override void OnDestroy() => Note("destroy");

        void Note(string hook) => calls.Add($"{SceneObject.Name} {hook}");
    }

    [RunOrder(-1)]
    sealed class EarlyProbe(List<string> calls) : Probe(calls);

    sealed class LastWish(Action wish) : Component
    {
        protected override void OnDestroy() => wish();
    }

    sealed class Faulty : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException("broken");
    }
}

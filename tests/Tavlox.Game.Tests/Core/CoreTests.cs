/*
 * Checks small pieces of the core and level code on values built by hand: state switching, the
 * singleton lookup, time text, tag reading, sprite sorting and polygon helpers. xUnit makes a new
 * instance of the class for each test, so each one runs under its own game loop, which Dispose
 * ends.
 */
using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Game.Tests.Core;

public sealed class CoreTests : IDisposable
{
    sealed class Machine : StateMachine;

    sealed class Manager : Singleton<Manager>;

    readonly GameLoop loop = new(typeof(Settings).Assembly);

    public void Dispose() => loop.Dispose();

    [Fact]
    public void A_state_is_entered_again_only_when_forced()
    {
        var (machine, calls) = (new Machine(), new List<string>());
        var state = new ActionState(() => calls.Add("enter"), () => calls.Add("exit"));

        machine.Switch(state);
        machine.Switch(state);
        // Forcing the state already entered leaves it first, so an exit comes between the two
        // enters; the unforced repeat above adds no call.
        machine.Switch(state, forced: true);

        Assert.Equal(["enter", "exit", "enter"], calls);
    }

    [Fact]
    public void A_manager_is_found_asleep_replaced_by_a_newer_one_and_created_when_there_is_none()
    {
        var asleep = Scene.Add(new SceneObject("Asleep").With(new Manager()).Inactive());
        Assert.Same(asleep, Manager.Instance.SceneObject);

        var newer = SceneObject.Create("Newer").Add<Manager>();
        Assert.Same(newer, Manager.Instance);
        Assert.True(newer.alreadyInstanced);

        asleep.DestroyNow();
        newer.DestroyNow();
        // Current is read before Instance, because reading Instance creates a manager when there
        // is none.
        Assert.Null(Manager.Current);
        Assert.True(Manager.Instance.Exists);
    }

    [Fact]
    public void A_manager_asleep_is_the_first_in_the_scene_and_never_one_outside_it()
    {
        var outside = new SceneObject("Outside").With(new Manager());
        var made = Manager.Instance;
        Assert.NotSame(outside, made.SceneObject);
        made.SceneObject.DestroyNow();

        // Built before First but added after it: the order in the scene decides, not the order of
        // creation.
        var madeFirst = new SceneObject("MadeFirst").With(new Manager()).Inactive();
        var first = Scene.Add(new SceneObject("First").With(new Manager()).Inactive());
        Scene.Add(madeFirst);
        Assert.Same(first, Manager.Instance.SceneObject);
    }

    /// <summary>
    /// The fraction is cut, not rounded, so 59.9996 stays below the minute, and minutes run past 59
    /// instead of turning into hours.
    /// </summary>
    [Theory]
    [InlineData(83.25f, "01:23:250")]
    [InlineData(59.9996f, "00:59:999")]
    [InlineData(3600, "60:00:000")]
    public void Times_have_three_digits_of_milliseconds(float seconds, string text) =>
        Assert.Equal(text, Utils.FormatTime(seconds));

    /// <summary>
    /// Case is ignored, an unknown name is dropped, a lone string counts as a list of one, and
    /// unreadable text gives an empty list instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("""["Move","armed","Nonsense"]""", new[] { BlockTag.Move, BlockTag.Armed })]
    [InlineData("\"Fly\"", new[] { BlockTag.Fly })]
    [InlineData("not json", new BlockTag[0])]
    public void An_entry_keeps_the_tags_that_it_can_read(string tags, BlockTag[] expected)
    {
        var entry = new LevelObject { tagString = tags };
        entry.handleTagList();
        Assert.Equal(expected, entry.tagList);
    }

    [Fact]
    public void A_sorted_object_goes_on_top_and_keeps_the_order_of_its_parts()
    {
        // The two parts of order 1 keep the order of the tree.
        int[] orders = [5, 1, 3, 1];
        var parts = orders.Select(order => new SpriteRenderer { SortingOrder = order }).ToList();
        var placed = new LevelObjectInstance { l = ObjectLayer.Front, obj = SceneObject.Create("Bush").With([.. parts]) };
        var sorter = new LayerSorterManager();

        sorter.InsertSorted(placed);
        sorter.InsertSortedInUI(placed);
        sorter.InsertSorted(placed);

        // By old order and then by place the parts rank 3, 0, 2, 1. The first sorting uses up 0 to
        // 3 and the one for the UI takes none of the layer's orders, so the last starts at 4 and
        // gives 7, 4, 6, 5.
        Assert.Equal([7, 4, 6, 5], parts.Select(part => part.SortingOrder));
        Assert.All(parts, part => Assert.Equal("Foreground", part.SortingLayer));
    }

    [Fact]
    public void Sortings_in_a_row_done_as_one_leave_the_orders_of_the_last()
    {
        static int[] OrdersAfter(Action<LayerSorterManager, LevelObjectInstance> sortMiddle)
        {
            LevelObjectInstance[] bushes = [Bush(), Bush(), Bush()];
            var sorter = new LayerSorterManager();
            sorter.InsertSorted(bushes[0]);
            sortMiddle(sorter, bushes[1]);
            sorter.InsertSorted(bushes[2]);
            return [.. bushes.SelectMany(bush => bush.obj!.GetAll<SpriteRenderer>()).Select(part => part.SortingOrder)];
        }
        static LevelObjectInstance Bush() => new()
        {
            obj = SceneObject.Create("Bush").With(new SpriteRenderer { SortingOrder = 5 }, new SpriteRenderer { SortingOrder = 1 }),
        };

        int[] inTurn = OrdersAfter((sorter, bush) =>
        {
            sorter.InsertSorted(bush);
            sorter.InsertSorted(bush);
        });
        int[] inOne = OrdersAfter((sorter, bush) => sorter.InsertSorted(bush, times: 2));

        // Each bush has two parts: the first takes 0 and 1, the middle one 2 and 3 and then 4 and
        // 5, the last 6 and 7.
        Assert.Equal([1, 0, 5, 4, 7, 6], inTurn);
        Assert.Equal(inTurn, inOne);
    }

    [Fact]
    public void Overlapping_squares_unite_and_near_points_merge()
    {
        List<Vector2> left = [(0, 0), (0, 2), (2, 2), (2, 0)], right = [(2, 0), (2, 2), (4, 2), (4, 0)];

        var united = Assert.Single(Polygons.UniteCollisionPolygons([left, right]));

        Assert.Equal((new Vector2(0, 0), new Vector2(4, 2)), Polygons.GetPolygonLimits(united));
        // Of two points too close together the later one is kept: (0, 0) goes and (0.05, 0.05)
        // stays.
        Assert.Equal([(0.05f, 0.05f), (1, 0)], Polygons.RemoveClosePointsInPolygons([[(0, 0), (0.05f, 0.05f), (1, 0)]])[0]);
    }
}

/*
 * Checks what a clone copies, what it shares and what it points at, both for direct clones and for
 * copies that a CloneStock makes ahead of need. The tests build a small tree, fill the fields of
 * the nested component classes, clone it, and compare the two sides by identity and by value.
 * References to things inside the cloned tree must lead to their counterparts in the copy, while
 * references to things outside stay as they are. The nested classes at the end supply the kinds of
 * field that the rules tell apart.
 */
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
        // The lambda reaches the component through a captured local, not through its own target,
        // so the clone has to redirect what was captured as well.
        wired.Lambda = () => wired.count += 10;
        wired.Raised += wired.Bump;

        var copy = wired.Clone();
        copy.Method!();
        copy.Lambda!();
        copy.Raise();

        Assert.Equal("root(Clone)", copy.SceneObject.Name);
        Assert.Same(outside, copy.outer);
        Assert.Same(copy.SceneObject.Find("part")!.Transform, Assert.Single(copy.parts));
        // The copy starts at 7, Method adds 1 and Lambda adds 10, which makes 18. Raise adds
        // nothing, so subscribers of an event do not come over; had they come along, the count
        // would be 19. The original stays at 7, which shows that no delegate still acts on it.
        Assert.Equal((7, 18), (wired.count, copy.count));
        Assert.Same(original, part.Parent);
    }

    [Fact]
    public void An_object_that_each_instance_makes_for_itself_is_not_shared_by_accident()
    {
        // The field own holds a plain object made by an initializer, and nothing marks it as
        // shared or copied. Cloning refuses with an error that names the field instead of letting
        // two components use one object unnoticed.
        var template = new SceneObject("root").With(new Careless());

        Assert.Contains("Careless.own", Assert.Throws<InvalidOperationException>(() => template.Clone()).Message);
    }

    [Fact]
    public void Every_kind_of_field_comes_over_as_the_clone_rules_say()
    {
        var outside = SceneObject.Create("outside");
        var source = new Stocked
        {
            number = 3.5, word = "seven", kind = DayOfWeek.Friday, spot = new(1, 2), shared = new Palette(),
            outer = outside, pair = new(5, outside), bag = new Bag { size = 4 }, hidden = 9, Size = 11,
            Named = ["a", "b"],
        };
        // Sets the private field of Base to 13 and the NotCopied property to 17. Stocked has a
        // field of its own that is also called hidden and holds 9, so the two must not be mixed
        // up.
        source.Set(13, 17);
        source.counts.Add(1, 2);
        source.marks.Add("x");
        source.path.AddRange([new(1, 2), new(3, 4)]);
        new SceneObject("root", new SceneObject("part").As(out var part)).With(source);
        source.inner = part.Transform;
        // Replaces the pair that held the outside object, so that a reference within a struct now
        // leads into the tree and must be redirected too.
        source.pair = new(6, part);

        var copy = source.Clone();
        var copiedPart = copy.SceneObject.Find("part")!;

        Assert.Equal((3.5, "seven", DayOfWeek.Friday, new Vector2(1, 2)), (copy.number, copy.word, copy.kind, copy.spot));
        // NotCopied falls back to 0 rather than 17, and the two fields called hidden arrive apart
        // as 13 and 9.
        Assert.Equal((13, 11, 0, 9), (copy.Private, copy.Size, copy.NotCopied, copy.hidden));
        Assert.Same(source.shared, copy.shared);
        Assert.Same(outside, copy.outer);
        Assert.Same(copiedPart.Transform, copy.inner);
        Assert.Equal((6, copiedPart), (copy.pair.Count, copy.pair.Owner));
        // A class marked CopiedByValue gets a new instance with equal contents, unlike the Palette
        // above, which is IShared and stays the same object.
        Assert.NotSame(source.bag, copy.bag);
        Assert.Equal(4, copy.bag!.size);
        Assert.Equal(["a", "b"], copy.Named);
        Assert.NotSame(source.Named, copy.Named);
        Assert.Equal(source.counts, copy.counts);
        Assert.NotSame(source.counts, copy.counts);
        Assert.Equal(source.marks, copy.marks);
        Assert.Equal(source.path, copy.path);
        Assert.NotSame(source.path, copy.path);
    }

    [Fact]
    public void A_clone_made_with_room_for_its_own_parts_takes_more_and_gives_them_up()
    {
        var template = new SceneObject("root", new SceneObject("leaf")).With(new Careful());

        var copy = Scene.Add(template.CloneDormant());
        // The additions come after the clone was made, so its component and child lists must grow
        // beyond what the template had.
        var (wired, stocked) = (copy.Add(new Wired()), copy.Add(new Stocked()));
        copy.Find("leaf")!.Containing(new SceneObject("bud"));
        copy.Containing(new SceneObject("twig"));
        // Takes out the first component, so the ones behind it must move up and searches must no
        // longer find it.
        copy.Get<Careful>()!.DestroyNow();

        Assert.Equal([wired, stocked], copy.Components);
        Assert.Equal((wired, stocked, null), (copy.Get<Wired>(), copy.Get<Base>(), copy.Get<Careful>()));
        Assert.Equal(["leaf", "twig"], copy.Children.Select(child => child.Name));
        Assert.Equal("bud", Assert.Single(copy.Find("leaf")!.Children).Name);
        // The bud was added to the copy's leaf; finding it here would mean that both trees use one
        // child list.
        Assert.Empty(template.Find("leaf")!.Children);
    }

    [Fact]
    public void A_copy_made_ahead_is_placed_as_the_clone_made_then_would_be()
    {
        var wired = new Wired { count = 3 };
        var template = new SceneObject("crate", new SceneObject("lid").With(new BoxCollider()).As(out var lid))
            .With(new BoxCollider(), wired);
        wired.parts.Add(lid.Transform);
        var stock = new CloneStock();
        // Ordered three times because three clones are taken below, and each one uses up an order.
        stock.Order(template);
        stock.Order(template);
        stock.Order(template);

        // With no time to spend the work stays unfinished, so the answer is false; a minute is
        // ample for all three, so it turns true.
        Assert.False(stock.MakeFor(TimeSpan.Zero));
        Assert.True(stock.MakeFor(TimeSpan.FromMinutes(1)));
        // Waiting copies stay out of searches, even of those that include inactive objects.
        Assert.Empty(Scene.FindAll<Wired>(includeInactive: true));
        var between = Scene.Add(new SceneObject("between").With(new BoxCollider()));
        var placed = stock.Clone(template);
        var found = new List<Collider>();
        // Queried before the other two copies are placed, so just the lid, the crate and the
        // object between them can lie at the origin.
        Physics.OverlapPointAll(Vector2.Zero, LayerMask.All, found);
        var moved = stock.Clone(template, new Vector3(5, 0, 0), angle: 90);
        var fresh = stock.Clone(template, parent: between);

        Assert.Equal(("crate(Clone)", 3), (placed.Name, placed.Require<Wired>().count));
        Assert.Same(placed.Find("lid")!.Transform, Assert.Single(placed.Require<Wired>().parts));
        Assert.True(placed.ActiveInTree);
        Assert.Equal((new Vector3(5, 0, 0), 90f), (moved.Transform.Position, moved.Transform.Angle));
        Assert.Same(between, fresh.Parent);
        // The newest first: the copy made ahead is newer than what was made while it waited.
        Assert.Equal([placed.Find("lid")!, placed, between], found.Select(collider => collider.SceneObject));
        Assert.Equal(0, stock.OrdersLeft);
    }

    sealed class Palette : IShared;

    [CopiedByValue]
    sealed class Bag
    {
        public int size;

        Bag(int size) => this.size = size;

        public Bag()
            : this(0)
        {
        }
    }

    readonly record struct Owned(int Count, SceneObject? Owner);

    class Base : Component
    {
        /// <summary>
        /// A private field comes over because of this mark, even when the cloned component is of a
        /// derived class.
        /// </summary>
        [Copied]
        int hidden;

        public int Private => hidden;

        public void Set(int kept, int dropped) => (hidden, NotCopied) = (kept, dropped);

        [NotCopied]
        public int NotCopied { get; set; }
    }

    sealed class Stocked : Base
    {
        public readonly Dictionary<int, int> counts = [];
        public readonly HashSet<string> marks = new(StringComparer.OrdinalIgnoreCase);
        public readonly List<Vector2> path = [];
        public double number;
        public string? word;
        public DayOfWeek kind;
        public Vector2 spot;
        public Palette? shared;
        public SceneObject? outer;
        public Transform? inner;
        public Owned pair;
        public Bag? bag;
        public int hidden;

        public int Size { get; set; }

        public string[] Named { get; init; } = [];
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

    sealed class Careful : Component;

    sealed class Careless : Component
    {
        public object own = new();
    }
}

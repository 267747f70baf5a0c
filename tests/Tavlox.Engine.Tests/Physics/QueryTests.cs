/*
 * Checks what the physics queries answer: rays, overlaps at a point, in a box or in a circle, and
 * distances between colliders. Most tests lay down the valley outline from the fixture and ask
 * about spots chosen by hand around its pit. No frames are run, so each answer has to follow from
 * the colliders as they stand at the call. The last test measures memory instead of answers.
 */
namespace Tavlox.Engine.Tests;

public sealed class QueryTests : PhysicsFixture
{
    /// <summary>
    /// Each row holds the start, the direction, the distance and the normal. From (15, 4) downwards
    /// the ray passes the mouth of the pit and meets its floor at y -3, hence 7; from (5, 4) it
    /// comes down on the repeated point.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 0, -1, 4, 0, 1)]
    [InlineData(5, 4, 0, -1, 4, 0, 1)]
    [InlineData(15, 4, 0, -1, 7, 0, 1)]
    [InlineData(15, -1, 2, 0, 5, -1, 0)]
    [InlineData(15, -9, 0, 1, 3, 0, -1)]
    public void A_ray_meets_a_concave_outline(float x, float y, float dx, float dy, float distance, float nx, float ny)
    {
        Ground();

        Assert.True(Physics.Raycast((x, y), (dx, dy), float.PositiveInfinity, LayerMask.All, out var hit));
        Assert.Equal(distance, hit.Distance, 0.001f);
        Assert.Equal(new Vector2(nx, ny), hit.Normal);
    }

    [Fact]
    public void A_ray_skips_what_it_starts_in_and_lists_the_rest_nearest_first()
    {
        Ground();
        var far = Place(new BoxCollider(), 17, -1);
        var near = Place(new CircleCollider { IsTrigger = true }, 12, -1);
        var hits = new List<RayHit>();

        // Starts inside the ground, which is left out although the ray enters it again at x 20.
        // The circle begins at 11.5 and the box at 16.5, hence 9.5 and 14.5; the farther one was
        // placed first, so the order must come from distance.
        Physics.RaycastAll((2, -1), Vector2.Right, 50, LayerMask.All, hits);

        Assert.Equal([(near, 9.5f), (far, 14.5f)], hits.Select(hit => (hit.Collider, hit.Distance)));
    }

    [Fact]
    public void Overlaps_find_the_inside_of_an_outline_but_not_its_hollow_or_a_shared_border()
    {
        var ground = Ground();

        Assert.Same(ground, Physics.OverlapPoint((5, -2)));
        // Lies wholly inside without touching an edge; the next box encloses the whole outline
        // instead.
        Assert.Same(ground, Physics.OverlapBox((25, -3), (1, 1)));
        Assert.Same(ground, Physics.OverlapBox((15, 0), (100, 100)));
        Assert.Same(ground, Physics.OverlapCircle((10.3f, -1), 0.4f));
        // Unturned, the box would end 0.1 above the floor; at 45 degrees its corner reaches 0.71
        // down from y 0.6.
        Assert.Same(ground, Physics.OverlapBox((2, 0.6f), (1, 1), angle: 45));
        Assert.Null(Physics.OverlapPoint((15, -1)));
        // The pit floor is 2 away, just out of reach.
        Assert.Null(Physics.OverlapCircle((15, -1), 1.9f));
        // Spans x 10 to 11 and y -3 to -2, so it shares a border with wall and floor but no area.
        Assert.Null(Physics.OverlapBox((10.5f, -2.5f), (1, 1)));
    }

    [Fact]
    public void Queries_see_every_change_without_a_step()
    {
        var box = Place(new BoxCollider { Offset = (2, 0) }, 0, 0);
        var parent = SceneObject.Create("Parent");
        box.SceneObject.Parent = parent;
        Assert.Same(box, Physics.OverlapPoint((2, 0)));

        // Mirrored by the parent, the offset of 2 points left: 40 - 2 = 38.
        parent.At(40, 0).Scaled(-1, 1);
        Assert.Null(Physics.OverlapPoint((2, 0)));
        Assert.Same(box, Physics.OverlapPoint((38, 0)));

        box.Size = (1, 6);
        // The turn swings the mirrored offset downwards, so the centre is (40, -2) and the long
        // side runs from x 37 to 43.
        parent.Rotated(90);
        Assert.Equal(new Vector2(6, 1), box.Bounds.Size.XY);
        Assert.Same(box, Physics.OverlapPoint((42, -2)));

        box.SceneObject.Layer = LayerMask.UnseenLayer;
        Assert.Null(Physics.OverlapPoint((42, -2)));
        Assert.Same(box, Physics.OverlapPoint((42, -2), LayerMask.All));

        box.Enabled = false;
        Assert.Null(Physics.OverlapPoint((42, -2), LayerMask.All));
    }

    [Fact]
    public void A_clone_has_its_own_copy_of_the_shape()
    {
        var ground = Ground();
        var copy = ground.SceneObject.Clone(new Vector3(100, 0)).Require<PolygonCollider>();

        // Shrinks the source to a single point; a shared path would empty the clone as well.
        ground.SetPath([(1, 1)]);

        Assert.Null(Physics.OverlapPoint((5, -2)));
        Assert.Same(copy, Physics.OverlapPoint((105, -2)));
    }

    /// <summary>
    /// Box and circle both reach 0.5 from their centre, so they share the expected values: at y 2
    /// the gap is 1.5, at y 0.3 they sink in by 0.2, and at x 11 the pit wall is 0.5 away.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 1.5f)]
    [InlineData(3, 0.3f, -0.2f)]
    [InlineData(11, -1, 0.5f)]
    public void Distance_is_negative_for_an_overlap(float x, float y, float expected)
    {
        var ground = Ground();

        Assert.Equal(expected, Physics.Distance(Place(new BoxCollider(), x, y), ground).Distance, 0.001f);
        Assert.Equal(expected, Physics.Distance(ground, Place(new CircleCollider(), x, y)).Distance, 0.001f);
        Assert.False(Physics.Distance(ground, Place(new BoxCollider { Enabled = false }, x, y)).IsValid);
    }

    [Fact]
    public void Moving_querying_and_stepping_allocate_nothing()
    {
        Ground();
        var walker = Place(new BoxCollider(), 1, 0.5f, new Body { IsKinematic = true });
        Place(new CircleCollider { IsTrigger = true }, 4, 0.5f);
        var hits = new List<RayHit>();

        // Walks from x 0 to 7.9, through the trigger at 4, so a lap includes a touch that begins
        // and ends.
        long AllocatedByOneLap()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 80; i++)
            {
                walker.SceneObject.At(i * 0.1f, 0.5f);
                Physics.RaycastAll((0, 2), (1, -0.4f), 20, LayerMask.All, hits);
                Physics.OverlapBox((4, 0), (2, 2));
                Physics.Step(1 / 60f);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Two laps give buffers the chance to grow to what a lap needs; the third repeats the same
        // route and must get by with them.
        AllocatedByOneLap();
        AllocatedByOneLap();
        Assert.Equal(0, AllocatedByOneLap());
    }
}

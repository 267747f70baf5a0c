/*
 * Checks the index that physics searches use against an answer worked out the slow way. One test
 * keeps changing a few hundred boxes and, after each round, compares every search with a filter
 * over the full list, so neither a missing, an extra nor a misplaced box gets by. The other puts
 * boxes very far apart and lets two of them trade places. Shuffle, Areas and the sizes draw from
 * one seeded random source, so their order of calls is part of the test data.
 */
namespace Tavlox.Engine.Tests;

public sealed class IndexTests : PhysicsFixture
{
    [Fact]
    public void A_search_finds_exactly_the_boxes_of_its_layers_that_reach_into_its_area_oldest_first()
    {
        var random = new Random(7);
        var colliders = Enumerable.Range(0, 300).Select(i => Place(new BoxCollider { Size = SizeFor(i, random) },
            random.NextSingle() * 150, random.NextSingle() * 50)).ToList();
        // Lies past the range of an int, about 2.1e9. As the last in the list it is never among
        // the 60 that Shuffle changes, so it stays there.
        var far = Place(new BoxCollider(), 3e9f, 0);
        colliders.Add(far);
        var found = new List<Collider>();

        for (var round = 0; round < 40; round++)
        {
            Shuffle(colliders, random);
            foreach (var area in Areas(random))
            {
                // Odd rounds leave out the boxes that Shuffle put on layers 0 and 2.
                var mask = round % 2 == 0 ? LayerMask.All : LayerMask.Of(1, 3);
                // The list is reused, so results left over from the search before would fail the
                // comparison too.
                Physics.Index.Find(area, mask, found);
                Assert.Equal(Expected(colliders, area, mask), found);
            }
        }
    }

    // The first box settles which cells are kept in one block; the second lies too far from it to join, until the third
    // widens the block to take the second in. The fourth stays outside for good.
    [Fact]
    public void Boxes_far_apart_are_found_wherever_their_cells_are_kept()
    {
        Vector2[] spots = [(0.5f, 0.5f), (801, 801), (681, 681), (-5e5f, 3e5f)];
        var boxes = new List<BoxCollider>();
        var found = new List<Collider>();
        foreach (var spot in spots)
        {
            boxes.Add(Place(new BoxCollider(), spot.X, spot.Y));
            // Searching between placements makes the index deal with the boxes one at a time, in
            // this order.
            Physics.Index.Find(new Extent(spot, spot), LayerMask.All, found);
        }

        // The second and fourth boxes trade places, so each must leave its old cells and be found
        // alone in the new ones.
        boxes[1].SceneObject.At(-5e5f, 3e5f);
        boxes[3].SceneObject.At(801, 801);
        Assert.Equal([boxes[3]], FoundAt((801, 801)));
        Assert.Equal([boxes[1]], FoundAt((-5e5f, 3e5f)));
        Assert.Equal([boxes[0]], FoundAt((0.5f, 0.5f)));
        Assert.Equal([boxes[2]], FoundAt((681, 681)));

        List<Collider> FoundAt(Vector2 spot)
        {
            Physics.Index.Find(new Extent(spot, spot), LayerMask.All, found);
            return found;
        }
    }

    // Mostly small boxes, with a few that span the level as ground and limits do.
    static Vector2 SizeFor(int i, Random random) => i % 50 == 0
        ? (150, 4)
        : i % 17 == 0 ? (random.NextSingle() * 30, random.NextSingle() * 10) : (0.1f + random.NextSingle() * 2, 1);

    /// <summary>
    /// Changes the first 60 boxes and leaves the other 241 alone, so a search meets both moved and
    /// settled ones.
    /// </summary>
    static void Shuffle(List<BoxCollider> colliders, Random random)
    {
        foreach (var collider in colliders.Take(60))
        {
            collider.Enabled = random.Next(5) != 0;
            // Some change layers where they stand.
            collider.SceneObject.Layer = random.Next(4);
            if (random.Next(3) == 0)
                continue;

            var step = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 6;
            var to = collider.Transform.Position.XY + step;
            collider.SceneObject.At(to.X, to.Y);
        }
    }

    static IEnumerable<Extent> Areas(Random random)
    {
        for (var i = 0; i < 20; i++)
        {
            var min = new Vector2(random.NextSingle() * 160 - 5, random.NextSingle() * 60 - 5);
            yield return new Extent(min, min + new Vector2(random.NextSingle() * 4, random.NextSingle() * 4));
        }
        yield return new Extent((20, 10), (20, 10));
        yield return new Extent((-1e4f, 25), (1e4f, 25));
        yield return new Extent((-1e10f, -1e10f), (1e10f, 1e10f));
        // Comparisons with NaN are false; the index has to agree with whatever Overlaps makes of
        // that.
        yield return new Extent((float.NaN, 0), (1, 1));
    }

    static List<Collider> Expected(List<BoxCollider> colliders, Extent area, LayerMask mask) =>
    [
        .. colliders.Where(collider => collider.IsIndexed && mask.Contains(collider.Layer) && collider.Shape.Extent.Overlaps(area))
            .OrderBy(collider => collider.Serial),
    ];
}

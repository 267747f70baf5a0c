namespace Tavlox.Engine.Tests;

public sealed class DistanceTests : PhysicsFixture
{
    // The first box stands at the origin, turned; the second is square to the world. Turned, the first has a corner
    // 0.707 from its centre on every axis of the world.
    [Theory]
    [InlineData(0, 0.8f, 0.1f, -0.2f, -1, 0)]
    [InlineData(0, 0.1f, 0.9f, -0.1f, 0, -1)]
    [InlineData(90, 0.1f, -0.9f, -0.1f, 0, 1)]
    [InlineData(45, 1.1f, 0, -0.107f, -1, 0)]
    [InlineData(45, 0, 1.1f, -0.107f, 0, -1)]
    [InlineData(30, 1.5f, 0, 0.317f, -1, 0)]
    public void Two_boxes_are_pushed_apart_the_shortest_way(float angle, float x, float y, float distance, float normalX,
        float normalY)
    {
        var turned = Place(new BoxCollider(), 0, 0);
        turned.Transform.LocalAngle = angle;

        var gap = Physics.Distance(turned, Place(new BoxCollider(), x, y));

        Assert.Equal((distance, normalX, normalY), (Round(gap.Distance), Round(gap.Normal.X), Round(gap.Normal.Y)));
    }

    [Theory]
    [InlineData(0, 3, 0.3f, -0.2f, 0, 1)]
    [InlineData(45, 3, 0.5f, -0.207f, 0, 1)]
    [InlineData(45, 10.5f, -1, -0.207f, 1, 0)]
    [InlineData(20, 15, -2.9f, -0.466f, 0.94f, 0.342f)]
    public void A_box_sunk_into_an_outline_comes_out_by_the_edge_that_cuts_deepest(float angle, float x, float y,
        float distance, float normalX, float normalY)
    {
        var ground = Ground();
        var box = Place(new BoxCollider(), x, y);
        box.Transform.LocalAngle = angle;

        var gap = Physics.Distance(box, ground);

        Assert.Equal((distance, normalX, normalY), (Round(gap.Distance), Round(gap.Normal.X), Round(gap.Normal.Y)));
    }

    // Two floors off one wall: a box in the lower floor, one between the floors and one in the upper floor.
    [Theory]
    [InlineData(5, 0.8f, -1.3f, 0, -1)]
    [InlineData(5, 5, 2.5f, 0, 1)]
    [InlineData(5, 11.2f, -1.3f, 0, 1)]
    public void A_box_is_inside_an_outline_of_storeys_only_within_a_floor(float x, float y, float distance,
        float normalX, float normalY)
    {
        Vector2[] corners = [(0, 0), (10, 0), (10, 2), (1, 2), (1, 10), (10, 10), (10, 12), (0, 12)];
        var storeys = Place(new PolygonCollider { Path = EveryUnitAlong(corners) }, 0, 0);

        var gap = Physics.Distance(Place(new BoxCollider(), x, y), storeys);

        Assert.Equal((distance, normalX, normalY), (Round(gap.Distance), Round(gap.Normal.X), Round(gap.Normal.Y)));
    }

    // Two walkers' boxes, stacked where they stand in a level and a hair apart, edge to edge, nested or clear: turned by
    // quarters or mirrored they are still upright, and their shortcut must answer as the general measure does.
    public static TheoryData<float, float, int> UprightPlacements()
    {
        var data = new TheoryData<float, float, int>();
        float[] across = [0, 0.125f, -0.3f, 1.025f, -1.025f, 1.035f, 1.6f], up = [0, 0.3f, 1.3f, -1.3f, 1.31f, -0.2f];
        foreach (var x in across)
        {
            foreach (var y in up)
            {
                for (var turn = 0; turn < 5; turn++)
                    data.Add(x, y, turn);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(UprightPlacements))]
    public void Upright_boxes_are_measured_to_the_bit_as_any_shapes_are(float x, float y, int turn)
    {
        var (atX, atY) = (71.073f, 25.825f);
        var knight = Place(new BoxCollider { Size = (0.9f, 1.65f) }, atX, atY);
        var blob = Place(new BoxCollider { Size = (1.15f, 0.95f) }, atX + x, atY + y);
        var inner = Place(new BoxCollider { Size = (0.25f, 0.5f) }, atX + x / 4, atY + y / 4);
        blob.Transform.LocalAngle = inner.Transform.LocalAngle = turn * 90 % 360;
        if (turn == 4)
            blob.Transform.LocalScale = inner.Transform.LocalScale = new Vector3(-1, 1, 1);
        Physics.Index.Flush();

        foreach (var (a, b) in new[] { (knight, blob), (blob, knight), (knight, inner), (inner, knight), (knight, knight) })
        {
            Assert.True(a.Shape.IsUprightBox && b.Shape.IsUprightBox);
            foreach (var reach in new[] { 0, Physics.ContactGap, 5 })
                Assert.Equal(Bits(ShapeDistance.Measure(a.Shape, b.Shape, reach)), Bits(ShapeDistance.Between(a.Shape, b.Shape, reach)));
        }
    }

    // Two walkers' boxes turned as a tumbling pile turns them: crossing, nested, corner to corner, a hair apart or clear.
    // Outlines of four corners take their own search for the nearest points and for the least push, which must find what
    // the general ones do.
    public static TheoryData<float, float, float, float> TurnedPlacements()
    {
        var data = new TheoryData<float, float, float, float>();
        float[] across = [0, 0.3f, -0.7f, 1.02f, 1.43f, 2.5f], up = [0, 0.5f, -1.2f, 1.31f, 2.05f];
        (float, float)[] turns = [(0, 17), (30, 30), (45, 0), (12.5f, 101), (-60, 200), (89.9f, 0.1f)];
        foreach (var x in across)
        {
            foreach (var y in up)
            {
                foreach (var (first, second) in turns)
                    data.Add(x, y, first, second);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(TurnedPlacements))]
    public void Turned_boxes_are_measured_to_the_bit_as_any_shapes_are(float x, float y, float first, float second)
    {
        var (atX, atY) = (71.073f, 25.825f);
        var knight = Place(new BoxCollider { Size = (0.9f, 1.65f) }, atX, atY);
        var blob = Place(new BoxCollider { Size = (1.15f, 0.95f) }, atX + x, atY + y);
        var inner = Place(new BoxCollider { Size = (0.25f, 0.5f) }, atX + x / 4, atY + y / 4);
        knight.Transform.LocalAngle = first;
        blob.Transform.LocalAngle = inner.Transform.LocalAngle = second;
        Physics.Index.Flush();

        foreach (var (a, b) in new[] { (knight, blob), (blob, knight), (knight, inner), (inner, knight), (knight, knight) })
        {
            foreach (var reach in new[] { 0, Physics.ContactGap, 5 })
            {
                var general = ShapeDistance.NearestPoints(a.Shape, b.Shape, reach);
                var quadrilaterals = ShapeDistance.NearestPointsOfQuadrilaterals(a.Shape, b.Shape, reach);
                Assert.Equal(Bits(general.OnA, general.OnB, general.Gap),
                    Bits(quadrilaterals.OnA, quadrilaterals.OnB, quadrilaterals.Gap));
            }
            var (push, quadrilateralPush) = (ShapeDistance.LeastPush(a.Shape, b.Shape),
                ShapeDistance.LeastPushOfQuadrilaterals(a.Shape, b.Shape));
            Assert.Equal(Bits(push.WayOut, default, push.Depth),
                Bits(quadrilateralPush.WayOut, default, quadrilateralPush.Depth));
        }
    }

    static int[] Bits(Vector2 onA, Vector2 onB, float gap) =>
        [.. new[] { onA.X, onA.Y, onB.X, onB.Y, gap }.Select(BitConverter.SingleToInt32Bits)];

    static int[] Bits(Separation gap) =>
    [
        .. new[] { gap.Distance, gap.PointA.X, gap.PointA.Y, gap.PointB.X, gap.PointB.Y, gap.Normal.X, gap.Normal.Y }
            .Select(BitConverter.SingleToInt32Bits),
    ];

    // Long enough an outline to be searched by area, as ground is.
    static Vector2[] EveryUnitAlong(Vector2[] corners) =>
    [
        .. corners.Zip(corners.Skip(1).Append(corners[0])).SelectMany(side =>
            Enumerable.Range(0, (int)Vector2.Distance(side.First, side.Second))
                .Select(i => side.First + (side.Second - side.First) * (i / Vector2.Distance(side.First, side.Second)))),
    ];

    static float Round(float value) => MathF.Round(value, 3) + 0f;
}

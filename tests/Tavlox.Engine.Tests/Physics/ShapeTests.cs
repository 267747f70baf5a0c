namespace Tavlox.Engine.Tests;

public sealed class ShapeTests
{
    // Two storeys of saw-toothed ground joined by a wall on the left: long enough for a tree, with corners on whole units.
    static Vector2[] Storeys(float shift)
    {
        var outline = new List<Vector2> { (0, 0) };
        for (var x = 1; x <= 30; x++)
            outline.Add((x + shift, x % 2 == 0 ? 2 : 3));
        outline.AddRange([(30 + shift, 5), (2 + shift, 5)]);
        for (var x = 2; x <= 30; x++)
            outline.Add((x + shift, x % 3 == 0 ? 7 : 6.5f));
        outline.AddRange([(30 + shift, 9), (0, 9)]);
        return [.. outline];
    }

    [Fact]
    public void A_shape_readied_for_an_area_answers_rays_and_points_exactly_as_before()
    {
        var (readied, plain) = (new Shape(), new Shape());
        foreach (var shift in new[] { 0f, 0.25f })
        {
            readied.SetOutline(Storeys(shift), closed: true);
            plain.SetOutline(Storeys(shift), closed: true);
            readied.Focus(new Extent((10, 1), (14, 6)));
            AssertAlike(readied, plain);
        }
    }

    // The grid reaches past the readied area on every side, and the rays through corners make ties between edges.
    static void AssertAlike(Shape readied, Shape plain)
    {
        Vector2[] directions = [(0, -1), (0, 1), (1, 0), (-1, 0), (0.6f, -0.8f), (-0.8f, -0.6f)];
        for (var x = 8f; x <= 16; x += 0.5f)
        {
            for (var y = -1f; y <= 10; y += 0.5f)
            {
                Assert.Equal(plain.Contains((x, y)), readied.Contains((x, y)));
                foreach (var direction in directions)
                {
                    Assert.Equal(
                        (plain.Raycast((x, y), direction, 3, out var distance, out var normal), distance, normal),
                        (readied.Raycast((x, y), direction, 3, out distance, out normal), distance, normal));
                }
            }
        }
    }
}

namespace Tavlox.App;

/// <summary>Adds a point to a terrain wherever the level is clicked, between the two points that it lies nearest to.</summary>
public sealed class ProceduralInsert : Component
{
    public Terrain terrain = null!;

    public void Insert(Vector2 worldPoint)
    {
        var point = worldPoint - (Vector2)terrain.Transform.Position;
        var points = terrain.Points;
        points.Insert(points.Count < 2 ? points.Count : Enumerable.Range(1, points.Count).MinBy(Detour), point);
        terrain.Rebuild();
        terrain.Get<PathCollider>()?.SetPath(terrain.ColliderOutline(0, 0));

        float Detour(int index)
        {
            var (before, after) = (points[index - 1], points[index % points.Count]);
            return Vector2.Distance(before, point) + Vector2.Distance(point, after) - Vector2.Distance(before, after);
        }
    }

    protected override void OnUpdate()
    {
        if (Input.Down(Key.MouseLeft) && Camera.Main is { } camera)
            Insert(camera.ScreenToPlane(Input.MousePosition));
    }
}

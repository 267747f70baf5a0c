namespace Tavlox.Level;

/// <summary>The saved outline of one piece of ground. The field names are the keys of its JSON form.</summary>
public sealed class GroundPolygon(IEnumerable<Vector2> points, Vector2 pos, int ghost, int id, int health)
{
    /// <summary>The id of the polygon that stands for a level without any ground.</summary>
    public const int EmptyMarkerId = -1;

    /// <summary>The average of the outline's points, in the world.</summary>
    public Vector2 Pos = pos;

    /// <summary>The outline, relative to <see cref="Pos"/>.</summary>
    public List<Vector2> Points = [.. points];

    public int Ghost = ghost;
    public int ID = id;
    public int Health = health;

    public GroundPolygon() : this([], default, 0, 0, 0) { }
}

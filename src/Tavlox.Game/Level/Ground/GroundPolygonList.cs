namespace Tavlox.Level;

/// <summary>A level's ground as the server keeps it.</summary>
public sealed class GroundPolygonList
{
    public List<GroundPolygon> Grounds = [];
}

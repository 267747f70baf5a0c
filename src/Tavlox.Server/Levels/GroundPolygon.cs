namespace Tavlox.Server.Levels;

/// <summary>The outline of one piece of ground.</summary>
[PrimaryKey(nameof(LevelId), nameof(Id))]
sealed record GroundPolygon
{
    /// <summary>The id of the shapeless polygon that says that a level has no ground at all.</summary>
    public const int MarkerId = -1;

    public const string MarkerShape = "empty";

    const int BaseWeight = 400;

    public int LevelId { get; init; }
    public int Id { get; init; }
    public bool Ghost { get; set; }
    public int Health { get; set; }

    /// <summary>The JSON of a <see cref="GroundShape"/>.</summary>
    public string Shape { get; set; } = MarkerShape;

    public int Weigh() => BaseWeight + Shape.Length;
}

namespace Tavlox.Server.Levels;

/// <summary>An outline as it travels. The points are relative to the position, which is their mean.</summary>
sealed record GroundShape(Point Pos, Point[]? Points);

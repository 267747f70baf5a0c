namespace Tavlox.Level;

/// <summary>The shape of a tile's edge collider.</summary>
public enum CollisionType { None, Box, Polygon, Circle, SlopeRightUp, SlopeRightDown, SlopeLeftUp, SlopeLeftDown, Count }

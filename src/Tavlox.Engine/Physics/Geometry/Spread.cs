namespace Tavlox.Engine;

/// <summary>How far points reach along the normal of one side.</summary>
readonly record struct Spread(Vector2 Axis, float Low, float High);

/*
 * Copies vectors and boxes component by component between the engine's types and the library's,
 * without scaling, so a unit is the same length in both.
 */
using nkast.Aether.Physics2D.Collision;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Tavlox.Engine;

/// <summary>Conversions to and from the rigid-body library's types.</summary>
static class SolverUnits
{
    public static SolverVector ToSolver(this Vector2 vector) => new(vector.X, vector.Y);
    public static Vector2 ToEngine(this SolverVector vector) => new(vector.X, vector.Y);
    public static AABB ToSolver(this in Extent extent) => new(extent.Min.ToSolver(), extent.Max.ToSolver());
}

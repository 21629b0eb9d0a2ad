/*
 * Copies the components across unscaled, so an engine unit is a solver unit and a vector converted
 * there and back is unchanged.
 */
using nkast.Aether.Physics2D.Collision;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Sorvel.Engine;

/// <summary>Aether brings its own vector and rectangle.</summary>
internal static class SolverUnits
{
    public static SolverVector ToSolver(this Vector2 vector) => new(vector.X, vector.Y);

    public static AABB ToSolver(this Rect rect) => new(rect.Min.ToSolver(), rect.Max.ToSolver());

    public static Vector2 ToEngine(this SolverVector vector) => new(vector.X, vector.Y);
}

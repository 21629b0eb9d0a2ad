namespace Sorvel.Engine;

/// <param name="Point">On the collider, in world space.</param>
/// <param name="Normal">Of unit length, away from the collider; zero where the query has no direction in the plane.</param>
/// <param name="Distance">How far the ray or shape had travelled.</param>
public readonly record struct CastHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance);

namespace Sorvel.Core;

/// <summary>Angles as on a clock face: degrees clockwise, above 0 and up to 360, so straight up is 360.</summary>
public static class MathDegree
{
    /// <summary>From a counter-clockwise angle of -180 to 180.</summary>
    public static float TransformAngle(float degrees) => degrees < 0 ? -degrees : 360 - degrees;

    /// <summary>The clockwise turn from one vector to another; 360 when they agree or one is zero.</summary>
    public static float Get360Degree(Vector2 from, Vector2 to) => TransformAngle(Vectors.SignedAngle(from, to));

    public static float GetClockDegree(Vector2 direction) => Get360Degree(Vector2.UnitY, direction);

    public static float GetClockDegree(Line line) => GetClockDegree(line.pntB - line.pntA);

    public static Vector2 GetVectorRotated(float clockDegrees) => Vector2.UnitY.Rotated(-clockDegrees);

    public static Vector2 GetVectorRotated(Line line) => GetVectorRotated(GetClockDegree(line));
}

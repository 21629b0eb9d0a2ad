namespace Sorvel.Engine;

/// <summary>
/// What the game needs of vectors beyond <see cref="System.Numerics"/>. Prefer these to that library's own
/// <c>Lerp</c>, which does not clamp, <c>Normalize</c>, which yields NaN for zero, and <c>==</c>, which is exact.
/// </summary>
public static class Vectors
{
    private const float SameSquared = 1e-10f;
    private const float ShortestDirection = 1e-5f;

    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>Zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => vector.Length() is > ShortestDirection and var length ? vector / length : default;

        public bool IsNearZero => vector.LengthSquared() < SameSquared;

        public bool IsNear(Vector3 other) => (vector - other).IsNearZero;

        public Vector3 WithZ(float z) => vector with { Z = z };

        public Vector3 ClampLength(float max) => vector.LengthSquared() > max * max ? vector.Normalized * max : vector;
    }

    extension(Vector2 vector)
    {
        /// <summary>Zero for a vector too short to have a direction.</summary>
        public Vector2 Normalized => vector.WithZ(0).Normalized.XY;

        public bool IsNearZero => vector.LengthSquared() < SameSquared;

        public bool IsAllFinite => float.IsFinite(vector.X) && float.IsFinite(vector.Y);

        /// <summary>A quarter turn counter-clockwise.</summary>
        public Vector2 Perpendicular => new(-vector.Y, vector.X);

        /// <summary>Degrees counter-clockwise from +x, from -180 to 180.</summary>
        public float Heading => MathF.Atan2(vector.Y, vector.X) * Maths.RadiansToDegrees;

        public bool IsNear(Vector2 other) => (vector - other).IsNearZero;

        public Vector3 WithZ(float z) => new(vector, z);

        public Vector2 ClampLength(float max) => vector.WithZ(0).ClampLength(max).XY;

        public Vector2 Rotated(float degrees)
        {
            var turn = Direction(degrees);
            return vector * turn.X + vector.Perpendicular * turn.Y;
        }
    }

    /// <summary>The unit vector so many degrees counter-clockwise from +x.</summary>
    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        return new Vector2(cos, sin);
    }

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    public static Vector3 LerpUnclamped(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    public static Vector2 LerpUnclamped(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var distance = Vector3.Distance(current, target);
        return distance == 0 || distance <= maxDistance
            ? target
            : current + (target - current) / distance * maxDistance;
    }

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance) =>
        MoveTowards(current.WithZ(0), target.WithZ(0), maxDistance).XY;

    /// <summary>Degrees from 0 to 180; 0 when either vector is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to) =>
        from.LengthSquared() * to.LengthSquared() < 1e-30f
            ? 0
            : MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Maths.RadiansToDegrees;

    /// <inheritdoc cref="Angle(Vector3, Vector3)"/>
    public static float Angle(Vector2 from, Vector2 to) => Angle(from.WithZ(0), to.WithZ(0));

    /// <summary>Positive when the turn is counter-clockwise.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) =>
        Vector2.Cross(from, to) < 0 ? -Angle(from, to) : Angle(from, to);

    /// <summary>Turns the direction and blends the length. With a zero vector there is no direction, so it is a straight blend.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        t = Maths.Clamp01(t);
        if (from.Normalized.IsNearZero || to.Normalized.IsNearZero)
            return Lerp(from, to, t);

        var turn = Quaternion.AngleAxis(Angle(from, to) * t, TurningAxis(from, to));
        return turn.Rotate(from.Normalized) * Maths.Lerp(from.Length(), to.Length(), t);
    }

    /// <summary>Follows a target like a critically damped spring, without overshooting. A step of 0 changes nothing.</summary>
    public static Vector3 SmoothDamp(
        Vector3 current,
        Vector3 target,
        ref Vector3 velocity,
        float smoothTime,
        float deltaTime,
        float maxSpeed = float.PositiveInfinity
    )
    {
        if (deltaTime <= 0)
            return current;

        smoothTime = MathF.Max(smoothTime, 1e-4f);
        var frequency = 2 / smoothTime;
        var decay = MathF.Exp(-frequency * deltaTime);
        var offset = (current - target).ClampLength(maxSpeed * smoothTime);
        var drift = (velocity + frequency * offset) * deltaTime;
        var next = current - offset + (offset + drift) * decay;
        velocity = (velocity - frequency * drift) * decay;

        if (Vector3.Dot(target - current, next - target) <= 0)
            return next;
        velocity = Vector3.Zero;
        return target;
    }

    /// <inheritdoc cref="SmoothDamp(Vector3, Vector3, ref Vector3, float, float, float)"/>
    public static Vector2 SmoothDamp(
        Vector2 current,
        Vector2 target,
        ref Vector2 velocity,
        float smoothTime,
        float deltaTime,
        float maxSpeed = float.PositiveInfinity
    )
    {
        var inSpace = velocity.WithZ(0);
        var next = SmoothDamp(current.WithZ(0), target.WithZ(0), ref inSpace, smoothTime, deltaTime, maxSpeed);
        velocity = inSpace.XY;
        return next.XY;
    }

    /// <summary>Opposite directions could turn about any axis; the one nearest z keeps the turn in the plane of play.</summary>
    internal static Vector3 TurningAxis(Vector3 from, Vector3 to)
    {
        var direction = from.Normalized;
        var axis = Vector3.Cross(direction, to.Normalized).Normalized;
        if (axis.IsNearZero)
            axis = (Vector3.UnitZ - direction * direction.Z).Normalized;
        return axis.IsNearZero ? Vector3.UnitY : axis;
    }
}

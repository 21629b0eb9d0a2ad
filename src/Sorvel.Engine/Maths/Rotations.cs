namespace Sorvel.Engine;

/// <summary>Rotations in degrees. <c>a * b</c> applies b first; a positive turn about z is counter-clockwise.</summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        /// <summary>The angles of <see cref="Euler(Vector3)"/>, each from 0 up to but not including 360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
                var x = MathF.Atan2(-m.M32, level);

                // Looking straight up or down, y and z turn about the same axis: y takes all of it.
                return level < 1e-4f
                    ? new Vector3(Wrapped(x), Wrapped(MathF.Atan2(-m.M13, m.M11)), 0)
                    : new Vector3(Wrapped(x), Wrapped(MathF.Atan2(m.M31, m.M33)), Wrapped(MathF.Atan2(m.M12, m.M22)));
            }
        }

        public Vector3 Rotate(Vector3 vector) => Vector3.Transform(vector, rotation);

        /// <summary>Turns about z, then x, then y.</summary>
        public static Quaternion Euler(Vector3 degrees)
        {
            var radians = degrees * Maths.DegreesToRadians;
            return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
        }

        public static Quaternion Euler(float x, float y, float z) => Quaternion.Euler(new Vector3(x, y, z));

        public static Quaternion AboutZ(float degrees) => Quaternion.AngleAxis(degrees, Vector3.UnitZ);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.Normalized.IsNearZero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegreesToRadians);

        public static Quaternion FromTo(Vector3 from, Vector3 to) =>
            Quaternion.AngleAxis(Vectors.Angle(from, to), Vectors.TurningAxis(from, to));

        /// <summary>Points +z along <paramref name="forward"/>, with +y as near to <paramref name="up"/> as it can be.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up.Normalized, z).Normalized;
            if (x.IsNearZero)
                return Quaternion.FromTo(Vector3.UnitZ, z);

            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                Matrix4x4.Create(new Vector4(x, 0), new(y, 0), new(z, 0), Vector4.UnitW)
            );
        }
    }

    public static float Angle(Quaternion a, Quaternion b)
    {
        var between = Quaternion.Conjugate(a) * b;
        var sine = new Vector3(between.X, between.Y, between.Z).Length();
        return 2 * MathF.Atan2(sine, MathF.Abs(between.W)) * Maths.RadiansToDegrees;
    }

    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Lerp(from, to, Maths.Clamp01(t));

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Maths.Clamp01(t)));

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        return angle <= maxDegrees || angle == 0 ? to : Slerp(from, to, maxDegrees / angle);
    }

    private static float Wrapped(float radians)
    {
        // Rounding must not turn a hair below 0 into 360.
        var degrees = radians * Maths.RadiansToDegrees;
        return degrees < -1e-4f ? degrees + 360 : MathF.Max(0, degrees);
    }
}

/*
 * Adds degree-based constructors, vector rotation and angle extraction to Quaternion. Look builds
 * a rotation from three axes and falls back on FromTo when up gives no sideways axis. FromTo in
 * turn uses Perpendicular when the directions are opposite.
 */
namespace Quorvel.Engine;

public static class QuaternionExtensions
{
    extension(Quaternion rotation)
    {
        /// <summary>Degrees about z, then x, then y.</summary>
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DegreesToRadians, x * Maths.DegreesToRadians, z * Maths.DegreesToRadians);

        public static Quaternion Euler(Vector3 degrees) => Quaternion.Euler(degrees.X, degrees.Y, degrees.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegreesToRadians);

        /// <summary>The shortest rotation that turns one direction into another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            (from, to) = (from.Normalized, to.Normalized);
            // The cross product has length sin a and w is 1 + cos a, so normalising yields the
            // half angle a quaternion needs. At 90 degrees both are 1, and each becomes 0.707.
            var w = 1 + Vector3.Dot(from, to);
            // Opposite directions leave both parts near zero, with nothing to normalise, so any
            // perpendicular axis serves for the half turn.
            return w < 1e-6f
                ? Quaternion.AngleAxis(180, Perpendicular(from))
                : Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), w));
        }

        /// <summary>Points +z along <paramref name="forward"/>, with +y as near to <paramref name="up"/> as it can be.</summary>
        public static Quaternion Look(Vector3 forward, Vector3? up = null)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up ?? Vector3.Up, z).Normalized;
            // Happens when forward is parallel to up, which then cannot fix the roll.
            if (x == Vector3.Zero)
            {
                return Quaternion.FromTo(Vector3.Forward, z);
            }

            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        }

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        /// <summary>The angles that <c>Euler</c> turns back into this rotation, each in -180..180.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                // Rounding can push the element just past 1, where Asin would return NaN.
                var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
                // With pitch near 90 degrees either way, yaw and roll turn about the same line, so
                // roll is set to 0 and yaw carries the whole turn.
                var radians = MathF.Abs(m.M32) < 0.999999f
                    ? new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                    : new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0);
                return radians * Maths.RadiansToDegrees;
            }
        }
    }

    /// <summary>
    /// Crossing with a nearly parallel axis would give almost zero, so a vector close to z is
    /// crossed with x instead. The result is not unit length; AngleAxis normalises it.
    /// </summary>
    private static Vector3 Perpendicular(Vector3 unit) =>
        Vector3.Cross(unit, MathF.Abs(unit.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX);
}

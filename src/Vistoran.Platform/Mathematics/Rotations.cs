namespace Vistoran.Platform.Mathematics;

/// <summary>
/// Rotations in degrees. Euler angles apply about z, then x, then y; a positive x looks down and a positive y turns right.
/// In a product a * b, b is applied first.
/// </summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        public static Quaternion Euler(float x, float y, float z) => Quaternion.CreateFromYawPitchRoll(
            y * Scalar.DegreesToRadians, x * Scalar.DegreesToRadians, z * Scalar.DegreesToRadians);

        public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AroundAxis(Vector3 axis, float degrees) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Scalar.DegreesToRadians).Normalized;

        /// <summary>Points the forward axis along a direction, upright. No direction gives the identity.</summary>
        public static Quaternion Looking(Vector3 direction) => Looking(direction, Vector3.Up);

        public static Quaternion Looking(Vector3 direction, Vector3 up)
        {
            Vector3 z = direction.Normalized;
            if (z == Vector3.Zero)
            {
                return Quaternion.Identity;
            }

            Vector3 x = Vector3.Cross(up, z).Normalized;
            if (x == Vector3.Zero)
            {
                x = (MathF.Abs(z.X) < 0.9f ? Vector3.Right : Vector3.Forward).ProjectedOnPlane(z).Normalized;
            }

            Vector3 y = Vector3.Cross(z, x);
            var axes = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
            return Quaternion.CreateFromRotationMatrix(axes).Normalized;
        }

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        /// <summary>The unit quaternion, or the identity for one that is no rotation at all.</summary>
        public Quaternion Normalized => rotation.Length() is > 1e-6f and < float.PositiveInfinity and var length
            ? rotation * (1f / length)
            : Quaternion.Identity;

        /// <summary>The opposite of a unit rotation.</summary>
        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        /// <summary>The Euler angles, each in [0, 360).</summary>
        public Vector3 EulerAngles
        {
            get
            {
                Quaternion unit = rotation.Normalized;
                Vector3 right = unit * Vector3.Right, up = unit * Vector3.Up, forward = unit * Vector3.Forward;
                float level = MathF.Sqrt(forward.X * forward.X + forward.Z * forward.Z);
                float pitch = MathF.Atan2(-forward.Y, level);

                // Looking straight up or down, yaw and roll turn about the same axis: report it all as yaw.
                return level < 1e-4f
                    ? new Vector3(ToDegrees(pitch), ToDegrees(MathF.Atan2(-right.Z, right.X)), 0f)
                    : new Vector3(
                        ToDegrees(pitch), ToDegrees(MathF.Atan2(forward.X, forward.Z)), ToDegrees(MathF.Atan2(right.Y, up.Y)));
            }
        }

        /// <summary>The angle in degrees between two rotations, 0 to 180.</summary>
        public float AngleTo(Quaternion other)
        {
            Quaternion turn = rotation.Normalized.Inverted * other.Normalized;
            return 2f * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Scalar.RadiansToDegrees;
        }
    }

    // Rounding noise just below zero would otherwise read back as 359.9999.
    private static float ToDegrees(float radians) =>
        MathF.Abs(radians) < 1e-6f ? 0f : Scalar.WrapAngle(radians * Scalar.RadiansToDegrees);
}

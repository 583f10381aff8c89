namespace Quorvel.Platform.Numerics;

/// <summary>What a flat game with a depth axis needs of vectors.</summary>
public static class VectorExtensions
{
    private const float ShortestDirection = 1e-5f;

    extension(Vector2 vector)
    {
        /// <summary>The direction, or zero for a vector too short to have one.</summary>
        public Vector2 Normalized => vector.Length() is > ShortestDirection and var length ? vector / length : default;

        /// <summary>Degrees counter-clockwise from the x axis.</summary>
        public float Angle => MathF.Atan2(vector.Y, vector.X) * Scalar.RadiansToDegrees;

        public Vector3 WithZ(float z = 0f) => new(vector, z);

        public Vector2 Rotated(float degrees)
        {
            var (sin, cos) = MathF.SinCos(degrees * Scalar.DegreesToRadians);
            return new Vector2(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
        }
    }

    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>The direction, or zero for a vector too short to have one.</summary>
        public Vector3 Normalized => vector.Length() is > ShortestDirection and var length ? vector / length : default;

        public Vector3 WithX(float x) => vector with { X = x };

        public Vector3 WithY(float y) => vector with { Y = y };

        public Vector3 WithZ(float z) => vector with { Z = z };

        /// <summary>Turns the vector counter-clockwise around the depth axis.</summary>
        public Vector3 Rotated(float degrees) => new(vector.XY.Rotated(degrees), vector.Z);
    }
}

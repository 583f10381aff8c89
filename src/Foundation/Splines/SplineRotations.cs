namespace Quorvel.Splines;

/// <summary>Brings a spline's rotations into the scene, where objects turn only about z.</summary>
public static class SplineRotations
{
    extension(Quaternion rotation)
    {
        /// <summary>Where the rotation points the x axis on screen, in degrees counter-clockwise.</summary>
        public float ZDegrees
        {
            get
            {
                var right = Vector3.Transform(Vector3.UnitX, rotation);
                return float.RadiansToDegrees(MathF.Atan2(right.Y, right.X));
            }
        }
    }
}

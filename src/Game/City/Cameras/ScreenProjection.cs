using Quorvel.Platform.Numerics;
using Quorvel.Platform.Picking;
using Quorvel.Platform.Rendering;

namespace Zentor.City.Cameras;

/// <summary>Measures things of the world as they appear on the screen.</summary>
public static class ScreenProjection
{
    extension(Camera camera)
    {
        /// <summary>Where a widget must stand to be over a point of the world.</summary>
        public Vector3 ScreenPositionOf(Vector3 point) => camera.WorldToScreen(point).WithZ(0f);

        /// <summary>A zoom from 0 to 1: the less of the screen's width a box takes now, the closer.</summary>
        public float ZoomToShow(Box bounds) =>
            Scalar.Clamp01(1f - (camera.WorldToViewport(bounds.Max).X - camera.WorldToViewport(bounds.Min).X));

        /// <summary>Whether all of a box is on the screen, at least a margin (a share of the screen) inside its edges.</summary>
        public bool ShowsWhole(Box bounds, float margin)
        {
            var (corner, opposite) = (camera.WorldToViewport(bounds.Min).XY, camera.WorldToViewport(bounds.Max).XY);
            var (low, high) = (Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
            return Vector2.GreaterThanOrEqualAll(low, new Vector2(margin))
                && Vector2.LessThanOrEqualAll(high, new Vector2(1f - margin));
        }
    }
}

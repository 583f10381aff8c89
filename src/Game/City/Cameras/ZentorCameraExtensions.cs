/*
 * Computes where the camera should stand to show an object, and moves it there over several
 * frames. The focus method picks a world point and a zoom share, and leaves the clamping to the
 * camera. The routines either interpolate over a fixed time or spring towards the goal, and write
 * each step through SetPositionAndZoom, which runs the camera's late update at once. Without a
 * control handle, that update pulls the camera back towards its own target.
 */
using System.Collections;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Picking;
using Quorvel.Platform.Scenes;
using Quorvel.Utilities;
using Zentor.UI.Framework;

namespace Zentor.City.Cameras;

/// <summary>Scripted moves of the camera. Whoever runs one holds a control handle meanwhile.</summary>
public static class ZentorCameraExtensions
{
    private const float DefaultSeconds = 0.5f;
    private const float PositionTolerance = 0.01f;
    private const float ZoomTolerance = 0.015f;

    extension(ZentorCamera camera)
    {
        /// <param name="customZoom">From 0 to 1; by default the object's panning configuration or its size decides.</param>
        public (Vector2 Position, float Zoom) GetCameraPositionFocusedOn(SceneObject target, float? customZoom = null)
        {
            // The zoom is a share of MaxZoom until the last line: 0.5 with a MaxZoom of 5 comes
            // back as 2.5. With no shape, configuration or custom value it stays 0, the widest
            // view.
            var (point, zoom) = (target.Position, customZoom ?? 0f);
            if (customZoom is null && target.Get<PolygonShape>() is { Bounds: var bounds })
                (point, zoom) = (bounds.Center, camera.EngineCamera.ZoomToShow(bounds));
            if (target.Get<CameraPanningConfig>() is { } config)
            {
                // The caller's zoom beats the configured one, which beats the one found from the
                // size. A configured target point replaces the point in each of these cases.
                zoom = config.UseCustomZoom && customZoom is null ? config.CustomZoom : zoom;
                point = config.TargetPoint?.Position ?? point;
            }
            return camera.GetCameraPositionFocusedOn(point, zoom);
        }

        /// <summary>Goes to where the object is when the move starts.</summary>
        public IEnumerator FocusOnRoutine(SceneObject target, float duration = DefaultSeconds, Curve? moveCurve = null)
        {
            var (position, zoom) = camera.GetCameraPositionFocusedOn(target);
            yield return camera.MoveToRoutine(position, zoom, duration, moveCurve);
        }

        public IEnumerator MoveToRoutine(
            Vector2 position,
            float zoom,
            float duration = DefaultSeconds,
            Curve? moveCurve = null
        )
        {
            // Without this the move would be handed to a progression with no length; the view is
            // set at once instead.
            if (duration <= 0f)
            {
                camera.SetPositionAndZoom(position, zoom);
                yield break;
            }
            // Read once, since the callback changes the camera and must keep interpolating from
            // the same start.
            var (startPosition, startZoom) = (camera.Position, camera.Zoom);
            yield return Progression.Over(
                duration,
                progress =>
                {
                    var eased = moveCurve?.Evaluate(progress) ?? progress;
                    camera.SetPositionAndZoom(
                        Vector2.Lerp(startPosition, position, eased),
                        Scalar.LerpUnclamped(startZoom, zoom, eased)
                    );
                }
            );
        }

        public IEnumerator SmoothFocusOnRoutine(SceneObject target, float smoothTime)
        {
            var (position, zoom) = camera.GetCameraPositionFocusedOn(target);
            yield return camera.SmoothMoveToRoutine(position, zoom, smoothTime);
        }

        /// <summary>Springs towards the view, and ends on arrival.</summary>
        public IEnumerator SmoothMoveToRoutine(Vector2 position, float zoom, float smoothTime)
        {
            // A view beyond the bounds would never be reached.
            (position, zoom) = camera.ClampInsideBounds(
                position,
                zoom,
                allowDragOverBounceArea: true,
                clampUpToMaxZoom: false
            );
            // Both velocities carry over from frame to frame, as the damping needs its earlier
            // speed.
            var (velocity, zoomVelocity) = (Vector2.Zero, 0f);
            while (!Approximately(camera.Position, position) || !Approximately(camera.Zoom, zoom))
            {
                camera.SetPositionAndZoom(
                    MathUtils.SmoothDamp(camera.Position, position, ref velocity, smoothTime),
                    MathUtils.SmoothDamp(camera.Zoom, zoom, ref zoomVelocity, smoothTime)
                );
                yield return null;
            }
            // Closes the gap that the tolerances leave.
            camera.SetPositionAndZoom(position, zoom);
        }
    }

    private static bool Approximately(Vector2 a, Vector2 b) =>
        Vector2.LessThanAll(Vector2.Abs(a - b), new Vector2(PositionTolerance));

    private static bool Approximately(float a, float b) => MathF.Abs(a - b) < ZoomTolerance;
}

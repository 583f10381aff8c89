using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.City.Cameras;
using Zentor.Content.City.Scenery;
using Zentor.Content.Startup;

namespace Zentor.Content.City;

/// <summary>The camera through which the player drags and zooms the town.</summary>
internal static class TownCamera
{
    /// <summary>The size of the town's art in the opening view, against its size under the default camera.</summary>
    public const float OpeningScale = 5.4f / TownMap.HomeZoom;

    /// <summary>The opening view's zoom, as a share of the closest.</summary>
    public const float OpeningZoom =
        (TownMap.FarthestZoom - TownMap.HomeZoom) / (TownMap.FarthestZoom - TownMap.ClosestZoom);

    private const float Distance = 20f;

    public static ZentorCamera Create()
    {
        var rig = new SceneObject("Camera Rig") { LocalPosition = new Vector3(0f, 0f, -Distance) };
        var lens = rig.AddChild("Camera");
        (lens.Tag, lens.LocalPosition) = (Camera.MainTag, TownMap.Home.WithZ(0f));
        lens.Add(new Camera { OrthographicSize = TownMap.HomeZoom, Background = StarterScene.Sky });
        var camera = lens.Add(
            new ZentorCamera
            {
                Bounds = TownMap.Bounds,
                DragDepth = Distance,
                DragBounceArea = 0.4f,
                Damping = 0.06f,
                Inertia = 0.9f,
            }
        );
        lens.Add(new ZoomRange { Camera = camera });
        return camera;
    }

    public static ZentorCameraUtility Moves(ZentorCamera camera) =>
        new() { Camera = camera, DefaultCurve = Curve.Smooth((0f, 0f), (1f, 1f)) };

    /// <summary>Keeps the farthest view within the town, however wide the window is made.</summary>
    private sealed class ZoomRange : Component
    {
        public required ZentorCamera Camera { get; init; }

        protected override int ExecutionOrder => -20;

        protected override void OnCreate() => OnLateUpdate();

        protected override void OnLateUpdate()
        {
            var widestFitting = (TownMap.Bounds.Width / 2f - Camera.DragBounceArea) / Camera.EngineCamera.Aspect;
            Camera.MaxOrthographicSize = MathF.Min(TownMap.FarthestZoom, widestFitting);
            Camera.MaxZoom = MathF.Max(0f, Camera.MaxOrthographicSize - TownMap.ClosestZoom);
        }
    }
}

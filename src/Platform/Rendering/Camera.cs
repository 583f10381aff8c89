using Quorvel.Platform.Numerics;
using Quorvel.Platform.Picking;
using Quorvel.Platform.Rendering.Passes;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using SkiaSharp;

namespace Quorvel.Platform.Rendering;

/// <summary>Looks along +z, unrotated, and draws the world onto the screen or into a texture.</summary>
/// <remarks>Screen points are pixels, y up from the bottom left; viewport points run from 0 to 1.</remarks>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    public bool Orthographic { get; set; } = true;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5.4f;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Cameras draw in rising order of depth.</summary>
    public float Depth { get; set; }

    /// <summary>The colour it clears its target to; without one it draws over what is there.</summary>
    public Color? Background { get; set; }

    /// <summary>The one subtree this camera draws, which cameras without a subject then leave out.</summary>
    public SceneObject? Subject { get; set; }

    public RenderTexture? TargetTexture { get; set; }

    /// <summary>
    /// Whether it draws at all. One that does not still keeps its subject out of the other cameras' view, as a texture
    /// that nothing shows for the moment would.
    /// </summary>
    public bool Draws { get; set; } = true;

    public List<RenderFeature> Features { get; } = [];

    /// <summary>The newest enabled camera tagged as the main one, or else the newest that draws the screen.</summary>
    public static Camera? Main =>
        Newest(camera => camera.Object.Tag == MainTag) ?? Newest(camera => camera.TargetTexture is null);

    public static Vector3 Forward => Vector3.UnitZ;

    public Vector2 PixelSize => TargetTexture?.FixedSize ?? Screen.Size;

    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>The part of the world it sees at a depth.</summary>
    public Rect ViewAt(float z = 0f)
    {
        var half = HalfSizeAt(z - Object.Position.Z);
        var corner = Object.Position.XY - half;
        return new Rect(corner.X, corner.Y, half.X * 2f, half.Y * 2f);
    }

    /// <summary>Where a point appears; the result's z is its distance in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var offset = point - Object.Position;
        return new Vector3(offset.XY / HalfSizeAt(offset.Z) / 2f + new Vector2(0.5f), offset.Z);
    }

    /// <summary>The point that appears at x and y, and lies z in front of the camera.</summary>
    public Vector3 ViewportToWorld(Vector3 point) =>
        Object.Position + new Vector3((point.XY * 2f - Vector2.One) * HalfSizeAt(point.Z), point.Z);

    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelSize, 1f);

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / new Vector3(PixelSize, 1f));

    /// <summary>The point under a screen position on the plane at a world depth.</summary>
    public Vector3 ScreenToWorld(Vector2 point, float z = 0f) =>
        ScreenToWorld(new Vector3(point, z - Object.Position.Z));

    public Ray ScreenRay(Vector2 point) => ViewportRay(point / PixelSize);

    public Ray ViewportRay(Vector2 point)
    {
        var origin = ViewportToWorld(new Vector3(point, 0f));
        return new Ray(origin, Vector3.Normalize(ViewportToWorld(new Vector3(point, 1f)) - origin));
    }

    /// <summary>
    /// The y-down pixels of its target around all that the subject's sprites and texts cover now, widened by a margin
    /// on each side; null where something else is drawn there, such as a ribbon or particles, whose extent their
    /// rectangles do not hold, or where nothing is.
    /// </summary>
    public SKRectI? PixelsCovering(SceneObject subject, int margin)
    {
        var target = PixelSize;
        var around = SKRect.Empty;
        foreach (var renderer in subject.GetAllInChildren<Renderer>())
        {
            if (!renderer.Enabled)
                continue;
            if (
                renderer is not (SpriteRenderer or WorldText)
                || !TryProject(renderer.Object.Position.Z, target, out var view)
            )
                return null;
            var bounds = renderer.LocalBounds.Transformed(renderer.Object.LocalToWorld * view);
            if (bounds.Width > 0f && bounds.Height > 0f)
                around = around.IsEmpty
                    ? new SKRect(bounds.X, bounds.Y, bounds.XMax, bounds.YMax)
                    : SKRect.Union(around, new SKRect(bounds.X, bounds.Y, bounds.XMax, bounds.YMax));
        }
        if (around.IsEmpty)
            return null;
        var pixels = SKRectI.Inflate(SKRectI.Ceiling(around, outwards: true), margin, margin);
        pixels.Intersect(SKRectI.Create((int)target.X, (int)target.Y));
        return pixels;
    }

    /// <summary>From the plane at a world depth to the y-down pixels of a target; false behind a perspective camera.</summary>
    internal bool TryProject(float z, Vector2 targetSize, out Matrix3x2 view)
    {
        var position = Object.Position;
        var halfHeight = HalfHeightAt(z - position.Z);
        var scale = targetSize.Y / 2f / halfHeight;
        view = new Matrix3x2(
            scale,
            0,
            0,
            -scale,
            targetSize.X / 2f - position.X * scale,
            targetSize.Y / 2f + position.Y * scale
        );
        return halfHeight > 0f;
    }

    protected override void OnEnable() => FrameRenderer.Current.Cameras.Add(this);

    protected override void OnDisable() => FrameRenderer.Current.Cameras.Remove(this);

    private static Camera? Newest(Predicate<Camera> match) => FrameRenderer.Current.Cameras.FindLast(match);

    private float HalfHeightAt(float distance) =>
        Orthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2f);

    private Vector2 HalfSizeAt(float distance) => new Vector2(Aspect, 1f) * HalfHeightAt(distance);
}

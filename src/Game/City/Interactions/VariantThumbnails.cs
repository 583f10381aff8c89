using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using SkiaSharp;

namespace Zentor.City.Interactions;

/// <summary>Pictures of variants that were given none, for the selector.</summary>
public static class VariantThumbnails
{
    public const int Size = 200;

    // A little room round the variant, so that its outline is not cut.
    private const float Margin = 1.08f;

    /// <summary>A clear picture, for a variant of which nothing could be drawn.</summary>
    public static Sprite Empty => field ??= MakeEmpty();

    /// <summary>
    /// Draws a template alone, framed on its sprites and upright unless <paramref name="keepRotation"/>, on a clear ground.
    /// </summary>
    /// <returns>Null when there is nothing to draw.</returns>
    public static Sprite? Render(SceneObject? template, bool keepRotation)
    {
        if (template is null)
            return null;

        // A template sleeps outside every scene, so a copy of it sits for the picture and goes again.
        var studio = Stage.ActiveScene.Add(new SceneObject("Thumbnail Studio"));
        try
        {
            var model = template.Instantiate(studio);
            model.LocalPosition = Vector3.Zero;
            if (!keepRotation)
                model.LocalRotation = 0f;
            if (Frame(model) is not { } frame)
                return null;

            var camera = studio.AddChild("Camera").Add<Camera>();
            camera.Object.Position = new Vector3(frame.Center, 0f);
            camera.Orthographic = true;
            camera.OrthographicSize = MathF.Max(frame.Width, frame.Height) * Margin / 2f;
            camera.Background = new Color(0f, 0f, 0f, 0f);
            camera.Subject = model;
            camera.Draws = false;
            camera.TargetTexture = new RenderTexture { FixedSize = new Vector2(Size) };

            var image = ScreenCapture.Take(camera, Size, Size);
            return Sprite.FromImage($"thumbnails/{template.Name}", image);
        }
        finally
        {
            studio.Destroy();
        }
    }

    private static Rect? Frame(SceneObject model)
    {
        Rect? frame = null;
        foreach (var renderer in model.GetAllInChildren<SpriteRenderer>())
        {
            if (renderer.Sprite is not null && !renderer.Bounds.IsEmpty)
                frame = frame?.Union(renderer.Bounds) ?? renderer.Bounds;
        }
        return frame;
    }

    private static Sprite MakeEmpty()
    {
        using var bitmap = new SKBitmap(1, 1);
        bitmap.SetPixel(0, 0, new SKColor(255, 255, 255, 0));
        return Sprite.FromImage("thumbnails/empty", SKImage.FromBitmap(bitmap));
    }
}

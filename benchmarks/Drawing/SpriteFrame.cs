/*
 * Measures a frame of 1000 swaying sprites in three ways: bare Skia calls as the baseline, the
 * game's step plus drawing, and the step alone. Setup builds one scene and, from the same sprites
 * and positions, a plain list of images for the baseline. The gap between the two stepping
 * benchmarks is what drawing costs.
 */
using BenchmarkDotNet.Attributes;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using SkiaSharp;
using Zentor.Harness;

namespace Zentor.Benchmarks.Drawing;

/// <summary>A frame of a thousand tweened sprites, against the least that Skia needs to draw the same picture.</summary>
public class SpriteFrame
{
    private const int Columns = 40;
    private const int Rows = 25;
    private const float FrameSeconds = 1f / 60f;
    /// <summary>
    /// A view 10.8 units high fills the 720 pixels, about 66.7 pixels to a unit.
    /// </summary>
    private const float PixelsPerUnit = 720f / 10.8f;
    private const float MarbleScale = 0.75f;
    private const float SwaySeconds = 1f;

    private static readonly SKSizeI Size = new(1280, 720);
    private static readonly Vector3 Sway = new(0.3f, 0.2f, 0f);
    private static readonly string[] Marbles = ["fox", "frog", "owl", "pig", "chicken"];

    private readonly SKPaint _paint = new();
    private readonly List<(SKImage Image, Vector3 Home)> _bare = [];
    private HeadlessGame _game = null!;
    private SKSurface _surface = null!;
    /// <summary>
    /// Only the baseline's clock; the tweens advance through the runtime's step.
    /// </summary>
    private float _seconds;

    [GlobalSetup]
    public void SetUp()
    {
        _game = new HeadlessGame();
        _surface = SKSurface.Create(new SKImageInfo(Size.Width, Size.Height));
        SceneObject.Create("Camera").Add<Camera>();
        var sprites = Array.ConvertAll(Marbles, name => Sprites.Get($"board/marbles/{name}"));
        // Scaled once here, so that the baseline draws without resizing: a sprite of 100 pixels
        // per unit gets 0.75 * 66.7 / 100 = 0.5.
        var images = Array.ConvertAll(
            sprites,
            sprite => sprite.ToImage(MarbleScale * PixelsPerUnit / sprite.PixelsPerUnit)
        );
        for (var i = 0; i < Columns * Rows; i++)
        {
            var marble = SceneObject.Create("Marble");
            // Centres the grid on the origin: x runs from -8.8 to 8.36 and y from -4.56 to 4.56,
            // within the view's 9.6 and 5.4.
            marble.LocalPosition = new Vector3(
                (i % Columns - Columns / 2) * 0.44f,
                (i / Columns - Rows / 2) * 0.38f,
                0f
            );
            marble.LocalScale = new Vector3(MarbleScale);
            marble.Add<SpriteRenderer>().Sprite = sprites[i % sprites.Length];
            marble.TweenLocalPositionBy(Sway, SwaySeconds).SetEase(Ease.Linear).SetLoops(Tween.Endless, LoopType.Yoyo);
            _bare.Add((images[i % images.Length], marble.LocalPosition));
        }
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _game.Dispose();
        _surface.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void BareSkia()
    {
        _seconds = (_seconds + FrameSeconds) % (2f * SwaySeconds);
        // Repeats the linear yoyo by hand, as a triangle wave over two seconds: 0.5 s and 1.5 s
        // both give half the sway, 1 s all of it.
        var sway = Sway * (1f - MathF.Abs(_seconds / SwaySeconds - 1f));
        var canvas = _surface.Canvas;
        canvas.Clear(SKColors.Navy);
        foreach (var (image, home) in _bare)
        {
            var centre = (home + sway) * PixelsPerUnit;
            // Offsets from the middle of the canvas to the image's top left corner; y is
            // subtracted because Skia's axis points down.
            canvas.DrawImage(
                image,
                (Size.Width - image.Width) / 2f + centre.X,
                (Size.Height - image.Height) / 2f - centre.Y,
                Painter.Smooth,
                _paint
            );
        }
    }

    [Benchmark]
    public void WholeFrame()
    {
        // Stepping first moves the tweens, so each drawing shows new positions.
        _game.Runtime.Step(FrameSeconds);
        FrameRenderer.Current.Draw(_surface, Size);
    }

    /// <summary>What a run without a window pays.</summary>
    [Benchmark]
    public void UndrawnFrame() => _game.Runtime.Step(FrameSeconds);
}

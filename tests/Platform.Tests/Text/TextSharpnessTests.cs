using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Quorvel.Platform.UI;
using SkiaSharp;

namespace Quorvel.Platform.Tests.Text;

public sealed class TextSharpnessTests
{
    private static readonly SKColor[] Inks = [SKColors.Black, SKColors.White, SKColors.Red];

    // A white square inside the text, where a soft raster would show as a wide seam between white and black.
    private static readonly Sprite Square = Sprite.FromSvg(
        "icons/sharpness_square",
        "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100'><rect width='100' height='100' fill='white'/></svg>"
    );

    // The edges of a sharp picture stay about a pixel wide while its area grows with the square of its scale: three
    // times the pixels in each direction leave about a third of the blend for each inked pixel. Art drawn at a fixed
    // size and stretched keeps edges as wide as the stretch, and so the same share.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OutlinedWrappedTextWithSpritesIsSharpFromHdToUhd(bool isLive)
    {
        var small = BlendedShare(1280, 720, isLive);
        var large = BlendedShare(3840, 2160, isLive);

        Assert.InRange(small, 0.05, 0.6);
        Assert.InRange(large / small, 0.2, 0.5);
    }

    /// <summary>The pixels that are a blend of two inks, for each pixel of any ink but the black ground.</summary>
    private static double BlendedShare(int width, int height, bool isLive)
    {
        using var game = new HeadlessGame(new HeadlessOptions { Width = width, Height = height });
        Sprites.Register(Square);
        SceneObject.Create("Camera").Add(new Camera { Background = Color.Black });
        var label = SceneObject
            .Create("Canvas")
            .Add<Canvas>()
            .Object.AddChild("Label")
            .Add<Label>(label => label.UIRect.SizeDelta = new Vector2(700f, 600f));
        label.Text = "Zentor <sprite name=sharpness_square> Зентор <b>Новый</b> уровень and a seaside town";
        label.Style = TextStyle.Default with { Size = 64f, OutlineWidth = 0.2f, OutlineColor = new Color(1f, 0f, 0f) };
        game.Step();
        Assert.True(label.Block.LineCount > 2, "The text should wrap.");

        using var frame = isLive ? DrawLive(width, height) : game.Capture();
        var (blended, inked) = (0, 0);
        for (var y = 0; y < frame.Height; y++)
        {
            for (var x = 0; x < frame.Width; x++)
            {
                var pixel = frame.GetPixel(x, y);
                if (!IsInk(pixel))
                    blended++;
                else if (pixel != SKColors.Black)
                    inked++;
            }
        }
        return (double)blended / inked;
    }

    private static SKBitmap DrawLive(int width, int height)
    {
        var frame = FrameRenderer.Current;
        frame.IsLive = true;
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        for (var warm = 0; warm < 2; warm++)
        {
            frame.Draw(surface, new SKSizeI(width, height));
            Background.WaitUntilIdle();
        }
        frame.Draw(surface, new SKSizeI(width, height));
        using var image = surface.Snapshot();
        return SKBitmap.FromImage(image);
    }

    private static bool IsInk(SKColor pixel) =>
        Inks.Any(ink =>
            Math.Abs(pixel.Red - ink.Red) + Math.Abs(pixel.Green - ink.Green) + Math.Abs(pixel.Blue - ink.Blue) < 24
        );
}

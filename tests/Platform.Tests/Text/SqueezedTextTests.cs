using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Quorvel.Platform.UI;
using SkiaSharp;

namespace Quorvel.Platform.Tests.Text;

/// <summary>The pictures that texts have painted are counted for the whole process, so these run alone.</summary>
[Collection(nameof(SqueezedTextTests))]
[CollectionDefinition(nameof(SqueezedTextTests), DisableParallelization = true)]
public sealed class SqueezedTextTests
{
    private const int Width = 640;
    private const int Height = 360;

    // A letter that waits to jump in stands squeezed to nothing, turned, in the frame that opens its popup, where every
    // other text of the popup is painted too: it fills no pixel, so its picture waits for the frame that gives it a size.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALabelSqueezedToNothingHasNoPicturePaintedUntilItHasASize(bool paintsAhead)
    {
        using var game = new HeadlessGame(new HeadlessOptions { Width = Width, Height = Height });
        SceneObject.Create("Camera").Add(new Camera { Background = new Color(0.1f, 0.2f, 0.3f) });
        var canvas = SceneObject.Create("Canvas").Add<Canvas>().Object;
        var letter = TextsPaintedAheadTests.Label(
            canvas,
            "V",
            TextStyle.Default.Outlined(Color.Black) with
            {
                Size = 92f,
            }
        );
        (letter.Object.LocalScale, letter.Object.LocalRotation) = (Vector3.Zero, -30f);
        var frame = FrameRenderer.Current;
        (frame.IsLive, frame.PaintsAhead) = (true, paintsAhead);
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));

        byte[] Drawn()
        {
            game.Step();
            frame.Draw(surface, new SKSizeI(Width, Height));
            using var image = surface.Snapshot();
            using var pixels = SKBitmap.FromImage(image);
            return pixels.Bytes;
        }

        (int Ahead, int WhereDrawn) Taken() =>
            (TextPainter.SnapshotsTaken.Ahead, TextPainter.SnapshotsTaken.WhereDrawn);

        var (before, squeezed) = (Taken(), Drawn());
        Drawn();
        Assert.Equal(before, Taken());
        letter.Object.LocalScale = Vector3.Zero with { X = 1f };
        Drawn();
        Assert.Equal(before, Taken());

        // Nothing of it was on the screen.
        letter.Enabled = false;
        Assert.True(Drawn().AsSpan().SequenceEqual(squeezed));

        letter.Enabled = true;
        letter.Object.LocalScale = new Vector3(0.1f);
        Drawn();
        var after = Taken();
        Assert.Equal(1, after.Ahead + after.WhereDrawn - before.Ahead - before.WhereDrawn);
    }
}

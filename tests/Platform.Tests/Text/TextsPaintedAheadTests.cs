using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using SkiaSharp;

namespace Quorvel.Platform.Tests.Text;

public sealed class TextsPaintedAheadTests
{
    private const int Width = 640;
    private const int Height = 360;
    private const int Frames = 8;

    // The first frames of a popup, whose texts fade in with it, in every way that their pictures are painted: each is
    // drawn live, painting the texts' pictures ahead on other threads and then without.
    [Theory]
    [InlineData("fading in")]
    [InlineData("growing past its size")]
    [InlineData("turned")]
    [InlineData("large")]
    [InlineData("on a hovered button")]
    [InlineData("changed as it shows")]
    [InlineData("jumping in from nothing")]
    public void TextsPaintedAheadArePaintedAsTheyWouldBeWhereDrawn(string how)
    {
        var (ahead, taken) = Film(how, paintsAhead: true);
        var (whereDrawn, _) = Film(how, paintsAhead: false);

        Assert.Equal(Frames, ahead.Count);
        for (var i = 0; i < Frames; i++)
            Assert.True(ahead[i].AsSpan().SequenceEqual(whereDrawn[i]), $"Frame {i} differs.");
        // Every picture that the frames wanted was started ahead: none was left to the drawing.
        Assert.True(taken.Ahead >= 2, $"{taken.Ahead} pictures painted ahead.");
        Assert.Equal((0, 0), (taken.WhereDrawn, taken.Dropped));
    }

    // A picture started for a frame whose drawing never reached its label, as when a picture drawn before it threw, is
    // left for the label's next frame. Changed meanwhile, the label is drawn as it is now, not as it was then.
    [Theory]
    [InlineData("recoloured")]
    [InlineData("given another text")]
    public void APictureStartedForALabelSinceChangedIsNotDrawn(string change)
    {
        byte[] Drawn(bool startedBefore)
        {
            using var game = new HeadlessGame(new HeadlessOptions { Width = Width, Height = Height });
            SceneObject.Create("Camera").Add(new Camera { Background = new Color(0.1f, 0.2f, 0.3f) });
            var popup = SceneObject.Create("Canvas").Add<Canvas>().Object.AddChild("Popup");
            popup.Add(new UIGroup { Alpha = 0.5f });
            var label = Label(popup, "Настройки", TextStyle.Default.Outlined(Color.Black));
            game.Step();
            var frame = FrameRenderer.Current;
            frame.IsLive = true;
            if (startedBefore)
                CanvasStack.Current.PaintAhead(new Vector2(Width, Height));
            if (change == "recoloured")
                label.Color = new Color(0.9f, 0.2f, 0.1f);
            else
                label.Text = "Магазин";
            game.Step();
            using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
            frame.Draw(surface, new SKSizeI(Width, Height));
            using var image = surface.Snapshot();
            using var pixels = SKBitmap.FromImage(image);
            return pixels.Bytes;
        }

        Assert.True(Drawn(startedBefore: true).AsSpan().SequenceEqual(Drawn(startedBefore: false)));
    }

    // A picture whose painting fails on another thread is logged once, whether the text takes it or has moved on, and
    // there is none: the text is painted where it is drawn.
    [Theory]
    [InlineData("taken")]
    [InlineData("dropped")]
    public void APictureThatFailedAheadIsLoggedOnce(string fate)
    {
        using var game = new HeadlessGame();
        game.Log.Expect("out of ink");
        var begun = false;
        var job = SnapshotJob.Start(
            1f,
            TextStyle.Default,
            Color.White,
            _ =>
            {
                Volatile.Write(ref begun, true);
                throw new InvalidOperationException("out of ink");
            }
        );
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref begun), TimeSpan.FromSeconds(10)));
        if (fate == "taken")
            Assert.Null(job.Take());
        else
            job.Drop();
        Assert.Single(game.Log.Entries, entry => entry.Text.Contains("out of ink"));
    }

    [Fact]
    public void LookingAheadAtStandingTextsAllocatesNothing()
    {
        using var game = new HeadlessGame(new HeadlessOptions { Width = Width, Height = Height });
        var canvas = SceneObject.Create("Canvas").Add<Canvas>().Object;
        for (var i = 0; i < 10; i++)
            Label(canvas, $"Counter {i}", TextStyle.Default.Outlined(Color.Black)).Object.LocalPosition = new(
                0f,
                i * 30f,
                0f
            );
        var frame = FrameRenderer.Current;
        frame.IsLive = true;
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));

        long Allocated(bool paintsAhead)
        {
            frame.PaintsAhead = paintsAhead;
            for (var warm = 0; warm < 3; warm++)
                frame.Draw(surface, new SKSizeI(Width, Height));
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 10; i++)
                frame.Draw(surface, new SKSizeI(Width, Height));
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The least of a few rounds each: a cache of the frame's that grows now and then would otherwise land in one
        // mode's count by chance, where painting ahead that allocated would show in every round.
        long Least(bool paintsAhead) => Enumerable.Range(0, 3).Min(_ => Allocated(paintsAhead));

        game.Step();
        Assert.Equal(Least(paintsAhead: false), Least(paintsAhead: true));
    }

    private static (List<byte[]> Frames, (int Ahead, int WhereDrawn, int Dropped) Taken) Film(
        string how,
        bool paintsAhead
    )
    {
        using var game = new HeadlessGame(new HeadlessOptions { Width = Width, Height = Height });
        SceneObject.Create("Camera").Add(new Camera { Background = new Color(0.1f, 0.2f, 0.3f) });
        var popup = SceneObject.Create("Canvas").Add<Canvas>().Object.AddChild("Popup");
        var group = popup.Add(new UIGroup { Alpha = 0f });
        var holder = popup;
        if (how == "on a hovered button")
        {
            var button = popup.AddChild("Button").Add<Button>(button => button.HoverScale = 1.2f);
            button.UIRect.SizeDelta = new Vector2(400f, 120f);
            // The swell follows real time, which runs apart in two games; it is over before the popup shows.
            button.OnPointerEnter(null!);
            game.StepFor(1f);
            holder = button.Object;
        }
        var title = Label(
            holder,
            "Настройки и звук",
            TextStyle.Default.Outlined(Color.Black) with
            {
                ShadowDrop = 0.1f,
            }
        );
        var note = Label(popup, "A seaside town", TextStyle.Default with { Size = how == "large" ? 160f : 40f });
        note.Object.LocalPosition = new Vector3(0f, -150f, 0f);
        note.Color = new Color(0.9f, 0.2f, 0.1f);
        if (how == "turned")
            title.Object.LocalRotation = 4f;

        var frame = FrameRenderer.Current;
        (frame.IsLive, frame.PaintsAhead) = (true, paintsAhead);
        var before = TextPainter.SnapshotsTaken;
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var film = new List<byte[]>();
        for (var i = 0; i < Frames; i++)
        {
            // It stands from the sixth frame on, when its letters are drawn as they are.
            var shown = MathF.Min(1f, (i + 1) / 6f);
            group.Alpha = shown;
            if (how == "growing past its size")
                popup.LocalScale = new Vector3(0.5f + shown - (i >= 5 ? 0.2f : 0f));
            if (how == "changed as it shows" && i == 3)
                title.Text = "Магазин";
            if (how == "jumping in from nothing")
                title.Object.LocalScale = new Vector3(MathF.Max(0f, (i - 2) / 3f));
            game.Step();
            frame.Draw(surface, new SKSizeI(Width, Height));
            using var image = surface.Snapshot();
            using var pixels = SKBitmap.FromImage(image);
            film.Add(pixels.Bytes);
        }
        var after = TextPainter.SnapshotsTaken;
        return (
            film,
            (after.Ahead - before.Ahead, after.WhereDrawn - before.WhereDrawn, after.Dropped - before.Dropped)
        );
    }

    internal static Label Label(SceneObject parent, string text, TextStyle style)
    {
        var label = parent.AddChild("Label").Add<Label>(label => label.UIRect.SizeDelta = new Vector2(800f, 200f));
        (label.Text, label.Style) = (text, style);
        return label;
    }
}

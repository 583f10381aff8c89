/*
 * Checks what reaches the screen by capturing frames and reading single pixels, mostly through a
 * helper that takes offsets from the centre. Each scene is built so that one sampled point tells
 * the tested rule apart from its failure, while another shows that the rest was still drawn. Two
 * tests look at other results of a frame: the memory it allocates and the labels it cuts off.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Particles;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Quorvel.Platform.UI.Layouts;
using SkiaSharp;

namespace Quorvel.Platform.Tests.UI;

public sealed class DrawingTests : CanvasFixture
{
    private static readonly Color Red = new(1f, 0f, 0f);

    [Theory]
    [InlineData(CanvasMode.Overlay, -1, true)]
    [InlineData(CanvasMode.Scene, -1, false)]
    [InlineData(CanvasMode.Scene, 1, true)]
    public void OnlyASceneCanvasCanLieBehindTheWorld(CanvasMode mode, int order, bool inFront)
    {
        var camera = SceneObject.Create("Camera").Add<Camera>();
        camera.Object.Position = new Vector3(0.1f, 0f, -10f);
        SceneObject.Create("Marble").Add<SpriteRenderer>().Sprite = Sprites.White;
        var canvas = Root.Require<Canvas>();
        (canvas.Mode, canvas.SortingOrder) = (mode, order);
        Add<Image>("Backdrop", 600f, 600f).Color = Red;

        // The centre shows whether the marble or the backdrop is on top. The point at 290 is
        // inside the backdrop's half size of 300 but clear of the marble, so it must be red even
        // when the canvas lies behind: the backdrop is covered there, not missing. An overlay
        // stays in front even with order -1.
        Assert.Equal([inFront, true], AreRed(Vector2.Zero, new(290f)));
    }

    [Fact]
    public void ARendererUnderTheCanvasTakesItsTurnAndItsMask()
    {
        var effect = Add<RectMask>("Mask", 200f, 200f).Object.AddChild("Effect");
        effect.LocalScale = new Vector3(500f);
        effect.Add(new SpriteRenderer { Sprite = Sprites.White, Color = Red });
        Add<Image>("Cover").Sprite = Sprites.White;

        // The centre is hidden by the white cover, which is added later and reaches 50 out. At 80
        // the effect shows, past the cover but within the mask's half size of 100. At 120 the mask
        // has cut it off.
        Assert.Equal([false, true, false], AreRed(Vector2.Zero, new(80f), new(120f)));
    }

    [Fact]
    public void AFadedGroupFadesItsParticlesAndNothingElse()
    {
        Add<Image>("Beneath", 600f, 600f).Sprite = Sprites.White;
        var faded = Root.AddChild("Confetti");
        faded.Add(new UIGroup { Alpha = 0.5f });
        // One motionless particle that outlives the test stays at the centre, so the sampled pixel
        // does not depend on timing.
        faded.Add(
            new ParticleEmitter
            {
                Sprite = Sprites.White,
                Burst = 1,
                Lifetime = 9f,
                Speed = 0f,
                Size = 200f,
                StartColor = Red,
            }
        );
        Game.Step(2);

        using var picture = Game.Capture();
        // Half-faded red over white keeps red near 255 and brings green to about 127. The second
        // pixel is 250 right of the centre, past the particle's 100 but within the image's 300,
        // and must stay pure white.
        var (particle, beneath) = (picture.GetPixel(960, 540), picture.GetPixel(1210, 540));
        Assert.InRange(particle.Red, 245, 255);
        Assert.InRange(particle.Green, 110, 145);
        Assert.Equal(SKColors.White, beneath);
    }

    [Theory]
    [InlineData(FillMethod.LeftToRight, false, false, true, true)]
    [InlineData(FillMethod.TopToBottom, true, false, false, true)]
    [InlineData(FillMethod.Clockwise, true, false, false, false)]
    [InlineData(FillMethod.CounterClockwise, false, false, false, true)]
    public void AQuarterFillShowsTheRightCorners(FillMethod method, params bool[] clockwiseFromTopRight)
    {
        var image = Add<Image>("Bar");
        (image.Color, image.FillMethod, image.FillAmount) = (Red, method, 0.25f);

        // The samples go top right, bottom right, bottom left, top left, each 40 out in a box that
        // reaches 50. A quarter from the left fills x from -50 to -25, so just the two left
        // corners are red; a clockwise quarter starts at the top and fills the top right.
        Assert.Equal(clockwiseFromTopRight, AreRed(new(40f, 40f), new(40f, -40f), new(-40f, -40f), new(-40f, 40f)));
    }

    [Fact]
    public void AStillScreenAllocatesNothing()
    {
        var row = Add<RowLayout>("Row");
        Add<Image>("Play", parent: row.Object).Object.Add<Button>();
        row.Object.Add(new Canvas { OverrideSorting = true });
        var label = Add<Label>("Text", parent: row.Object);
        (label.Text, label.Style) = ("Play <b>now</b>", TextStyle.Default.Outlined(Red));
        AddControl<ScrollView>("List").Content = Add<Image>("Content").UIRect;
        Add<Image>("Bar").FillAmount = 0.5f;
        using var surface = SKSurface.Create(new SKImageInfo(192, 108));
        Game.MovePointer(Middle);

        // The first run is thrown away, because first frames may build caches and compile code.
        // The counter covers this thread alone, and the surface is made beforehand so that it is
        // not counted.
        AllocatedBy(frames: 20);

        Assert.Equal(0, AllocatedBy(frames: 20));

        long AllocatedBy(int frames)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++)
            {
                Game.Runtime.Step(Game.FrameSeconds);
                FrameRenderer.Current.Draw(surface, new SKSizeI(192, 108));
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void OverflowingAndCutLabelsAreListed()
    {
        Add<Label>("Fits", 300f).Text = "Settings";
        Add<Label>("Narrow", 60f).Text = "Settings";
        // This label fits its own box of 300, so what cuts it is the mask of 50, and the report
        // names that mask.
        Add<Label>("Masked", 300f, parent: Add<RectMask>("Mask", 50f).Object).Text = "Settings";

        Assert.Equal(
            ["'Canvas/Narrow' overflows its box: \"Settings\"", "'Canvas/Mask/Masked' is cut by 'Mask': \"Settings\""],
            Game.ClippedLabels()
        );
    }

    /// <summary>
    /// Offsets are in canvas units with y upwards, while picture rows run downwards, hence the
    /// minus. A point at (40, 40) is read at pixel (1000, 500).
    /// </summary>
    private bool[] AreRed(params Vector2[] offsets)
    {
        using var picture = Game.Capture();
        return
        [
            .. offsets.Select(offset => picture.GetPixel(960 + (int)offset.X, 540 - (int)offset.Y) == SKColors.Red),
        ];
    }
}

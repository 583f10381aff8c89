using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Rendering.Passes;
using Quorvel.Platform.Scenes;
using Quorvel.RenderPasses;
using SkiaSharp;

namespace Quorvel.Tests.RenderPasses;

public sealed class RenderPassTests : IDisposable
{
    private readonly HeadlessGame _game = new(new HeadlessOptions { Width = 108, Height = 192 });
    private readonly Camera _camera;

    // The board's pixels that only its lower square covers, at the centre, and that both of its squares cover.
    private static readonly (int X, int Y) Lower = (0, 0);
    private static readonly (int X, int Y) Both = (6, -6);

    private readonly Camera _boardCamera;

    // A blue screen, and a red square under a green one, up and to the right of it, that a camera of their own draws
    // into the texture "Board".
    public RenderPassTests()
    {
        var board = SceneObject.Create("Board");
        board.Add(new SpriteRenderer { Sprite = Sprites.White, Color = Color.Hex(0xFF0000) });
        var upper = board.AddChild("Upper");
        upper.LocalPosition = new(0.75f, 0.75f, 0f);
        upper.Add(
            new SpriteRenderer
            {
                Sprite = Sprites.White,
                Color = Color.Hex(0x00FF00),
                SortingOrder = 1,
            }
        );
        _boardCamera = board.Add(
            new Camera
            {
                Depth = -1f,
                Subject = board,
                TargetTexture = new RenderTexture { Name = "Board" },
            }
        );
        _camera = SceneObject.Create("Camera").Add(new Camera { Background = Color.Hex(0x0000FF) });
    }

    public void Dispose() => _game.Dispose();

    // The texture is faded as one picture, so the square beneath does not show through the one above it. It goes
    // straight onto the camera, 0.6 of it (0x99) over the blue, and the blue left is 0x65: faded into a texture of its
    // own first, it was stored there as bytes and then composed, which left 0x66, a step in 255 more.
    [Theory]
    [MemberData(nameof(Faded))]
    public void ABlitComposesATextureOverTheCameraWithItsOwnMaterialsAlpha((int X, int Y) pixel, uint seen)
    {
        var blit = Show("Board");
        _camera.Features.Add(blit);
        blit.Pass.BlitMaterial!.SetColor(Material.ColorProperty, Color.White.WithAlpha(0.6f));

        Assert.Equal(new SKColor(seen), At(pixel));
        Assert.False(Material.Default.Has(Material.ColorProperty));
    }

    public static TheoryData<(int, int), uint> Faded => new() { { Lower, 0xFF990065 }, { Both, 0xFF009965 } };

    // A texture shown through a part of itself alone is composed there alone: the pixel that both squares cover lies
    // outside that part, and the green drawn there into the texture does not show.
    [Fact]
    public void ATextureShownThroughAPartOfItselfIsComposedThereAlone()
    {
        var blit = Show("Board");
        _camera.Features.Add(blit);
        blit.Pass.BlitMaterial!.SetColor(Material.ColorProperty, Color.White.WithAlpha(0.6f));
        Assert.Equal(new SKColor(0xFF009965), At(Both));

        // Around the centre, (54, 96), but short of (60, 90).
        _boardCamera.TargetTexture!.ShownArea = SKRectI.Create(44, 93, 14, 14);

        Assert.Equal(new SKColor(0xFF990065), At(Lower));
        Assert.Equal(SKColors.Blue, At(Both));

        // Once the window is resized, the part found at the former size holds the pictures no more: it is dropped. Twice
        // as large, the screen shows both squares twice as far from its centre.
        _game.Runtime.Resize(216, 384);
        Assert.Equal(new SKColor(0xFF009965), At((Both.X * 2, Both.Y * 2)));
        Assert.Null(_boardCamera.TargetTexture.ShownArea);
    }

    // A camera that composes its own texture over itself goes through another texture, since a picture drawn onto
    // itself draws nothing: the board's half-transparent squares (0x80), drawn twice, then show 0xC0 of their colour.
    [Fact]
    public void ABlitOfACamerasOwnTextureOntoItselfDrawsIt()
    {
        foreach (var square in _boardCamera.Object.GetAllInChildren<SpriteRenderer>())
            square.Color = square.Color.WithAlpha(0.5f);
        _boardCamera.Features.Add(Show("Board"));
        _camera.Features.Add(Show("Board"));

        Assert.Equal(new SKColor(0xC0, 0x00, 0x3F), At(Lower));
    }

    [Theory]
    [InlineData(false, false, 0xFFFF0000)]
    [InlineData(true, false, 0xFF0000FF)]
    [InlineData(false, true, 0xFF0000FF)]
    public void PassesRunByTheirEventsOnNamedTextures(bool removeCopy, bool clearCopy, uint seen)
    {
        _camera.Features.Add(Show(PassSettings.DefaultTextureId));
        _camera.Features.Add(new Copy(new CopySettings { SourceTextureId = "Board" }) { RemoveFromPass = removeCopy });
        _camera.Features.Add(
            new Clear(clearCopy ? new ClearSettings() : new ClearSettings { SourceTextureId = "Board" })
        );
        Assert.Equal(new SKColor(seen), Centre());
    }

    [Fact]
    public void AScaledTextureLastsUntilTheCameraHasDrawn()
    {
        var (before, after) = (
            new SizeProbe(RenderPassEvent.BeforeRendering),
            new SizeProbe(RenderPassEvent.AfterRendering)
        );
        var settings = new BlitSettings
        {
            BlitMaterial = new Material(),
            Destination = Blit.Target.Texture,
            DestinationTextureScale = 0.5f,
            BlitMaterialPassIndex = 7,
        };
        _camera.Features.AddRange(new Blit(settings), new Probes(before, after));
        Centre();
        Centre();

        Assert.Equal((null, new SKSizeI(54, 96)), (before.Size, after.Size));
        Assert.Equal(0, settings.BlitMaterialPassIndex);
    }

    [Fact]
    public void ABlitWithoutAMaterialWarnsAndDrawsNothing()
    {
        _camera.Features.Add(new Blit(new BlitSettings { Source = Blit.Target.Texture, SourceTextureId = "Board" }));
        Assert.Equal(SKColors.Blue, Centre());
        Assert.True(_game.Log.Contains("Missing Blit Material. Blit blit pass will not execute."));
    }

    private static Blit Show(string texture) =>
        new(
            new BlitSettings
            {
                Event = RenderPassEvent.AfterSprites,
                Source = Blit.Target.Texture,
                SourceTextureId = texture,
                BlitMaterial = Material.Default,
                InstantiateMaterial = true,
            }
        );

    private SKColor Centre() => At(Lower);

    // A pixel by its offset from the centre of the screen, rightwards and downwards.
    private SKColor At((int X, int Y) offset)
    {
        using var frame = _game.Capture();
        return frame.GetPixel(frame.Width / 2 + offset.X, frame.Height / 2 + offset.Y);
    }

    private sealed class SizeProbe(RenderPassEvent passEvent) : RenderPass(passEvent, "probe")
    {
        public SKSizeI? Size { get; private set; }

        public override void Execute(RenderContext context, in RenderingData renderingData) =>
            Size = context.Find(new RenderTarget(PassSettings.DefaultTextureId))?.Size;
    }

    private sealed class Probes(params RenderPass[] passes) : RenderFeature
    {
        public override void AddRenderPasses(PassQueue renderer, in RenderingData renderingData) =>
            Array.ForEach(passes, renderer.Enqueue);

        protected override void Create() { }
    }
}

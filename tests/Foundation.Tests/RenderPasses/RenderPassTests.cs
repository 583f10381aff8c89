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

    // A blue screen, and a red square that a camera of its own draws into the texture "Board".
    public RenderPassTests()
    {
        var board = SceneObject.Create("Board");
        board.Add(new SpriteRenderer { Sprite = Sprites.White, Color = Color.Hex(0xFF0000) });
        board.Add(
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

    [Fact]
    public void ABlitComposesATextureOverTheCameraWithItsOwnMaterialsAlpha()
    {
        var blit = Show("Board");
        _camera.Features.Add(blit);
        blit.Pass.BlitMaterial!.SetColor(Material.ColorProperty, Color.White.WithAlpha(0.6f));

        Assert.Equal(new SKColor(0x99, 0x00, 0x66), Centre());
        Assert.False(Material.Default.Has(Material.ColorProperty));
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

    private SKColor Centre()
    {
        using var frame = _game.Capture();
        return frame.GetPixel(frame.Width / 2, frame.Height / 2);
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

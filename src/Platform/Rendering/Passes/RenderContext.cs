using Quorvel.Platform.Numerics;
using SkiaSharp;

namespace Quorvel.Platform.Rendering.Passes;

/// <summary>
/// What passes draw with: the camera's target, the textures that cameras have drawn into, by their names, and temporary ones.
/// </summary>
public sealed class RenderContext
{
    // About a second.
    private const long UnusedFramesKept = 60;

    private readonly Dictionary<string, RenderTexture> _named = [];
    private readonly Dictionary<string, RenderTexture> _temporaries = [];
    private readonly Dictionary<string, long> _askedFor = [];
    private readonly BrushPaints _paints;
    private (SKSurface? Surface, SKSizeI Size, SKFilterMode Filter) _camera;
    private long _frame;

    internal RenderContext(BrushPaints paints) => _paints = paints;

    internal GRRecordingContext? Device { get; set; }

    /// <summary>
    /// Whether a target holds the camera's own pixels: the camera's target, or the texture of that name that the camera
    /// draws into.
    /// </summary>
    public bool IsCamera(RenderTarget target) => _camera.Surface is { } camera && Resolve(target).Surface == camera;

    /// <summary>The texture that goes by a name just now.</summary>
    public RenderTexture? Find(RenderTarget target) => target.Name is { } name ? _named.GetValueOrDefault(name) : null;

    /// <summary>Puts a texture under a name until it is released. Its pixels are reused and may hold an earlier frame.</summary>
    public void GetTemporary(RenderTarget target, SKSizeI size, SKFilterMode filterMode)
    {
        var name = target.Name ?? throw new ArgumentException("A temporary texture needs a name.", nameof(target));
        if (!_temporaries.TryGetValue(name, out var texture))
            _temporaries[name] = texture = new RenderTexture { Name = name };
        texture.FilterMode = filterMode;
        texture.Prepare(Device, size);
        _askedFor[name] = _frame;
        Publish(texture);
    }

    public void ReleaseTemporary(RenderTarget target) => _named.Remove(target.Name ?? "");

    public void Clear(RenderTarget target, Color color) => Resolve(target).Surface?.Canvas.Clear(color.ToSkia());

    /// <summary>Stretches the source over what the destination holds, through a material or plainly.</summary>
    public void Blit(RenderTarget source, RenderTarget destination, Material? material = null)
    {
        var (from, to) = (Resolve(source), Resolve(destination));
        if (from.Surface is null || to.Surface is null || from.Surface == to.Surface)
            return;

        var canvas = to.Surface.Canvas;
        canvas.Save();
        canvas.Scale((float)to.Size.Width / from.Size.Width, (float)to.Size.Height / from.Size.Height);
        if (Find(source)?.ShownArea is { } area)
            canvas.ClipRect(area);
        from.Surface.Draw(
            canvas,
            0,
            0,
            new SKSamplingOptions(from.Filter),
            _paints.For((material ?? Material.Default).BrushFor(Color.White))
        );
        canvas.Restore();
    }

    internal void Begin(SKSurface surface, SKSizeI size) => _camera = (surface, size, SKFilterMode.Linear);

    internal void Publish(RenderTexture texture) => _named[texture.Name] = texture;

    /// <summary>
    /// Frees the pixels of the temporary textures that no pass has asked for in a second, such as the one that a board
    /// fades through, which would otherwise be kept as large as the screen for the rest of the game.
    /// </summary>
    internal void BeginFrame()
    {
        foreach (var (name, texture) in _temporaries)
        {
            if (texture.Surface is not null && _frame - _askedFor[name] >= UnusedFramesKept)
                texture.Release();
        }
        _frame++;
    }

    internal void Dispose()
    {
        foreach (var texture in _temporaries.Values)
            texture.Dispose();
    }

    private (SKSurface? Surface, SKSizeI Size, SKFilterMode Filter) Resolve(RenderTarget target)
    {
        if (target == RenderTarget.CameraColor)
            return _camera;
        return Find(target) is { } texture ? (texture.Surface, texture.Size, texture.FilterMode) : default;
    }
}

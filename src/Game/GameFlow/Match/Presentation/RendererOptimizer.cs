using Quorvel.Platform;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Rendering.Passes;
using Quorvel.Platform.Scenes;

namespace Zentor.GameFlow.Match.Presentation;

/// <summary>Spares the match camera work: it has the distortion passes only while something distorts.</summary>
public sealed class RendererOptimizer : Component
{
    public const float TargetDPI = 480f;
    public const int TargetHeight = 1080;

    private int _distortionsCount;

    public static RendererOptimizer? Instance { get; private set; }

    /// <summary>The share of its pixels that a dense screen needs to draw. A desktop window draws them all regardless.</summary>
    public static float ScalingFactor { get; private set; } = 1f;

    /// <summary>The size that a screen taller than the art could fall back to. A desktop window keeps the player's size.</summary>
    public static (int Width, int Height)? ReducedResolution { get; private set; }

    public Camera Camera { get; set; } = null!;
    public List<RenderFeature> DefaultRenderer { get; set; } = [];
    public List<RenderFeature> DistortionRenderer { get; set; } = [];

    public static void ActivateDPIScalingFactor()
    {
        ScalingFactor = MathF.Min(1f, TargetDPI / Screen.Dpi);
        ReducedResolution = null;
        if (Screen.Height > TargetHeight)
            SetFullHDResolution();
    }

    public static void SetFullHDResolution() =>
        (ScalingFactor, ReducedResolution) = (1f, (Screen.Width * TargetHeight / Screen.Height, TargetHeight));

    public void IncreaseDistortionsCounter()
    {
        if (_distortionsCount++ == 0)
            Use(DistortionRenderer);
    }

    public void DecreaseDistortionsCounter()
    {
        if (--_distortionsCount <= 0)
            Use(DefaultRenderer);
    }

    protected override void OnStart()
    {
        Instance = this;
        Use(DefaultRenderer);
        ActivateDPIScalingFactor();
    }

    protected override void OnDisable() => ScalingFactor = 1f;

    // Features that others gave the camera, such as the board's fade, stay.
    private void Use(List<RenderFeature> renderer)
    {
        Camera.Features.RemoveAll(feature => DefaultRenderer.Contains(feature) || DistortionRenderer.Contains(feature));
        Camera.Features.AddRange(renderer);
    }
}

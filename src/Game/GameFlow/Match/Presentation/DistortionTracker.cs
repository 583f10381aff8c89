using Quorvel.Platform.Scenes;

namespace Zentor.GameFlow.Match.Presentation;

/// <summary>Marks an effect that needs the match camera's distortion passes for as long as it is active.</summary>
public sealed class DistortionTracker : Component
{
    private RendererOptimizer? _countedBy;

    protected override void OnEnable() =>
        (_countedBy = RendererOptimizer.Instance.OrNull())?.IncreaseDistortionsCounter();

    protected override void OnDisable() => _countedBy?.DecreaseDistortionsCounter();
}

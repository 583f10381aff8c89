using Quorvel.Platform.Particles;

namespace Zentor.Board.Visualizer.Effects.DestroyViews;

/// <summary>A destroy view whose debris takes the colour of the element that broke.</summary>
public sealed class ColorizeDestroyView : M3GenericDestroyView
{
    public ParticleEmitter[] ColorizeParticles { get; set; } = [];

    /// <summary>Must hold every colour that the view is used with.</summary>
    public ColorsConfig Colors { get; set; } = null!;

    public override void SetupElement(M3ElementKind kind, M3Color color)
    {
        foreach (var emitter in ColorizeParticles)
            emitter.StartColor = Colors.Colors[color];
    }
}

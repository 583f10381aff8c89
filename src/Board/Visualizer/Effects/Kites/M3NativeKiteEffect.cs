using Quorvel.Platform.Rendering;
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Visualizer.Effects.Kites;

/// <summary>A kite in flight that keeps the sort order of its template.</summary>
public sealed class M3NativeKiteEffect : M3Effect
{
    public List<Renderer> OrderableRenderers { get; set; } = [];

    public override void SetActive(bool active) => OrderableRenderers.SetEnabled(active);
}

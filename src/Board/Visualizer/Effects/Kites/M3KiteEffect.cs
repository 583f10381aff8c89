using Quorvel.Platform.Rendering;
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Visualizer.Effects.Kites;

/// <summary>A kite in flight, whose two trails run on while it is hidden.</summary>
public sealed class M3KiteEffect : M3Effect
{
    public SpriteRenderer kiteBody { get; set; } = null!;
    public Renderer kitePSR { get; set; } = null!;
    public Renderer kitePSRAddPart { get; set; } = null!;

    public override void SetSortOrder(int order)
    {
        kiteBody.SortingOrder = kitePSRAddPart.SortingOrder = order;
        kitePSR.SortingOrder = order + 1;
    }

    public override void SetActive(bool active) => kiteBody.Enabled = active;
}

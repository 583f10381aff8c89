using Zentor.Board.Views.Effects;

namespace Zentor.Board.Visualizer.Effects.Lightning;

/// <summary>A clip-driven effect that can be told how long the lightning lasts.</summary>
public class M3BaseLightningEffectView : M3EffectView
{
    public override float Duration { get; set; }
}

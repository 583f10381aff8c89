using Zentor.Board.Visualizer.TweenFactories;

namespace Zentor.Board.Views.Configuration;

// The part of the board's configuration that only the visualizer reads.
public sealed partial class M3BoardConfig
{
    public TweenFactoriesConfig? TweenFactories { get; set; }
}

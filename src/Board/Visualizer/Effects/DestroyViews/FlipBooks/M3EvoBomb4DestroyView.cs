namespace Zentor.Board.Visualizer.Effects.DestroyViews.FlipBooks;

/// <summary>The blast of the biggest bomb.</summary>
public sealed class M3EvoBomb4DestroyView : M3EvoBombDestroyView;

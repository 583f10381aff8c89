namespace Zentor.Board.Visualizer.Effects.DestroyViews.FlipBooks;

/// <summary>The blast of the middle bomb.</summary>
public sealed class M3EvoBomb3DestroyView : M3EvoBombDestroyView;

namespace Zentor.Board.Visualizer.Effects.DestroyViews.FlipBooks;

/// <summary>The blast of the smallest bomb.</summary>
public sealed class M3EvoBomb2DestroyView : M3EvoBombDestroyView;

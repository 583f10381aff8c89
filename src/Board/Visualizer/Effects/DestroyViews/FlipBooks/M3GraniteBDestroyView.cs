namespace Zentor.Board.Visualizer.Effects.DestroyViews.FlipBooks;

/// <summary>A granite block falling apart.</summary>
public sealed class M3GraniteBDestroyView : M3SingleBodyDestroyView;

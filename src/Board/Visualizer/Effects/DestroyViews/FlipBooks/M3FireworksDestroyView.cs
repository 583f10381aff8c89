namespace Zentor.Board.Visualizer.Effects.DestroyViews.FlipBooks;

/// <summary>An empty fireworks box falling apart.</summary>
public sealed class M3FireworksDestroyView : M3SingleBodyDestroyView;

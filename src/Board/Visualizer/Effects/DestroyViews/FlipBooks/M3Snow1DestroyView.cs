namespace Zentor.Board.Visualizer.Effects.DestroyViews.FlipBooks;

/// <summary>The last layer of snow blowing away.</summary>
public sealed class M3Snow1DestroyView : M3SingleBodyDestroyView;

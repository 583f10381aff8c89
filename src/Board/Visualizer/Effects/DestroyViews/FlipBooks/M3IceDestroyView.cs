namespace Zentor.Board.Visualizer.Effects.DestroyViews.FlipBooks;

/// <summary>Ice shattering.</summary>
public sealed class M3IceDestroyView : M3SingleBodyDestroyView;

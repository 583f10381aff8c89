namespace Zentor.Board.Visualizer.Effects.DestroyViews.FlipBooks;

/// <summary>A honey pot shattering.</summary>
public sealed class M3HoneyPotDestroyView : M3SingleBodyDestroyView;

namespace Zentor.Board.Visualizer.Effects.DestroyViews.FlipBooks;

/// <summary>A box losing its last life, in four planks.</summary>
public sealed class M3Box1DestroyView : M3BoxDestroyView;

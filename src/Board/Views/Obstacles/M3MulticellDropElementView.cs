namespace Zentor.Board.Views.Obstacles;

/// <summary>A drop element that covers several cells.</summary>
public sealed class M3MulticellDropElementView : M3DropElementView;

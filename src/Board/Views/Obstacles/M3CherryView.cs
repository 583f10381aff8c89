using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Obstacles;

/// <summary>A cherry, which is no more than its picture.</summary>
public sealed class M3CherryView : SpriteView;

namespace Zentor.Board.Views.Pieces;

/// <summary>What the number on a piece counts.</summary>
public enum CountKind
{
    Lives,
    BlockerLives,
    Timer,
}

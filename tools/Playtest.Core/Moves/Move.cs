namespace Zentor.Playtest.Moves;

/// <summary>A move that the board offers.</summary>
/// <param name="Path">The cell to tap, the two cells to swap, or the chain to draw.</param>
/// <param name="Matched">The cells whose marbles the move clears.</param>
/// <param name="Bonuses">The bonuses that it sets off; more than one make a combination.</param>
public sealed record Move(Position[] Path, Position[] Matched, M3Element[] Bonuses)
{
    /// <summary>The colour that is matched, or that a lightning is aimed at.</summary>
    public M3Color Color { get; init; }

    /// <summary>The bonus that the match leaves behind.</summary>
    public M3ElementKind Leaves { get; init; }

    public override string ToString() => string.Join(" to ", Path);
}

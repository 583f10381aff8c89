namespace Zentor.Board.Views;

/// <summary>The three neighbours that touch one corner of a cell.</summary>
/// <param name="Beside">The one to the left or to the right.</param>
/// <param name="Over">The one above or below.</param>
/// <param name="Diagonal">The one across the corner.</param>
public readonly record struct CornerConnections(bool Beside, bool Over, bool Diagonal)
{
    public bool IsAlone => this == default;

    /// <summary>Both sides go on, round a gap.</summary>
    public bool IsInner => Beside && Over && !Diagonal;
}

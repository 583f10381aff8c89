namespace Zentor.Board.Engine.Strategies.Swap;

// The quick test for a move: fixed patterns of one colour, read without changing the board.
public sealed partial class MatchProcessor
{
    /// <summary>Whether the marble begins a pair, or a pair with a gap, that one swap would complete.</summary>
    public bool HasSwapPatternWith(M3Element element, Position direction)
    {
        var (cell, color) = (element.Position, element.color);
        return Matches(cell + direction, color)
            ? HasSwapPatternOnEdge(cell, direction, color, 2) || HasSwapPatternOnEdge(cell, direction, color, -1)
            : Matches(cell + direction * 2, color) && HasSwapPatternInGap(cell + direction, direction, color);
    }

    private static (Position, Position) SidesOf(Position direction) =>
        (new Position(direction.Column, direction.Row), new Position(-direction.Column, -direction.Row));

    private bool HasSwapPatternOnEdge(Position position, Position direction, M3Color color, int offset)
    {
        var target = position + direction * offset;
        return CanHighlightElement(At(target))
            && (
                CanFillFromSide(target, direction, color)
                || ValidSwapToMatch(target, direction * Math.Sign(offset), color)
            );
    }

    private bool HasSwapPatternInGap(Position gap, Position direction, M3Color color) =>
        CanHighlightElement(At(gap))
        && (
            CanFillFromSide(gap, direction, color)
            || CanCloseSquare(gap, direction, color)
            || CanCloseSquare(gap, direction * -1, color)
        );

    private bool CanFillFromSide(Position target, Position direction, M3Color color)
    {
        var (side, otherSide) = SidesOf(direction);
        return ValidSwapToMatch(target, side, color) || ValidSwapToMatch(target, otherSide, color);
    }

    // One end of the broken run moves into the gap, and makes a square with the other end and two beside them.
    private bool CanCloseSquare(Position gap, Position towardsMover, M3Color color)
    {
        var (side, otherSide) = SidesOf(towardsMover);
        return ValidSwapToMatch(gap, towardsMover, color) && (HasPairOn(side) || HasPairOn(otherSide));

        bool HasPairOn(Position step) => Matches(gap + step, color) && Matches(gap - towardsMover + step, color);
    }

    private bool ValidSwapToMatch(Position targetPosition, Position swapDirection, M3Color color) =>
        At(targetPosition + swapDirection) is { } donor
        && donor.color == color
        && CanHighlightElement(donor)
        && !engine.HasWall(targetPosition, swapDirection);
}

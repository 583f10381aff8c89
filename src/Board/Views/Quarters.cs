namespace Zentor.Board.Views;

/// <summary>One thing for each corner of a cell.</summary>
public readonly record struct Quarters<T>(T LeftTop, T RightTop, T LeftBottom, T RightBottom)
{
    public bool All(Func<T, bool> holds) =>
        holds(LeftTop) && holds(RightTop) && holds(LeftBottom) && holds(RightBottom);
}

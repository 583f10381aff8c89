namespace Zentor.Board.Model.Elements;

/// <summary>One piece of a joined obstacle that matches beside it wear down.</summary>
public sealed class MatchAroundElement() : M3CupcakeElem(M3ElementKind.MatchAround)
{
    public MatchAroundElement(M3CupcakeElem source)
        : this() => ConfigCupcake(source);
}

namespace Zentor.Board.Model.Elements;

/// <summary>A large obstacle that matches beside any of its cells wear down.</summary>
public sealed class MatchAroundWholeElement : M3MulticellElement
{
    public MatchAroundWholeElement()
        : this([]) { }

    public MatchAroundWholeElement(IEnumerable<Position> fillers)
        : base(M3ElementKind.MatchAroundWhole, fillers) { }

    public MatchAroundWholeElement(MatchAroundWholeElement elem)
        : base(elem) { }

    public MatchAroundWholeElement(M3MatchAroundWholeModel model)
        : this() => Config(model);

    public override M3MatchAroundWholeModel CreateModelInstance() => new();
}

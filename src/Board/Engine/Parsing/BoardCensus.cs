namespace Zentor.Board.Engine.Parsing;

/// <summary>What a tier's board holds at the start, from which its goals take their targets.</summary>
internal sealed class BoardCensus
{
    private readonly Dictionary<M3ElementKind, int> _elements = [];
    private readonly Dictionary<M3ElementBlockerKind, int> _elementBlockers = [];
    private readonly Dictionary<M3CellBlockerKind, int> _cellBlockers = [];
    private readonly Dictionary<M3TopazKind, int> _topazes = [];

    public int this[M3ElementKind kind] => _elements.GetValueOrDefault(kind);
    public int this[M3ElementBlockerKind kind] => _elementBlockers.GetValueOrDefault(kind);
    public int this[M3CellBlockerKind kind] => _cellBlockers.GetValueOrDefault(kind);
    public int this[M3TopazKind kind] => _topazes.GetValueOrDefault(kind);

    /// <summary>Whether honey lies on the board, or pots that will spread it.</summary>
    public bool HasHoney => this[M3CellBlockerKind.Honey] > 0 || this[M3ElementKind.HoneyPot] > 0;

    public void Add(M3Element element, bool countLives)
    {
        _elements[element.kind] = this[element.kind] + (countLives ? element.lives : 1);
        if (element.blocker is { elemBlockerKind: var blockerKind })
            _elementBlockers[blockerKind] = this[blockerKind] + 1;
    }

    public void Add(M3CellBlockerKind kind) => _cellBlockers[kind] = this[kind] + 1;

    public void Add(M3TopazKind kind) => _topazes[kind] = this[kind] + 1;
}

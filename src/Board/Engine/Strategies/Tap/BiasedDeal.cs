using Quorvel.Utilities;

namespace Zentor.Board.Engine.Strategies.Tap;

/// <summary>
/// One try at dealing elements anew over their own cells, with a bias for or against giving a cell the colour of the
/// cell above it or to its left. The board is not touched.
/// </summary>
/// <param name="canPlay">Whether a cell can be tapped. A pair under mist is no move, and would be dealt again for ever.</param>
internal sealed class BiasedDeal(List<M3Element> elements, float assistValue, Predicate<Position> canPlay)
{
    // Neither weight may be 0, or a draw among colours that all have it could not be made.
    private const float MinAssist = 0.001f;
    private const float MaxAssist = 0.999f;

    private readonly float _assist = Math.Clamp(assistValue, MinAssist, MaxAssist);
    private readonly OrderedDictionary<M3Color, List<M3Element>> _pools = new(
        elements.GroupBy(PoolOf).Select(pool => KeyValuePair.Create(pool.Key, pool.ToList()))
    );
    private readonly OrderedDictionary<Position, M3Element> _arrangement = [];
    private bool _madeGroup;

    /// <returns>The element for each cell, or null if no two of a colour came to lie side by side.</returns>
    public OrderedDictionary<Position, M3Element>? Deal()
    {
        if (!_pools.Values.Any(pool => pool.Count >= Tap2Strategy.MinMatchElements))
            return null;

        ScatterColorless();
        foreach (var cell in elements.Select(element => element.Position).OrderBy(cell => (cell.Row, cell.Column)))
        {
            if (!_arrangement.ContainsKey(cell))
                _arrangement[cell] = _pools[DrawColorFor(cell)].DrawOut();
        }
        return _madeGroup ? _arrangement : null;
    }

    // A lightning has a colour, but forms no group with the marbles of that colour.
    private static M3Color PoolOf(M3Element element) =>
        element.kind == M3ElementKind.Lightning ? M3Color.None : element.color;

    private void ScatterColorless()
    {
        if (!_pools.Remove(M3Color.None, out var colorless))
            return;
        while (colorless.Count > 0)
        {
            if (_arrangement.TryAdd(elements.DrawOne().Position, colorless[^1]))
                colorless.RemoveAt(colorless.Count - 1);
        }
    }

    private M3Color DrawColorFor(Position cell)
    {
        var colors = _pools.Keys.Where(color => _pools[color].Count > 0).ToList();
        var (above, left) = (PoolDealtAt(cell + Position.Up), PoolDealtAt(cell + Position.Left));
        if (above is null && left is null)
            return colors.DrawOne();

        var weights = colors.ConvertAll<double>(color => Joins(color) ? _assist : 1f - _assist);
        var drawn = colors.WeightedRandom(weights, M3EngineRandom.Instance);
        _madeGroup |= canPlay(cell) && (PairsWith(Position.Up, above) || PairsWith(Position.Left, left));
        return drawn;

        bool Joins(M3Color color) => color == above || color == left;
        bool PairsWith(Position side, M3Color? color) => color == drawn && canPlay(cell + side);
    }

    private M3Color? PoolDealtAt(Position cell) =>
        _arrangement.TryGetValue(cell, out var element) ? PoolOf(element) : null;
}

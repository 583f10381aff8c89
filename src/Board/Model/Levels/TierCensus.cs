namespace Zentor.Board.Model.Levels;

/// <summary>Counts what a tier's board holds at the start, from the level's file.</summary>
internal sealed class TierCensus(M3Tier tier, ElementParameters parameters) : IGoalCensus
{
    // The board is built cell by cell: an element that a file puts where there is no cell never comes onto it, nor does
    // the mark that keeps a cell empty.
    private IEnumerable<M3Element> Elements =>
        tier.elements.Filled().Where(element => PlacedAt(element.Position) is not null);

    public int this[M3ElementKind kind] =>
        Elements
            .Where(element => element.kind == kind)
            .Sum(element => parameters.IsTaskCountLives(kind) ? element.lives : 1);

    public int this[M3ElementBlockerKind kind] => Elements.Count(element => element.blocker?.elemBlockerKind == kind);

    // An immortal bush never leaves its cell, so on a honey board the honey is already under it.
    public int this[M3CellBlockerKind kind] =>
        tier.cells.Filled().Count(cell => cell.blocker?.cellBlockerKind == kind)
        + (kind == M3CellBlockerKind.Honey && HasHoneyOnBoard ? ImmortalBushesOnBareCells : 0);

    public int this[M3TopazKind kind] => tier.cells.Filled().Count(cell => cell.AnchoredTopaz?.kind == kind);

    public int CupcakeGroups => Groups(Pieces<M3CupcakeElem>(M3ElementKind.Cupcake), JoinedCupcake);

    public int MatchAroundGroups => Groups(Pieces<MatchAroundElement>(M3ElementKind.MatchAround), MatchAroundBlock);

    public int Bushes => CountOf(M3ElementKind.Bush);

    public bool HasImmortalBushes => CountOf(M3ElementKind.ImmortalBush) > 0;

    public int Clouds =>
        CountOf(M3ElementKind.Clouds) + Elements.Count(element => element.Modifiers.ContainsKey(M3ModifierKind.Clouds));

    public int Hearts => CountOf(M3ElementKind.Heart);

    public int Cherries => CountOf(M3ElementKind.Cherry);

    public bool HasSnowGenerators => CountOf(M3ElementKind.SnowGenerator) > 0;

    public int SouvenirsToCome =>
        Spawner.CalcTotalSpawnCount(
            ExistingSpawners,
            M3SpawnKind.Souvenir,
            tier.SpawnLimits.GetValueOrDefault(M3SpawnKind.Souvenir) is { } limit && limit.IsValid() ? limit : null
        );

    public bool HasHoney => HasHoneyOnBoard || ExistingSpawners.Any(spawner => spawner.HasHoney());

    public int HoneyCells => tier.cells.Filled().Count(cell => !cell.isNoCell) - tier.conveyors.Filled().Count();

    private bool HasHoneyOnBoard =>
        tier.cells.Filled().Any(cell => cell.blocker?.cellBlockerKind == M3CellBlockerKind.Honey)
        || CountOf(M3ElementKind.HoneyPot) > 0;

    private int ImmortalBushesOnBareCells =>
        Pieces<M3Element>(M3ElementKind.ImmortalBush).Count(bush => tier.cells.At(bush.Position) is { blocker: null });

    // Spawners are numbered from 1 in the order the tier lists them; a cell names the one it gives from.
    private IEnumerable<Spawner> ExistingSpawners =>
        tier
            .cells.Filled()
            .Where(cell => cell.hasSpawner)
            .Select(cell => cell.spawnerLevel)
            .Distinct()
            .Where(number => number >= 1 && number <= tier.Spawners.Count)
            .Select(number => tier.Spawners[number - 1]);

    private int CountOf(M3ElementKind kind) => Elements.Count(element => element.kind == kind);

    private IEnumerable<T> Pieces<T>(M3ElementKind kind)
        where T : M3Element => Elements.OfType<T>().Where(piece => piece.kind == kind);

    /// <summary>How many groups the pieces make, each group found from the first of its pieces, row by row.</summary>
    private static int Groups<T>(IEnumerable<T> pieces, Func<T, IEnumerable<T>> groupOf)
    {
        HashSet<T> grouped = [];
        var groups = 0;
        foreach (var piece in pieces.Where(piece => !grouped.Contains(piece)))
        {
            grouped.UnionWith(groupOf(piece));
            groups++;
        }
        return groups;
    }

    private HashSet<M3CupcakeElem> JoinedCupcake(M3CupcakeElem first)
    {
        HashSet<M3CupcakeElem> cupcake = [];
        var pending = new Stack<M3CupcakeElem>([first]);
        while (pending.TryPop(out var piece))
        {
            if (!cupcake.Add(piece))
                continue;
            foreach (var direction in piece.connectDirections.directions)
            {
                if (
                    direction is M3Direction.Up or M3Direction.Right or M3Direction.Down or M3Direction.Left
                    && PlacedAt(piece.Position + direction) is M3CupcakeElem { kind: M3ElementKind.Cupcake } next
                )
                    pending.Push(next);
            }
        }
        return cupcake;
    }

    // A match-around block is two by two, found from its top-left piece.
    private IEnumerable<MatchAroundElement> MatchAroundBlock(MatchAroundElement topLeft) =>
        [
            topLeft,
            .. new[] { Position.Right, Position.Down, Position.DownRight }
                .Select(offset => PlacedAt(topLeft.Position + offset))
                .OfType<MatchAroundElement>(),
        ];

    private M3Element? PlacedAt(Position position) =>
        tier.cells.At(position) is null || tier.elements.At(position) is not { kind: not M3ElementKind.NoPlace } element
            ? null
            : element;
}

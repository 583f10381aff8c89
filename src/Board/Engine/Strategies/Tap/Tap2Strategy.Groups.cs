using System.Diagnostics.CodeAnalysis;
using Zentor.Board.Engine.Regions;
using Zentor.Board.Views;

namespace Zentor.Board.Engine.Strategies.Tap;

// The groups on the board, and the icons that show which bonus each would leave.
public sealed partial class Tap2Strategy
{
    // By the name of the group's label. Lists are emptied and reused, so an empty one stands for no group.
    private readonly OrderedDictionary<int, List<M3Element>> areas = [];

    private BoardLabels? labelsBoard;
    private SpawnData[,] spawnData = new SpawnData[0, 0];
    private SpawnData[,] oldSpawnData = new SpawnData[0, 0];

    /// <summary>The groups as of the last refresh, each listed row by row.</summary>
    public IEnumerable<List<M3Element>> Areas => areas.Values.Where(area => area.Count > 0);

    public static bool IsBonusKind(M3ElementKind kind) => kind.KindIsBonus();

    public static bool IsValidMarble([NotNullWhen(true)] M3Element? element) =>
        element is { kind: M3ElementKind.Marble, color: > M3Color.Random };

    public static bool IsAreaMatchable(List<M3Element> area) =>
        area.Exists(element => element.blocker is null)
        && (area.Count >= MinMatchElements || IsBonusKind(area[0].kind));

    public List<M3Element>? GetConnectedElements(M3Element element) =>
        labelsBoard?.RegionAt(element.Position) is { } name ? areas[name] : null;

    public void RefreshAreas(M3Element?[,] elements)
    {
        ClearAreas();
        labelsBoard?.AssignBoardCellLabels(
            cell => On(cell) is { } element && CanMatch(element) && engine.CanDamageCellWithElement(element),
            (neighbour, cell) => CanConnect(On(neighbour)!, On(cell)!)
        );

        foreach (var position in engine.EnumerateCoordinates())
        {
            if (labelsBoard?.RegionAt(position) is not { } name)
                continue;
            if (!areas.TryGetValue(name, out var area))
                areas[name] = area = [];
            area.Add(elements.At(position)!);
        }

        M3Element? On(M3Cell? cell) => cell is null ? null : elements[cell.row, cell.col];
    }

    private static bool CanMatch(M3Element element) =>
        IsValidMarble(element) ? !element.MatchBlocked() : IsBonusKind(element.kind) && element.blocker is null;

    // Both have passed CanMatch, so whatever is no marble is a bonus.
    private static bool CanConnect(M3Element element, M3Element sample) =>
        element.kind == M3ElementKind.Marble
            ? sample.kind == M3ElementKind.Marble && sample.color == element.color
            : sample.kind != M3ElementKind.Marble;

    private void ClearAreas()
    {
        labelsBoard?.Clear();
        foreach (var area in areas.Values)
            area.Clear();
        Array.Clear(spawnData);
    }

    private void GatherSpawnData()
    {
        foreach (var area in Areas)
        {
            var kind = GenerateBonus(area.Count);
            if (kind == M3ElementKind.None || area[0].kind != M3ElementKind.Marble)
                continue;

            var isHorizontal = kind == M3ElementKind.Spring && ChooseSpringDirection(area[0]);
            var data = new SpawnData(kind, area.Max(element => element.flowDelay), isHorizontal);
            foreach (var element in area)
                spawnData[element.row, element.col] = data;
        }
    }

    // An icon that the player has already seen keeps its direction until the next tap.
    private bool ChooseSpringDirection(M3Element first) =>
        oldSpawnData[first.row, first.col] is { Kind: M3ElementKind.Spring } shown
            ? shown.IsHorizontal
            : MatchTools.GetRandomBool();

    private void RefreshBonusIcons()
    {
        foreach (var element in engine.EnumerateElements())
        {
            if (element.kind != M3ElementKind.Marble)
                continue;
            var (kind, delay, isHorizontal) = spawnData[element.row, element.col];
            engine.SetBonusIcon(element, kind, delay, isHorizontal);
        }
    }
}

namespace Zentor.Board.Model.Levels;

/// <summary>
/// Counts what a tier's board holds at the start. Every count is null when the board has nothing of the sort.
/// </summary>
internal sealed class TierCensus(M3Tier tier, ElementParameters parameters)
{
    /// <summary>The snowy cells. A generator makes snow a goal even before any has fallen.</summary>
    public int? Snow
    {
        get
        {
            var snowy = tier.cells.Filled().Count(cell => cell.blocker?.cellBlockerKind == M3CellBlockerKind.Snow);
            return snowy > 0 || Count(M3ElementKind.SnowGenerator) is not null ? snowy : null;
        }
    }

    public int? Count(params M3ElementKind[] kinds)
    {
        var found = tier.elements.Filled().Where(element => kinds.Contains(element.kind)).ToList();
        return found.Count == 0
            ? null
            : found.Sum(element => parameters.IsTaskCountLives(element.kind) ? element.lives : 1);
    }

    public int? TargetOf(M3TaskKind automaticGoal) =>
        automaticGoal switch
        {
            M3TaskKind.Vine => CountWhere(element => element.IsBlockedByVine()),
            M3TaskKind.Clouds => CountClouds(),
            _ => Count(automaticGoal.ToElementKind()),
        };

    private int? CountClouds()
    {
        var standing = Count(M3ElementKind.Clouds);
        var covering = CountWhere(element => element.Modifiers.ContainsKey(M3ModifierKind.Clouds));
        return covering is null ? standing : covering + (standing ?? 0);
    }

    private int? CountWhere(Func<M3Element, bool> predicate) =>
        tier.elements.Filled().Count(predicate) is > 0 and var count ? count : null;
}

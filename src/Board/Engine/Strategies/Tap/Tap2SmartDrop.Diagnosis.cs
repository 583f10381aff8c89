/*
 * Compares the mean group size with a target and writes both to an on-screen logger, along with
 * the figures behind them. The target is a product of three factors: one fixed at construction by
 * the number of colours, one that falls as bonuses become available, and one that sets turns
 * against tasks. IsNeedAnyComplimentary runs the measures in turn and does nothing without a
 * logger.
 */
using Zentor.Board.Engine.Debugging;

namespace Zentor.Board.Engine.Strategies.Tap;

// For a designer's eyes only: how large the groups are, against how large they would need to be for the player to keep up.
public sealed partial class Tap2SmartDrop
{
    private const float FitBase = 12f;
    private const float ReliefPerBonus = 0.1f;
    private const float MinMultiplier = 0.5f;
    private const float MaxMultiplier = 2f;

    private readonly float colorMultiplier;
    private IOnscreenLogger? logger;

    public void SetLogger(IOnscreenLogger? logger) => this.logger = logger;

    /// <summary>Shows the figures on the logger, and tells whether the groups are too small. False without a logger.</summary>
    public bool IsNeedAnyComplimentary()
    {
        if (logger is not { } panel)
            return false;

        // Comes first, because the bonus and area measures both read the strategy's areas.
        strategy.RefreshAreas(engine.elements);
        var bonusMultiplier = MeasureBonuses(panel);
        var progressMultiplier = MeasureProgress(panel);
        var averageSize = MeasureAreas(panel);
        var targetSize = progressMultiplier * bonusMultiplier * colorMultiplier;
        panel.SetValue("Average Area Size", averageSize);
        panel.SetValue("Bonus multiplier", bonusMultiplier);
        panel.SetValue("Progress multiplier", progressMultiplier);
        panel.SetValue("Target area size", targetSize);
        return averageSize < targetSize;
    }

    private static string GetColorName(M3Color color) => color.ToColorName();

    private float MeasureBonuses(IOnscreenLogger panel)
    {
        var bonuses = engine.EnumerateElements().Count(element => Tap2Strategy.IsBonusKind(element.kind));
        var bonusGroups = strategy.Areas.Count(area => area.Count >= strategy.GetMinMatchedCountForBonusSpawn());
        panel.SetValue("Bonus count", bonuses);
        panel.SetValue("Bonus match count", bonusGroups);

        // Three bonuses and two groups big enough to leave one give a relief of 0.5 and a factor
        // of 0.75. From eight on, the lower limit of 0.5 holds.
        var relief = (bonuses + bonusGroups) * ReliefPerBonus;
        return MathF.Max(1f - relief * relief, MinMultiplier);
    }

    private float MeasureProgress(IOnscreenLogger panel)
    {
        var closeness = engine.EnumerateLevelCloseness().ToList();
        var turns = closeness.Find(row => row.taskKind == M3EngineLine.TurnsName)?.result ?? 0f;
        var tasks = closeness.Find(row => row.taskKind == M3EngineLine.TotalName)?.result ?? 0f;
        panel.SetValue("Turns", turns);
        panel.SetValue("Tasks", tasks);
        // A missing row counts as 0. Turns of 0.2 against tasks of 0.8 give 0.25, which is raised
        // to 0.5; without tasks the factor is neutral.
        return tasks > 0f ? Math.Clamp(turns / tasks, MinMultiplier, MaxMultiplier) : 1f;
    }

    private float MeasureAreas(IOnscreenLogger panel)
    {
        var (elements, areas) = (strategy.Areas.Sum(area => area.Count), strategy.Areas.Count());
        panel.SetValue("All elements count", elements);
        panel.SetValue("Areas count", areas);
        // The cast keeps the fraction: seven elements in two areas average 3.5.
        return (float)elements / areas;
    }
}

/*
 * Works through Resolve, whose order matters. MapMatches first fills two dictionaries keyed by
 * cell; the middle steps then only adjust the matches and the prepared hits, and DealDamage hands
 * the hits to the engine last. Bonuses are chosen before staggering, because a run that served a
 * bonus must not be staggered. Resolve is for one call per instance, as a second would list the
 * matches twice under their cells.
 */
namespace Zentor.Board.Engine.Strategies.Swap;

/// <summary>Turns the matches on the board into one hit for each matched cell, and into the bonuses they leave.</summary>
internal sealed partial class MatchResolution(M3EngineLine engine, MatchProcessor board, List<MatchData> matches)
{
    private const string MatchSound = "match";

    private readonly Dictionary<Position, List<MatchData>> matchesMap = [];
    private readonly Dictionary<Position, M3Damage> damageMap = [];

    /// <summary>
    /// Sorted by row and then column, so that crossings are tried and hits dealt in an order that
    /// does not depend on how the dictionary was filled.
    /// </summary>
    private IEnumerable<Position> MatchedCells => matchesMap.Keys.OrderBy(cell => (cell.Row, cell.Column));

    public void Resolve()
    {
        MapMatches();
        SpreadHoney();
        SpawnBonuses();
        StaggerPlainRuns();
        DealDamage();
    }

    private IEnumerable<MatchData> Overlapping(MatchData match) =>
        match.EnumerateCells().SelectMany(cell => matchesMap[cell]);

    private void MapMatches()
    {
        foreach (var match in matches)
        foreach (var cell in match.EnumerateCells())
        {
            // Only the first match to reach a cell creates its hit. A cell where two runs cross
            // has two matches in its list but is still hit once.
            if (matchesMap.TryAdd(cell, []))
                damageMap[cell] = new M3Damage(cell, 0f, M3DamageType.Activation);
            matchesMap[cell].Add(match);
            match.HasHoney = match.HasHoney || engine.HasHoney(cell.Row, cell.Column, 0f);
        }
    }

    private void SpreadHoney()
    {
        // A match overlaps itself, so one that has honey keeps it.
        foreach (var match in matches)
            match.HasHoney = Overlapping(match).Any(other => other.HasHoney);
    }

    // The three marbles of a plain run start to vanish one after another, and are gone together.
    private void StaggerPlainRuns()
    {
        var interval = engine.Timings.MatchInterval;
        foreach (var match in matches)
        {
            if (match is not { Length: MatchProcessor.MinMatchingElements, IsBonusSpawnDisabled: false })
                continue;

            var token = engine.AcquireDamageToken();
            foreach (var (index, cell) in match.EnumerateCells().Index())
            {
                // Delay and added duration come to the same sum for all three cells: 0 + 2, 1 + 1
                // and 2 + 0 intervals.
                damageMap[cell].delay = interval * index;
                damageMap[cell].extraDamage = new ExtraDamageData
                {
                    AdditionalDuration = interval * (match.Length - 1 - index),
                    Token = token,
                };
            }
        }
    }

    private void DealDamage()
    {
        foreach (var cell in MatchedCells)
        {
            var hit = damageMap[cell];
            // Read only now, after SpreadHoney, so that honey under one match also counts for the
            // cells of a match that crosses it.
            hit.createHoney = matchesMap[cell].Exists(match => match.HasHoney);
            engine.AddDamage(hit);
        }

        if (damageMap.Count > 1)
            engine.PlaySound(MatchSound, 0f);
    }
}

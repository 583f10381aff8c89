/*
 * Hands out bonuses in four passes over the matches: long runs, crossings, runs of four and
 * squares. The passes are tied together by IsBonusSpawnDisabled, which an earlier one sets to shut
 * out later ones, and which afterwards also decides which runs are staggered. A spawn picks a
 * cell, queues the bonus, flags the overlapping matches and makes the elements merge. Both
 * dictionaries must already be filled by MapMatches.
 */
namespace Zentor.Board.Engine.Strategies.Swap;

// Which matches leave a bonus, and on which cell.
internal sealed partial class MatchResolution
{
    private const int SpringRunLength = 4;
    private const int LightningRunLength = 5;

    private static bool IsShortRun(MatchData match) =>
        match is { Type: not MatchType.Square, Length: < LightningRunLength };

    // Strongest first: a bonus uses up every match that overlaps its own. Only a run of five always gets its due.
    private void SpawnBonuses()
    {
        // Length alone is enough here, since a square counts only four cells. The flag is not
        // looked at, so two crossing runs of five can both leave a bonus.
        foreach (var match in matches.Where(match => match.Length >= LightningRunLength))
            SpawnFrom(match, M3ElementKind.Lightning);

        foreach (var cell in MatchedCells)
        {
            // Looking at the first two entries relies on runs being listed before squares, as
            // FindMatches does. A cell lies in at most one run of each direction, so two short
            // runs here are a true crossing.
            if (matchesMap[cell] is [var first, var second, ..] && IsShortRun(first) && IsShortRun(second))
                SpawnBombAtCrossing(cell, first, second);
        }

        foreach (var match in matches)
        {
            // The flag is turned against the run: a column of four passes true and a row of four
            // passes false.
            if (match is { IsBonusSpawnDisabled: false, Type: not MatchType.Square, Length: SpringRunLength })
                SpawnFrom(match, M3ElementKind.Spring, isHor: match.Type == MatchType.Vertical);
        }

        foreach (var match in matches)
        {
            if (match is { IsBonusSpawnDisabled: false, Type: MatchType.Square })
                SpawnFrom(match, M3ElementKind.Kite);
        }
    }

    private void SpawnFrom(MatchData match, M3ElementKind kind, bool? isHor = null)
    {
        // Without a spawn point nothing is flagged, so overlapping matches can still leave a bonus
        // in a later pass.
        if (FindSpawnPoint(match) is not { } point)
            return;
        QueueSpawn(point, kind, isHor);
        DisableIntersectingSpawns(match);
        SetExtraDamage(point);
    }

    private void SpawnBombAtCrossing(Position crossing, MatchData first, MatchData second)
    {
        var areUnused = !first.IsBonusSpawnDisabled && !second.IsBonusSpawnDisabled;
        if (areUnused && FindSpawnPoint(crossing, first, second) is { } point)
        {
            QueueSpawn(point, M3ElementKind.EvoBomb3, isHor: null);
            DisableIntersectingSpawns(first);
            DisableIntersectingSpawns(second);
            SetExtraDamage(crossing);
        }
        // Both are flagged even when no bomb was made. If one was used up at another crossing, the
        // flag thereby passes to the other, which then leaves no bonus for its own length.
        first.IsBonusSpawnDisabled = second.IsBonusSpawnDisabled = true;
    }

    private void QueueSpawn(Position point, M3ElementKind kind, bool? isHor) =>
        engine.QueueBonusSpawn(point.Row, point.Column, kind.ToBonusPower(), M3ElementKind.None, isHor);

    private void DisableIntersectingSpawns(MatchData match)
    {
        // A match is listed under its own cells, so this flags the match itself too.
        foreach (var other in Overlapping(match))
            other.IsBonusSpawnDisabled = true;
    }

    /// <summary>Makes the elements of every match through the cell merge into it.</summary>
    private void SetExtraDamage(Position into)
    {
        // One object, and so one token, is shared by all cells that merge here. For a cell that
        // merged before, the later merge replaces the earlier.
        var merge = new ExtraDamageData
        {
            IsMerge = true,
            AdditionalDuration = engine.Timings.ElementsMergeDuration,
            Token = engine.AcquireDamageToken(),
        };
        foreach (var match in matchesMap[into])
        foreach (var cell in match.EnumerateCells())
            (damageMap[cell].Source, damageMap[cell].extraDamage) = (into, merge);
    }

    private Position? FindSpawnPoint(MatchData match)
    {
        if (match.SwapPoint is { } swapped)
            return swapped;

        var free = match.EnumerateCells().Where(board.IsFree).ToList();
        if (free.Count == 0)
            return null;
        if (match.Type == MatchType.Square)
            return free.DrawOne();

        // The middle is counted among the free cells, not along the run. Five free cells give
        // index 2, the third; four draw with Range(1, 3) around the middle.
        var middle = free.Count / 2;
        return free[int.IsOddInteger(free.Count) ? middle : M3EngineRandom.Instance.Range(middle - 1, middle + 1)];
    }

    private Position? FindSpawnPoint(Position crossing, MatchData first, MatchData second)
    {
        if ((first.SwapPoint ?? second.SwapPoint) is { } swapped)
            return swapped;
        if (board.IsFree(crossing))
            return crossing;

        // The runs share only the crossing, which is known not to be free by now, so no cell is in
        // the draw twice.
        var free = first.EnumerateCells().Concat(second.EnumerateCells()).Where(board.IsFree).ToList();
        return free.Count > 0 ? free.DrawOne() : null;
    }
}

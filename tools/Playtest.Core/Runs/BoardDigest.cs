/*
 * Folds cells, goal progress and the moves left into one 64-bit value, printed as 16 hex digits,
 * so that runs can be compared. Each Add carries on from the hash so far, so the order and number
 * of calls change the result.
 */
using System.Globalization;

namespace Zentor.Playtest.Runs;

/// <summary>A running hash of boards (FNV-1a), the same on every machine.</summary>
public sealed class BoardDigest
{
    private const ulong OffsetBasis = 14695981039346656037;
    private const ulong Prime = 1099511628211;

    private ulong _hash = OffsetBasis;

    public void Add(M3EngineLine engine)
    {
        foreach (var cell in engine.cells.Filled())
        {
            Mix(cell.blocker?.lives ?? 0, cell.dynamicBlocker?.lives ?? 0);
            if (engine.GetElementAt(cell.Position) is { } element)
                Mix(
                    cell.row,
                    cell.col,
                    (int)element.kind,
                    (int)element.color,
                    element.lives,
                    element.blocker?.lives ?? 0
                );
        }

        foreach (var goal in engine.Tasks.Values)
            Mix(goal.curProgress);
        Mix(engine.GetTurnLimit);
    }

    public override string ToString() => _hash.ToString("x16", CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes a whole int per step, not a byte, so byte-wise FNV-1a gives other values.
    /// </summary>
    private void Mix(params ReadOnlySpan<int> values)
    {
        foreach (var value in values)
            _hash = unchecked((_hash ^ (uint)value) * Prime);
    }
}

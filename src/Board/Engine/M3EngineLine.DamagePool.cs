/*
 * Builds hits and places them in damagePool by their delay, for the damage cycle to take from
 * damagePoolHead onwards. Both ways of adding get their place from PoolIndexFor, which never looks
 * before the head, so a hit queued during the cycle is still reached. The remaining helpers supply
 * what hits carry or leave behind: tokens, directions, impulses and the cells' waiting times.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;

namespace Zentor.Board.Engine;

// Hits are never applied where they are caused: they queue here, earliest first, for the damage cycle.
public sealed partial class M3EngineLine
{
    private const float RepeatedHitSpacingSeconds = 0.001f;
    private const int EndlessCharges = -1;

    /// <summary>
    /// Hits that are given the same token count as one action, which strikes an element's cell only
    /// once.
    /// </summary>
    public int AcquireDamageToken() => damageTracker.AcquireToken();

    /// <summary>Queues equal hits on a cell. A score or source cell of (-1, -1) stands for the target.</summary>
    public void AddDamageTo(
        int row,
        int col,
        float delay,
        int scoreRow,
        int scoreCol,
        int fromRow,
        int fromCol,
        int count,
        M3DamageType type,
        bool createHoney,
        M3Color color,
        M3Direction direction,
        int impulse,
        bool moving,
        bool stopable,
        int charges,
        Component? visualEffect,
        ExtraDamageData extraDamage
    )
    {
        var target = new Position(row, col);
        var index = PoolIndexFor(delay);
        // The place is found once and the copies go in side by side. A count of 3 at delay 1.0
        // gives 1.0, 1.001 and 1.002; a count of 0 queues nothing.
        for (var copy = 0; copy < count; copy++, delay += RepeatedHitSpacingSeconds)
        {
            var hit = new M3Damage(target, delay, type)
            {
                ScoreCell = OrTarget(new Position(scoreRow, scoreCol)),
                Source = OrTarget(new Position(fromRow, fromCol)),
                createHoney = createHoney,
                color = color,
                direction = direction,
                impulse = impulse,
                moving = moving,
                stopable = stopable,
                charges = charges,
                visualEffect = visualEffect,
                extraDamage = extraDamage,
            };
            damagePool.Insert(index + copy, hit);
        }

        Position OrTarget(Position position) => position == Position.Invalid ? target : position;
    }

    /// <summary>Queues a hit behind all those that land no later.</summary>
    public void AddDamage(M3Damage hit) => damagePool.Insert(PoolIndexFor(hit.delay), hit);

    public void SetCellMinDelay(int row, int col, float delay, bool isAoE) =>
        SetCellMinDelay(GetCellAt(row, col), delay, isAoE);

    public static void SetCellMinDelay(M3Cell? cell, float delay, bool isAoE)
    {
        if (cell is null)
            return;
        ref var time = ref isAoE ? ref cell.aoeDelay : ref cell.flowDelay;
        // Times only grow: after 1.2, a call with 0.8 changes nothing. Area damage keeps a time of
        // its own.
        time = MathF.Max(time, delay);
    }

    /// <summary>
    /// Only the signs matter, and rows grow downwards. From (2, 3) to (5, 1) the difference is (3,
    /// -2), hence DownLeft.
    /// </summary>
    public static M3Direction GetDamageDirection(Position source, Position target) =>
        (target - source) switch
        {
            (< 0, < 0) => M3Direction.UpLeft,
            (< 0, 0) => M3Direction.Up,
            (< 0, > 0) => M3Direction.UpRight,
            (0, < 0) => M3Direction.Left,
            (0, 0) => M3Direction.Center,
            (0, > 0) => M3Direction.Right,
            (> 0, < 0) => M3Direction.DownLeft,
            (> 0, 0) => M3Direction.Down,
            (> 0, > 0) => M3Direction.DownRight,
        };

    public Vector3 CalcImpulse(M3Direction damageDirection, int damageImpulse)
    {
        var (rows, columns) = Position.Step(damageDirection);
        // Rows grow downwards but y grows upwards, so the row step changes sign. Normalizing gives
        // diagonals the same strength as straight directions.
        return new Vector3(columns, -rows, 0f).Normalized * damageImpulse * DamageImpulseMult;
    }

    private int PoolIndexFor(float delay)
    {
        var index = damagePoolHead;
        // Equal delays keep their order of arrival. With the head at 1 and delays 0.5, 1.0, 1.0,
        // 2.0, a new 1.0 gets index 3, and a new 0.2 gets index 1, not 0.
        while (index < damagePool.Count && damagePool[index].delay <= delay)
            index++;
        return index;
    }
}

/*
 * Adds up how much a hit on a cell would help the player, from the element's kind, its blocker,
 * molds, spawn points and open tasks. Calculate is the entry: an empty cell is scored by tasks
 * alone, an invalid target gets 0, and other cells get the sum of all parts. The weights come from
 * the configuration, while the board state is read from the engine on each call, so nothing is
 * cached between calls. Through the static import, bare names such as Kite or Spring mean task
 * kinds here, and element kinds are written with their enum.
 */
using static Zentor.Board.Model.Kinds.M3TaskKind;

namespace Zentor.Board.Engine.Strategies;

/// <summary>Scores a cell as the target of a kite or of the level's character.</summary>
public sealed class KitePriorityCalculator(M3EngineLine engine)
{
    /// <summary>
    /// Taken once at construction: the board's own weights first, then those of the fallback
    /// configuration, then the defaults.
    /// </summary>
    private readonly KitePriorityConfig config =
        engine.BoardConfig.KitePriorityConfig ?? engine.BoardConfigProvider.FallbackConfig?.KitePriorityConfig ?? new();

    /// <param name="hasHoney">The hit will leave honey behind.</param>
    public int Calculate(M3Cell cell, bool hasHoney)
    {
        if (engine.elements[cell.row, cell.col] is not { } element)
            return GetTaskPriority(cell, hasHoney);
        // Returns before the tasks are counted, so a cell whose element cannot be hit scores 0
        // even if a task lies in it.
        if (!IsValidKiteTarget(element))
            return 0;

        var taskPriority = GetTaskPriority(cell, hasHoney);
        return GetBasePriority(element)
            + GetBlockersPriority(element)
            + GetMoldPriority(element, taskPriority)
            + GetPortalPriority(element)
            + taskPriority;
    }

    /// <summary>
    /// A blocker makes the element a target whatever its lives, as the blocker is there to be hit.
    /// Without one, the element needs lives left and must be a generator or open to kite damage.
    /// </summary>
    private static bool IsValidKiteTarget(M3Element element) =>
        element.blocker is not null
        || (
            element.lives > 0
            && (element.kind.IsGenerator() || M3EngineLine.CanElementTakeDamage(element, M3DamageType.Kite))
        );

    private int GetBasePriority(M3Element element) =>
        config.TryGetPriority(element.kind, element.color, out var priority) ? priority : 0;

    private int GetBlockersPriority(M3Element element) =>
        element.blocker is { } blocker && config.TryGetPriority(blocker.elemBlockerKind, out var priority)
            ? priority
            : 0;

    private int GetMoldPriority(M3Element element, int taskPriority)
    {
        if (engine.molds.Count == 0 || !engine.IsElementForAnyMold(element))
            return 0;

        // The first mold speaks for its whole group, so a group has to share one targetKind. The
        // task score is added once per matching mold: with MoldBonus 5, a task score of 10 and two
        // such molds away from spawn points, this gives 5 + 2 * 10 = 25, and Calculate then adds
        // the 10 once more.
        var moldKind = element.kind.ToMoldKindOrNone(element.color);
        return config.MoldBonus
            + engine
                .molds.Values.Where(group => group.FirstOrDefault()?.targetKind == moldKind)
                .SelectMany(group => group)
                .Sum(mold => taskPriority + GetPortalPriority(mold));
    }

    // Something stuck where new elements come in starves the cells behind it.
    private int GetPortalPriority(M3Element element) =>
        engine.GetCellAt(element.Position) is { hasSpawner: true } or { portalExit: not null }
        && !M3EngineLine.IsElementCanFallDown(element)
            ? config.PortalSpawnerBonus
            : 0;

    /// <summary>
    /// Bonuses add up over unfinished tasks: a cell that serves two, one of them nearly complete,
    /// gets twice TaskBonus plus one CloseToCompleteBonus.
    /// </summary>
    private int GetTaskPriority(M3Cell cell, bool hasHoney)
    {
        var priority = 0;
        foreach (var (kind, task) in engine.Tasks)
        {
            if (task.IsFinished || !engine.HasTaskInCell(cell, hasHoney, kind, task))
                continue;
            priority += config.TaskBonus;
            if (IsTaskCloseToComplete(cell, kind, task, hasHoney))
                priority += config.CloseToCompleteBonus;
        }
        return priority;
    }

    /// <summary>
    /// With a target of 20 this can hold from a progress of 19 on. Honey and snow are judged
    /// without the element, so they also work for an empty cell; other kinds need an element there.
    /// </summary>
    private bool IsTaskCloseToComplete(M3Cell cell, M3TaskKind kind, M3Task task, bool hasHoney) =>
        task.curProgress >= task.targetProgress - 1
        && kind switch
        {
            Honey => hasHoney,
            Snow => cell.blocker?.lives == 1,
            _ => engine.elements[cell.row, cell.col] is { } element && OneHitCollects(element, cell, kind),
        };

    /// <summary>
    /// Called once HasTaskInCell has confirmed that the cell serves the task, so Vine needs no
    /// further test. Some kinds need just a free element, others also a single life left, and kinds
    /// such as Cupcake or Cherry ask the engine what remains on the board. Ice reads the cube's own
    /// lives or else the blocker's, and a missing blocker compares as false. A kind not listed gets
    /// no bonus for being close.
    /// </summary>
    private bool OneHitCollects(M3Element element, M3Cell cell, M3TaskKind kind) =>
        kind switch
        {
            MarbleOne or MarbleTwo or MarbleThree or ColorChanger => element.blocker is null,
            EvoBomb2 or EvoBomb3 or EvoBomb4 or Kite or Spring or Lightning => element.blocker is null,
            Bush or BlockerWithTask or Clouds or DisjointGroup or Migrator or ColorizedGround => element.blocker
                is null,
            Gold or Trash or Box or Fireworks or Granite or Ground or StaticGranite or ColorizedBlocker => element
                is { blocker: null, lives: 1 },
            ColorizedMatchAround => element.lives == 1,
            TransformerColorizedBlocker => element is { blocker: null, color: not M3Color.None },
            Souvenir => element.blocker is null && cell.hasExit,
            Ice => (element.kind == M3ElementKind.IceCube ? element.lives : element.blocker?.lives) == 1,
            Vine => true,
            Hearts => engine.GetFirstM3ElementByKind(M3ElementKind.Heart) is M3HeartsElem { wayPoints.Count: 2 },
            Cupcake => engine.CountRemainingCupcakeElements() == 1,
            MatchAround => engine.CountRemainingMatchAroundLives() == 1,
            Cherry => engine.CountRemainingCherries() == 1,
            MatchAroundWhole => engine.GetElementsOnFieldCountByKind(M3ElementKind.MatchAroundWhole) < 2,
            Mold => engine.IsMoldsCloseToComplete(),
            _ => false,
        };
}

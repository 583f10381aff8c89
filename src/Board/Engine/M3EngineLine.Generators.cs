/*
 * Queues hits through GenerateElement and works them off in HandleGenerators, in the order they
 * came. Each throw works out its landing time, draws a target that is in place by then, and
 * changes the board model at once, while the visuals follow at their delays. Later throws in the
 * same queue therefore already see what earlier ones did. A freezer that finds no target credits
 * the goal instead, whereas a snow throw without a target is dropped.
 */
namespace Zentor.Board.Engine;

// Freezers and snow generators throw something onto the board for every hit, once the board has settled.
public sealed partial class M3EngineLine
{
    private void GenerateElement(M3Element generator, float delay) => generatorDamages.Add((generator, delay));

    private void HandleGenerators()
    {
        foreach (var (generator, delay) in generatorDamages)
        {
            if (generator is FreezerElement freezer)
                GenerateColorizedBlocker(freezer, delay);
            else
                GenerateBubble(generator, delay);
        }
        generatorDamages.Clear();
    }

    /// <summary>
    /// With a fly delay of 0.2, a flight of 0.5 and a hit at 1.0, the throw lands at 1.7.
    /// </summary>
    private float GeneratorLandingTime(float delay) => visualizer.genFlyDelay + visualizer.genFlyDuration + delay;

    /// <summary>
    /// Any element that is in its place in time and passes the test. A lone one is taken without a draw.
    /// </summary>
    private M3Element? DrawGeneratorTarget(float landing, Func<M3Element, bool> isTarget) =>
        EnumerateElements().Where(element => element.flowDelay <= landing && isTarget(element)).ToList() switch
        {
            [] => null,
            [var only] => only,
            var candidates => candidates.DrawOne(),
        };

    private void GenerateColorizedBlocker(FreezerElement generator, float delay)
    {
        // Null or empty content fails the pattern, so a used-up freezer throws nothing.
        if (generator.Content is not [var color, ..])
            return;
        // The entry is spent before a target is sought, so it is gone even when the throw only
        // counts for the goal.
        generator.Content.RemoveAt(0);

        // Chameleon in the content stands for a box; other colours give a blocker of that colour.
        var isBox = color == M3Color.Chameleon;
        var landing = GeneratorLandingTime(delay);
        if (DrawGeneratorTarget(landing, CanBeFrozen) is not { } marble)
        {
            CountUnthrown(generator, isBox ? M3TaskKind.Box : M3TaskKind.ColorizedBlocker, color, delay);
            return;
        }

        var thrown = isBox
            ? new M3Element { kind = M3ElementKind.Box }
            : new M3Element { kind = M3ElementKind.ColorizedBlocker, color = color };
        // The new piece is in place only from the landing on, so a later throw that lands earlier
        // cannot draw it as its target.
        thrown.flowDelay = landing;
        SetElementPosition(thrown, marble.row, marble.col);
        var offset = BoardConfig.ElementsConfig.GetDestroyOffset(generator.kind);
        visualizer.ShowGeneratorEffect(
            thrown,
            marble,
            generator.row,
            generator.col,
            visualizer.genFlyDuration,
            delay,
            offset
        );
        visualizer.ShowBonusIcon(marble, M3ElementKind.None, 0f, false);
    }

    /// <summary>
    /// A marble that counts for some goal is passed over, so freezing does not cover what a goal is
    /// after.
    /// </summary>
    private bool CanBeFrozen(M3Element element) =>
        IsFreeMarble(element)
        && !IsProtected(element, CellOf(element), ProtectionKind.Element)
        && !EnumerateTasksForElement(element).Any();

    /// <summary>
    /// What finds no room on the board goes straight to its goal, so that the goal stays within reach.
    /// </summary>
    private void CountUnthrown(M3Element generator, M3TaskKind kind, M3Color color, float delay)
    {
        if (!Tasks.TryGetValue(kind, out var task) || task.IsFinished)
            return;
        AdvanceTask(task, delay, ui.M3ObjectFlyDuration + delay);
        TryShowFlyingTask(kind, task, GenerateScorePosition(generator), delay, M3DamageType.Default, false, color);
    }

    private void GenerateBubble(M3Element generator, float delay)
    {
        var landing = GeneratorLandingTime(delay);
        // With no target the method leaves before the countdown, so a failed throw does not use up
        // the generators.
        if (snowGeneratorsEmpty || DrawGeneratorTarget(landing, CanBeSnowedUnder) is not { } target)
            return;

        var cell = CellOf(target);
        // The blocker is attached now, not at the landing. CanBeSnowedUnder asks for a cell
        // without one, so the next throw in the queue cannot pick the same cell.
        cell.blocker = new M3CellBlocker(M3CellBlockerKind.Snow, 0);
        cell.blocker.IncreaseLivesAt(landing);
        var offset = BoardConfig.ElementsConfig.GetDestroyOffset(generator.kind);
        visualizer.ShowSnowGeneratorEffect(cell, generator.row, generator.col, delay, offset);
        // The countdown is shared by the snow generators. At 2, the first successful throw leaves
        // 1 and returns; the second reaches 0 and empties them together, whichever of them was
        // hit.
        if (--snowGenerateProgress > 0)
            return;

        // Hits still waiting in the queue see this flag and return early.
        snowGeneratorsEmpty = true;
        foreach (var spent in snowGenerators)
        {
            spent.SetLives(0);
            visualizer.DisableSnowGenerator(spent, landing);
        }
    }

    // No hit reaches the layer of a belt, so snow there would stay for good.
    private bool CanBeSnowedUnder(M3Element element) =>
        CellOf(element) is { blocker: null } cell
        && conveyors[cell.row, cell.col] is null
        && !IsProtected(element, cell, ProtectionKind.CellBlocker);
}

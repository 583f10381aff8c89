/*
 * Spins the roulette's reels by sending marbles through the columns in waves of three.
 * RouletteLoop first drops the marbles already on the board, then RouletteSpawnLoop books itself
 * again after each wave until it finds the state at RouletteStop. That last wave is made from
 * rouletteGeneratedElements, and its marbles stay on the board instead of leaving at the bottom.
 * Falls and the wave timer are tweens that carry this engine as their target, which is how
 * StopReels ends them together.
 */
using Quorvel.Platform;
using Quorvel.Platform.Tweens;

namespace Zentor.Board.Engine;

// The roulette's reels: marbles pour through every column until the prepared result drops in and stays.
public sealed partial class M3EngineLine
{
    private const int RouletteColorCount = 5;
    private const int RouletteWaveSize = 3;
    private const float RouletteExitSeconds = 0.03f;

    /// <summary>
    /// With useMainFlow false the delay is ignored and the caller has to place the returned tween
    /// itself. The result is null when the element has no view.
    /// </summary>
    public Tween? AnimateElementJumpBeforeDrop(M3Element elem, float delay, Vector3 targetPos, bool useMainFlow)
    {
        var jump = visualizer.CreateJumpBeforeDropTween(elem, targetPos);
        if (jump is null)
            EngineLog.Warning("No view for jump before drop");
        else if (useMainFlow)
            mainFlow.Insert(delay, jump);
        return jump;
    }

    public Action? CreateElementTeleportOutTween(
        M3Element elem,
        M3Cell fromCell,
        M3Direction direction,
        float duration,
        float delay,
        bool useMainFlow,
        bool showEffect
    )
    {
        if (showEffect)
            visualizer.AnimateTeleportOut(fromCell.row, fromCell.col, direction, duration + delay);

        // Returns an action rather than a tween. Outside the main flow nothing runs it here, so
        // the caller must book it.
        var teleportOut = visualizer.CreateTeleportOutTween(elem, duration);
        if (teleportOut is null)
            EngineLog.Warning("No view for teleport out tween");
        else if (useMainFlow)
            mainFlow.InsertCallback(delay, teleportOut);
        return teleportOut;
    }

    private void PrepareRouletteColors()
    {
        // The range test relies on the enum's numeric order. Coin is in every set, and 4 drawn
        // marble colours bring it to 5.
        var marbleColors = Enum.GetValues<M3Color>()
            .Where(color => color is >= M3Color.Marble2 and <= M3Color.Marble10);
        rouletteColors = [M3Color.Coin, .. marbleColors.InDrawnOrder().Take(RouletteColorCount - 1)];
    }

    private void RouletteLoop()
    {
        // Goes from the bottom row upwards, in the order in which the marbles start to fall.
        for (var row = endRow; row >= startRow; row--)
        for (var col = startCol; col <= endCol; col++)
        {
            if (elements[row, col] is { } element)
                DropOffReel(element);
        }
        RouletteSpawnLoop(isStart: true);
    }

    private void RouletteSpawnLoop(bool isStart)
    {
        // Read once per wave, so a result that becomes ready in the middle of a wave waits for the
        // next one.
        var isLastWave = gameState == M3GameState.RouletteStop;
        for (var col = startCol; col <= endCol; col++)
        for (var spawn = 0; spawn < RouletteWaveSize; spawn++)
        {
            // The first wave is timed as if it were a row just above the board, plus the jump that
            // the old marbles make before falling. Later waves are staggered by column alone.
            var stagger = isStart
                ? ReelStartDelay(startRow - 1, col) + Timings.JumpBeforeFallDuration
                : rouletteColStartDelayMult * col;
            // The first marble in takes entry 2 of its column's list, the next entry 1 and the
            // last entry 0, so each list needs at least three marbles.
            var prepared = isLastWave ? rouletteGeneratedElements[col - startCol][RouletteWaveSize - 1 - spawn] : null;
            SpawnOnReel(col, Timings.DropTime * spawn + stagger, prepared);
        }

        if (isLastWave)
            return;
        // Marbles of a later wave enter at 0, 1 and 2 drop times, so the next wave at 3 keeps the
        // spacing even. The opening wave is given one drop time more.
        var waveSeconds = Timings.DropTime * (isStart ? RouletteWaveSize + 1 : RouletteWaveSize);
        Tween.Delayed(waveSeconds, () => RouletteSpawnLoop(isStart: false)).SetTarget(this);
    }

    private void StopReels() => Tween.KillAll(this);

    /// <summary>
    /// The bottom row waits only for its column's share, and each row above it adds one row step.
    /// </summary>
    private float ReelStartDelay(int row, int col) =>
        rouletteRowStartDelayMult * (endRow - row) + rouletteColStartDelayMult * col;

    // Each fall is a sequence of its own: the reels spin outside the turn timeline.
    private Sequence BeginReelFall(float delay) => new Sequence().AppendInterval(delay).SetTarget(this);

    private void DropOffReel(M3Element element)
    {
        elements[element.row, element.col] = null;
        var fall = BeginReelFall(ReelStartDelay(element.row, element.col));
        var crest = visualizer.GenerateM3Position(element.row, element.col) + jumpBeforeDropValue;
        fall.Append(AnimateElementJumpBeforeDrop(element, 0f, crest, useMainFlow: false));
        AppendReelExit(fall, element);
    }

    private void SpawnOnReel(int col, float delay, M3Element? prepared)
    {
        var element = prepared is null ? new M3Element { kind = M3ElementKind.Marble } : new M3Element(prepared);
        if (prepared is null)
            RandomizeRouletteColor(element);
        // Only the position is set here. A spinning marble is never written into the elements
        // grid, so the board does not count it.
        element.Position = new Position(startRow, col);

        var fall = BeginReelFall(delay).Append(CreateReelEntry(element));
        if (prepared is null)
        {
            AppendReelExit(fall, element);
            return;
        }
        // The move is built before the final position is set, because its length is measured from
        // the element's current row, here startRow.
        AppendReelMove(fall, element, prepared.row);
        SetElementPosition(element, prepared.row, prepared.col);
    }

    private Tween? CreateReelEntry(M3Element element)
    {
        visualizer.CreateElementView(element);
        var entry = visualizer.CreateElementSpawnAnimation(element, element.row - 1, element.col, Timings.DropTime);
        if (entry is null)
            EngineLog.Warning("No view for spawn tween");
        if (GetCellAt(element.Position) is { } cell)
            SetElementDropFlow(element, cell, Timings.DropTime, Timings.DropTime);
        return entry;
    }

    private void AppendReelMove(Sequence fall, M3Element element, int toRow)
    {
        // A marble whose target is the entry row needs no move. Otherwise time grows with distance
        // to keep the speed constant: three rows take three drop times.
        if (toRow <= element.row)
            return;
        var seconds = Timings.DropTime * (toRow - element.row);
        var target = visualizer.GenerateM3Position(toRow, element.col);
        fall.Append(visualizer.CreateElementMoveTween(element, seconds, target, toRow, Ease.Linear, true));
    }

    private void AppendReelExit(Sequence fall, M3Element element)
    {
        // Leads one row past the board. The cell is looked up while the sequence is being built,
        // so the gravity used is that of the element's starting cell.
        AppendReelMove(fall, element, endRow + 1);
        if (GetCellAt(element.Position) is { } cell)
            fall.AppendCallback(
                CreateElementTeleportOutTween(
                    element,
                    cell,
                    cell.gravity,
                    RouletteExitSeconds,
                    0f,
                    useMainFlow: false,
                    showEffect: false
                )
            );
        // The view goes only after the teleport has had its time to play.
        fall.AppendInterval(RouletteExitSeconds).OnComplete(() => visualizer.TryRemoveM3ElementViewForElem(element));
    }
}

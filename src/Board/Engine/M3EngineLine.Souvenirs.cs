/*
 * Takes souvenirs off the board when they stand at an open exit. DropOutSouvenirs tests each
 * element, treating a big souvenir as a block of pieces, and both kinds end in DropOut, which
 * clears the cells at once but schedules the sound, effect and removal of views on the main flow.
 */
namespace Zentor.Board.Engine;

// Souvenirs leave the board at its exits; a big one falls and leaves as one block.
public sealed partial class M3EngineLine
{
    // The two clips are used the other way round than their names suggest.
    private const string SouvenirOutSound = "big_souvenir_out";
    private const string BigSouvenirOutSound = "souvenir_out";

    private void DropOutSouvenirs()
    {
        foreach (var element in EnumerateElements())
        {
            if (element is BigSouvenirElement big && ShouldDropOutBigSouvenir(big))
                DropOutBigSouvenir(big);
            else if (element is { kind: M3ElementKind.Souvenir, blocker: null } && IsOpenExit(CellOf(element)))
                DropOutSouvenir(element);
        }
    }

    private bool IsOpenExit(M3Cell cell) => cell.hasExit && !HasWallAlongGravity(cell);

    private bool ShouldDropOutBigSouvenir(BigSouvenirElement big)
    {
        var block = GetBigSouvenirElements(big);
        // For each piece, the next cell along gravity must hold another piece of the block or, if
        // it has no element, the piece must stand on an open exit. One blocked piece keeps the
        // whole block on the board.
        return block.TrueForAll(piece =>
            piece.blocker is null
            && (
                GetElementAt(piece.Position + CellOf(piece).gravity) is { } below
                    ? block.Contains(below)
                    : IsOpenExit(CellOf(piece))
            )
        );
    }

    private void DropOutSouvenir(M3Element elem)
    {
        DropOut(elem, [elem], SouvenirOutSound);
        elem.justDropped = true;
    }

    private void DropOutBigSouvenir(BigSouvenirElement elem) =>
        DropOut(elem, GetBigSouvenirElements(elem), BigSouvenirOutSound);

    private void DropOut(M3Element souvenir, List<M3Element> pieces, string sound)
    {
        visualizer.AnimateFallBounce(souvenir, souvenir.flowDelay);
        var goneAt = souvenir.flowDelay + Timings.SouvenirDisappearDelay;
        ScoreEarnedThisLoop(GetScoreForElementKind(souvenir.kind), goneAt);
        foreach (var piece in pieces)
        {
            TakeOffBoard(piece);
            // Whatever enters the cell next is timed from this, so a spawned piece does not appear
            // before the souvenir has gone.
            CellOf(piece).flowDelay = goneAt;
            OnElementDestroy(piece, M3DamageType.DropOut, goneAt);
        }

        var position = GenerateScorePosition(souvenir);
        // Halfway through the disappearance: with a flow delay of 1 and a disappear delay of 0.4,
        // the souvenir is gone at 1.4 and the effect shows at 1.2.
        mainFlow.InsertCallback(
            goneAt - Timings.SouvenirDisappearDelay / 2f,
            () => ui.ShowSouvenirOutEffect(M3Camera, position)
        );
        PlaySound(sound, goneAt);
        pieces.ForEach(piece => RemoveViewAt(goneAt, piece));
        // Lowered once per souvenir, however many pieces it had, which frees a place under the
        // limit for a new one.
        if (SpawnLimit.TryGetSpawnLimit(spawnLimits, souvenir.kind, out var limit))
            limit.FieldCurrent--;
    }
}

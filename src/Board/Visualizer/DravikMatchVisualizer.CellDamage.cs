/*
 * Plays the debris and sound for a hit on what covers or borders a cell: fixed blockers, dynamic
 * blockers and walls. The AnimateDamageForCellBlocker overloads go from a cell, to a row and
 * column, to a ready sort order, and end in CreateVisualDestroyForCellBlocker. That method chooses
 * sound and debris from the lives before the hit and hands the debris to PlayDebris, which places
 * and starts it. A wall instead has its existing view updated first.
 */
using Quorvel.Platform;

namespace Zentor.Board.Visualizer;

// Hits on snow, honey, mist and walls. Positions are in board space.
public sealed partial class DravikMatchVisualizer
{
    public void AnimateDamageForCellBlocker(
        M3Cell cell,
        M3CellBlocker blocker,
        int blockerLives,
        Vector3 position,
        float scaleValue
    ) => AnimateDamageForCellBlocker(cell.row, cell.col, blocker.cellBlockerKind, blockerLives, position, scaleValue);

    public void AnimateDamageForCellBlocker(
        int row,
        int col,
        M3CellBlockerKind cellBlockerKind,
        int blockerLives,
        Vector3 position,
        float scaleValue
    ) =>
        AnimateDamageForCellBlocker(
            cellBlockerKind,
            blockerLives,
            position,
            GetSortOrderForElementAtRow(row, col),
            scaleValue
        );

    public void AnimateDamageForCellBlocker(
        M3CellBlockerKind cellBlockerKind,
        int blockerLives,
        Vector3 position,
        int sortOrder,
        float scaleValue
    ) => CreateVisualDestroyForCellBlocker(cellBlockerKind, blockerLives, position, sortOrder, scaleValue);

    /// <summary>
    /// The centre is read when the callback runs, and the life count is fixed at 1, so the honey
    /// plays its destroy sound.
    /// </summary>
    public void AnimateHoneyDamage(M3Cell cell, float delay) =>
        mainFlow.InsertCallback(
            delay,
            () => AnimateDamageForCellBlocker(cell.row, cell.col, M3CellBlockerKind.Honey, 1, CenterOf(cell), 1f)
        );

    public void AnimateDamageForCellDynamicBlocker(int row, int col, M3CellDynamicBlockerKind kind, Vector3 position) =>
        CreateVisualDestroyForCellDynamicBlocker(kind, position, GetSortOrderForElementAtRow(row, col));

    public void AnimateWallDamage(M3Wall wall, int lives)
    {
        if (!m_wallViews.TryGetValue(wall, out var view))
            return;

        // The view gets the new lives before its damage clip starts; the null sort order below
        // leaves the debris at the order it already has.
        view.UpdateWall(wall.horizontal, wall.isDestroyable, lives);
        view.AnimateDamage();
        PlayDebris(Spawn(ElementsConfig.Wall?.DestroyEffect), view.Object.LocalPosition, sortOrder: null);
    }

    private void CreateVisualDestroyForCellBlocker(
        M3CellBlockerKind kind,
        int lives,
        Vector3 position,
        int sortOrder,
        float scaleValue
    )
    {
        PlayM3CellBlockerDestroyAnimationSound(kind, lives);
        var template = FindConfigured(config => config.BlockerSet?.GetInfo(kind, HasTopazGoal)?.DestroyView);
        // Lives count from before the hit: snow at 2 gives Snow2Destroy with the damaged sound, at
        // 1 Snow1Destroy with the destroy sound. Other kinds, and snow at 3 or more, have no name
        // here and depend on the configured template; if nothing is spawned, PlayDebris does
        // nothing.
        var name = (kind, lives) switch
        {
            (M3CellBlockerKind.Honey, _) => EffectsNames.HoneyDestroy,
            (M3CellBlockerKind.Snow, 1) => EffectsNames.Snow1Destroy,
            (M3CellBlockerKind.Snow, 2) => EffectsNames.Snow2Destroy,
            _ => null,
        };
        PlayDebris(Spawn(template, name), position, sortOrder, scaleValue);
    }

    private void CreateVisualDestroyForCellDynamicBlocker(
        M3CellDynamicBlockerKind kind,
        Vector3 position,
        int sortOrder
    )
    {
        // PlayDebris would pass over a missing view in silence, so the null is caught here to log
        // the kind.
        if (Spawn(ElementsConfig.BlockerSet?.GetInfo(kind)?.DestroyView) is { } debris)
            PlayDebris(debris, position, sortOrder);
        else
            EngineLog.Warning($"Failed to find destroy view for dynamic blocker kind '{kind}'.");
    }

    private void PlayM3CellBlockerDestroyAnimationSound(M3CellBlockerKind kind, int lives)
    {
        if (lives > 1)
            soundManager.PlayCellBlockerDamagedSound(kind);
        else
            soundManager.PlayCellBlockerDestroySound(kind);
    }
}

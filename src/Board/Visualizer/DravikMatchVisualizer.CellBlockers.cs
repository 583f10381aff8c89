/*
 * Creates and redraws the covers of cells: static blockers such as snow and honey, and dynamic
 * ones such as mist. Creation spawns a cover and hands it to the cell's view in m_cellViews; the
 * update methods then give it its lives and the neighbours it joins. The Delayed variants put the
 * same updates on mainFlow, so a cover changes when the flow reaches that time. A cell without a
 * view is skipped by the updates, but CreateM3BlockerViewForCell requires one.
 */
using Quorvel.Platform;
using Zentor.Board.Views;
using Zentor.Board.Views.CellBlockers;

namespace Zentor.Board.Visualizer;

// The snow, honey and mist that cover cells.
public sealed partial class DravikMatchVisualizer
{
    /// <summary>
    /// Snow with exactly this many lives gets a second layer, joined separately from the main one.
    /// </summary>
    private const int DeepSnowLives = 2;

    private bool HasTopazGoal => engine.Tasks.ContainsKey(M3TaskKind.Topaz);

    public bool IsCellHasDynamicBlockerView(M3Cell cell) =>
        m_cellViews.GetValueOrDefault(cell)?.dynamicBlockerView is not null;

    public void CreateM3DynamicBlockerViewForCell(M3Cell cell)
    {
        // Leaves the method when there is no dynamic blocker or its kind is None; otherwise the
        // kind is captured for the lookup below.
        if (cell.dynamicBlocker is not { kind: not M3CellDynamicBlockerKind.None and var kind })
            return;

        // Both the template and the cell's view are checked before anything is spawned, so a
        // failure leaves no cover without an owner.
        if (ElementsConfig.BlockerSet?.GetInfo(kind)?.View is not { } template)
            EngineLog.Warning($"Failed to find cell dynamic blocker view for kind '{kind}'.");
        else if (!m_cellViews.TryGetValue(cell, out var view))
            EngineLog.Warning($"Failed to find view for cell when creating dynamic blocker view at {cell}");
        else
            view.SetDynamicBlockerView(Match3Pool.Spawn(template), SortOrderOf(cell), Vector3.Zero, Vector3.One);
    }

    /// <summary>Redraws a cell's cover as the board stands at a flow time; at 0 the cell itself has its present lives.</summary>
    public void UpdateCellBlockerView(M3Cell cell, M3Cell? topazCell, M3CellBlockerKind levelTileKind, float timing)
    {
        if (levelTileKind == M3CellBlockerKind.None || !m_cellViews.TryGetValue(cell, out var view))
            return;

        var lives = LivesOf(cell.blocker);
        var cover = view.blockerView as M3BaseCellBlockerView;
        cover?.SetCellPosition(cell.Position);
        // The main layer joins any neighbour that has a blocker at this time, whatever its lives
        // or kind.
        cover?.UpdateVisualMain(lives, TileConnections.Around(cell.Position, at => BlockerAt(at) is not null));
        view.UpdateCellBody(emptyBlocker: lives == 0);
        // The deep layer joins only neighbours with exactly two lives. Snow with two lives beside
        // snow with one is joined in the main layer but not in this one.
        if (levelTileKind == M3CellBlockerKind.Snow)
            cover?.UpdateVusualForOtherLives(
                DeepSnowLives,
                lives == DeepSnowLives,
                TileConnections.Around(cell.Position, at => LivesOf(BlockerAt(at)) == DeepSnowLives)
            );

        M3CellBlocker? BlockerAt(Position at) => GetCellBlockerAt(at.Row, at.Column, timing);

        // A missing blocker counts as zero lives, which hides no error but simply draws an empty
        // cover.
        int LivesOf(M3CellBlocker? blocker) =>
            (timing == 0f ? blocker?.lives : blocker?.GetLivesAtTiming(timing, inc: true)) ?? 0;
    }

    public void UpdateCellBlockerViewDelayed(
        M3Cell cell,
        M3Cell? topazCell,
        M3CellBlockerKind levelTileKind,
        float timing
    )
    {
        // The cover is checked when the update is scheduled, so one added later gets no callback
        // from this call. The view itself is looked up again when the callback runs.
        if (m_cellViews.GetValueOrDefault(cell)?.blockerView is not null)
            mainFlow.InsertCallback(timing, () => UpdateCellBlockerView(cell, topazCell, levelTileKind, timing));
    }

    public void UpdateCellDynamicBlockerView(M3Cell cell, float timing)
    {
        if (!m_cellViews.TryGetValue(cell, out var view))
            return;

        // Lives are read when this runs, not at the given timing, so a delayed update uses those
        // the cell has by then.
        var lives = cell.dynamicBlocker?.lives ?? 0;
        var cover = view.dynamicBlockerView as M3BaseCellBlockerView;
        cover?.SetCellPosition(cell.Position);
        cover?.UpdateVisualMain(lives, TileConnections.Around(cell.Position, IsJoined));
        view.UpdateCellBody(emptyDynamicBlocker: lives == 0);

        // Mist joins only neighbours with equal lives at the present flow time, so two lives do
        // not join one. Other kinds join any dynamic blocker present at the given timing.
        bool IsJoined(Position at) =>
            cell.dynamicBlocker?.kind == M3CellDynamicBlockerKind.Mist
                ? GetCellDynamicBlockerAt(at.Row, at.Column, Now)?.lives == lives
                : GetCellDynamicBlockerAt(at.Row, at.Column, timing) is not null;
    }

    public void UpdateCellDynamicBlockerViewDelayed(M3Cell cell, float delay)
    {
        if (IsCellHasDynamicBlockerView(cell))
            mainFlow.InsertCallback(delay, () => UpdateCellDynamicBlockerView(cell, delay));
    }

    // Every cell gets one, since snow and honey can spread; without lives it shows nothing.
    private void CreateM3BlockerViewForCell(M3Cell cell, M3CellBlockerKind kind)
    {
        if (kind == M3CellBlockerKind.None)
            return;

        var template = FindConfigured(config => config.BlockerSet?.GetInfo(kind, HasTopazGoal)?.View);
        // The cell's view must already be in m_cellViews, as the indexer throws for a missing key.
        if (Spawn<M3BaseView>(template, kind.ToString()) is { } cover)
            m_cellViews[cell].SetBlockerView(cover, SortOrderOf(cell), Vector3.Zero, Vector3.One);
    }
}

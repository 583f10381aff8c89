using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Utilities;
using Zentor.Board.Engine.Hosts;
using Zentor.Board.Views;

namespace Zentor.Board.Engine;

// Fitting the board into the host's board panel.
public sealed partial class M3EngineLine
{
    private const float BorderInCells = 0.3f;

    public void ConfigOffset() => ConfigOffset(needToSavePos: false);

    /// <summary>Scales the board to the panel and, unless its position is to be kept, places it there.</summary>
    public void ConfigOffset(bool needToSavePos)
    {
        var panel = ui.GetBoardPanel();
        var offsets = GetSpawnersOffsets();
        var cellSize = BoardConfig.CellSize;

        Vector3 ScaleToFit(int rows, int columns) =>
            MatchTools.CalcBoardScaleToFitUI(
                panel,
                M3Camera,
                rows,
                columns,
                cellSize,
                cellSize.X * BorderInCells,
                offsets
            );

        // A small board is drawn no larger than the reference board, so that cells keep their size from level to level.
        var ownScale = ScaleToFit(endRow - startRow + 1, endCol - startCol + 1);
        var referenceScale = ScaleToFit(MatchDependencies.DefaultMaxRows - 1, MatchDependencies.DefaultMaxColumns - 1);
        var scale = Vector3.Min(ownScale, referenceScale).WithZ(1f);

        match3ContainerOffset.LocalScale = scale;
        ui.SetScale(scale);
        if (!needToSavePos)
            match3ContainerOffset.LocalPosition = MatchTools.CalcBoardPositionToFitUI(panel, M3Camera, scale, offsets);
        ConfigEffectsCulling();
    }

    /// <summary>The room that spawner icons need beyond the board's edges: top, right, bottom, left.</summary>
    private float[] GetSpawnersOffsets()
    {
        var offsets = new float[4];
        foreach (var cell in spawnerCells.Where(cell => cell.spawnerLevel > 0))
        {
            var (side, isOnEdge) = cell.gravity switch
            {
                M3Direction.Down => (0, cell.row == startRow),
                M3Direction.Left => (1, cell.col == endCol),
                M3Direction.Up => (2, cell.row == endRow),
                M3Direction.Right => (3, cell.col == startCol),
                _ => throw new NotImplementedException($"Not defined spawner side for gravity {cell.gravity}"),
            };
            if (isOnEdge)
                offsets[side] = BoardConfig.SpawnerHeight;
        }

        return offsets;
    }

    private void ConfigEffectsCulling()
    {
        var camera = Camera.Main ?? M3Camera;
        var height = 2f * camera.OrthographicSize + visualizer.cullingBoundsOffset;
        visualizer.SetCullingBounds2D(new Bounds2D(Object.Position.XY, new Vector2(height * camera.Aspect, height)));
    }
}

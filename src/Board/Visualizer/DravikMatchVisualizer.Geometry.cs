/*
 * Translates between cells, board space and world space, and finds the views and draw orders that
 * belong to them. Positions rest on _geometry, which SetFieldBounds replaces as a whole, while
 * questions about the board's contents go to the engine. GetElementView is the usual way to a
 * view, since it wakes the element's layer before looking. Two running counters give kites and
 * destroyed groups their draw orders until ResetSortOrder.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Utilities;
using Zentor.Board.Views;

namespace Zentor.Board.Visualizer;

// Where things are on the board, and in which order they are drawn.
public sealed partial class DravikMatchVisualizer
{
    /// <summary>
    /// A column weighs a tenth of a row, so columns 0 to 9 stay within their row's range: column 9
    /// adds 90, while column 10 would equal the next row's column 0.
    /// </summary>
    private const int OrdersPerColumn = 10;
    private const int OrdersPerRow = 100;

    public int startRow => _geometry.StartRow;
    public int endRow => _geometry.EndRow;
    public int startColumn => _geometry.StartColumn;
    public int endColumn => _geometry.EndColumn;

    /// <summary>
    /// Builds a new geometry and carries over only the cell size, so positions computed earlier are
    /// not updated.
    /// </summary>
    public void SetFieldBounds(int firstRow, int lastRow, int firstColumn, int lastColumn) =>
        _geometry = new BoardGeometry(_geometry.CellSize, firstRow, lastRow, firstColumn, lastColumn);

    public void SetCullingBounds2D(Bounds2D bounds) => cullingBounds2D = bounds;

    /// <summary>The centre of a cell in board space.</summary>
    public Vector3 GenerateM3Position(int row, int col) => _geometry.CenterOf(row, col);

    public Vector3 GenerateM3Position(int row, int col, int height, int width) =>
        _geometry.CenterOf(row, col, height, width);

    /// <summary>Where the element is seen in the world, pushes included; without a view, where its cell is.</summary>
    public Vector3 GetVisualPosition(M3Element element) =>
        GetElementView(element)?.PushTrans.Position ?? WorldCenterOf(element);

    /// <summary>
    /// Falls back in steps: the blocker's view, then the element's pushed position, then the centre
    /// of its cell.
    /// </summary>
    public Vector3 GetBlockerVisualPosition(M3Element element) =>
        GetElementView(element)?.blockerView?.Object.Position ?? GetVisualPosition(element);

    public Vector3 GetCellPosition(M3Cell cell) => m_cellViews[cell].Object.Position;

    /// <summary>
    /// Unlike GetElementView, this needs a registered view for each element and wakes no layers.
    /// The result is a new list, filled at once.
    /// </summary>
    public List<Vector3> GetCachedPositions(IEnumerable<M3Element> elements) =>
        [.. elements.Select(element => m_elementViews[element].Object.Position)];

    public Vector3 GetPositionInSpaceOfEffects(Vector3 worldPoint) => effectsContainer.ToLocal(worldPoint);

    /// <summary>
    /// Depth is dropped before the conversion, so only the point's X and Y choose the cell.
    /// </summary>
    public Position TransformPointToGrid(Vector3 worldPoint) =>
        _geometry.CellAt(match3Container.ToLocal(worldPoint.XY));

    public List<SceneObject> GetVisualContainers() => [cellsContainer, elementsContainer];

    /// <summary>The element's view, with its layer woken if that was still to come.</summary>
    public M3ElementView? GetElementView(M3Element? element)
    {
        if (element is null)
            return null;
        // Has to precede the lookup, so that the view handed out is already awake. It also means
        // that this getter can change state.
        WakeLayerOf(element);
        return m_elementViews.GetValueOrDefault(element);
    }

    public M3Element? GetElementAt(int row, int col) => engine.GetElementAt(row, col);

    public M3ElementView? GetElementViewAt(int row, int col) => GetElementView(GetElementAt(row, col));

    public M3Cell? GetCellAt(int row, int col) => engine.GetCellAt(row, col);

    public M3CellBlocker? GetCellBlockerAt(int row, int col, float timing) => engine.GetCellBlockerAt(row, col, timing);

    public M3CellDynamicBlocker? GetCellDynamicBlockerAt(int row, int col, float timing) =>
        engine.GetCellDynamicBlockerAt(row, col, timing);

    public M3Conveyor? GetConveyorInsideGroup(M3Conveyor conveyor, int row, int col) =>
        engine.GetConveyorInsideGroup(conveyor, row, col);

    /// <summary>
    /// Row 2, column 3 gives 30 + 200 = 230. With ReverseSort the row counts negatively, 30 - 200 =
    /// -170, so lower row numbers are drawn on top.
    /// </summary>
    public int GetSortOrderForElementAtRow(int row, int col) =>
        col * OrdersPerColumn + (ReverseSort ? -row : row) * OrdersPerRow;

    /// <summary>
    /// Both counters build up from one effect to the next, so they need a reset to start from 0
    /// again.
    /// </summary>
    public void ResetSortOrder() => kiteSortOrder = elementsGroupDestroySortOrder = 0;

    private Vector3 CenterOf(M3Entity entity) => GenerateM3Position(entity.row, entity.col);

    private Vector3 CenterOf(Position position) => GenerateM3Position(position.Row, position.Column);

    private Vector3 WorldCenterOf(M3Entity entity) => match3Container.ToWorld(CenterOf(entity));

    private int SortOrderOf(M3Entity entity) => GetSortOrderForElementAtRow(entity.row, entity.col);

    /// <summary>The order of the next kite or ray, which leaves room for its trail.</summary>
    private int NextFlightSortOrder()
    {
        // Answers the value before the step: after a reset, successive calls give 0, 2, 4.
        var order = kiteSortOrder;
        kiteSortOrder += 2;
        return order;
    }

    /// <summary>
    /// Null covers three cases alike: no element, no view, or a main layer of another type.
    /// </summary>
    private T? MainLayerOf<T>(M3Element? element)
        where T : M3BaseView => GetElementView(element)?.elemView as T;
}

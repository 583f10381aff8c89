/*
 * Lays out cells supplied by a data source, which creates them and takes them back, while the grid
 * only parents, places and remembers them. Assigning the source raises a flag that OnUpdate turns
 * into a reload; calling ReloadData directly does the work at once and clears the flag, so the
 * same change is not laid out twice. A reload returns the old cells, asks for count, columns and
 * size, resizes the grid's own rectangle and then places the new cells from its top left corner.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.Editor.Library;

/// <summary>
/// A grid of equal cells, row after row, that asks its data source for every cell each time it reloads and grows
/// vertically to hold them all.
/// </summary>
public sealed class DynamicGridView : Component
{
    internal IDynamicGridViewDataSource? m_dataSource;
    public Vector2 spacing;
    internal bool m_requiresReload;
    internal UIRect? m_containerRectTransform;
    private readonly List<Component> _cells = [];

    /// <summary>Setting it marks the grid for a reload in the next frame.</summary>
    public IDynamicGridViewDataSource? dataSource
    {
        get => m_dataSource;
        set
        {
            m_dataSource = value;
            m_requiresReload = true;
        }
    }

    /// <summary>
    /// A live view of the internal list, so its contents change with each reload.
    /// </summary>
    public IReadOnlyList<Component> Cells => _cells;

    private UIRect Container => m_containerRectTransform ??= Object.Get<UIRect>()!;

    public void ReloadData()
    {
        // Without a source the current cells stay and a pending flag remains set.
        if (m_dataSource is not { } source)
            return;
        // Cleared before the source is called, so a source assigned during the reload still gets
        // its own reload next frame.
        m_requiresReload = false;

        // The copy lets the list be emptied before the source is told. Old cells go back before
        // new ones are requested, so a pooling source such as LevelConstructor can reuse them.
        var previous = _cells.ToList();
        _cells.Clear();
        foreach (var cell in previous)
            source.OnCellRemoved(this, cell);

        var count = source.GetNumberOfItemsForGridView(this);
        // An empty source leaves the container at its previous height.
        if (count == 0)
            return;
        // At least one column, since the count is divided by this below.
        var columns = Math.Max(1, source.GetColumnCountForGridView(this));
        var size = source.GetSizeForCellInGridView(this);
        // Rounds up: 5 items in 2 columns give (5 + 1) / 2 = 3 rows.
        var rows = (count + columns - 1) / columns;

        var container = Container;
        // With 3 rows of height 100 and spacing 10, the offsets become -180 at the bottom and 150
        // at the top.
        container.OffsetMin = new Vector2(container.OffsetMin.X, -(rows * size.Y) / 2f - rows * spacing.Y);
        container.OffsetMax = new Vector2(container.OffsetMax.X, rows * size.Y / 2f);
        // Read only after the resize, because the cell positions below depend on the new height.
        var (width, height) = (container.Width, container.Height);

        var row = 0;
        for (var i = 0; i < count; i++)
        {
            if (source.GetCellForIndexInGridView(this, i) is not { } cell)
                continue;
            var column = i % columns;
            if (column == 0)
                row++;
            cell.Object.SetParent(Object);
            cell.Object.LocalScale = Vector3.One;
            var rect = cell.Object.GetOrAdd<UIRect>();
            (rect.AnchorMin, rect.AnchorMax) = (new Vector2(0.5f), new Vector2(0.5f));
            var x = size.X * column - width / 2f + spacing.X * column;
            // Rows count from 1 and y is the cell's bottom edge, measured from the centre. With
            // height 330, cell height 100 and spacing 10, row 1 gets 165 - 100 = 65, so its top
            // edge meets the container's top at 165; row 2 gets -45.
            var y = height / 2f - size.Y * row - spacing.Y * (row - 1);
            rect.SetOffsets(new Vector2(x, y), new Vector2(x + size.X, y + size.Y));
            _cells.Add(cell);
        }
    }

    protected override void OnUpdate()
    {
        if (m_requiresReload)
            ReloadData();
    }
}

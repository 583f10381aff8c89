namespace Quorvel.Platform.UI.Layouts;

/// <summary>Sets its children in equal cells, row by row; a last row that is not full is aligned by itself.</summary>
public sealed class GridLayout : LayoutGroup
{
    private const float Tolerance = 0.001f;

    public Vector2 CellSize
    {
        get;
        set => SetAndInvalidate(ref field, value);
    } = new(100f);

    public Vector2 Spacing
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    /// <summary>The number of cells in a row, or zero for as many as fit.</summary>
    public int Columns
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    private Vector2 Pitch => CellSize + Spacing;

    private int RowLength =>
        Columns > 0 ? Columns : Math.Max(1, (int)((Room(Axis.Horizontal) + Spacing.X) / Pitch.X + Tolerance));

    protected override float Measure(List<UIRect> members, Axis axis) =>
        Span(
            axis,
            axis == Axis.Horizontal ? Math.Min(members.Count, RowLength) : (members.Count + RowLength - 1) / RowLength
        );

    protected override void Arrange(List<UIRect> members, Axis axis)
    {
        var rowLength = RowLength;
        for (var i = 0; i < members.Count; i++)
        {
            var (row, column) = Math.DivRem(i, rowLength);
            var inset =
                axis == Axis.Horizontal
                    ? AlignedInset(axis, Span(axis, Math.Min(rowLength, members.Count - row * rowLength)))
                        + column * Pitch.X
                    : AlignedInset(axis, Measure(members, axis)) + row * Pitch.Y;
            Place(members[i], axis, inset, CellSize.On(axis));
        }
    }

    private float Span(Axis axis, int cells) => cells == 0 ? 0f : cells * Pitch.On(axis) - Spacing.On(axis);
}

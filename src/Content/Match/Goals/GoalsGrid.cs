using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.GameFlow.Match.Goals;

namespace Zentor.Content.Match.Goals;

/// <summary>
/// Lays out any number of goal views in its rectangle, in as many rows as leave them largest. Any other child is a
/// separator, which shows only between two neighbours of a row.
/// </summary>
public sealed class GoalsGrid : UIComponent
{
    /// <summary>The size of one goal view, its counter included.</summary>
    public Vector2 ViewSize { get; set; } = new(GoalWidgets.Size);

    /// <summary>The room between two neighbours at full size.</summary>
    public Vector2 Gap { get; set; } = new(30f, 20f);

    /// <summary>The room that a view takes at full size, its gaps included.</summary>
    private Vector2 Cell => ViewSize + Gap;

    private (int Count, SceneObject? Last) _arranged;

    protected override void OnLateUpdate()
    {
        var children = Object.Children;
        var contents = (children.Count, children.Count > 0 ? children[^1] : null);
        if (contents != _arranged)
            Arrange();
        _arranged = contents;
    }

    private void Arrange()
    {
        var count = Object.Children.Count(IsGoal);
        if (count == 0)
            return;

        var columns = Enumerable.Range(1, count).Reverse().MaxBy(tried => ScaleFor(count, tried));
        var (rows, scale) = (RowsOf(count, columns), ScaleFor(count, columns));
        columns = RowsOf(count, rows);

        var index = 0;
        foreach (var child in Object.Children)
        {
            var (row, column) = Math.DivRem(index, columns);
            var inRow = Math.Min(columns, count - row * columns);
            var place = new Vector2(column - (inRow - 1) / 2f, (rows - 1) / 2f - row);
            if (IsGoal(child))
            {
                index++;
            }
            else
            {
                child.SetActive(column > 0);
                place.X -= 0.5f;
            }

            child.Require<UIRect>().AnchoredPosition = place * Cell * scale;
            child.LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    private float ScaleFor(int count, int columns)
    {
        var fit = UIRect.Size / (Cell * new Vector2(columns, RowsOf(count, columns)));
        return MathF.Min(1f, MathF.Min(fit.X, fit.Y));
    }

    private static int RowsOf(int count, int columns) => (count + columns - 1) / columns;

    private static bool IsGoal(SceneObject child) => child.Get<GoalViewController>() is not null;
}

/*
 * Checks row, column and grid layouts by comparing the rectangles they give their children with
 * sums worked out by hand. Groups sit at the canvas centre, so a group's left edge is 960 less
 * half its width, and the positions follow from padding, spacing and child sizes. Most tests step
 * a frame to let the layout run; one asks the rectangle to update directly.
 */
using Quorvel.Platform.Text;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Layouts;

namespace Quorvel.Platform.Tests.UI;

public sealed class LayoutTests : CanvasFixture
{
    [Fact]
    public void AFittedRowFollowsItsActiveChildren()
    {
        var row = Add<RowLayout>("Row");
        (row.Spacing, row.Padding) = (10f, new Padding(5f));
        row.Object.Add<ContentFitter>().FitWidth = true;
        var cells = Cells(row, 100f, 50f, 30f);
        Game.Step();
        // The row is 100 + 50 + 30, plus two gaps of 10 and padding of 5 at each end: 210 wide,
        // from 855. The cells start at 860, 970 and 1030.
        Assert.Equal([860f, 970f, 1030f], cells.Select(cell => cell.WorldRect.X));

        cells[0].Object.SetActive(false);
        cells[2].Width = 40f;
        Game.Step();

        // The hidden cell gives up its gap too: 50 + 40 + 10 + 10 is 110, from 905, so the last
        // cell starts at 910 + 50 + 10.
        Assert.Equal((110f, 970f), (row.UIRect.Width, cells[2].WorldRect.X));
    }

    [Theory]
    [InlineData(500f, 100f, 400f)]
    [InlineData(150f, 75f, 75f)]
    [InlineData(100f, 40f, 60f)]
    public void SpareRoomGoesToTheFlexibleAndAShortageStopsAtMinimums(float room, float first, float second)
    {
        var row = Add<RowLayout>("Row", room);
        row.ControlChildWidth = true;
        var cells = Cells(row, 1f, 1f);
        cells[0].Object.Add(new LayoutElement { PreferredWidth = 100f, MinSize = new(40f) });
        cells[1]
            .Object.Add(
                new LayoutElement
                {
                    PreferredWidth = 100f,
                    MinSize = new(room < 150f ? 60f : 40f),
                    Flexibility = Vector2.One,
                }
            );

        row.UIRect.UpdateLayout();

        // Both cells prefer 100. A room of 500 leaves 300 spare, all for the flexible second cell;
        // 150 is shared evenly; 100 is just the sum of the minimums 40 and 60.
        Assert.Equal(first, cells[0].Width, 0.01f);
        Assert.Equal(second, cells[1].Width, 0.01f);
    }

    [Fact]
    public void ABubbleGrowsWithItsWrappedTextInOneFrame()
    {
        var bubble = Add<ColumnLayout>("Bubble", 300f);
        (bubble.ControlChildWidth, bubble.ControlChildHeight, bubble.Padding) = (true, true, new Padding(20f));
        bubble.Object.Add<ContentFitter>().FitHeight = true;
        var label = Add<Label>("Text", parent: bubble.Object);
        Game.Step();

        label.Text = "The lighthouse needs a new lamp before the storm comes";
        // One step has to be enough although the height depends on the width: the label gets 300
        // less 40 of padding, wraps to that, and only then is the bubble's height known.
        Game.Step();

        Assert.InRange(label.Block.LineCount, 3, 4);
        Assert.Equal(label.Block.Bounds.Height + 40f, bubble.UIRect.Height, 0.01f);
        Assert.Empty(Game.ClippedLabels());
    }

    [Fact]
    public void AGridWrapsAtItsWidth()
    {
        var grid = Add<GridLayout>("Grid", 210f, 400f);
        (grid.Spacing, grid.ChildAlignment) = (new Vector2(10f), Alignment.TopLeft);
        var cells = Cells(grid, 1f, 1f, 1f);

        Game.Step();

        // The spacing of 110 comes from the grid's cells of 100 plus the gap, not from the
        // children's width of 1. Two cells and a gap fill the 210 exactly, so the third starts a
        // new row.
        Assert.Equal([new(855f, 640f), new(965f, 640f), new(855f, 530f)], cells.Select(cell => cell.WorldRect.Min));
    }

    private UIRect[] Cells(LayoutGroup group, params float[] widths) =>
        [.. widths.Select(width => Add<HitArea>("Cell", width, parent: group.Object).UIRect)];
}

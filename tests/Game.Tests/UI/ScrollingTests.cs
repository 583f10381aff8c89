/*
 * Tests a scrolling list of numbered rows, the drags that move it, and the snapping of a padded
 * carousel. The constructor builds a 400 by 400 window over a list of 100 numbers and lets it
 * settle; the tests then scroll, focus or drag, step the game, and read where the views ended up.
 * xUnit makes a new instance for each test case, so every case starts from a fresh stage, which
 * Dispose releases. Heights are measured from the window's middle: its top edge is at 200, and a
 * row at the very top has its centre at 150.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Layouts;
using Zentor.UI.Framework.Elements;
using Zentor.UI.Lists;
using static Zentor.Tests.UI.UIStage;

namespace Zentor.Tests.UI;

public sealed class ScrollingTests : IDisposable
{
    private const float RowHeight = 100f;
    /// <summary>
    /// Distance between the centres of neighbouring rows: 100 of row, 10 of spacing, 10 of
    /// separator and 10 of spacing again. It must change together with the sizes given in the
    /// constructor.
    /// </summary>
    private const float Pitch = 130f;

    private readonly UIStage _stage = new();
    private readonly ScrollViewEx _view;
    private readonly NumberList _list;

    public ScrollingTests()
    {
        var window = Rectangle("Window", 400f, 400f);
        // The content hangs from the window's top edge and starts with no height; the fitter added
        // next grows it to hold the rows.
        var content = Rectangle("Content", 400f, 0f, window.Object).Place(new(0.5f, 1f), default, new(400f, 0f));
        content.Object.Add(new ContentFitter { FitHeight = true });
        window.Object.Add<HitArea>();
        _view = window.Object.Add(new ScrollViewEx { Content = content });
        _list = content.Object.Add(
            new NumberList
            {
                Template = Rectangle("Row", 400f, RowHeight).Object.Add<NumberView>(),
                Separator = Rectangle("Line", 400f, 10f),
                ScrollView = _view,
                ContentLayout = content.Object.Add(new ColumnLayout { Spacing = 10f }),
            }
        );
        _stage.Root.AddChild(window.Object);
        _list.Fill([.. Enumerable.Range(0, 100)]);
        _stage.Game.Step(10);
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void ALongListKeepsFewViewsAndTheyStayInPlace()
    {
        // At rest rows 0 to 3 touch the window, row 3 only with its top 10 units, so fewer than 4
        // views would leave a gap.
        Assert.InRange(_list.Views.Count(), 4, 6);

        ScrollBy(frames: 100, step: 20f);
        var showing = _list.Views.Where(view => view.Object.ActiveSelf).ToList();
        Assert.InRange(showing.Count, 4, 7);
        // After 2000 units row 15 has its centre at 2150 - 15 * 130 = 200, half visible on the top
        // edge, while row 14 at 330 is wholly outside.
        Assert.Equal(15, showing[0].Number);
        Assert.All(showing, view => Assert.Equal(2000f + 150f - view.Number * Pitch, HeightInWindow(view), 0.5f));

        ScrollBy(frames: 100, step: -20f);
        Assert.InRange(_list.Views.Count(), 4, 7);
        Assert.Equal(150f, HeightInWindow(_list.Views.First()), 0.5f);
    }

    /// <summary>
    /// Row 40 has enough rows on both sides to reach the middle. Rows 0 and 99 stop at 150 and
    /// -150, where the content's ends meet the window's edges.
    /// </summary>
    [Theory]
    [InlineData(0, 150f)]
    [InlineData(40, 0f)]
    [InlineData(99, -150f)]
    public void FocusBringsAnItemAsNearTheMiddleAsTheEndsAllow(int number, float height)
    {
        _list.FocusOn(number);
        _stage.Game.StepFor(1.5f);

        Assert.Equal(height, HeightInWindow(_list.Views.Single(view => view.Number == number)), 1f);
    }

    [Fact]
    public void AFocusFarDownMakesItsViewsInTheNextFrameAndScrollingNeverDestroysThem()
    {
        var before = _list.Views.Count();
        // The list holds 0 to 99, so this number matches no item and must not add a view.
        _list.FocusOn(1000);
        _stage.Game.Step();
        Assert.Equal(before, _list.Views.Count());

        _list.FocusOn(60);
        Assert.DoesNotContain(_list.Views, view => view.Number == 60);
        _stage.Game.Step();
        Assert.Contains(_list.Views, view => view.Number == 60);
        _stage.Game.StepFor(1.5f);

        // Back at the top, the views made for the focus are still there; those made by scrolling would be gone.
        ScrollBy(frames: 100, step: -100f);
        // The loop pushes by 10000 in total, more than the roughly 7650 that row 60 is down, so
        // the content gets time to come back from any overshoot.
        _stage.Game.StepFor(1f);
        Assert.Equal(150f, HeightInWindow(_list.Views.First()), 0.5f);
        // With row 60 in the middle the window also touches rows 59 and 61, so the focus needed
        // views up to 61, which makes 62.
        Assert.Equal(Enumerable.Range(0, 62), _list.Views.Select(view => view.Number).Take(62));
    }

    [Fact]
    public void ADragAcrossANestedListScrollsThePageAroundIt()
    {
        var row = _list.Views.ElementAt(1).Object;
        row.Add<HitArea>();
        var inner = row.Add(
            new ScrollViewNested
            {
                Content = Rectangle("Strip", 2000f, RowHeight, row),
                Horizontal = true,
                Vertical = false,
            }
        );

        // The larger part of the movement decides who scrolls: this drag is mostly sideways and
        // belongs to the strip, the next is mostly vertical and must pass through to the page.
        _stage.Game.Drag(row.Position.XY, row.Position.XY + new Vector2(-60f, 5f), restSeconds: 0.5f);
        var sideways = inner.Content.AnchoredPosition;
        Assert.True(sideways.X < -30f && _view.Content.AnchoredPosition.Y == 0f);

        _stage.Game.Drag(row.Position.XY, row.Position.XY + new Vector2(5f, 60f), restSeconds: 0.5f);
        Assert.True(_view.Content.AnchoredPosition.Y > 30f);
        Assert.Equal(sideways.X, inner.Content.AnchoredPosition.X, 1f);
    }

    [Fact]
    public void APaddedRowSnapsItsNearestItemToTheMiddle()
    {
        var window = Rectangle("Carousel", 1000f, 100f);
        var row = Rectangle("Cards", 0f, 100f, window.Object).Place(new(0f, 0.5f), new(-180f, 0f), new(0f, 100f));
        Rectangle("First", 200f, 100f, row.Object);
        var last = Rectangle("Last", 300f, 100f, row.Object);
        var layout = row.Object.Add<RowLayout>();
        row.Object.Add(new ContentFitter { FitWidth = true });
        row.Object.Add<HorizontalLayoutAutoPadding>();
        var view = window.Object.Add(
            new ScrollViewEx
            {
                Content = row,
                Horizontal = true,
                Vertical = false,
            }
        );
        _stage.Root.AddChild(window.Object);
        // The paddings and card positions must be worked out before snapping is switched on, since
        // the snap picks the nearest card from them.
        row.UpdateLayout();

        view.EnableSnapping = true;
        _stage.Game.StepFor(0.6f);

        // Each padding is what lets the card at that end reach the middle of the 1000 wide window:
        // (1000 - 200) / 2 = 400 and (1000 - 300) / 2 = 350.
        Assert.Equal((400f, 350f), (layout.Padding.Left, layout.Padding.Right));
        Assert.Equal(0f, last.BoundsIn(window.Object).Center.X, 0.5f);
    }

    private float HeightInWindow(NumberView view) => view.Require<UIRect>().BoundsIn(_view.Object).Center.Y;

    private void ScrollBy(int frames, float step)
    {
        // A positive step moves the content up, towards later rows. Each move is followed by two
        // game steps, so the list can react before the next one.
        for (var frame = 0; frame < frames; frame++)
        {
            _view.Content.AnchoredPosition += new Vector2(0f, step);
            _stage.Game.Step(2);
        }
    }

    private sealed class NumberList : ScrollingContainerElement<NumberView, int>;

    private sealed class NumberView : Component, IContainerItemTemplate<int>
    {
        public int Number { get; private set; }

        public void Setup(int item) => Number = item;
    }
}

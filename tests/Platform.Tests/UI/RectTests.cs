/*
 * Checks how anchored rectangles turn into screen positions when the window, the object or its
 * parent changes. Expected values are plain sums from the anchor, the offset and the parent's
 * edges, with y upwards from the bottom left. Except in the test of window sizes, one canvas unit
 * stays one pixel, so the two can be compared directly.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Quorvel.Platform.Tests.UI;

public sealed class RectTests : CanvasFixture
{
    [Theory]
    [InlineData(1280, 720, 1920f, 1080f)]
    [InlineData(1440, 1080, 1920f, 1440f)]
    [InlineData(2520, 1080, 2520f, 1080f)]
    public void TheReferenceSizeFitsAnyWindowAndCornersStayInCorners(
        int width,
        int height,
        float unitsWide,
        float unitsHigh
    )
    {
        var corner = Add<HitArea>("Corner").UIRect.Place(Vector2.One, Vector2.Zero, new Vector2(120f));

        Game.Runtime.Resize(width, height);

        // The smaller of the two window ratios sets the scale: 1440 by 1080 gives 0.75 and 1, so
        // the canvas is 1440 / 0.75 = 1920 by 1080 / 0.75 = 1440 units.
        Assert.True(Vector2.Distance(new(unitsWide, unitsHigh), Root.Require<UIRect>().Size) < 0.01f);
        Assert.True(Vector2.Distance(new(width, height), corner.WorldCorners[2]) < 0.01f);
    }

    [Fact]
    public void MovingTheObjectMovesTheRectangleAndSurvivesAResize()
    {
        var rect = Add<HitArea>("Box").UIRect.Place(Vector2.Zero, new(10f, 20f), new(100f));

        // Moving the object has to alter the stored offset, from (10, 20) to (15, 25), or the
        // layout after the resize would put the box back.
        rect.Object.LocalPosition += new Vector3(5f, 5f, 0f);
        Game.Runtime.Resize(2520, 1080);

        Assert.Equal(new Rect(15f, 25f, 100f, 100f), rect.WorldRect);
    }

    [Fact]
    public void ACopiedTemplateStretchesOverItsNewParent()
    {
        var template = new SceneObject("Popup").Add<UIRect>().Stretch(new Padding(10f, 20f, 30f, 40f));
        template.Object.AddChild("Close").Add<UIRect>().Place(Vector2.One, new(-5f), new(50f));

        var copy = template.Instantiate(Root);

        // The padding runs left, top, right, bottom: x goes from 10 to 1920 - 30, y from 40 to
        // 1080 - 20. The child's corner is a further 5 in.
        Assert.Equal(Rect.FromMinMax(new(10f, 40f), new(1890f, 1060f)), copy.WorldRect);
        Assert.Equal(new Vector2(1885f, 1055f), copy.Object.Children[0].Require<UIRect>().WorldRect.Max);
    }

    [Fact]
    public void ReparentingCanKeepPlaceAndSize()
    {
        var rect = Add<HitArea>("Fill", parent: Add<HitArea>("Small", 200f, 80f).Object).UIRect.Stretch();
        var before = rect.WorldRect;

        // The rectangle is stretched, so without keepWorldPlacement it would take the new parent's
        // 500 by 500 instead of staying 200 by 80.
        rect.Object.SetParent(
            Add<HitArea>("Other").UIRect.Place(Vector2.Zero, new(7f), new(500f)).Object,
            keepWorldPlacement: true
        );

        Assert.Equal(before, rect.WorldRect);
    }
}

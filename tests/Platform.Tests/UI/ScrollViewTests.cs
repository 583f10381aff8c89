/*
 * Checks dragging, coasting, springing back and wheel scrolling on a view 400 high with content
 * 2400 high. The scrolled distance therefore runs from 0 at the top to 2000 at the bottom, while
 * the normalized position runs from 1 down to 0. The content is itself a button, so each drag
 * begins on something clickable.
 */
using Quorvel.Platform.UI.Controls;

namespace Quorvel.Platform.Tests.UI;

public sealed class ScrollViewTests : CanvasFixture
{
    private readonly ScrollView _view;
    private int _clicks;

    public ScrollViewTests()
    {
        _view = AddControl<ScrollView>("List", 400f, 400f);
        var button = AddControl<Button>("Content", parent: _view.Object);
        button.Clicked += () => _clicks++;
        _view.Content = button.UIRect.Place(new(0.5f, 1f), Vector2.Zero, new(400f, 2400f));
    }

    private float Scrolled => _view.Content.AnchoredPosition.Y;

    [Fact]
    public void ADragScrollsInsteadOfClickingAndOnlyAlongItsAxis()
    {
        // Resting before the release leaves no speed to coast on, so the content stays at exactly
        // 100, and the sideways 50 is ignored.
        Game.Drag(Middle, Middle + new Vector2(50f, 100f), restSeconds: 0.5f);
        Game.StepFor(1f);

        Assert.Equal(new Vector2(0f, 100f), _view.Content.AnchoredPosition);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void AFlingCoastsAndComesToRestAtTheEnd()
    {
        Game.Drag(Middle, Middle + new Vector2(0f, 500f), frames: 4);
        Game.StepFor(3f);

        Assert.Equal(2000f, Scrolled, 0.2f);
        Assert.Equal(0f, _view.VerticalNormalizedPosition, 0.001f);
    }

    [Fact]
    public void APullPastTheTopIsResistedAndSpringsBack()
    {
        Game.PointerDown(Middle);
        Game.MovePointer(Middle - new Vector2(0f, 200f));
        // The pull of 200 moves the content only about a quarter to a half as far past its end.
        Assert.InRange(Scrolled, -110f, -50f);

        Game.PointerUp(Middle - new Vector2(0f, 200f));
        Game.StepFor(1f);
        Assert.Equal(0f, Scrolled, 0.2f);
    }

    [Theory]
    [InlineData(-2f, 1240f)]
    [InlineData(50f, 0f)]
    public void TheWheelScrollsWithinTheEnds(float notches, float expected)
    {
        // Halfway is 1000. Two notches down add 120 each, making 1240, while 50 notches up would
        // pass the top and stop at 0.
        _view.VerticalNormalizedPosition = 0.5f;

        Game.Wheel(Middle, notches);
        Game.StepFor(1f);

        Assert.Equal(expected, Scrolled, 0.2f);
    }
}

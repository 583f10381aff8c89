/*
 * Checks which object a pointer event reaches and when a press becomes a click. The constructor
 * puts a 100 by 100 button at the canvas centre and counts its clicks, and tests then cover it,
 * mask it, move it or lock it. Some ask the hit test directly for the objects under a point,
 * listed from the top down, while others send events and read the count.
 */
using Quorvel.Platform.Input;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;

namespace Quorvel.Platform.Tests.UI;

public sealed class PointerTests : CanvasFixture
{
    private readonly Button _button;
    private int _clicks;

    public PointerTests()
    {
        _button = AddControl<Button>("Play");
        _button.Clicked += () => _clicks++;
    }

    [Fact]
    public void ClicksBubbleAndNoneIsLostWithinAFrame()
    {
        Add<Image>("Icon", parent: _button.Object);

        // The icon covers the button, so the clicks arrive through it. The 40 events alternate
        // down and up in a single batch; comparing only the state at the end of a frame would lose
        // nearly all of the 20 clicks.
        Game.Send([
            .. Enumerable
                .Range(0, 40)
                .Select(i => i % 2 == 0 ? InputEvent.PointerDown(Middle) : InputEvent.PointerUp(Middle)),
        ]);

        Assert.Equal(20, _clicks);
    }

    [Fact]
    public void ATransparentImageBlocksUntilACanvasLiftsTheButton()
    {
        var shade = Add<Image>("Shade");
        shade.Color = Color.Clear;
        // Clicking by name refuses when something else would take the click, and the error names
        // what is in the way. Being invisible does not stop the shade from blocking.
        Assert.Contains("Canvas/Shade", Assert.Throws<UnreachableTargetException>(() => Game.Click("Play")).Message);

        var lift = _button.Object.Add(new Canvas { OverrideSorting = true, SortingOrder = 1 });
        Assert.Equal([_button.Object, shade.Object], HitTest.All(Middle));

        lift.Destroy();
        Assert.Equal([shade.Object, _button.Object], HitTest.All(Middle));
    }

    [Fact]
    public void LeavingWhileHeldLetsTheButtonUpAndCancelsTheClick()
    {
        Game.PointerDown(Middle);
        Assert.True(_button.IsPressed);
        Game.MovePointer(Vector2.Zero);
        Assert.False(_button.IsPressed);
        Game.PointerUp(Vector2.Zero);

        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void GroupsLockOrLetThroughAndMasksConfine()
    {
        var group = Root.Add(new UIGroup { Interactable = false });
        Assert.Throws<UnreachableTargetException>(() => Game.Click("Play"));
        // A click at a point makes no check of its target, so it reaches the locked button without
        // counting. Only turning BlocksPointer off takes the button out of the hit test.
        Game.ClickAt(Middle);
        Assert.Equal(0, _clicks);

        group.BlocksPointer = false;
        Assert.Empty(HitTest.All(Middle));

        group.Destroy();
        _button.Object.SetParent(Add<RectMask>("Mask", 20f, 20f).Object);
        Assert.Single(HitTest.All(Middle));
        // The point 30 out is within the button's half size of 50 but beyond the mask's 10.
        Assert.Empty(HitTest.All(Middle + new Vector2(30f)));
    }

    [Fact]
    public void AClickJustBeforeOrAfterTheWindowChangesSizeLandsWhereThePlayerSawTheButton()
    {
        // In the top right corner, which a smaller window brings in towards the middle.
        _button.UIRect.Place(Vector2.One, Vector2.Zero, new Vector2(100f, 100f));
        var large = new Vector2(1870f, 1030f);
        // The button's centre is 50 in from the corner at full size. At 1280 by 720 the canvas
        // shrinks by two thirds, which moves it to about (1246.7, 686.7).
        var small = large * (720f / 1080f);

        // Events must be handled in order, each against the size in force at that moment: at 1280
        // wide, the point at x 1870 would be off the screen.
        Game.Send(InputEvent.PointerDown(large), InputEvent.PointerUp(large), InputEvent.Resize(1280, 720));
        Assert.Equal(1, _clicks);
        Assert.Equal(1280, Screen.Width);

        Game.Send(
            InputEvent.PointerDown(small),
            InputEvent.PointerUp(small),
            InputEvent.Resize(1920, 1080),
            InputEvent.PointerDown(large),
            InputEvent.PointerUp(large)
        );
        Assert.Equal(3, _clicks);
    }

    [Fact]
    public void AButtonMayDestroyItselfWhenClicked()
    {
        // The counting handler was added first, so the first click is counted before the button
        // goes; the second finds nothing to hit.
        _button.Clicked += _button.Object.Destroy;

        Game.ClickAt(Middle);
        Game.ClickAt(Middle);

        Assert.Equal(1, _clicks);
    }
}

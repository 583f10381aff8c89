/*
 * Checks that the pointer's path within one frame is kept as segments, split at each event, and is
 * empty again in the next.
 */
using Quorvel.Platform.Input;
using Quorvel.Platform.Tests.UI;

namespace Quorvel.Platform.Tests.Input;

public sealed class MouseTests : CanvasFixture
{
    [Fact]
    public void AFrameKeepsEveryStretchOfThePointerWithTheButtonsHeldAlongItAndTheNextFrameStartsAfresh()
    {
        var (a, b, c) = (new Vector2(10f, 20f), new Vector2(300f, 20f), new Vector2(600f, 40f));
        // Sent in a frame of its own, so that the path below starts at a.
        Game.Send(InputEvent.PointerMove(a));

        Game.Send(
            InputEvent.PointerDown(a, MouseButton.Right),
            InputEvent.PointerMove(b),
            InputEvent.PointerDown(b),
            InputEvent.PointerMove(c),
            InputEvent.PointerUp(c, MouseButton.Right)
        );

        // Each segment carries the buttons, left then right, as they stood before its event: the
        // first has none, and the last still has the right one that its event lets go.
        Assert.Equal(
            [
                new PointerSegment(a, a, false, false),
                new PointerSegment(a, b, false, true),
                new PointerSegment(b, b, false, true),
                new PointerSegment(b, c, true, true),
                new PointerSegment(c, c, true, true),
            ],
            Mouse.Segments
        );
        Game.Step();
        Assert.Empty(Mouse.Segments);
    }
}

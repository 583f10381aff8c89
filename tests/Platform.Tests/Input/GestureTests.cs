/*
 * Sends pointer, wheel and key events through a headless game and checks what gestures and key
 * states come of them. The constructor hooks up four recognizers that write to one shared list of
 * reports, so each gesture test compares the whole sequence, and an unwanted gesture fails it as
 * surely as a missing one.
 */
using Quorvel.Platform.Input;
using Quorvel.Platform.Input.Gestures;
using Quorvel.Platform.Tests.UI;
using Quorvel.Platform.UI;

namespace Quorvel.Platform.Tests.Input;

public sealed class GestureTests : CanvasFixture
{
    private readonly List<string> _reports = [];

    public GestureTests()
    {
        Watch(new TapRecognizer(), _ => "tap");
        // The other states of a long press give null, which Watch drops, so a press held on adds
        // one entry.
        Watch(new LongPressRecognizer(), press => press.State == GestureState.Began ? "long" : null);
        Watch(new PanRecognizer(), pan => $"{pan.State} {pan.Delta.X}");
        Watch(new PinchRecognizer(), pinch => $"{pinch.State} {pinch.ScaleMultiplier * 100f:0}%");
    }

    [Theory]
    [InlineData(9f, "tap")]
    [InlineData(30f, "Began 0", "Executing 30", "Ended 0")]
    public void APressWithinOneFrameIsATapOrAPan(float distance, params string[] expected)
    {
        // Down and up arrive together, so the distance alone decides: 9 is still a tap, while 30
        // gives a whole pan, its movement reported between a beginning and an end of zero.
        Game.Send(InputEvent.PointerDown(Middle), InputEvent.PointerUp(Middle + new Vector2(distance, 0f)));

        Assert.Equal(expected, _reports);
    }

    [Fact]
    public void APanReportsEveryHeldFrameEvenOverTheInterface()
    {
        Add<HitArea>("Panel");

        // The press starts to the left of the middle, because one begun on the panel would report
        // nothing. The step without movement accounts for the "Executing 0".
        Game.PointerDown(Middle - new Vector2(100f, 0f));
        Game.MovePointer(Middle);
        Game.Step();
        Game.PointerUp(Middle);

        Assert.Equal(["Began 0", "Executing 100", "Executing 0", "Ended 0"], _reports);
    }

    [Fact]
    public void WhatBeginsOnTheInterfaceNeverReachesTheWorld()
    {
        Add<HitArea>("Panel");

        Game.ClickAt(Middle);
        Game.Wheel(Middle, 1f);
        Game.Drag(Middle, Vector2.Zero);

        Assert.Empty(_reports);
    }

    [Fact]
    public void AWheelNotchIsOnePinchAndAStillPressGrowsLong()
    {
        Game.Wheel(Middle, 1f);
        Game.PointerDown(Middle);
        Game.StepFor(1f);

        Assert.Equal(["Began 100%", "Executing 115%", "Ended 100%", "long"], _reports);
    }

    [Fact]
    public void AKeyTappedWithinAFrameIsSeenForThatFrameOnly()
    {
        // Both edges are seen although the key is already up by the time the frame is read.
        Game.Send(InputEvent.KeyDown(Key.Escape), InputEvent.KeyUp(Key.Escape));
        Assert.Equal(
            (true, false, true),
            (Keyboard.WasPressed(Key.Escape), Keyboard.IsHeld(Key.Escape), Keyboard.WasReleased(Key.Escape))
        );

        Game.Step();
        Assert.False(Keyboard.WasPressed(Key.Escape));
    }

    private void Watch<T>(T recognizer, Func<T, string?> describe)
        where T : GestureRecognizer
    {
        recognizer.StateUpdated += _ =>
        {
            if (describe(recognizer) is { } report)
                _reports.Add(report);
        };
        GestureService.Current.Add(recognizer);
    }
}

using Quorvel.Platform.Numerics;
using Zentor.UI.Tutorials;

namespace Zentor.Tests.UI.Tutorials;

/// <summary>Where a lesson's bubble stands among the buttons of the screen.</summary>
public sealed class TutorialPopupTests
{
    private static readonly Rect Screen = new(0f, 0f, 1280f, 720f);

    /// <summary>A bubble of 720 by 140 at the bottom of the screen, from 280 to 1000 across.</summary>
    private static readonly Rect Bubble = new(280f, 560f, 720f, 140f);

    public static TheoryData<string, Rect[], float> Places =>
        new()
        {
            { "nothing in the way", [new(0f, 0f, 100f, 100f)], 0f },
            { "a button above it", [new(300f, 300f, 80f, 80f)], 0f },
            // The pencil beside the tablet's button: the bubble moves right, past it and 10 beyond.
            { "the pencil under its left end", [new(35f, 600f, 85f, 85f), new(235f, 600f, 75f, 75f)], 40f },
            // Play at the bottom right: the bubble moves left, which also keeps it off the buttons on the left.
            { "play under its right end", [new(150f, 600f, 80f, 80f), new(970f, 590f, 285f, 100f)], -40f },
            // No place is clear: it stays where it covers least.
            { "no room either way", [new(200f, 600f, 120f, 80f), new(960f, 600f, 300f, 80f)], 0f },
        };

    [Theory]
    [MemberData(nameof(Places))]
    public void TheBubbleMovesTheShortestWayOffTheButtonsAndStaysOnTheScreen(string _, Rect[] buttons, float shift)
    {
        var moved = TutorialPopup.ClearShift(Bubble, buttons, Screen, gap: 10f);

        Assert.Equal(shift, moved, 0.01f);
        var placed = Bubble with { X = Bubble.X + moved };
        Assert.True(placed.X >= Screen.X && placed.XMax <= Screen.XMax, $"{placed} leaves the screen");
    }
}

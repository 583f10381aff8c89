/*
 * Maps a time in seconds to a blend of two neighbouring colours on a closed ring, so a loop of
 * ColorizeDuration seconds joins without a jump.
 */
using Quorvel.Platform.Numerics;

namespace Zentor.Board.Views.Marbles.Toolkit;

/// <summary>The colours that travel across a chameleon, round and round.</summary>
public static class ChameleonWheel
{
    /// <summary>Seconds from one colour to the next.</summary>
    public const float ColorizeStep = 1.3f;

    private static readonly Color[] AnimColors =
    [
        .. new uint[] { 0xFF2F36, 0xF628D6, 0xA541EB, 0x565AFF, 0x0999D2, 0x16C542, 0xEBD112, 0xF7951C }.Select(rgb =>
            Color.Hex(rgb)
        ),
    ];

    public static int ColorsLoopCount => AnimColors.Length;

    public static float ColorizeDuration => ColorizeStep * ColorsLoopCount;

    public static Color ColorizedAtTime(float seconds)
    {
        // At 1.95 seconds steps is 1.5, halfway between entries 1 and 2. The modulo blends the
        // last entry back into the first.
        var steps = seconds / ColorizeStep;
        var passed = (int)steps;
        return Color.Lerp(
            AnimColors[passed % ColorsLoopCount],
            AnimColors[(passed + 1) % ColorsLoopCount],
            steps - passed
        );
    }
}

/*
 * Pins the points that two kite path builders produce, with their variation set to zero so that
 * the paths can be written out. The default builder needs no board. The legacy one still draws its
 * side at random, so its test opens a game and folds both sides onto one expected path.
 */
using Zentor.Board.Tests.Turns;
using Zentor.Board.Visualizer.Flights;

namespace Zentor.Board.Tests.Visualizer;

public sealed class KitePathTests
{
    private static readonly KitePathBuilderDefault Steady = new() { AngleVariation = 0f, StraightVariation = 0f };

    /// <summary>
    /// The kite darts 2 units at 45 degrees, then takes steps of 1, turning 40 degrees each time,
    /// away from the target: to 85, 125 and on for a target on the right, to 5, -35 and on for one
    /// on the left. One step aimed at the target comes before the target itself.
    /// </summary>
    [Theory]
    [InlineData(
        3f,
        0f,
        "1.41 1.41, 1.50 2.41, 0.93 3.23, -0.04 3.49, -0.94 3.07, -1.37 2.16, -1.11 1.19, -0.29 0.62, 0.69 0.43, 3.00 0.00"
    )]
    [InlineData(
        -3f,
        2f,
        "1.41 1.41, 2.41 1.50, 3.23 0.93, 3.49 -0.04, 3.07 -0.94, 2.16 -1.37, 1.19 -1.11, 0.39 -0.51, -3.00 2.00"
    )]
    public void AKiteLoopsAwayFromItsTargetBeforeItDives(float x, float y, string expected)
    {
        var path = Steady.BuildPath(Vector3.Zero, new Vector3(x, y, 0f));

        Assert.Equal(
            expected,
            string.Join(", ", path.Select(point => FormattableString.Invariant($"{point.X:F2} {point.Y:F2}")))
        );
    }

    [Fact]
    public void ATargetInsideTheLoopIsStillReached()
    {
        // Sixteen turns of 40 degrees make 640, far short of 10000, so the loop can end only by
        // its limit on turns.
        var neverFacing = new KitePathBuilderDefault
        {
            AngleVariation = 0f,
            StraightVariation = 0f,
            MinRotation = 10000f,
        };

        var path = neverFacing.BuildPath(Vector3.Zero, Vector3.UnitY).ToList();

        // The dart, sixteen turns, the aim and the target.
        Assert.Equal(19, path.Count);
        Assert.Equal(Vector3.UnitY, path[^1]);
    }

    /// <summary>
    /// Both targets have x 0, so mirroring leaves them in place and one expected string serves
    /// either side. The first four points agree; the target below adds four more before the dive.
    /// </summary>
    [Theory]
    [InlineData(
        0f,
        -5f,
        "0.90 2.56, 2.82 3.20, 4.35 1.28, 2.43 -0.90, -0.77 0.77, 0.77 3.33, 3.97 1.41, 2.69 -1.79, 0.00 -5.00"
    )]
    [InlineData(0f, 3f, "0.90 2.56, 2.82 3.20, 4.35 1.28, 2.43 -0.90, 0.00 3.00")]
    public void AnUnsteeredKiteCurlsToEitherSideAndLoopsBackOnlyForATargetBelow(float x, float y, string expected)
    {
        // The side is drawn from the game's random source, which needs a running game.
        using var game = Bench.Open("R");
        var fixedCurl = new KitePathBuilderLegacy { KiteTrajectoryDeltaPercent = 0f };

        List<int> sides = [];
        for (var flight = 0; flight < 8; flight++)
        {
            var path = fixedCurl.BuildPath(Vector3.Zero, new Vector3(x, y, 0f)).ToList();

            // A curl to the left is the mirror image of one to the right; adding 0 keeps a mirrored 0 from printing "-0".
            var side = MathF.Sign(path[0].X);
            sides.Add(side);
            Assert.Equal(
                expected,
                string.Join(
                    ", ",
                    path.Select(point => FormattableString.Invariant($"{point.X * side + 0f:F2} {point.Y:F2}"))
                )
            );
        }
        // Both sides have to come up within the eight flights.
        Assert.Equal([-1, 1], sides.Distinct().Order());
    }
}

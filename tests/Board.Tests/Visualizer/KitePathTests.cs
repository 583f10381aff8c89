using Zentor.Board.Visualizer.Flights;

namespace Zentor.Board.Tests.Visualizer;

public sealed class KitePathTests
{
    private static readonly KitePathBuilderDefault Steady = new() { AngleVariation = 0f, StraightVariation = 0f };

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
}

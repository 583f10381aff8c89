/*
 * Checks the points, tangents and rotations that splines give for Bezier and Catmull-Rom curves,
 * and a gear that moves along one. Through builds a spline in the scene from flat points, and
 * AssertNear compares a result with an expected point at z = 0, within 0.002. The expected values
 * are mostly worked out by hand from short paths.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Splines;
using static Quorvel.Splines.SplineMathProviderType;

namespace Quorvel.Tests.Splines;

public sealed class SplineTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The path is 3 + 1 = 4 long. A distance of 3.5 uses up the first segment and goes 0.5 up the
    /// second, while -5 and 9 are held to the two ends.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f, 0f)]
    [InlineData(2.5f, 2.5f, 0f)]
    [InlineData(3f, 3f, 0f)]
    [InlineData(3.5f, 3f, 0.5f)]
    [InlineData(9f, 3f, 1f)]
    public void DistancesAreMeasuredAlongTheCurve(float distance, float x, float y) =>
        AssertNear(x, y, Through(Bezier, (0, 0), (3, 0), (3, 1)).GetPointAtDistance(distance));

    [Fact]
    public void TheParameterIsSpreadOverSegmentsByLengthAndClamped()
    {
        var spline = Through(Bezier, (0, 0), (3, 0), (3, 1));
        // Half of the length 4 is 2, which is u = 2/3 of the first segment. The cubic eases along
        // it by 3u² - 2u³ = 20/27, so x is about 2.222 rather than 2.
        AssertNear(3f * 20f / 27f, 0f, spline.GetLocalPoint(0.5f));
        AssertNear(0f, 0f, spline.GetLocalPoint(float.NaN));
        AssertNear(3f, 1f, spline.GetLocalPoint(2f));
    }

    [Fact]
    public void CatmullRomIsCentripetalAndItsTangentIsItsDerivative()
    {
        var spline = Through(CatmullRom, (0, 0), (1, 2), (4, 3), (6, 1));
        // Uniform Catmull-Rom would give (2.4375, 2.75) here, too far off in y to pass.
        AssertNear(2.434f, 2.794f, spline.GetLocalSegmentPoint(1, 2, 0.5f));

        // The tangent is taken over the knot interval, the square root of the chord: √(√10), about
        // 1.778. The difference in points spans 0.02 of that interval, hence the divisor below.
        var knotSpan = MathF.Sqrt(float.Hypot(3f, 1f));
        var slope =
            (spline.GetLocalSegmentPoint(1, 2, 0.31f) - spline.GetLocalSegmentPoint(1, 2, 0.29f)) / (0.02f * knotSpan);
        AssertNear(slope.X, slope.Y, spline.GetLocalSegmentTangent(1, 2, 0.3f));
    }

    [Theory]
    [InlineData(Bezier)]
    [InlineData(CatmullRom)]
    public void CoincidentPointsAndRoundingStillGivePointsOnTheCurve(SplineMathProviderType type)
    {
        AssertNear(2f, 2f, Through(type, (2, 2), (2, 2), (2, 2)).GetPoint(0.5f));

        var doubled = Through(type, (0, 0), (0, 0), (4, 0), (4, 0), (8, 0), (8, 0));
        AssertNear(4f, 0f, doubled.GetPointAtDistance(4f));
        // The doubled points make segments of no length, where a division by zero would show up as
        // a NaN or an infinity.
        Assert.All(
            Enumerable.Range(0, 21),
            i => Assert.True(float.IsFinite((doubled.GetPoint(i / 20f) + doubled.GetTangent(i / 20f)).Length()))
        );

        for (var count = 2; count < 40; count++)
        {
            var zigzag = Through(type, [.. Enumerable.Range(0, count).Select(i => (i * 0.7f, i % 2f))]);
            // The largest float below 1 must still land on the last point, even where summed
            // segment lengths round badly.
            AssertNear((count - 1) * 0.7f, (count - 1) % 2, zigzag.GetPoint(MathF.BitDecrement(1f)));
        }
    }

    [Fact]
    public void ACopyOfAClosedSplineCanBeInvertedWithoutTouchingTheOriginal()
    {
        var original = Through(CatmullRom, (0, 0), (4, 0), (4, 3));
        original.Data.Closed = true;
        var copy = original.Instantiate();
        copy.Invert();

        // Closing adds a fourth point on top of the first, so the original ends at (0, 0). The
        // inverted copy starts from (4, 3) and so ends there too.
        Assert.Equal((4, CatmullRom), (copy.PointsCount, copy.Type));
        AssertNear(4f, 3f, copy.GetPoint(1f));
        AssertNear(0f, 0f, original.GetPoint(1f));
    }

    [Fact]
    public void AGearFollowsItsSplineInWorldSpace()
    {
        var spline = Through(Bezier, (0, 0), (10, 0));
        spline.Object.LocalRotation = 90f;
        var gear = SceneObject.Create("Kite").Add<SplineGear>();
        (gear.Splines, gear.SplineIndex) = ([Through(Bezier), spline], 5);
        (gear.Mode, gear.Rotate, gear.Amount) = (SplineGearMode.TimeUniform, true, 0.25f);
        _game.Step();

        // Index 5 is past the two splines and ends up on the second. That one is turned by 90
        // degrees, so a quarter of its 10 units points up y. The eased parameter would give 1.5625
        // instead of 2.5.
        AssertNear(0f, 2.5f, gear.Object.Position);
        Assert.Equal(90f, gear.Object.Rotation, 0.01f);
    }

    [Fact]
    public void InThreeDimensionsForwardFollowsTheTangent()
    {
        var spline = Through(Bezier);
        spline.Mode = SplineMode.XYZ;
        // The tangent (3, 4, 0) has length 5, so the forward axis, z, turns to (0.6, 0.8, 0).
        AssertNear(0.6f, 0.8f, Vector3.Transform(Vector3.UnitZ, spline.LookRotation(new Vector3(3f, 4f, 0f))));
    }

    private static Spline Through(SplineMathProviderType type, params (float X, float Y)[] points)
    {
        var spline = SceneObject.Create("Path").Add<Spline>(spline => spline.Type = type);
        foreach (var (x, y) in points)
            spline.AddLocalPoint(new Vector3(x, y, 0f));
        return spline;
    }

    private static void AssertNear(float x, float y, Vector3 actual) =>
        Assert.True(Vector3.Distance(new Vector3(x, y, 0f), actual) < 0.002f, $"Expected ({x}, {y}), found {actual}.");
}

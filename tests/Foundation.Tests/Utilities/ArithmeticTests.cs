/*
 * Checks Quorvel's numeric helpers one by one against values worked out by hand; the damping and
 * time zone tests also use the Game of the base class for its clock.
 */
using Quorvel.Utilities;

namespace Quorvel.Tests.Utilities;

public sealed class ArithmeticTests : GameTest
{
    /// <summary>
    /// The ray starts at the origin. A segment that only touches it with an endpoint, as at (3, 0),
    /// still counts, while one behind, above or parallel gives null.
    /// </summary>
    [Theory]
    [InlineData(2f, -1f, 2f, 1f, 2f)]
    [InlineData(3f, 0f, 5f, 4f, 3f)]
    [InlineData(-2f, -1f, -2f, 1f, null)]
    [InlineData(2f, 1f, 2f, 3f, null)]
    [InlineData(0f, 1f, 5f, 1f, null)]
    public void ARayAlongXMeetsASegment(float x0, float y0, float x1, float y1, float? expectedX) =>
        Assert.Equal(expectedX, MathUtils.Intersection(Vector2.Zero, Vector2.UnitX, new(x0, y0), new(x1, y1))?.X);

    /// <summary>
    /// The order is the decimal logarithm rounded up: 10 gives exactly 1, 10.5 gives 1.02 and so 2,
    /// and 0.05 gives -1.3 and so -1. Zero yields NaN.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f)]
    [InlineData(10.5f, 2f)]
    [InlineData(100.5f, 3f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.05f, -1f)]
    [InlineData(0f, float.NaN)]
    public void MagnitudeIsTheDecimalOrder(float number, float order) =>
        Assert.Equal(order, MathUtils.Magnitude(number));

    /// <summary>
    /// A negative count of places acts like zero: -3 gives 2, not 1000.
    /// </summary>
    [Theory]
    [InlineData(2, 1.24f)]
    [InlineData(-3, 2f)]
    public void CeilKeepsDecimalPlaces(int places, float expected) =>
        Assert.Equal(expected, MathUtils.Ceil(1.231f, places));

    [Fact]
    public void SmoothDampArrivesWithoutOvershooting()
    {
        // X starts at a speed that would throw it far past the target of 1 unless overshoot is
        // held back.
        var (position, velocity) = (Vector2.Zero, new Vector2(500f, 0f));
        for (var frame = 0; frame < 120; frame++)
        {
            Game.Step();
            position = MathUtils.SmoothDamp(position, Vector2.One, ref velocity, 0.2f);
            Assert.True(position is { X: <= 1f, Y: <= 1f });
        }
        Assert.Equal(1f, position.Y, 0.001f);
    }

    [Fact]
    public void TheChecksumIsTheStandardOne() => Assert.Equal(0xCBF43926, CRC32.Calc([.. "123456789"u8]));

    [Theory]
    [InlineData(DayOfWeek.Monday, 2)]
    [InlineData(DayOfWeek.Sunday, 8)]
    public void TheClosestDayIsTodayOrAhead(DayOfWeek wanted, int dayOfJune) =>
        Assert.Equal(
            new DateTime(2025, 6, dayOfJune, 9, 0, 0),
            TimeUtility.GetClosestDayOfWeek(new DateTime(2025, 6, 2, 9, 0, 0), wanted)
        );

    /// <summary>
    /// At UTC+3 the late evening of 2 June is already 02:00 on 3 June, so a local 10:00 means 3
    /// June 07:00 UTC.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 10)]
    [InlineData(true, 3, 7)]
    public void ATimeOfDayFallsOnTheDayOfItsOwnZone(bool local, int utcDay, int utcHour)
    {
        Game.Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(3), null, null);
        var lateEvening = new DateTime(2025, 6, 2, 23, 0, 0, DateTimeKind.Utc);
        var ten = new DayTime { Hour = 10, LocalTime = local };

        Assert.Equal(new DateTime(2025, 6, utcDay, utcHour, 0, 0), ten.GetTimeUTC(lateEvening));
        Assert.Equal(utcHour + 3, ten.GetTimeLocal(lateEvening).Hour);
    }
}

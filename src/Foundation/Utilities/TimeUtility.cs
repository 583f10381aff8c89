using Quorvel.Platform;

namespace Quorvel.Utilities;

/// <summary>Unix time and calendar arithmetic. "Local" is the time zone of the platform's clock.</summary>
public static class TimeUtility
{
    private const int DaysPerWeek = 7;

    public static long UtcNowTimestamp => Application.Clock.UtcNow.ToUnixTime();

    /// <summary>Milliseconds since 1970; the kind of the date is not converted.</summary>
    public static long ToUnixTime(this DateTime dateTime) =>
        (dateTime - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>Seconds since 1970; the kind of the date is not converted.</summary>
    public static long ToUnixTimeSeconds(this DateTime dateTime) =>
        (dateTime - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>A date of the same kind as <paramref name="current"/>, which also supplies a day, month or year left at 0.</summary>
    public static DateTime CreateDateTime(
        DateTime current,
        int hour,
        int minute,
        int second,
        int day = 0,
        int month = 0,
        int year = 0
    ) =>
        new(
            year == 0 ? current.Year : year,
            month == 0 ? current.Month : month,
            day == 0 ? current.Day : day,
            hour,
            minute,
            second,
            current.Kind
        );

    /// <summary>The same time of day, 0 to 6 days ahead.</summary>
    public static DateTime GetClosestDayOfWeek(DateTime current, DayOfWeek dayOfWeek) =>
        current.AddDays((dayOfWeek - current.DayOfWeek + DaysPerWeek) % DaysPerWeek);

    /// <summary>The moment in local time; a date of unspecified kind counts as UTC.</summary>
    public static DateTime InLocalTime(this DateTime date) =>
        date.Kind == DateTimeKind.Local
            ? date
            : DateTime.SpecifyKind(
                TimeZoneInfo.ConvertTimeFromUtc(date, Application.Clock.TimeZone),
                DateTimeKind.Local
            );

    /// <summary>The moment in UTC; a date of unspecified kind counts as UTC already.</summary>
    public static DateTime InUtc(this DateTime date)
    {
        // Going by the offset also answers for the hour that daylight saving skips.
        var offset =
            date.Kind == DateTimeKind.Local
                ? Application.Clock.TimeZone.GetUtcOffset(DateTime.SpecifyKind(date, DateTimeKind.Unspecified))
                : TimeSpan.Zero;
        return DateTime.SpecifyKind(date - offset, DateTimeKind.Utc);
    }
}

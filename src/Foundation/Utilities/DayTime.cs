namespace Quorvel.Utilities;

/// <summary>A time of day, in UTC or in the player's time zone.</summary>
public sealed class DayTime
{
    public int Hour { get; set; }
    public int Minute { get; set; }
    public int Second { get; set; }
    public bool LocalTime { get; set; }

    /// <summary>This time on the calendar day that <paramref name="date"/> falls on in this time's own zone.</summary>
    public DateTime GetTimeUTC(DateTime date)
    {
        var day = (LocalTime ? date.InLocalTime() : date.InUtc()).Date;
        return (day + new TimeSpan(Hour, Minute, Second)).InUtc();
    }

    public DateTime GetTimeLocal(DateTime date) => GetTimeUTC(date).InLocalTime();
}

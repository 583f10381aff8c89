using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.PlayerData.Clock;

namespace Zentor.UI.Texts;

/// <summary>Writes a countdown into the label on its object, whenever it is told to.</summary>
public sealed class TimerFormatter : Component
{
    public bool AllowDays { get; set; } = true;

    public bool AllowHours { get; set; } = true;

    public bool AllowSeconds { get; set; } = true;

    public bool AllowNegativeTime { get; set; }

    public void UpdateWithEndTime(DateTime endTime) => UpdateWithTimeLeft(endTime - GameTime.Current);

    public void UpdateWithTimeLeft(TimeSpan timeLeft)
    {
        if (timeLeft < TimeSpan.Zero && !AllowNegativeTime)
            timeLeft = TimeSpan.Zero;

        Require<Label>().Text =
            AllowDays ? Formatter.FormatTimer(timeLeft, AllowSeconds)
            : AllowHours ? Formatter.FormatTimerHours(timeLeft, totalHours: true, AllowSeconds)
            : Formatter.FormatTimerMinutes(timeLeft, totalMinutes: true);
    }
}

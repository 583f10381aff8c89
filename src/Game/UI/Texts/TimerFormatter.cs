using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.PlayerData.Clock;

namespace Zentor.UI.Texts;

/// <summary>Writes a countdown into the label on its object when told to, and only when its text has changed.</summary>
public sealed class TimerFormatter : Component
{
    private readonly CountdownText countdown = new();

    public bool AllowDays { get; set; } = true;

    public bool AllowHours { get; set; } = true;

    public bool AllowSeconds { get; set; } = true;

    public bool AllowNegativeTime { get; set; }

    public void UpdateWithEndTime(DateTime endTime) => UpdateWithTimeLeft(endTime - GameTime.Current);

    public void UpdateWithTimeLeft(TimeSpan timeLeft)
    {
        if (timeLeft < TimeSpan.Zero && !AllowNegativeTime)
            timeLeft = TimeSpan.Zero;

        countdown.Show(Require<Label>(), timeLeft, new TimerForm(AllowDays, AllowHours, AllowSeconds));
    }
}

/*
 * Shows the icon while the streak is active and refreshes its time left once a second. OnStart
 * sets the first state directly, then a routine polls Rule; a click tests Rule again, because the
 * icon can lag behind it by up to a second.
 */
using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.UI;
using Quorvel.Utilities;
using Zentor.PlayerData.Clock;
using Zentor.UI.Texts;

namespace Zentor.LiveOps.Events;

/// <summary>The HUD's icon of the win streak, with the hours left in its window.</summary>
public sealed class WinStreakIcon : EventIcon
{
    public Label Timer { get; set; } = null!;

    private static bool Rule => WinStreak.Instance.Active();

    public void HandleClick()
    {
        if (Rule)
            EventsUtility.ShowWinStreakPopup();
    }

    protected override void OnStart()
    {
        SetVisible(Rule, true);
        UpdateTimer();
        StartRoutine(EverySecond());
    }

    private IEnumerator EverySecond()
    {
        while (true)
        {
            if (IsVisible)
                UpdateTimer();
            if (IsVisible != Rule)
            {
                SetVisible(Rule, false);
                // While hidden the icon skips the refresh above, so its text is stale when it
                // appears.
                UpdateTimer();
            }
            yield return Wait.Seconds(1f);
        }
    }

    private void UpdateTimer()
    {
        // With no open window the end is the default date, so the span is negative and becomes
        // zero.
        var left = WinStreak.Instance.GetActiveRangeEndTime() - GameTime.Current.InLocalTime();
        Timer.Text = Formatter.FormatTimerHours(
            left < TimeSpan.Zero ? TimeSpan.Zero : left,
            totalHours: true,
            withSeconds: false
        );
    }
}

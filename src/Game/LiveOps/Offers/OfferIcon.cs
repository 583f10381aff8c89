using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.UI;
using Zentor.LiveOps.Events;
using Zentor.PlayerData;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Profiles;
using Zentor.UI.Texts;

namespace Zentor.LiveOps.Offers;

/// <summary>An offer's icon in the HUD, with the hours and minutes left of its countdown, that opens the offer.</summary>
public abstract class OfferIcon : EventIcon
{
    private const float TimerSeconds = 1f;

    private Routine? _popup;

    public Label TimerText { get; set; } = null!;

    protected static Profile Profile => UserDataManager.Instance.Profile;

    /// <summary>A tap on the icon, while it shows.</summary>
    public void OnClicked()
    {
        // A second tap lands on the popup's shade, or on the icon while the popup is still on its way.
        if (IsVisible && ShouldShow() && _popup is not { IsDone: false })
            _popup = StartRoutine(PopupRoutine());
    }

    protected abstract bool ShouldShow();

    protected abstract DateTime TimerEnd();

    protected abstract IEnumerator PopupRoutine();

    protected override void OnStart()
    {
        SetVisible(ShouldShow(), immediately: true);
        StartRoutine(RunTimer());
    }

    protected override void OnUpdate()
    {
        var shown = ShouldShow();
        if (shown != IsVisible)
            SetVisible(shown, immediately: false);
    }

    private IEnumerator RunTimer()
    {
        while (true)
        {
            if (IsVisible)
            {
                var remaining = TimerEnd() - GameTime.Current;
                TimerText.Text = Formatter.FormatTimerHours(
                    remaining < TimeSpan.Zero ? TimeSpan.Zero : remaining,
                    totalHours: true,
                    withSeconds: false
                );
            }

            yield return Wait.Seconds(TimerSeconds);
        }
    }
}

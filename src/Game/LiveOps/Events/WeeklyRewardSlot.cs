/*
 * Binds one calendar day to its label and its animator. Claimed and Ready keep nothing themselves:
 * they read and write the animator's parameters, so the animator must be set before either is
 * used. The day number does have a field, because the label is rebuilt from it on creation, on a
 * new number and on a change of language.
 */
using Quorvel.Audio;
using Quorvel.Locales;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.UI;
using Zentor.PlayerData.Items;
using Zentor.UI.Items;
using Zentor.UI.Lists;

namespace Zentor.LiveOps.Events;

/// <summary>One day of a reward calendar: its number, its gifts, and whether they are due or taken.</summary>
public sealed class WeeklyRewardSlot : ContainerElement<ItemView, Item>, ILocalizationChangedHandler
{
    public const string ClaimedParameter = "claimed";
    public const string ReadyParameter = "ready";
    public const string DayKey = "popups/weekly_reward/day";

    private int _day;

    public Label dayText { get; set; } = null!;

    public StateAnimator animator { get; set; } = null!;

    public bool Claimed
    {
        get => animator.GetBool(ClaimedParameter);
        set => animator.SetBool(ClaimedParameter, value);
    }

    public bool Ready
    {
        get => animator.GetBool(ReadyParameter);
        set => animator.SetBool(ReadyParameter, value);
    }

    public int Day
    {
        get => _day;
        set
        {
            // Stored first, since UpdateDayText reads the field.
            _day = value;
            UpdateDayText();
        }
    }

    public void OnLocalizationChanged() => UpdateDayText();

    /// <summary>Called by the slot's own tick as it is taken.</summary>
    public void PlayCheckmarkSound() => AudioManager.Instance.TryPlayEffect("checkmark");

    protected override void OnCreate()
    {
        base.OnCreate();
        // Uses whatever day is set by now, or 0 if none has been.
        UpdateDayText();
    }

    private void UpdateDayText() => dayText.Text = DayKey.Localize(DayKey, _day);
}

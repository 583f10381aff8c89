/*
 * Writes the day's number into a label and passes four flags through to the animator, which is
 * their only store. Setting the day rewrites the label, as a change of language does. Filling the
 * bar goes through a routine that keeps the filling flag raised while the bar moves.
 */
using System.Collections;
using Quorvel.Locales;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.UI.Tablet;

/// <summary>The head of the tablet: the day's number and its progress, whose looks follow four flags.</summary>
public sealed class TabletControlPanel : Component, ILocalizationChangedHandler
{
    public const string RewardGivenParameter = "reward_given";
    public const string DayFinishedParameter = "day_finished";
    public const string EndContentParameter = "end_content";
    public const string FillingParameter = "filling";

    /// <summary>
    /// Stays at -1 until a day is set; a language change before then would write day 0.
    /// </summary>
    private int _day = -1;

    public TabletProgressBar ProgressBar { get; set; } = null!;

    public StateAnimator Animator { get; set; } = null!;

    public Label DayCounter { get; set; } = null!;

    public bool RewardGiven
    {
        get => Animator.GetBool(RewardGivenParameter);
        set => Animator.SetBool(RewardGivenParameter, value);
    }

    public bool DayFinished
    {
        get => Animator.GetBool(DayFinishedParameter);
        set => Animator.SetBool(DayFinishedParameter, value);
    }

    public bool EndContent
    {
        get => Animator.GetBool(EndContentParameter);
        set => Animator.SetBool(EndContentParameter, value);
    }

    public bool Filling
    {
        get => Animator.GetBool(FillingParameter);
        set => Animator.SetBool(FillingParameter, value);
    }

    /// <summary>The place of the shown day among the configuration's days, from 0.</summary>
    public int Day
    {
        get => _day;
        set
        {
            _day = value;
            // Runs even when the same place is set again, so the label is rewritten at every
            // assignment.
            OnLocalizationChanged();
        }
    }

    public IEnumerator SetProgressRoutine(float value, float duration)
    {
        Filling = true;
        try
        {
            yield return ProgressBar.SetProgressRoutine(value, duration);
        }
        finally
        {
            // Lowers the flag also if the bar's routine throws or this enumerator is disposed
            // midway, so the filling look does not outlast the fill.
            Filling = false;
        }
    }

    /// <summary>
    /// The place counts from 0 and the player's number from 1, so place 2 is written as day 3.
    /// </summary>
    public void OnLocalizationChanged() => DayCounter.Text = "common/day".LocalizeExtended(null, _day + 1);
}

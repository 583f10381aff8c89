/*
 * Keeps a button's four values and passes them on to its counter and animator. Each property's
 * setter goes through Change, which stores the value and calls Refresh, so Counter and Animator
 * must be set before any of them is assigned.
 */
using Quorvel.Locales;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;

namespace Zentor.GameFlow.Match.Boosters;

/// <summary>A booster's button, whose animator shows it as locked, free, selected or with the count owned.</summary>
public sealed class BoosterView : Component
{
    public const string FreeParameter = "free";
    public const string LockedParameter = "locked";
    public const string ActivatedParameter = "activated";
    public const string CountParameter = "count";

    private bool isSelected;
    private bool isAvailable;
    private bool isFree;
    private int count;

    public StateAnimator Animator { get; set; } = null!;
    public Button Button { get; set; } = null!;
    public Label Counter { get; set; } = null!;

    public bool IsSelected
    {
        get => isSelected;
        set => Change(ref isSelected, value);
    }
    public bool IsAvailable
    {
        get => isAvailable;
        set => Change(ref isAvailable, value);
    }
    public bool IsFree
    {
        get => isFree;
        set => Change(ref isFree, value);
    }
    public int Count
    {
        get => count;
        set => Change(ref count, value);
    }

    public void Refresh()
    {
        Counter.Text = count.ConvertToString();
        Animator.SetBool(FreeParameter, isFree);
        // The animator's flag is the reverse of the property, so a button never made available
        // shows as locked.
        Animator.SetBool(LockedParameter, !isAvailable);
        Animator.SetBool(ActivatedParameter, isSelected);
        Animator.SetInteger(CountParameter, count);
    }

    /// <summary>
    /// Takes the field by reference, so one method serves flags and count alike. It does not
    /// compare values: setting an equal one refreshes too.
    /// </summary>
    private void Change<T>(ref T state, T value)
    {
        state = value;
        Refresh();
    }
}

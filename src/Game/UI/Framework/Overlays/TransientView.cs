/*
 * Shows a view with its clip and shade, and closes it once. Closing marks the view, tells the
 * subclass, then destroys the object at once or after the hide clip has played. The closed flag,
 * which destruction sets too, makes a later close do nothing.
 */
using System.Collections;

namespace Zentor.UI.Framework.Overlays;

/// <summary>A popup's lighter relative, with no states or sounds: any click beside it closes it.</summary>
public abstract class TransientView : ShadedView
{
    protected TransientView() => BgTimingsFromAnimation = true;

    /// <summary>True from the moment it begins to close.</summary>
    public bool IsClosed { get; private set; }

    public virtual void Show()
    {
        Animator.TryReplay(ShowStateName);
        VisibleShade?.FadeIn(FadeSeconds(ShowStateName, BgFadeInTime));
    }

    public sealed override void Close(bool immediately)
    {
        if (IsClosed)
            return;

        // Set before the hook, so that a close called from within it returns early.
        IsClosed = true;
        OnClosing();
        if (immediately)
        {
            Object.Destroy();
            return;
        }

        if (BackgroundVisible)
            Shade?.FadeOut(FadeSeconds(HideStateName, BgFadeOutTime));
        else
            DisposeShade();
        StartRoutine(HideAndDestroy());
    }

    protected virtual void OnClosing() { }

    protected sealed override void OnBackgroundClick() => Close();

    protected override void OnDestroy()
    {
        IsClosed = true;
        base.OnDestroy();
    }

    /// <summary>
    /// With timings taken from the clip, a missing clip gives 0 seconds, not the set time.
    /// </summary>
    private float FadeSeconds(string clip, float setSeconds) =>
        BgTimingsFromAnimation ? Animator.LengthOf(clip) ?? 0f : setSeconds;

    private IEnumerator HideAndDestroy()
    {
        yield return Animator.PlayThrough(HideStateName);
        Object.Destroy();
    }
}

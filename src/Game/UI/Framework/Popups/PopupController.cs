using System.Collections;
using Quorvel.Audio;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.UI.Framework.Popups;

/// <summary>The base of every popup: its life from showing to destruction, with the clips and sounds on the way.</summary>
public abstract class PopupController : ShadedView
{
    public const string IdleStateName = "idle";

    /// <summary>As a duration, stands for the popup's own fade time.</summary>
    public const float OwnDuration = -1f;

    // Just inside the shade's corner, in its own fractions: where a click meant for the shade is tried.
    private static readonly Vector2 ShadeCorner = new(0.01f);

    private Routine? _pendingShown;

    /// <summary>Raised at most once.</summary>
    public event Action? Closing;

    /// <summary>Raised at most once, and not when the popup goes with its scene.</summary>
    public event Action? Closed;

    /// <summary>Raised when <see cref="IsCovered"/> changes.</summary>
    public event Action? CoveredChanged;

    public bool CloseOnBgClick { get; set; }

    /// <summary>The shade takes turns with those of the other popups in the stack.</summary>
    public bool ManagedBackground { get; set; } = true;

    public bool EnableSound { get; set; } = true;

    public string? ShowAudioClip { get; set; } = "popup_show";

    public string? CloseAudioClip { get; set; } = "popup_close";

    public PopupState State { get; private set; }

    /// <summary>
    /// Whether a popup with a shade, which takes the clicks meant for what lies beneath it, has opened over this one
    /// and not begun to close. A popup that is closing itself can be covered too.
    /// </summary>
    public bool IsCovered { get; private set; }

    /// <summary>Runs after creation and before <see cref="Show"/>.</summary>
    public virtual void Init(PopupArgs? args) { }

    public void Show(bool immediately = false)
    {
        if (State == PopupState.Unknown)
        {
            State = PopupState.Showing;
            OnShowing();
        }

        // Any of the hooks may have closed the popup.
        if (State != PopupState.Showing)
            return;

        _pendingShown?.Stop();
        var clipSeconds = immediately ? null : Animator.LengthOf(ShowStateName);
        if (clipSeconds is { } seconds)
        {
            _pendingShown = StartRoutine(BecomeShownAfter(seconds));
            Animator.TryReplay(ShowStateName);
        }
        else
        {
            BecomeShown();
        }

        if (State < PopupState.Closing && VisibleShade is { IsAnimatingFadeIn: false } shade)
            shade.FadeIn(BgTimingsFromAnimation ? clipSeconds ?? 0f : BgFadeInTime);
    }

    public sealed override void Close(bool immediately)
    {
        _pendingShown?.Stop();
        var wasOpen = State < PopupState.Closing;
        if (wasOpen)
        {
            State = PopupState.Closing;
            OnClosing();
            RaiseOnce(ref Closing);
        }

        if (immediately || !this.IsAlive() || !Object.ActiveInHierarchy)
            DestroyPopup();
        else if (wasOpen)
            StartRoutine(DestroyRoutine(BeginHiding()));
    }

    public void DestroyPopup()
    {
        if (State == PopupState.Closed)
            return;

        CoveredChanged = null;
        State = PopupState.Closed;
        OnClosed();
        RaiseOnce(ref Closed);
        Object.Destroy();
    }

    public float GetBackgroundFadeInDuration() => ClipTiming(ShowStateName) ?? BgFadeInTime;

    public float GetBackgroundFadeOutDuration() => ClipTiming(HideStateName) ?? BgFadeOutTime;

    public void ShowBackground(float duration = OwnDuration) =>
        VisibleShade?.FadeIn(duration == OwnDuration ? GetBackgroundFadeInDuration() : duration);

    public void HideBackground(float duration = OwnDuration) =>
        VisibleShade?.FadeOut(duration == OwnDuration ? GetBackgroundFadeOutDuration() : duration);

    /// <summary>
    /// Closes the popup as a click on its shade would, where the popup allows that and such a click would reach it.
    /// </summary>
    public bool TryDismissFromShade()
    {
        var corner = Shade?.Shade.Get<UIRect>()?.WorldPoint(ShadeCorner);
        if (!CloseOnBgClick || State != PopupState.Shown || corner is not { } point)
            return false;
        if (HitTest.Frontmost(point) != Shade!.Shade)
            return false;

        OnBackgroundClick();
        return true;
    }

    internal void SetCovered(bool covered)
    {
        if (IsCovered == covered)
            return;
        IsCovered = covered;
        CoveredChanged?.Invoke();
    }

    public IEnumerator WaitTillShown() => WaitTill(PopupState.Shown);

    public IEnumerator WaitTillClosing() => WaitTill(PopupState.Closing);

    public IEnumerator WaitTillClosed() => WaitTill(PopupState.Closed);

    protected override void OnBackgroundClick()
    {
        // A popup that holds its buttons for a moment as it opens holds its shade too: a tap meant for what lay
        // beneath must not close it unseen.
        if (CloseOnBgClick && !TapGuard.Holds(this))
            Close();
    }

    protected virtual void OnShowing() => PlaySound(ShowAudioClip);

    protected virtual void OnShown() => Animator.TryReplay(IdleStateName);

    protected virtual void OnClosing() => PlaySound(CloseAudioClip);

    protected virtual void OnClosed() { }

    /// <summary>Ends a closing popup. An override may hold it for longer, and must end in <see cref="DestroyPopup"/>.</summary>
    protected virtual IEnumerator DestroyRoutine(float timeout)
    {
        if (timeout > 0f)
            yield return Wait.Seconds(timeout);
        DestroyPopup();
    }

    private float? ClipTiming(string clip) => BgTimingsFromAnimation ? Animator.LengthOf(clip) : null;

    private IEnumerator BecomeShownAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        BecomeShown();
    }

    private void BecomeShown()
    {
        _pendingShown = null;
        State = PopupState.Shown;
        OnShown();
    }

    /// <returns>The seconds that the popup has left.</returns>
    private float BeginHiding()
    {
        var clipSeconds = Animator.LengthOf(HideStateName) ?? 0f;
        var timeout = VisibleShade is null || BgTimingsFromAnimation ? clipSeconds : BgFadeOutTime;
        Animator.TryReplay(HideStateName);
        VisibleShade?.FadeOut(timeout);
        return timeout;
    }

    private IEnumerator WaitTill(PopupState state)
    {
        while (this.IsAlive() && State < state)
            yield return null;
    }

    private void PlaySound(string? clip)
    {
        if (EnableSound && !string.IsNullOrWhiteSpace(clip))
            AudioManager.Instance.TryPlayEffect(clip);
    }
}

/*
 * Collects one flag per source and derives from them whether the element is visible, whether it is
 * drawn above the rest, and whether it is locked. SetFlag and ResetFlag change the flags and call
 * Refresh, which settles all three; Become then plays a clip, jumps to its end or, without an
 * animator, switches the object on or off. Shown and Hidden are raised once the change is
 * complete, so they may come well after IsShown has changed. Flags set before OnStart are kept,
 * and its Refresh applies them again.
 */
using System.Collections;
using Quorvel.Animation;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.UI.Hud;

/// <summary>One element of the HUD: it weighs the requests of all sources, and shows or hides itself.</summary>
/// <remarks>Its clips must have the wrap Once, since their end is told by their no longer playing.</remarks>
public class HUDElement : Component
{
    public const int OverlaySortingOrder = 100;
    public const string ShowAnim = "show";
    public const string HideAnim = "hide";

    private readonly Dictionary<int, StateFlag> _flags = [];
    private Canvas? _layer;
    private int _defaultSortingOrder;
    /// <summary>
    /// Waits for the current clip to end before raising its event; kept so that Become can stop it
    /// when the element changes direction.
    /// </summary>
    private Routine? _pendingEvent;

    public event Action? Shown;

    public event Action? Hidden;

    /// <summary>What one source asks of the element.</summary>
    public enum StateFlag
    {
        Hide,
        Show,
        Lock,
    }

    /// <summary>Decides when no source does, and when sources disagree.</summary>
    public bool HiddenByDefault { get; set; }

    /// <summary>Without one, a hidden element is deactivated.</summary>
    public SimpleAnimation? HUDElementAnimator { get; set; }

    public SceneObject? LockOverlay { get; set; }

    public bool IsShown { get; private set; } = true;

    public void SetFlag(int source, StateFlag state, bool immediately)
    {
        // A source holds a single flag, so a second one under the same id replaces the first.
        _flags[source] = state;
        Refresh(immediately);
    }

    public void ResetFlag(int source, bool immediately)
    {
        _flags.Remove(source);
        Refresh(immediately);
    }

    public void Refresh(bool immediately)
    {
        var (show, hide) = (_flags.ContainsValue(StateFlag.Show), _flags.ContainsValue(StateFlag.Hide));
        // Show and hide are equal when nobody asks or when sources disagree, and then the default
        // decides. With one source on Show and another on Hide, an element with HiddenByDefault
        // stays hidden. ModifyShouldShow has the last word.
        var visible = ModifyShouldShow(show == hide ? !HiddenByDefault : show);
        // An immediate refresh goes through even without a change. OnStart needs this: IsShown
        // begins as true, whatever the object really looks like.
        if (visible != IsShown || immediately)
        {
            IsShown = visible;
            if (visible)
                Show(immediately);
            else
                Hide(immediately);
        }

        // Only an element that some source asks to show is raised; one visible by default keeps
        // its usual order.
        if (show && IsShown)
            SetOrder(OverlaySortingOrder);
        else
            ResetOrder();
        SetLocked(_flags.ContainsValue(StateFlag.Lock));
    }

    public void SetOrder(int value) => Sort(value, overrides: true);

    public void ResetOrder() => Sort(_defaultSortingOrder, overrides: false);

    protected override void OnStart()
    {
        // Layer and default order are read before Refresh, which ends up in Sort; until then Sort
        // has no canvas to act on.
        _layer = Get<Canvas>();
        _defaultSortingOrder = _layer?.SortingOrder ?? 0;
        Refresh(immediately: true);
    }

    protected override void OnDestroy() => Shown = Hidden = null;

    protected virtual bool ModifyShouldShow(bool value) => value;

    protected virtual void SetLocked(bool value) => LockOverlay?.SetActive(value);

    protected virtual void Show(bool immediately) => Become(visible: true, immediately);

    protected virtual void Hide(bool immediately) => Become(visible: false, immediately);

    private void Sort(int order, bool overrides)
    {
        if (_layer.IsAlive())
            (_layer.SortingOrder, _layer.OverrideSorting) = (order, overrides);
    }

    private void Become(bool visible, bool immediately)
    {
        var (clip, opposite) = visible ? (ShowAnim, HideAnim) : (HideAnim, ShowAnim);
        // Stops the announcement of a change that is being cut short, so that its event is not
        // raised after the new one has begun.
        _pendingEvent?.Stop();
        if (HUDElementAnimator is not { } animator)
        {
            Object.SetActive(visible);
            Announce(visible);
        }
        else if (immediately || !IsActiveAndEnabled)
        {
            // Jumps to the clip's last pose and announces it at once, with no routine to wait for.
            animator.Stop();
            animator.Sample(clip, 1f);
            Announce(visible);
        }
        else
        {
            // Turning back in mid-way starts from the mirrored point, so the element does not jump.
            var start = animator.IsPlaying(opposite) ? 1f - animator.GetState(opposite)!.NormalizedTime : 0f;
            // A hide clip caught at 0.3 gives a start of 0.7, so the show clip has only its last
            // 30% to play. The start is set after Replay, which begins the clip afresh.
            animator.Replay(clip);
            animator.GetState(clip)?.NormalizedTime = start;
            _pendingEvent = StartRoutine(AnnounceAfter(animator, clip, visible));
        }
    }

    private IEnumerator AnnounceAfter(SimpleAnimation animator, string clip, bool visible)
    {
        // If the clip did not start, the routine ends without raising an event.
        if (!animator.IsPlaying(clip))
            yield break;

        yield return Wait.While(() => animator.IsPlaying(clip));
        Announce(visible);
    }

    private void Announce(bool visible) => (visible ? Shown : Hidden)?.Invoke();
}

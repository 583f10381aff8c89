/*
 * Drives one icon: its sprite, price tag, progress bar, show and hide clips, and taps. The owner
 * sets the content through Set, SetPrice and SetProgress, and calls Show or Hide when visibility
 * should change; neither checks State, so repeated calls would restart the clip. State changes as
 * soon as a clip is asked for, while IsAnimating tells whether one is still running. Clicks on the
 * button go to TapRouter, whose target is set through Entity.
 */
using System.Collections;
using Quorvel.Animation;
using Quorvel.Locales;
using Quorvel.Platform;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.City.Taps;
using Zentor.UI.Texts;
using Zentor.UI.Widgets;

namespace Zentor.City.Icons;

/// <summary>The icon over something in a building: what it will become, its price and the coins already paid.</summary>
public sealed class EntityIcon : Component
{
    public const string ShowClip = "show";
    public const string HideClip = "hide";
    public const string SpendClip = "spend";

    /// <summary>A clip asked for again within this time after the opposite one jumps to its end.</summary>
    private const float ReplayGapSeconds = 0.25f;

    private const float FillSeconds = 1f / 3f;

    private SceneObject? _target;
    private Routine? _fill;
    /// <summary>
    /// Null until the first SetProgress, so that even a first count of 0 is written to the label.
    /// </summary>
    private int? _shownCount;

    // Shown until told otherwise, as the template is made.
    private bool _progressBarVisible = true;
    private Action? _beforeShow;
    /// <summary>
    /// Negative infinity makes the time since the last clip infinite, so the first Show or Hide is
    /// not cut short by ReplayGapSeconds.
    /// </summary>
    private float _lastShow = float.NegativeInfinity;
    private float _lastHide = float.NegativeInfinity;
    /// <summary>
    /// Holds for one Hide only, which clears it even if the animator has no spend clip.
    /// </summary>
    private bool _playSpend;

    public enum IconState
    {
        Shown = 0,
        Hidden = 1,
    }

    public SceneObject? Backplate { get; set; }

    public SimpleAnimation? Animator { get; set; }

    public Image? IconImage { get; set; }

    public Image? ProgressBar { get; set; }

    public SimpleAnimation? ProgressBarAnimator { get; set; }

    public Label? ProgressBarCounter { get; set; }

    public TapRouter? TapRouter { get; set; }

    public Button? Button { get; set; }

    public Label? PriceText { get; set; }

    public SceneObject? PriceTag { get; set; }

    /// <summary>Shows the price with the coin before it.</summary>
    public bool PriceIcon { get; set; } = true;

    public ArrowGraphic? Arrow { get; set; }

    public IconState State { get; private set; } = IconState.Shown;

    public SceneObject? Entity
    {
        get => _target;
        set
        {
            _target = value;
            TapRouter?.SetTarget(value);
        }
    }

    /// <summary>
    /// A clip of zero length does not count, as it has nothing left to play.
    /// </summary>
    public bool IsAnimating =>
        Animator is { } animator
        && new[] { ShowClip, HideClip, SpendClip }.Any(clip =>
            animator.IsPlaying(clip) && !animator.IsFinishedOrZeroLength(clip)
        );

    public void Set(Sprite? sprite)
    {
        IconImage?.Sprite = sprite;
        IconImage?.Enabled = sprite is not null;
        Backplate?.SetActive(sprite is not null);
        // The bar appears with a sprite only if it already has some fill, so a new icon, whose
        // fill OnCreate sets to 0, starts without it.
        SetProgressBarVisible(sprite is not null && ProgressBar is { FillAmount: > 0f }, immediately: true);
    }

    public void SetPrice(int price)
    {
        PriceText?.Text = PriceIcon ? Formatter.FormatCoins(price) : price.ConvertToString();
        PriceTag?.SetActive(price > 0);
    }

    public void SetProgressBarVisible(bool value, bool immediately = false)
    {
        // Lets a caller repeat the same value every frame without restarting the clip.
        if (value == _progressBarVisible)
            return;
        _progressBarVisible = value;
        if (ProgressBarAnimator is not { } animator)
        {
            ProgressBar?.Object.SetActive(value);
            return;
        }
        var clip = value ? ShowClip : HideClip;
        if (immediately)
            animator.Sample(clip, 1f);
        else
            animator.Replay(clip);
    }

    public void SetProgress(float value, int count, bool immediately = false)
    {
        if (count != _shownCount)
        {
            _shownCount = count;
            // A plain number on the bar, the coins still to pay, beside the tag's coin and price.
            ProgressBarCounter?.Text = count.ConvertToString();
        }
        value = Math.Clamp(value, 0f, 1f);
        if (ProgressBar is { } bar && bar.FillAmount != value)
            SetProgressBarValue(value, immediately);
    }

    public void SetProgressBarValue(float value, bool immediately = false)
    {
        // Stops the running fill first, or two routines would write FillAmount in turn. The new
        // one starts from the amount now on the bar, so the bar does not jump.
        _fill?.Stop();
        _fill = null;
        if (ProgressBar is not { } bar)
            return;
        if (immediately)
            bar.FillAmount = value;
        else
            _fill = StartRoutine(Fill(bar, bar.FillAmount, value));
    }

    public void Show(bool immediately = false)
    {
        // The action is cleared before it runs, so it happens once and may itself register another
        // for the next Show. It runs ahead of the clip, so new content is in place when the icon
        // appears.
        var before = _beforeShow;
        _beforeShow = null;
        before?.Invoke();
        // With the last Hide at 10.0 s, a Show at 10.1 s is 0.1 s later, under the 0.25 s gap, and
        // jumps to the end.
        IconClips.Play(Animator, ShowClip, immediately || Time.Now - _lastHide < ReplayGapSeconds);
        _lastShow = Time.Now;
        State = IconState.Shown;
        Button?.Interactable = true;
    }

    public void Hide(bool immediately = false)
    {
        var clip = _playSpend && Animator?.HasState(SpendClip) == true ? SpendClip : HideClip;
        _playSpend = false;
        IconClips.Play(Animator, clip, immediately || Time.Now - _lastShow < ReplayGapSeconds);
        _lastHide = Time.Now;
        State = IconState.Hidden;

        // What is not shown takes no taps, though its clip may still be shrinking it.
        Button?.Interactable = false;
    }

    public void PlaySpendAnimationWhenHiding() => _playSpend = true;

    public void RunBeforeShow(Action action) => _beforeShow = action;

    protected override void OnCreate()
    {
        // Folds the arrow into its base until an end position is set.
        if (Arrow is { StartPoint: { } start, EndPoint: { } end })
            end.Position = start.Position;
        if (ProgressBar is { } bar)
            bar.FillAmount = 0f;
        if (Button is { } button)
            button.Clicked += OnClicked;
    }

    protected override void OnDestroy()
    {
        if (Button is { } button)
            button.Clicked -= OnClicked;
    }

    private static IEnumerator Fill(Image bar, float from, float to)
    {
        for (var progress = 0f; progress < 1f; )
        {
            // With frames of 1/12 s, progress grows by 0.25 each, so a fill from 0.2 to 0.8 passes
            // 0.35, 0.5 and 0.65. Min keeps a long last frame from overshooting.
            progress = MathF.Min(1f, progress + Time.Delta / FillSeconds);
            bar.FillAmount = from + (to - from) * progress;
            yield return null;
        }
    }

    private void OnClicked() => TapRouter?.HandleTap();
}

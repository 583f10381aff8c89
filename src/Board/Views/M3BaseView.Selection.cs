/*
 * Carries a view into and out of selection. ChangeSelection sets the clip name, changes the sort
 * order and starts a scale sequence; when the view completes IdleToSelect, OnAnimationCompleted
 * calls AnimateSelected, which starts the endless pulse, and completing SelectToIdle leads back to
 * idle. The squashes share scaleContainer and the one scaleSequence, so a new one ends the one
 * before. They play only if HaveSelectionScale is on and disableTransformTweens is off.
 */
using Quorvel.Platform.Tweens;

namespace Zentor.Board.Views;

public partial class M3BaseView
{
    private const int SelectedSortBoost = 50;

    /// <summary>
    /// Written on selection and read on deselection, so the two have to alternate: order 10 is
    /// stored and becomes 60, and deselecting brings back 10. A second selection in a row would
    /// store 60.
    /// </summary>
    private int sortOrderBeforeSelection = -1;
    /// <summary>
    /// Set by the base GenerateScales and private, so an override has to call the base to mark the
    /// scales as made.
    /// </summary>
    private bool scalesGenerated;

    /// <summary>
    /// In each of these scales x and y lean opposite ways from 1, which keeps the area nearly the
    /// same: 1.04 * 0.96 is about 0.998.
    /// </summary>
    protected Vector3 _selectionTopScale { get; set; } = new(1.04f, 0.96f, 1f);
    protected Vector3 _selectionTopScale2 { get; set; } = new(1.07f, 0.93f, 1f);
    protected Vector3 _selectionBotScale { get; set; } = new(0.88f, 1.12f, 1f);
    protected Vector3 _selectionBotScale2 { get; set; } = new(0.99f, 1.01f, 1f);
    protected float _selectedSmallSpikeDuration { get; set; } = 0.12f;
    protected float _selectedBotSpikeDuration { get; set; } = 0.24f;
    protected float _selectedTopSpikeDuration { get; set; } = 0.24f;
    protected float _selectionNormalTime { get; set; } = 0.15f;
    protected float _selectionMaxTime { get; set; } = 0.3f;

    /// <summary>The running squash, pulse or return to normal. It is not among the registered tweens.</summary>
    protected Sequence? scaleSequence { get; set; }

    protected virtual bool HaveSelectionScale => false;
    protected virtual Vector3 SelectionTopScale => _selectionTopScale;
    protected virtual Vector3 SelectionTopScale2 => _selectionTopScale2;
    protected virtual Vector3 SelectionBotScale => _selectionBotScale;
    protected virtual Vector3 SelectionBotScale2 => _selectionBotScale2;
    protected virtual float SelectionNormalTime => _selectionNormalTime;
    protected virtual float SelectionMaxTime => _selectionMaxTime;

    private bool Squashes => HaveSelectionScale && !disableTransformTweens;

    /// <summary>A view completes <see cref="ViewState.IdleToSelect"/> or its opposite when its own clip ends.</summary>
    public virtual void ChangeSelection(bool selected)
    {
        // Cancels a pending completion first, so that an earlier state cannot finish in the middle
        // of the change.
        Interrupt(selected ? IdleToSelectAnimName : SelectToIdleAnimName);
        if (selected)
        {
            // Has to be read before SetSortOrder, which overwrites currentSortOrder with the
            // boosted value.
            sortOrderBeforeSelection = currentSortOrder;
            AnimateSelectionScale();
            SetSortOrder(currentSortOrder + SelectedSortBoost);
        }
        else
        {
            AnimateNormalScale();
            SetSortOrder(sortOrderBeforeSelection);
        }
    }

    public virtual void AnimateSelected()
    {
        CurAnimName = SelectedAnimName;
        AnimateSelectedScale();
    }

    public virtual void AnimateSelectionScale()
    {
        if (!Squashes)
            return;
        // Narrow and tall, then wide and flat, then normal: 0.15 + 0.3 + 0.15 = 0.6 seconds with
        // the default times.
        StartScaleSequence()
            .Append(scaleContainer.TweenScale(SelectionBotScale, SelectionNormalTime))
            .Append(scaleContainer.TweenScale(SelectionTopScale, SelectionMaxTime))
            .Append(scaleContainer.TweenScale(Vector3.One, SelectionNormalTime));
    }

    public virtual void AnimateSelectedScale()
    {
        if (!Squashes)
            return;
        // The squash before may have been cut short, so the container is put at rest; each loop
        // then begins and ends at scale one.
        scaleContainer.LocalPosition = Vector3.Zero;
        scaleContainer.LocalScale = Vector3.One;
        // One loop lasts 0.96 seconds with the default times. It does not complete by itself, so
        // it runs until ResetScaleTween kills it, directly or through the next StartScaleSequence.
        StartScaleSequence()
            .Append(Spike(SelectionBotScale, _selectedSmallSpikeDuration, Ease.OutSine))
            .Append(Spike(SelectionTopScale, _selectedTopSpikeDuration, Ease.InOutSine))
            .Append(Spike(SelectionBotScale2, _selectedBotSpikeDuration, Ease.InOutCubic))
            .Append(Spike(SelectionTopScale2, _selectedTopSpikeDuration, Ease.InOutSine))
            .Append(Spike(Vector3.One, _selectedSmallSpikeDuration, Ease.InSine))
            .SetLoops(Tween.Endless);

        Tween Spike(Vector3 scale, float seconds, Ease ease) => scaleContainer.TweenScale(scale, seconds).SetEase(ease);
    }

    public virtual void AnimateNormalScale()
    {
        if (!Squashes)
            return;
        // Returns from wherever the pulse had got to, with scale and position moving together.
        StartScaleSequence()
            .Append(scaleContainer.TweenScale(Vector3.One, SelectionNormalTime))
            .Join(scaleContainer.TweenLocalPosition(Vector3.Zero, SelectionNormalTime));
    }

    /// <summary>Runs once for each instance; a view sets its own scales and times here.</summary>
    protected virtual void GenerateScales() => scalesGenerated = true;

    protected virtual void AnimateIdleAfterDeselection() => AnimateIdle(fromStart: true);

    protected void ViewSelectionFinished(bool selected) => Element?.OnBaseViewSelectionFinished(selected);

    /// <summary>Replaces <see cref="scaleSequence"/> with an empty one, which is forgotten when it completes.</summary>
    protected Sequence StartScaleSequence()
    {
        // Two sequences at once would both write the scale of scaleContainer, so the old one is
        // killed before the new one is made.
        ResetScaleTween();
        return scaleSequence = new Sequence().OnComplete(ResetScaleTween);
    }

    protected void ResetScaleTween()
    {
        scaleSequence?.Kill();
        scaleSequence = null;
    }
}

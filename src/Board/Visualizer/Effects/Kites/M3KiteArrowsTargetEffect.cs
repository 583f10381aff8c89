/*
 * Shows a container of arrows that swings once and then turns without end. The sequence started by
 * Show also reveals the arrows and switches on the clock in OnUpdate, which finishes the effect
 * when it reaches EndDelay. StopTurning halts both the clock and the rotation, whether the effect
 * ends or is reset.
 */
using Quorvel.Platform;
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Visualizer.Effects.Kites;

/// <summary>Arrows that circle a kite's target. Its delays are flow times: when it is shown and when the kite lands.</summary>
public sealed class M3KiteArrowsTargetEffect : M3Effect
{
    private const float SwingStartSeconds = 0.2f;
    private const float SwingSeconds = 0.45f;
    private const float SwingDegrees = 270f;
    private const float RotationPeriodSeconds = 2.5f;

    /// <summary>
    /// Holds the opening sequence first and the endless turn after it, so that one Kill stops
    /// whichever is running.
    /// </summary>
    private Tween? arrowsSequence;
    private bool needToCheckEndDelay;
    private float currentDelay = -1f;

    public SceneObject container { get; set; } = null!;

    public List<FlipBookAnimator> arrowAnimators { get; set; } = [];

    public override void Show()
    {
        // The clock begins at StartDelay because EndDelay is on the same time line: with 1 and 3,
        // the effect ends about 2 seconds after the arrows start.
        currentDelay = StartDelay;
        container.SetActive(true);
        container.LocalRotation = 0f;
        // The swing runs from 0.2 s to 0.65 s, and then full turns of 2.5 s follow.
        arrowsSequence = new Sequence()
            .InsertCallback(0f, StartArrows)
            .Insert(SwingStartSeconds, Turn(SwingDegrees, SwingSeconds))
            .OnComplete(() => arrowsSequence = Turn(-360f, RotationPeriodSeconds).SetLoops(Tween.Endless));
    }

    protected override void OnUpdate()
    {
        if (!needToCheckEndDelay)
            return;
        currentDelay += Time.Delta;
        if (currentDelay < EndDelay)
            return;
        // Clears the flag first, so that later updates do not report the end again.
        StopTurning();
        AnimationFinished();
    }

    protected override void ResetEffect()
    {
        StopTurning();
        foreach (var arrow in arrowAnimators)
            arrow.Stop();
        base.ResetEffect();
    }

    protected override void OnSpawned()
    {
        container.SetActive(false);
        base.OnSpawned();
    }

    private EasedTween Turn(float degrees, float seconds) =>
        container.TweenRotationBy(degrees, seconds).SetEase(Ease.InOutQuad);

    private void StartArrows()
    {
        needToCheckEndDelay = true;
        foreach (var arrow in arrowAnimators)
            arrow.Reveal();
    }

    private void StopTurning()
    {
        needToCheckEndDelay = false;
        arrowsSequence?.Kill();
    }
}

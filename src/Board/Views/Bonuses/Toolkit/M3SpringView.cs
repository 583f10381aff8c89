/*
 * Keeps the spring's orientation and decides when it turns, breathes, rests or discharges. SetHor
 * stores isHorizontal, from which poses and visible arrows are chosen, and stops the running
 * motions before it starts another. Those motions work on rotateContainer, the body and the
 * arrows, while selection scales scaleContainer and Whole, so a selected spring can go on
 * breathing. AnimateDestroy, DestroyOver and OnDespawned stop the motions, as the breath loops
 * without end.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Bonuses.Toolkit;

/// <summary>A flip-book spring with two pairs of arrows, which winds up and swings round when it turns over.</summary>
public sealed partial class M3SpringView : M3BaseSpringView
{
    public const string IdleName = "spring_body_idle";

    private const float SelectionSeconds = 0.6f;
    private const float SelectedGrowth = 1.1f;

    private bool isHorizontal;

    public SceneObject rotateContainer { get; set; } = null!;
    public FlipBookSprite body { get; set; } = null!;
    public FlipBookSprite leftArrow { get; set; } = null!;
    public FlipBookSprite rightArrow { get; set; } = null!;
    public FlipBookSprite topArrow { get; set; } = null!;
    public FlipBookSprite botArrow { get; set; } = null!;
    public FlipBookAnimator bodyAnim { get; set; } = null!;
    public float selNormalTime { get; set; } = 0.075f;
    public float selMaxTime { get; set; } = 0.15f;
    public float selToNormalTime { get; set; } = 0.25f;

    public override bool HaveShadow => true;
    public override string ShadowSpriteName => ToolkitShadows.Marble;
    protected override bool HaveSelectionScale => true;
    protected override float SelectionNormalTime => selNormalTime;
    protected override float SelectionMaxTime => selMaxTime;

    private SceneObject Whole => additionalScaleContainer!;

    public override void OnSpawned()
    {
        base.OnSpawned();
        // Only the field is reset here; the pose follows later, as when SetHor without animation
        // reaches StandAtRest.
        isHorizontal = false;
    }

    public override void OnDespawned()
    {
        bodyAnim.Stop();
        StopMotions();
        base.OnDespawned();
    }

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        // AnimateDestroy ends by switching this container off, so a reused view has to switch it
        // on again.
        Whole.SetActive(true);
        body.Color = Color.White;
        foreach (var part in (ReadOnlySpan<FlipBookSprite>)[body, leftArrow, rightArrow, topArrow, botArrow])
            part.Object.LocalScale = Vector3.One;
    }

    /// <summary>
    /// A spring set straight while it breathes or turns breathes on in its new lie; told the lie it already breathes
    /// in, it breathes on unbroken.
    /// </summary>
    public override void SetHor(bool isHor, bool animate)
    {
        // A spring that is not breathing goes on past this check even when its lie is unchanged,
        // so that it is still put into its pose.
        if (!animate && isHor == isHorizontal && idleScaleSequence is not null)
            return;
        isHorizontal = isHor;
        // This has to be read before StopMotions, which clears both fields.
        var wasMoving = idleScaleSequence is not null || rotSequnce is not null;
        StopMotions();
        if (animate)
            Turn();
        else if (wasMoving)
            AnimateIdleScale(fromStart: true);
        else
            StandAtRest();
    }

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        // The body's clip runs apart from the breath, so an idle call leaves it alone if it is
        // already playing.
        if (!bodyAnim.IsPlaying)
            bodyAnim.PlayFromRandomFrame(IdleName);
        AnimateIdleScale(fromStart);
    }

    public override void ChangeSelection(bool selected)
    {
        base.ChangeSelection(selected);
        WaitForStateDelay(selected ? ViewState.IdleToSelect : ViewState.SelectToIdle, SelectionSeconds);
    }

    /// <summary>
    /// With the default times the three steps last 0.075 + 0.15 + 0.075 = 0.3 seconds. The growth
    /// of Whole to 1.1 is inserted at 0 and spans the same time.
    /// </summary>
    public override void AnimateSelectionScale() =>
        StartScaleSequence()
            .Append(scaleContainer.TweenScale(SelectionBotScale, selNormalTime))
            .Append(scaleContainer.TweenScale(SelectionTopScale, selMaxTime))
            .Append(scaleContainer.TweenScale(1f, selNormalTime))
            .Insert(0f, Whole.TweenScale(SelectedGrowth, 2f * selNormalTime + selMaxTime));

    public override void AnimateNormalScale() =>
        StartScaleSequence().Append(scaleContainer.Settle(selToNormalTime)).Join(Whole.TweenScale(1f, selToNormalTime));

    public override void AnimateDestroy(float duration)
    {
        // The caller's duration is not used: the base receives 0.3334 seconds, the length of the
        // two steps in Discharge.
        base.AnimateDestroy(DestroyDuration);
        // The discharge tweens the same body and arrows as a turn or a breath, so those must end
        // first.
        StopMotions();
        AddTween(Discharge(), () => Whole.SetActive(false));
    }

    protected override void AnimateIdleAfterDeselection() => AnimateIdle(false);

    protected override void DestroyOver()
    {
        StopMotions();
        base.DestroyOver();
    }
}

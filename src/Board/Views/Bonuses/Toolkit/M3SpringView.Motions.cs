/*
 * Builds the spring's turn, breath and discharge as tween sequences between SpringPose keys.
 * MoveTo is the shared step: it tweens the angle, the body and one pair of arrows together. Turn
 * and AnimateIdleScale keep their sequences in two fields, which also tell the rest of the class
 * whether the spring is moving. A finished turn passes into breathing, and StopMotions ends both
 * and clears the fields so that a new motion can start.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Bonuses.Toolkit;

public sealed partial class M3SpringView
{
    /// <summary>
    /// The five steps add up to 0.1334 + 0.05 + 0.1 + 0.1 + 0.1334 = 0.5168 seconds; a step added
    /// to Turn has to be added here too.
    /// </summary>
    public const float RotateDuration =
        backRotationDuration + midRotationDelay + midRotationDuration + lateRotationDuration + stopRotationDuration;
    public const float DestroyDuration = DestroyUpDuraton + DestroyDownDuraton;

    // The steps of a turn, in order, whichever way it goes.
    private const float backRotationDuration = 0.1334f;
    private const float midRotationDelay = 0.05f;
    private const float midRotationDuration = 0.1f;
    private const float lateRotationDuration = 0.1f;
    private const float stopRotationDuration = 0.1334f;

    // The squash and the spring-back of a discharge.
    private const float DestroyUpDuraton = 0.1667f;
    private const float DestroyDownDuraton = 0.1667f;

    // A breath in, and out to rest.
    private const float idleUpDuration = 0.9f;
    private const float idleNormalDuration = 0.7f;

    private Sequence? rotSequnce;
    private Sequence? idleScaleSequence;

    private void StandAtRest()
    {
        var rest = SpringPose.Rest(isHorizontal);
        rotateContainer.LocalRotation = rest.Degrees;
        body.Object.LocalScale = rest.Body.WithZ(1f);
        ShowArrows(rest.Hats);
    }

    private void Turn()
    {
        // isHorizontal already holds the new lie. A turn to vertical passes 10, -30 and -100
        // degrees and settles at -90; a turn to horizontal passes -100, -30 and 10 and settles at
        // 0.
        var (windUp, overshoot) = isHorizontal
            ? (SpringPose.Late, SpringPose.Back)
            : (SpringPose.Back, SpringPose.Late);
        // Up to the middle pose the old pair of arrows is squashed, hence the negation; the
        // callback then swaps the pairs, and the last two steps move the new one.
        rotSequnce = new Sequence()
            .Append(MoveTo(windUp, !isHorizontal, backRotationDuration))
            .AppendInterval(midRotationDelay)
            .Append(MoveTo(SpringPose.Mid, !isHorizontal, midRotationDuration))
            .AppendCallback(() => ShowArrows(SpringPose.NewHats(isHorizontal)))
            .Append(MoveTo(overshoot, isHorizontal, lateRotationDuration))
            .Append(MoveTo(SpringPose.Rest(isHorizontal), isHorizontal, stopRotationDuration, Ease.InOutQuad))
            .OnComplete(() =>
            {
                // The field must be cleared first, since AnimateIdleScale returns at once while a
                // turn is recorded.
                rotSequnce = null;
                AnimateIdleScale(true);
            });
    }

    private void AnimateIdleScale(bool fromStart)
    {
        // Repeated idle calls leave a running breath unbroken, and a call during a turn is dropped
        // because the turn starts the breath itself.
        if (idleScaleSequence is not null || rotSequnce is not null)
            return;
        StandAtRest();
        idleScaleSequence = new Sequence()
            .Append(MoveTo(SpringPose.Inhaled(isHorizontal), isHorizontal, idleUpDuration, Ease.InOutQuad))
            .Append(MoveTo(SpringPose.Rest(isHorizontal), isHorizontal, idleNormalDuration, Ease.InOutQuad))
            .SetLoops(Tween.Endless);
        // A random point in the 1.6 second loop keeps springs from breathing in unison.
        if (!fromStart)
            idleScaleSequence.Goto(Chance.Range(0f, idleUpDuration + idleNormalDuration), andPlay: true);
    }

    private Sequence Discharge() =>
        new Sequence()
            .Append(MoveTo(SpringPose.Compressed(isHorizontal), isHorizontal, DestroyUpDuraton))
            .Append(MoveTo(SpringPose.Released(isHorizontal), isHorizontal, DestroyDownDuraton));

    private Sequence MoveTo(SpringPose pose, bool horizontalArrows, float seconds, Ease ease = Ease.OutQuad)
    {
        var step = new Sequence()
            .Append(rotateContainer.TweenLocalRotation(pose.Degrees, seconds).SetEase(ease))
            .Join(body.Object.Squash(pose.Body, seconds).SetEase(ease));
        foreach (var arrow in Arrows(horizontalArrows))
            step.Join(arrow.Squash(pose.Hats, seconds).SetEase(ease));
        return step;
    }

    private void ShowArrows(Vector2 scale)
    {
        foreach (var arrow in Arrows(!isHorizontal))
            arrow.SetActive(false);
        foreach (var arrow in Arrows(isHorizontal))
        {
            arrow.LocalScale = scale.WithZ(1f);
            arrow.SetActive(true);
        }
    }

    private SceneObject[] Arrows(bool horizontal) =>
        horizontal ? [leftArrow.Object, rightArrow.Object] : [topArrow.Object, botArrow.Object];

    private void StopMotions()
    {
        rotSequnce?.Kill();
        idleScaleSequence?.Kill();
        // A killed sequence left in its field would still count as motion and block the next
        // breath.
        rotSequnce = idleScaleSequence = null;
    }
}

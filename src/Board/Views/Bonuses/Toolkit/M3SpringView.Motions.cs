using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Bonuses.Toolkit;

public sealed partial class M3SpringView
{
    public const float RotateDuration = WindUpSeconds + PauseSeconds + 2f * SwingSeconds + WindUpSeconds;
    public const float DestroyDuration = 2f * DischargeStepSeconds;

    private const float WindUpSeconds = 0.1334f;
    private const float PauseSeconds = 0.05f;
    private const float SwingSeconds = 0.1f;
    private const float DischargeStepSeconds = 0.1667f;
    private const float InhaleSeconds = 0.9f;
    private const float ExhaleSeconds = 0.7f;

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
        var (windUp, overshoot) = isHorizontal
            ? (SpringPose.Late, SpringPose.Back)
            : (SpringPose.Back, SpringPose.Late);
        rotSequnce = new Sequence()
            .Append(MoveTo(windUp, !isHorizontal, WindUpSeconds))
            .AppendInterval(PauseSeconds)
            .Append(MoveTo(SpringPose.Mid, !isHorizontal, SwingSeconds))
            .AppendCallback(() => ShowArrows(SpringPose.NewHats(isHorizontal)))
            .Append(MoveTo(overshoot, isHorizontal, SwingSeconds))
            .Append(MoveTo(SpringPose.Rest(isHorizontal), isHorizontal, WindUpSeconds, Ease.InOutQuad))
            .OnComplete(() =>
            {
                rotSequnce = null;
                AnimateIdleScale(true);
            });
    }

    private void AnimateIdleScale(bool fromStart)
    {
        if (idleScaleSequence is not null || rotSequnce is not null)
            return;
        StandAtRest();
        idleScaleSequence = new Sequence()
            .Append(MoveTo(SpringPose.Inhaled(isHorizontal), isHorizontal, InhaleSeconds, Ease.InOutQuad))
            .Append(MoveTo(SpringPose.Rest(isHorizontal), isHorizontal, ExhaleSeconds, Ease.InOutQuad))
            .SetLoops(Tween.Endless);
        if (!fromStart)
            idleScaleSequence.Goto(Chance.Range(0f, InhaleSeconds + ExhaleSeconds), andPlay: true);
    }

    private Sequence Discharge() =>
        new Sequence()
            .Append(MoveTo(SpringPose.Compressed(isHorizontal), isHorizontal, DischargeStepSeconds))
            .Append(MoveTo(SpringPose.Released(isHorizontal), isHorizontal, DischargeStepSeconds));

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
        rotSequnce = idleScaleSequence = null;
    }
}

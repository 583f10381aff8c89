/*
 * Sets the timing and strength of the board's small tweens in one configuration. Create fills each
 * slot through helpers that share a shape, so pieces of a kind differ only in reach, time or
 * swell. Scales are factors of the resting size and times are in seconds. Motions that must leave
 * a piece as they found it end in a Rest step or run there and back.
 */
using Quorvel.Platform.Tweens;
using Zentor.Board.Visualizer.TweenFactories;
using Zentor.Content.Board.Kit;

namespace Zentor.Content.Board.Visualizer;

/// <summary>The small motions that make pieces feel soft and heavy: landings, shoves, hints and the intro.</summary>
public static class BoardMotions
{
    /// <summary>
    /// Half a unit below the centre, so that a landing piece is squashed against its lower edge and
    /// not towards its middle.
    /// </summary>
    private static readonly Vector3 Foot = new(0f, -0.5f, 0f);

    /// <summary>
    /// Each call makes new tween objects, and no two slots share one. FallStart is the only scale
    /// bounce without a Rest: the piece stays narrow and tall, at 0.94 by 1.08, until a landing
    /// undoes it.
    /// </summary>
    public static TweenFactoriesConfig Create() =>
        new()
        {
            FallStart = new ScaleBounceTween { Steps = [Step(0.06f, 0.94f, 1.08f)] },
            FallBounce = Landing(dip: 0.035f, Step(0.05f, 1.15f, 0.85f), Step(0.07f, 0.96f, 1.05f), Rest(0.06f)),
            SlideLeftBounce = SlideLanding(),
            SlideRightBounce = SlideLanding(),
            BlockerFallBounce = Thud(),
            BlockerSlideLeftBounce = Thud(),
            BlockerSlideRightBounce = Thud(),
            EvoBomb2Push = Shove(reach: 0.22f, seconds: 0.11f),
            EvoBomb3Push = Shove(reach: 0.3f, seconds: 0.12f),
            EvoBomb4Push = Shove(reach: 0.38f, seconds: 0.13f),
            KitePush = Shove(reach: 0.12f, seconds: 0.1f),
            LinePush = Shove(reach: 0.15f, seconds: 0.09f),
            BonusSpawn = new ScaleBounceTween
            {
                Steps = [Step(0.12f, 1.35f, 1.35f), Step(0.1f, 0.92f, 0.92f), Rest(0.08f)],
            },
            HighlightElement = Pulse(1.22f),
            HighlightMainElement = Lean(reach: 0.26f),
            HighlightBonusElement = Lean(reach: 0.18f),
            HighlightBonusTween = Pulse(1.28f),
            HighlightSuperBonus = new HighlightEffectTween(),
            BoardShow = new BoardShowTween(),
        };

    /// <summary>
    /// Depth stays at 1. A squash widens by about as much as it flattens, as with 1.15 by 0.85,
    /// which keeps the area near 0.98 and makes the piece look soft but not shrunken.
    /// </summary>
    private static ScaleBounceData Step(float seconds, float width, float height) =>
        new(seconds, new Vector3(width, height, 1f));

    private static ScaleBounceData Rest(float seconds) => new(seconds, Vector3.One);

    // Every landing ends at rest, which also takes back the stretch of the fall.
    private static ScalePivotMoveBounceTween Landing(float dip, params ScaleBounceData[] steps) =>
        new()
        {
            Steps = steps,
            PivotOffset = Foot,
            MoveOffsetMultiplier = dip,
            MoveDuration = 0.06f,
        };

    /// <summary>
    /// The dip is a little less than in a straight fall, and the whole takes 0.16 s.
    /// </summary>
    private static ScalePivotMoveBounceTween SlideLanding() => Landing(dip: 0.03f, Step(0.06f, 1.1f, 0.9f), Rest(0.1f));

    /// <summary>
    /// Blockers barely change shape, 4% against the 15% of a fall, but dip further, which makes
    /// them look stiff and heavy.
    /// </summary>
    private static ScalePivotMoveBounceTween Thud() => Landing(dip: 0.05f, Step(0.04f, 1.04f, 0.96f), Rest(0.08f));

    /// <summary>
    /// Larger bombs get both a longer reach and more time, from 0.22 in 0.11 s up to 0.38 in 0.13
    /// s.
    /// </summary>
    private static BombPushNormal Shove(float reach, float seconds) => new() { Multiplier = reach, Duration = seconds };

    // A hint is cut short whenever the player moves, so both of its motions find their own way back.
    private static ScaleBounceTween Pulse(float swell) =>
        new()
        {
            Steps = [Step(0.16f, swell, swell), Step(0.16f, 0.92f, 0.92f), Step(0.16f, swell, swell), Rest(0.2f)],
            Resetable = true,
            ResetDuration = 0.08f,
        };

    /// <summary>
    /// Two loops of a yoyo go out and come back, 0.36 s in all. An odd number of loops would end
    /// with the piece still displaced.
    /// </summary>
    private static MoveTween Lean(float reach) =>
        new()
        {
            Multiplier = reach,
            Duration = 0.18f,
            loops = 2,
            LoopType = LoopType.Yoyo,
            Easing = Ease.InOutSine,
            MoveLayer = BoardLayers.Lifted,
            Resetable = true,
        };
}

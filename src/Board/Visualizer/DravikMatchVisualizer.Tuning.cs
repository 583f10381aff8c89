/*
 * Holds the settings that the visualizer's operations read while they build their tweens, as
 * AnimateTeleportIn does with TeleportInAddPos. They are plain auto-properties that check nothing,
 * so a bad value shows up only where it is used. One without an initializer starts at zero, false
 * or null until a scene sets it. Several belong together, such as a delay and the duration after
 * it, and should be changed as a group.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Tweens;

namespace Zentor.Board.Visualizer;

// What a scene may tune. Times are in seconds, distances in board units and angles in degrees.
public sealed partial class DravikMatchVisualizer
{
    // Falls, slides and portals.
    public float SlideRotation { get; set; } = 2f;
    public float SlideBounceRotation1 { get; set; }
    public float SlideRotationDuration { get; set; } = 0.2f;
    /// <summary>
    /// Linear keeps one speed throughout, so a start with this ease has no slow beginning.
    /// </summary>
    public Ease FallStartEase { get; set; } = Ease.Linear;
    public int MaxCellsMultiplier { get; set; } = 2;
    /// <summary>
    /// OutQuad starts fast and brakes: three quarters of the way is covered in the first half of
    /// the time.
    /// </summary>
    public Ease jumpEase { get; set; } = Ease.OutQuad;
    /// <summary>
    /// Where a view starts on its way out of a portal, measured from the centre of the cell before
    /// its target and turned with the direction. Its height must stay below that of a cell, since
    /// AnimateTeleportIn takes the ratio as the hidden share of the step, and a share of 1 or more
    /// leaves no time to move.
    /// </summary>
    public float TeleportInAddPos { get; set; } = -0.9f;
    public float gravityShiftElementDelay { get; set; } = 0.3f;

    /// <summary>Each key is one leg of the nudge: its time is how long the leg takes, its value where it ends.</summary>
    public Curve? gravityShiftCurve { get; set; }

    // Swaps.
    public Ease SwapEase { get; set; } = Ease.Linear;
    public float SwapDuration { get; set; } = 0.2f;
    /// <summary>
    /// Z is zero, so the delta touches only width and height.
    /// </summary>
    public Vector3 SwapScaleDelta { get; set; } = new(0.3f, 0.3f, 0f);

    // Merges into a bonus. The move duration and the force time divide the time of the merge.
    public float MergeGravityEffectDelay { get; set; }
    public float MergeMoveDuration { get; set; } = 1f;
    /// <summary>
    /// InCubic starts slowly: after half the time only an eighth of the way is done, and the rest
    /// comes in a rush.
    /// </summary>
    public Ease MergeMoveEase { get; set; } = Ease.InCubic;
    public float MergeGravityDistance { get; set; } = 1f;
    public float MergeGravityForce { get; set; } = 1f;
    public float MergeGravityForceTime { get; set; } = 0.2f;
    public string MergeLayer { get; set; } = "";
    public Ease MergeEase { get; set; } = Ease.InCubic;
    public float MergeFadeAmount { get; set; } = 0.65f;
    public Ease MergeFadeEase { get; set; } = Ease.InCubic;

    // The lightning booster, whose pull works as a merge does.
    public float LightningBoosterGravityEffectDelay { get; set; }
    /// <summary>
    /// The defaults of this group equal those of the merge, but the properties are separate, so
    /// tuning one group leaves the other as it was.
    /// </summary>
    public float LightningBoosterMoveDuration { get; set; } = 1f;
    public Ease LightningBoosterMoveEase { get; set; } = Ease.InCubic;
    public float LightningBoosterGravityDistance { get; set; } = 1f;
    public float LightningBoosterGravityForce { get; set; } = 1f;
    public float LightningBoosterGravityForceTime { get; set; } = 0.2f;
    public string LightningBoosterGravityLayer { get; set; } = "";

    // Damage, growth and the intro.
    public float DamageTime { get; set; } = 0.2f;
    public float DamageImpulseTime { get; set; } = 0.5f;
    public float bushAppearDuration { get; set; } = 0.4333333f;
    public float ColorChangeDuration { get; set; } = 0.5f;
    public float ElementShowAnimDuration { get; set; } = 0.4f;

    // Darkening and hints.
    public Color darklightColor { get; set; } = Color.Gray(0.654902f);
    public float darklightDuration { get; set; } = 0.1f;
    public float TurnHighlightingDelay { get; set; } = 1f;
    public float TurnNextHighlightDelay { get; set; } = 0.1f;
    public float TurnSuperBonusNextHighlightDelay { get; set; } = 1f;
    public float TurnSuperBonusHighlightRepeatDelay { get; set; } = 5f;
    public float TurnHighlightDuration { get; set; } = 0.6f;
    public float TurnHighlightRepeatDelay { get; set; } = 2f;
    public float TurnHighlightDelayMult { get; set; } = 0.9f;

    // Rays.
    public float rayCellFlyDuration { get; set; } = 0.06f;
    public float rayDelay { get; set; }
    public float rayOffset { get; set; } = 1f;
    public float crossBoosterOffset { get; set; } = 1f;
    public float cullingBoundsOffset { get; set; } = 6f;
    public int LineEffectCellsCount { get; set; } = 20;
    public float LineEffectStopDuration { get; set; } = 1f;

    // Kites.
    public bool KiteShadowIsOn { get; set; }
    /// <summary>
    /// Zero by default, so switching on KiteShadowIsOn alone gives the shadow no offset.
    /// </summary>
    public Vector3 KiteShadowOffset { get; set; }
    public float kiteFlyDuration { get; set; } = 1.2f;
    public float HoneyPotKiteFlyDuration { get; set; } = 1f;
    public float kiteAdditionalLiveDuration { get; set; }
    public float HoneyPotKiteBlobDelay { get; set; } = 0.1f;
    public float HoneyPotKiteFadeOutDuration { get; set; } = 0.015f;

    // Generators.
    public float genFlyDuration { get; set; } = 1.2f;
    public float genFlyDelay { get; set; } = 1.2f;
    public float bubbleFlyDuration { get; set; } = 1.2f;
    /// <summary>
    /// Bubbles have the same flight time as genFlyDuration but, unlike genFlyDelay, no delay by
    /// default.
    /// </summary>
    public float bubbleFlyDelay { get; set; }

    // Fireflies.
    public Ease fireflyMoveEase { get; set; } = Ease.InOutQuad;
    public float fireflyScaleDuration { get; set; } = 0.34f;
    public float fireflyYPosAdd { get; set; } = 0.23f;
    public float fireflyMoveMult { get; set; } = 1.5f;
    public float fireflyNextDelayMult { get; set; } = 0.6f;
    public float fireflyTrailStartLength { get; set; } = 0.25f;
    public float fireflyGrowDuration { get; set; } = 0.015f;
    public float fireflyGrowBackDuration { get; set; } = 0.2f;
    public float fireflyFadeoutDuration { get; set; } = 0.6f;
    public float fireflyMoveDuration { get; set; } = 0.3f;

    // Hearts.
    public float HeartSwapAnimDuration { get; set; } = 0.7f;
    public float HeartSwapMoveDuration { get; set; } = 0.25f;
    /// <summary>
    /// Together with HeartSwapMoveDuration this makes 0.45 seconds, which is less than the 0.7 of
    /// HeartSwapAnimDuration.
    /// </summary>
    public float HeartSwapMoveDelay { get; set; } = 0.2f;
    public float HeartConnectDynamicDuration { get; set; } = 0.5f;
    public float HeartConnectDynamicMoveDuration { get; set; } = 0.3f;
    /// <summary>
    /// Delay and move add up to 0.5 seconds, exactly HeartConnectDynamicDuration, so raising one
    /// alone breaks the match.
    /// </summary>
    public float HeartConnectDynamicMoveDelay { get; set; } = 0.2f;
    public float HeartDamageTimingDelay { get; set; } = 0.3f;
    public float HeartDamageAnimDuration { get; set; } = 0.834f;

    // The hop and fall of a finished cupcake or mold. The offsets are heights, not steps.
    public float CupcakeFlyDownFirstDuration { get; set; } = 0.067f;
    public float CupcakeFlyDownFirstYOffset { get; set; } = -0.12f;
    /// <summary>
    /// Slightly wide and flat for the dip; CupcakeScaleThird is the reverse, narrow and tall, for
    /// the fall.
    /// </summary>
    public Vector3 CupcakeScaleFirst { get; set; } = new(1.02f, 0.96f, 1f);
    public Ease CupcakeFlyDownFirstEase { get; set; } = Ease.Linear;
    public float CupcakeFlyUpDuration { get; set; } = 0.1f;
    /// <summary>
    /// Counted from the resting height and not from the dip, so this leg rises 0.38, from -0.12 to
    /// 0.26.
    /// </summary>
    public float CupcakeFlyUpYOffset { get; set; } = 0.26f;
    public Ease CupcakeFlyUpEase { get; set; } = Ease.InOutQuad;
    public Vector3 CupcakeScaleSecond { get; set; } = Vector3.One;
    public float CupcakeFlyDownDuration { get; set; } = 0.267f;
    /// <summary>
    /// From the top of the hop at 0.26 the fall covers 1.94.
    /// </summary>
    public float CupcakeFlyDownYOffset { get; set; } = -1.68f;
    public Vector3 CupcakeScaleThird { get; set; } = new(0.96f, 1.04f, 1f);
    /// <summary>
    /// InQuart covers only a sixteenth of the way in the first half of the time, so the piece seems
    /// to hang before it drops.
    /// </summary>
    public Ease CupcakeFlyDownEase { get; set; } = Ease.InQuart;
    public float CupcakeFlyFadeDelay { get; set; }
    /// <summary>
    /// As long as CupcakeFlyDownDuration; keep the two equal if the fade is to last as long as the
    /// fall.
    /// </summary>
    public float CupcakeFlyFadeDuration { get; set; } = 0.267f;
}

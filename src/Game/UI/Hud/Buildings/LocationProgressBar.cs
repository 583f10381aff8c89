/*
 * Turns a building's completed and tracked entities into two bars: the progress, which rolls
 * through a RollingCounter, and the next step, which jumps straight to its place. SetProgress only
 * stores the values; OnLateUpdate advances the roll and writes both bars each frame. The gift's
 * bounce and flight are separate and start only when a caller asks for them.
 */
using System.Collections;
using Quorvel.Animation;
using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Splines;
using Zentor.PlayerData.Worlds;
using Zentor.UI.Flying;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Elements;
using Zentor.UI.Hud.Counters;

namespace Zentor.UI.Hud.Buildings;

/// <summary>How far a building's restoration has come, with the gift that waits at its end.</summary>
public sealed class LocationProgressBar : Component
{
    public const string BounceClip = "bounce";

    private RollingCounter _counter = new(0f);
    private float _target;

    public ProgressBar ProgressBar { get; set; } = null!;

    /// <summary>Shows the next step, behind the progress.</summary>
    public ProgressBar ProgressBarTarget { get; set; } = null!;

    public Curve? ProgressBarFillingCurve { get; set; }

    public float ProgressBarFillDuration { get; set; } = 0.25f;

    public SimpleAnimation? GiftBoxAnimator { get; set; }

    public SceneObject GiftBox { get; set; } = null!;

    public SceneObject GiftBoxTarget { get; set; } = null!;

    public Spline? GiftBoxSpline { get; set; }

    public Curve? GiftBoxFlyingCurve { get; set; }

    public float GiftBoxFlyingDuration { get; set; } = 0.75f;

    public void SetProgress(float value, float target, bool immediately)
    {
        // Clamped because the next step can pass the end: with 8 of 8 done, TrySetCurrentProgress
        // asks for 9 / 8 = 1.125, which becomes 1.
        _target = Scalar.Clamp01(target);
        if (immediately)
            _counter.SetExact(Scalar.Clamp01(value));
        else
            (_counter.Duration, _counter.Value) = (ProgressBarFillDuration, Scalar.Clamp01(value));
    }

    /// <returns>False while the scene has no building, or no world is active.</returns>
    public bool TrySetCurrentProgress(bool immediately)
    {
        if (WorldsManager.World is not { } world || Stage.Find<IBuildingScreen>() is not { } building)
            return false;

        var (completed, tracked) = building.CalculateEntities(world);
        // Avoids dividing by zero: a building with nothing to track shows two empty bars and still
        // counts as set. Otherwise 3 of 8 gives a progress of 0.375 and a next step of 0.5.
        if (tracked == 0)
            SetProgress(0f, 0f, immediately);
        else
            SetProgress((float)completed / tracked, (completed + 1f) / tracked, immediately);
        return true;
    }

    public void AnimateBounce() => GiftBoxAnimator.TryReplay(BounceClip);

    /// <summary>Flies a copy of the gift box to its target. The box itself stays hidden until the caller shows it.</summary>
    public IEnumerator FlyGiftRountine()
    {
        // Without a dispatcher the routine ends here, and the gift box stays visible.
        if (Stage.Find<FlyingObjectsDispatcher>() is not { } dispatcher)
            yield break;

        // The copy is spawned before the box is hidden, and gets its curve and duration before the
        // first wait.
        var motor = dispatcher.Spawn(GiftBox, GiftBoxTarget, GiftBoxSpline);
        GiftBox.SetActive(false);
        motor.DisplayOverHUD();
        (motor.Curve, motor.Duration) = (GiftBoxFlyingCurve, GiftBoxFlyingDuration);
        yield return Wait.Until(() => motor.FinishedFlying);
    }

    /// <summary>
    /// Each enabling starts again from 0 and drops any progress set earlier, so the progress has to
    /// be set afterwards. The filling curve is read only here; a later change to it waits for the
    /// next enabling.
    /// </summary>
    protected override void OnEnable() => _counter = new RollingCounter(0f) { Curve = ProgressBarFillingCurve };

    protected override void OnLateUpdate()
    {
        _counter.Tick(Time.Delta);
        (ProgressBar.Amount, ProgressBarTarget.Amount) = (_counter.DisplayValue, _target);
    }
}

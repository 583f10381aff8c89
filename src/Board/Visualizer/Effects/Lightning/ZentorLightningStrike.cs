/*
 * Runs a bolt through three phases: the "start" clip beside the bonus, a flight to Target and the
 * "hit" clip. Show places the bolt and starts a routine, which waits, calls Fly and reports the
 * end after the lengthened Duration. Target and Duration must be set before Fly reads them.
 * StopFlight ends the tweens and the clip on despawning, on destruction and before a new flight.
 */
using System.Collections;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views.Animation;
using Range = Quorvel.Utilities.Range;

namespace Zentor.Board.Visualizer.Effects.Lightning;

/// <summary>A bolt that gathers beside the lightning bonus, flies to a cell and bursts there.</summary>
public sealed class ZentorLightningStrike : M3LightningStrike
{
    private const string StartState = "start";
    private const string HitState = "hit";

    private Sequence? sequence;

    public Range HorizontalOffset { get; set; }

    public Range VerticalOffset { get; set; }

    /// <summary>Seconds from the start until the bolt flies off.</summary>
    public float MoveDelay { get; set; }

    /// <summary>Setting it turns the bolt's x axis to the point.</summary>
    [NotCopied]
    public override Vector3 Target
    {
        get => base.Target;
        set
        {
            base.Target = value;
            // The angle is taken from the effect's own position, not from the bolt's random
            // offset.
            Bolt.Rotation = (value - Object.Position).XY.Angle;
        }
    }

    private SceneObject Bolt => Body!;

    public override void Show()
    {
        Bolt.LocalPosition = new Vector3(
            ElementAnimator.GetRandomValue(HorizontalOffset),
            ElementAnimator.GetRandomValue(VerticalOffset),
            0f
        );
        StartRoutine(ShowRoutine());
    }

    protected override void OnSpawned()
    {
        base.OnSpawned();
        Bolt.SetActive(false);
    }

    protected override void OnDespawned()
    {
        base.OnDespawned();
        Bolt.LocalPosition = Vector3.Zero;
        StopFlight();
    }

    protected override void DestroyOver()
    {
        base.DestroyOver();
        StopFlight();
    }

    private IEnumerator ShowRoutine()
    {
        if (StartDelay > 0f)
            yield return Wait.Seconds(StartDelay);
        Fly();
        // Fly has by now added the move delay and the hit clip to Duration, so this wait covers
        // them.
        if (Duration + EndDelay > 0f)
            yield return Wait.Seconds(Duration + EndDelay);
        AnimationFinished();
    }

    private void Fly()
    {
        StopFlight();
        Bolt.SetActive(true);
        Animator.TryReplay(StartState);
        sequence = new Sequence().InsertCallback(Duration, () => Animator.TryReplay(HitState));
        // A flight needs time left after MoveDelay; with none, the bolt jumps to the target
        // instead.
        if (Duration > MoveDelay)
            sequence.Insert(MoveDelay, Bolt.TweenPosition(Target, Duration - MoveDelay).SetEase(Ease.InSine));
        else
            sequence.InsertCallback(MoveDelay, () => Bolt.Position = Target);
        // Done last, because the steps above read Duration as the moment of the hit. With Duration
        // 0.5, MoveDelay 0.2 and a hit clip of 0.3, the bolt flies from 0.2 to 0.5 s and Duration
        // becomes 1.
        Duration += MoveDelay + (Animator?[HitState]?.Length ?? 0f);
    }

    private void StopFlight()
    {
        sequence?.Kill();
        sequence = null;
        Animator?.StopPlaying();
    }
}

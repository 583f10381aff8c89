using System.Collections;
using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.Board.Views;
using Zentor.Board.Visualizer.Effects.Lightning;
using Zentor.Board.Visualizer.Effects.Rays;

namespace Zentor.Content.Board.Effects.Bonuses;

/// <summary>A crackling arc that leaps to its target, holds on to it for the strike's duration and snaps.</summary>
public sealed class ArcStrike : M3LightningStrike
{
    private const float LeapSeconds = 0.12f;
    private const float KinkLength = 0.5f;
    private const float KinkDepth = 0.22f;
    private const float ArcWidth = 0.56f;

    public LineWaveAnimator Arc { get; set; } = null!;

    /// <summary>Shown on the target while the arc holds it.</summary>
    public SceneObject Grip { get; set; } = null!;

    /// <summary>Shown on the target when it takes the hit.</summary>
    public SceneObject Snap { get; set; } = null!;

    public override void Show() => StartRoutine(Strike());

    protected override void ResetEffect()
    {
        base.ResetEffect();
        Arc.ResetPoints();
        Arc.SetShown(false);
        Grip.SetShown(false);
        Snap.SetShown(false);
    }

    private IEnumerator Strike()
    {
        var hitAt = Time.Now + StartDelay + Duration;
        yield return Wait.Seconds(StartDelay);
        Aim();
        while (Time.Now < hitAt)
        {
            Arc.Progress += Time.Delta / LeapSeconds;
            Grip.SetShown(Arc.Progress >= 1f);
            yield return null;
        }
        Arc.SetShown(false);
        Grip.SetShown(false);
        Snap.SetShown(true);
        yield return Wait.Seconds(EndDelay);
        AnimationFinished();
    }

    // The line is drawn in the world, so it has to be given the board's scale by hand.
    private void Aim()
    {
        var way = (Target - Object.Position).XY;
        var scale = Object.WorldScale.X;
        var kinks = MathF.Max(2f, MathF.Ceiling(way.Length() / scale / KinkLength));
        Arc.Target = Grip.Position = Snap.Position = Target;
        Arc.Resolution = MathF.BitDecrement(1f / kinks);
        Arc.AnimationAxis = way.Normalized.Rotated(90f).WithZ() * KinkDepth * scale;
        Arc.Require<LineRenderer>().Width = ArcWidth * scale;
        Arc.SetShown(true);
    }
}

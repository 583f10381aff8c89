using Quorvel.Platform.Numerics;
using Quorvel.Platform.Tweens;
using Zentor.Board.Visualizer;
using Zentor.Board.Visualizer.Flights;
using Zentor.Content.Board.Kit;

namespace Zentor.Content.Board.Visualizer;

/// <summary>Where the game's board departs from the visualizer's defaults, to feel quick under the finger.</summary>
public static class VisualizerTuning
{
    public static void Apply(DravikMatchVisualizer visualizer)
    {
        TuneMoves(visualizer);
        TuneMerges(visualizer);
        TuneFlights(visualizer);
    }

    private static void TuneMoves(DravikMatchVisualizer visualizer)
    {
        visualizer.SwapDuration = 0.16f;
        visualizer.SwapEase = Ease.InOutQuad;
        visualizer.SwapScaleDelta = new Vector3(0.16f, 0.16f, 0f);

        visualizer.SlideRotation = 7f;
        visualizer.SlideBounceRotation1 = -4f;
        visualizer.SlideRotationDuration = 0.09f;

        visualizer.gravityShiftElementDelay = 0.07f;
        visualizer.gravityShiftCurve = new Curve(new CurveKey(0.14f, 0.16f), new CurveKey(0.22f, 0f));

        visualizer.darklightColor = Color.Hex(0xA5A3C8);
        visualizer.ColorChangeDuration = 0.35f;
        visualizer.TurnHighlightingDelay = 3f;
        visualizer.TurnHighlightRepeatDelay = 0.4f;
        visualizer.TurnNextHighlightDelay = 0.03f;
        visualizer.TurnSuperBonusNextHighlightDelay = 2f;
        visualizer.TurnSuperBonusHighlightRepeatDelay = 0.4f;
    }

    // A pull that grew for longer than the move would leave the marble's picture lying on the new bonus.
    private static void TuneMerges(DravikMatchVisualizer visualizer)
    {
        visualizer.MergeLayer = visualizer.LightningBoosterGravityLayer = BoardLayers.Lifted;
        visualizer.MergeGravityForceTime = 1f;
        visualizer.MergeMoveEase = visualizer.MergeEase = Ease.InBack;

        // The booster allows each marble only the gap to the next one, too short for the eye: let two fly at once.
        visualizer.LightningBoosterMoveDuration = visualizer.LightningBoosterGravityForceTime = 0.5f;
        visualizer.LightningBoosterMoveEase = Ease.InSine;
    }

    private static void TuneFlights(DravikMatchVisualizer visualizer)
    {
        visualizer.rayOffset = visualizer.crossBoosterOffset = 0.4f;
        visualizer.KitePathBuilder = new KitePathBuilderDefault();
        visualizer.kiteAdditionalLiveDuration = 0.3f;

        // A generator lobs its load: up a little, one bend, and down.
        visualizer.GeneratorPathBuilder = new KitePathBuilderDefault
        {
            StartAngle = 0f,
            MinStraightDistance = 0.4f,
            StraightVariation = 0f,
            MinRotation = 0f,
            StepDistance = 0.6f,
            MaxSteps = 3,
        };
        visualizer.genFlyDelay = 0.2f;
        visualizer.genFlyDuration = visualizer.bubbleFlyDuration = 0.6f;
    }
}
